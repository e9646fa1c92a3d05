using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;

namespace Whiskball.Content.Popups;

/// <summary>
/// The offer of a locked background: its preview, the rewarded-video unlock button and a close button. It
/// opens over the picker, whose MREC keeps the middle of the screen: the preview sits above it, the button
/// below.
/// </summary>
public static class UnlockBackgroundPopupDesign
{
    public static readonly Vector2 PanelSize = new(900, 1700);
    public static readonly Vector2 PreviewPosition = new(0, 500);
    public static readonly Vector2 UnlockButtonPosition = new(0, -420);
    /// <summary>Where the picker underneath has its own, so the two closes line up and one is seen.</summary>
    public static readonly Vector2 CloseButtonPosition = SelectBackgroundPopupDesign.PanelPosition + SelectBackgroundPopupDesign.CloseButtonPosition;

    public static void Register() => PopupDatabase.Register(GameConstants.UNLOCK_BACKGROUND_POPUP, Build);

    private static void Build(SceneObject obj)
    {
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_unlock_background", PanelSize);
        // Sized by the background put on offer.
        var preview = UIKit.Image("Preview", panel, null, PreviewPosition);
        var unlock = UIKit.WithClickSound(UIKit.VideoButton("UnlockButton", panel, UnlockButtonPosition, "key_unlock"));
        var close = UIKit.WithClickSound(UIKit.Button("Close", panel, "Sprites/UI/button_close.png", CloseButtonPosition));
        popup.Buttons.Add(unlock);
        popup.Buttons.Add(close);
        obj.AddComponent<UnlockBackgroundPopup>(p =>
        {
            p.closeButton = close;
            p.unlockButton = unlock;
            p.bgImage = preview;
        });
    }
}
