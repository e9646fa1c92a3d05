using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.UI;

/// <summary>
/// Tells the player the network is gone. Its first button opens the device's internet settings and leaves
/// the popup up: the network coming back (or the back key, where allowed) closes it.
/// </summary>
public sealed class LostInternetPopup : Component
{
    private UIPopup? _ref;

    protected override void Start()
    {
        _ref = SceneObject.GetComponent<UIPopup>();
        if (_ref is null || _ref.Buttons.Count == 0)
        {
            EngineLog.Error($"{SceneObject.Name}: no button to open the internet settings.");
            return;
        }
        _ref.Buttons[0].OnClick.Add(static () => GameSingleton.Instance.NativeBridge.OpenInternetSetting());
    }
}
