using System.Numerics;
using Whiskball.Content.Ui;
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
        var panel = UiKit.PopupShell(obj, "key_unlock_title", PanelSize);
        UiKit.KeepAboveAdRoom(panel);
        var close = UiKit.WithClickSound(UiKit.Button("CloseButton", panel, "Sprites/UI/button_close.png",
            new Vector2(PanelSize.X / 2f - 60f, PanelSize.Y / 2f - 40f), new Vector2(110, 110)));
        var icon = UiKit.Image("Icon", panel, null, new Vector2(0, 200), new Vector2(240, 240));
        icon.PreserveAspect = true;
        var name = UiKit.Label("Name", panel, new Vector2(0, 20), new Vector2(760, 100), 60f, term: "");
        UiKit.Label("Message", panel, new Vector2(0, -110), new Vector2(760, 130), 48f, "key_unlock_message");
        var unlock = UiKit.WithClickSound(UiKit.VideoButton("UnlockButton", panel, new Vector2(0, -320), "key_unlock"));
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
