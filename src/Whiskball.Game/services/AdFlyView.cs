using System.Globalization;
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>A screen's cross-promotion corner: one of the nine AdFly buttons, picked at random per show.</summary>
public sealed class AdFlyView : Component
{
    public const int ButtonTemplateCount = 9;

    public static readonly Vector2 ButtonPosition = new(0f, -36f);

    /// <summary>Set by AdTemplates: where the button goes.</summary>
    public SceneObject? contentContainer;

    private SceneObject? _buttonInstance;

    /// <summary>The button spawned by the last show, none before.</summary>
    public SceneObject? ButtonInstance => _buttonInstance;

    public void Show(IRandomService randomService)
    {
        // The upper bound is exclusive: 1 to 9.
        var number = randomService.GetInt(0, ButtonTemplateCount) + 1;
        var path = GameConstants.AdFlyPrefabBase + number.ToString(CultureInfo.InvariantCulture);
        _buttonInstance = ObjectPool.Spawn(path, contentContainer);
        if (_buttonInstance is null)
        {
            DLog.LogError($"No cross-promotion button at '{path}'.");
            return;
        }
        RectTransform.Of(_buttonInstance).AnchoredPosition = ButtonPosition;
    }

    public void Close()
    {
        if (_buttonInstance.IsAlive() && _buttonInstance!.ActiveSelf)
            ObjectPool.Recycle(_buttonInstance);
        // The pool hands the button to the next corner; this one must not recycle it again.
        _buttonInstance = null;
        if (SceneObject.ActiveSelf)
            ObjectPool.Recycle(SceneObject);
    }
}
