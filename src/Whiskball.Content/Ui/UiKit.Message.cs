using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.Ui;

public static partial class UiKit
{
    /// <summary>A multi-line text bound to a term (none yet: the opener sets it).</summary>
    public static LocalizedLabel MessageLabel(SceneObject panel, Vector2 position, Vector2 size)
    {
        var label = Label("Message", panel, position, size, 52f);
        return label.SceneObject.AddComponent<LocalizedLabel>();
    }

    /// <summary>The term binding of the title that <see cref="PopupShell"/> made on <paramref name="panel"/>.</summary>
    public static LocalizedLabel PopupTitle(SceneObject panel) =>
        panel.FindChild("Header/Title")!.GetComponent<LocalizedLabel>()!;
}
