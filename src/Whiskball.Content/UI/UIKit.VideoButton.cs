using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.UI;

public static partial class UIKit
{
    public const string VideoButtonSprite = "Sprites/UI/button_video.png";

    /// <summary>
    /// The rewarded-video button: its picture carries a camera at the left, so the caption (a term) takes the
    /// rest of the button.
    /// </summary>
    public static UIButton VideoButton(string name, SceneObject parent, Vector2 position, string captionTerm,
        float fontSize = 54f)
    {
        var button = Button(name, parent, VideoButtonSprite, position);
        var size = RectTransform.Of(button.SceneObject).SizeDelta;
        // The camera ends at about 30 % of the width; the caption spans from there to the rounded right end.
        var left = size.X * 0.3f;
        var right = size.X * 0.5f - 45f;
        Label("Caption", button.SceneObject, new Vector2((left - size.X * 0.5f + right) / 2f, 0),
            new Vector2(right - (left - size.X * 0.5f), size.Y - 40f), fontSize, captionTerm, color: Paper);
        return button;
    }
}
