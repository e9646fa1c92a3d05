using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Content.Popups;

/// <summary>
/// The lost-internet popup: its first button opens the internet settings; it closes when the network
/// comes back, or with the back key.
/// </summary>
public static class LostInternetPopupDesign
{
    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_LOST_INTERNET_NAME, Build);

    private static void Build(SceneObject obj)
    {
        var (popup, panel, message) = UIKit.MessagePopup(obj, "key_no_internet");
        message.Term = "key_no_internet_message";
        var settings = UIKit.WithClickSound(UIKit.Button("Open Settings", panel, "Sprites/UI/button_blue.png",
            new Vector2(0, -270), new Vector2(520, 150), "key_open_internet_settings", fontSize: 48f));
        popup.Buttons.Add(settings);
        obj.AddComponent<LostInternetPopup>();
    }
}
