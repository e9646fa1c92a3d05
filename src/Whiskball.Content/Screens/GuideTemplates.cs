using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Content.Screens;

/// <summary>
/// The sound player's two guides: the hand that shows the first sound ever where to tap, spawned on its own
/// canvas, and the tap line of a sound not used before, placed on the popup canvas. Neither takes the pointer,
/// so the tap they ask for reaches the fire area below.
/// </summary>
public static class GuideTemplates
{
    /// <summary>Above the screens, below the popup canvas.</summary>
    public const int HandSortingOrder = 90;

    public const string TapTerm = "key_tap_to_prank";

    public static readonly Vector2 HandPosition = new(90, -140);
    public static readonly Vector2 TapLinePosition = new(0, -320);

    public static void Register()
    {
        Resources.Register(GameConstants.PREFAB_HAND, static () => SceneObject.CreateTemplate("Hand", BuildHand));
        Resources.Register(GameConstants.PREFAB_TAP_TO_SHOOT,
            static () => SceneObject.CreateTemplate("TapToShoot", BuildTapToShoot));
    }

    private static void BuildHand(SceneObject obj)
    {
        RectTransform.Of(obj);
        obj.AddComponent<Canvas>(c => c.SortingOrder = HandSortingOrder);
        var hand = UIKit.Image("Hand", obj, "Sprites/UI/hand.png", HandPosition, new Vector2(220, 220));
        hand.RaycastTarget = false;
    }

    private static void BuildTapToShoot(SceneObject obj)
    {
        var rect = RectTransform.Of(obj);
        rect.AnchoredPosition = TapLinePosition;
        rect.SizeDelta = new Vector2(800, 120);
        obj.AddComponent<UIImage>(i =>
        {
            i.Color = UIKit.Dim;
            i.RaycastTarget = false;
        });
        UIKit.Label("Text", obj, Vector2.Zero, new Vector2(760, 100), 50f, TapTerm, color: UIKit.Paper).RaycastTarget = false;
    }
}
