/*
 * Registers a builder under the reload popup's name. When it runs, the builder takes the shared
 * message shell, fits the picture and the video button around its text, and finally hands the
 * title, message, caption and picture to a ReloadPopup component.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Content.Popups;

/// <summary>The reload offer: title, message, the item's picture and one video button (the popup's first).</summary>
public static class ReloadPopupDesign
{
    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_RELOAD_NAME, Build);

    private static void Build(SceneObject obj)
    {
        var (popup, panel, message) = UIKit.MessagePopup(obj, GameConstants.RELOAD_TEXT);
        message.Term = "key_reload_message";
        // At 160 high around -20 the text spans 60 down to -100, just under the picture, whose
        // lower edge is at 180 - 100 = 80.
        RectTransform.Of(message.SceneObject).AnchoredPosition = new Vector2(0, -20);
        RectTransform.Of(message.SceneObject).SizeDelta = new Vector2(760, 160);
        // Until an opener sets the item, a generic picture.
        var item = UIKit.Image("Item", panel, "Sprites/UI/icon_sound.png", new Vector2(0, 180), new Vector2(200, 200));
        item.PreserveAspect = true;
        var button = UIKit.WithClickSound(UIKit.VideoButton("ReloadButton", panel, new Vector2(0, -250), GameConstants.RELOAD_TEXT));
        popup.Buttons.Add(button);
        obj.AddComponent<ReloadPopup>(r =>
        {
            r._titleLocalize = UIKit.PopupTitle(panel);
            r._messageLocalize = message;
            // The caption is looked up by child name; without a child called Caption this line
            // throws while the popup is being built.
            r._buttonLocalize = button.SceneObject.FindChild("Caption")!.GetComponent<LocalizedLabel>();
            r.imageItem = item;
        });
    }
}
