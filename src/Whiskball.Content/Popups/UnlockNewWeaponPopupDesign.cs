/*
 * Registers and builds the offer to unlock a sound by video. The layout is made first, with the
 * icon and name left without content of their own; the UnlockNewWeaponPopup component then
 * receives both, along with the two buttons, so that an offer can be shown through them.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Content.Popups;

/// <summary>The unlock offer: the locked sound's icon and name, a line on the video, the video button and a close button.</summary>
public static class UnlockNewWeaponPopupDesign
{
    public static readonly Vector2 PanelSize = new(900, 1000);

    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_UNLOCK_NAME, Build);

    private static void Build(SceneObject obj)
    {
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_unlock_title", PanelSize);
        UIKit.KeepAboveAdRoom(panel);
        // Derived from the panel size so it stays in the top right corner: 900 / 2 - 60 = 390 and
        // 1000 / 2 - 40 = 460.
        var close = UIKit.WithClickSound(UIKit.Button("CloseButton", panel, "Sprites/UI/button_close.png",
            new Vector2(PanelSize.X / 2f - 60f, PanelSize.Y / 2f - 40f), new Vector2(110, 110)));
        var icon = UIKit.Image("Icon", panel, null, new Vector2(0, 200), new Vector2(240, 240));
        // Keeps an icon that is not square from being stretched to the 240 by 240 box.
        icon.PreserveAspect = true;
        var name = UIKit.Label("Name", panel, new Vector2(0, 20), new Vector2(760, 100), 60f, term: "");
        UIKit.Label("Message", panel, new Vector2(0, -110), new Vector2(760, 130), 48f, "key_unlock_message");
        var unlock = UIKit.WithClickSound(UIKit.VideoButton("UnlockButton", panel, new Vector2(0, -320), "key_unlock"));
        // The order fixes the indices in the popup's button list: unlock is 0, close is 1.
        popup.Buttons.Add(unlock);
        popup.Buttons.Add(close);
        obj.AddComponent<UnlockNewWeaponPopup>(u =>
        {
            u.closeButton = close;
            u.unlockButton = unlock;
            u.gunName = name;
            u.gunVisual = icon;
        });
    }
}
