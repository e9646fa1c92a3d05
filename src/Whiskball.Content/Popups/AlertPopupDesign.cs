/*
 * Registers a builder under the alert's popup name. The builder takes the shared frame from
 * UIKit.MessagePopup, puts two buttons on its panel, and hands the buttons and both text
 * references to an AlertPopup component.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Content.Popups;

/// <summary>The alert popup: title, message, cancel and confirm (the component wires both to close it).</summary>
public static class AlertPopupDesign
{
    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_ALERT_NAME, Build);

    private static void Build(SceneObject obj)
    {
        var (popup, panel, message) = UIKit.MessagePopup(obj, "key_alert");
        // The two buttons' x offsets, -210 and 210, are 420 apart; at 360 wide each, that leaves a
        // gap of 60 between them.
        var cancel = UIKit.WithClickSound(UIKit.Button("Cancel", panel, "Sprites/UI/button_orange.png",
            new Vector2(-210, -270), new Vector2(360, 150), "key_cancel"));
        var confirm = UIKit.WithClickSound(UIKit.Button("Confirm", panel, "Sprites/UI/button_green.png",
            new Vector2(210, -270), new Vector2(360, 150), "key_ok"));
        popup.Buttons.Add(cancel);
        popup.Buttons.Add(confirm);
        obj.AddComponent<AlertPopup>(a =>
        {
            a._titleLocalize = UIKit.PopupTitle(panel);
            a._messageLocalize = message;
            a.cancelButton = cancel;
            a.confirmButton = confirm;
        });
    }
}
