using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Core;

/// <summary>Places a button vertically by the remote-configured banner type, once at start; x stays.</summary>
public sealed class PositionButtonSetting : Component
{
    public float position0;
    public float position1;

    protected override void Start()
    {
        var rect = RectTransform.Of(SceneObject);
        var y = GameSingleton.Instance.BannerType != 0 ? position1 : position0;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
