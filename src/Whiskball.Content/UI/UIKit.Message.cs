using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.UI;

public static partial class UIKit
{
    /// <summary>A multi-line text bound to a term (none yet: the opener sets it).</summary>
    public static LocalizedLabel MessageLabel(SceneObject panel, Vector2 position, Vector2 size)
    {
        var label = Label("Message", panel, position, size, 52f);
        return label.SceneObject.AddComponent<LocalizedLabel>();
    }

    /// <summary>
    /// The shell of the message-like popups: closed by the back key, which it keeps from the screens, over
    /// everything; a panel with a title and a message, clear of the medium rectangle ad.
    /// </summary>
    public static (UIPopup Popup, SceneObject Panel, LocalizedLabel Message) MessagePopup(SceneObject obj, string titleTerm)
    {
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.BlockBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = PopupShell(obj, titleTerm, new Vector2(900, 800));
        KeepAboveAdRoom(panel);
        var message = MessageLabel(panel, new Vector2(0, 40), new Vector2(760, 360));
        return (popup, panel, message);
    }

    /// <summary>The term binding of the title that <see cref="PopupShell"/> made on <paramref name="panel"/>.</summary>
    public static LocalizedLabel PopupTitle(SceneObject panel) =>
        panel.FindChild("Header/Title")!.GetComponent<LocalizedLabel>()!;
}
