using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Content.Popups;

/// <summary>The message popup: a title and a message set by the opener, closed by OK or the back key.</summary>
public static class CommonMessagePopupDesign
{
    public static void Register() => PopupDatabase.Register(GameConstants.COMMON_POPUP_NAME, Build);

    private static void Build(SceneObject obj)
    {
        var (popup, panel, message) = UIKit.MessagePopup(obj, "");
        var ok = UIKit.WithClickSound(UIKit.Button("OK", panel, "Sprites/UI/button_green.png", new Vector2(0, -270),
            new Vector2(420, 150), "key_ok"));
        ok.OnClick.Add(popup.Hide);
        popup.Buttons.Add(ok);
        obj.AddComponent<CommonMessagePopup>(m =>
        {
            m._titleLocalize = UIKit.PopupTitle(panel);
            m._messageLocalize = message;
        });
    }
}
