using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;

namespace Whiskball.Content.Popups;

/// <summary>The revive offer: a title, a line on what the video gives, the video button and the no-thanks button.</summary>
public static class RevivePopupDesign
{
    public static readonly Vector2 PanelSize = new(900, 780);

    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_REVIVE_NAME, Build);

    private static void Build(SceneObject obj)
    {
        // Only its buttons answer the offer: the back key leaves it open.
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = false;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_revive_title", PanelSize);
        UIKit.KeepAboveAdRoom(panel);
        UIKit.Label("Message", panel, new Vector2(0, 140), new Vector2(780, 200), 54f, "key_revive_message");
        var video = UIKit.VideoButton("VideoButton", panel, new Vector2(0, -70), "key_revive_video");
        var noThanks = UIKit.Button("NoThanksButton", panel, "Sprites/UI/button_blue.png", new Vector2(0, -250),
            captionTerm: "key_no_thanks");
        UIKit.WithClickSound(video);
        UIKit.WithClickSound(noThanks);
        popup.Buttons.Add(video);
        popup.Buttons.Add(noThanks);
        obj.AddComponent<RevivePopup>(r =>
        {
            r._viewAdsBtn = video;
            r._nothankBtn = noThanks;
        });
    }
}
