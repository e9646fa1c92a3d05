/*
 * Registers a builder that makes the popup directly on the given object, without the message
 * frame: a UIPopup, a stretched crack picture, and a close button handed to BrokenScreenPopup.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Content.Popups;

/// <summary>The broken-screen popup: the cracked screen over everything and a close button.</summary>
public static class BrokenScreenPopupDesign
{
    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_BROKENSCREEN_NAME, Build);

    private static void Build(SceneObject obj)
    {
        // The returned component is kept because the close button, made further down, has to be
        // added to its Buttons list as well as given to BrokenScreenPopup.
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.BlockBackButton = true;
            p.OverrideSorting = true;
        });
        RectTransform.Of(obj).StretchToParent();
        UIKit.Fill("Crack", obj).SceneObject.AddComponent<UIImage>(i => i.Sprite = Sprite.Load("Sprites/Effects/cracked_screen.png"));
        var close = UIKit.WithClickSound(UIKit.Button("Close", obj, "Sprites/UI/button_green.png", new Vector2(0, -700),
            new Vector2(420, 150), "key_close"));
        popup.Buttons.Add(close);
        obj.AddComponent<BrokenScreenPopup>(p => p.closeButton = close);
    }
}
