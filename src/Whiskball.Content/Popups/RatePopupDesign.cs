using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Content.Popups;

/// <summary>
/// The rating popup: five stars and a rate button. The stars pass 1 to 5 and light every star up to the
/// one tapped; the first of the popup's star objects stands for no star and is never drawn, so the stars lit
/// are the value sent, and the store's rating flow opens from the third star on.
/// </summary>
public static class RatePopupDesign
{
    public const int StarCount = 5;
    public const float StarSpacing = 150f;
    public static readonly Vector2 StarsCentre = new(0, 10);

    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_RATE_NAME, Build);

    /// <summary>Where star <paramref name="index"/> sits relative to the panel's centre.</summary>
    public static Vector2 StarPosition(int index) =>
        StarsCentre + new Vector2((index - (StarCount - 1) / 2f) * StarSpacing, 0);

    private static void Build(SceneObject obj)
    {
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_rate_title", new Vector2(900, 900));
        UIKit.KeepAboveAdRoom(panel);
        UIKit.Label("Message", panel, new Vector2(0, 220), new Vector2(760, 180), 50f, "key_rate_message");

        var stars = new List<SceneObject>(StarCount + 1) { UIObjects.Create("No star", panel).SceneObject };
        var rate = obj.AddComponent<RatePopup>(r => r.starObjects = stars);
        for (var value = 1; value <= StarCount; value++)
        {
            var star = UIKit.WithClickSound(
                UIKit.Button("Star " + value, panel, "Sprites/UI/star_empty.png", StarPosition(value - 1)));
            stars.Add(UIKit.Image("Lit", star.SceneObject, "Sprites/UI/star_full.png", Vector2.Zero).SceneObject);
            var passed = value;
            star.OnClick.Add(() => rate.OnClickStar(passed));
        }

        // The first button of the popup is its confirm.
        popup.Buttons.Add(UIKit.WithClickSound(UIKit.Button("Rate", panel, "Sprites/UI/button_green.png",
            new Vector2(0, -270), captionTerm: "key_rate_button")));
    }
}
