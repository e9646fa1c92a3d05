using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.UI;

/// <summary>
/// Builders of the game's UI in one look: canvases, panels, buttons, labels, images and toggles, sized in
/// canvas units of the 1080 x 1920 design. Positions are the centre's offset from the parent's centre,
/// y upwards.
/// </summary>
public static partial class UIKit
{
    public static readonly Color Ink = Color.FromHex("#3b2f4a");
    public static readonly Color Paper = Color.White;
    public static readonly Color Accent = Color.FromHex("#ff8a3d");
    public static readonly Color Dim = new(0.08f, 0.06f, 0.12f, 0.6f);

    /// <summary>The design's shape: a portrait phone screen.</summary>
    public static readonly Vector2 DesignSize = Engine.UI.Canvas.DefaultReferenceResolution;

    /// <summary>The width a title takes on the ribbon picture's plate (the ribbon is 800 wide).</summary>
    public const float HeaderTitleWidth = 580f;

    /// <summary>
    /// A root canvas filling the screen. The whole design fits in any window: the window's longer side (for its
    /// shape) holds more canvas units than the design, never fewer.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder, SceneObject? parent = null)
    {
        var rect = UIObjects.Create(name, parent);
        return rect.SceneObject.AddComponent<Canvas>(c =>
        {
            c.SortingOrder = sortingOrder;
            c.ScaleMode = CanvasScaleMode.Fit;
        });
    }

    /// <summary>
    /// The design's width over the canvas's whole height, in the middle: screens made for a portrait phone
    /// keep their shape in a wide window, whose sides show what lies behind; a taller window makes it taller.
    /// </summary>
    public static RectTransform Column(string name, SceneObject canvas)
    {
        var rect = UIObjects.Create(name, canvas);
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(DesignSize.X, 0f);
        return rect;
    }

    /// <summary>
    /// An empty rectangle at the top of <paramref name="parent"/> whose centre is where the design's centre
    /// is when the window has the design's shape: what is placed in it from the centre keeps its distance from
    /// the top edge in a taller window.
    /// </summary>
    public static RectTransform TopAnchored(string name, SceneObject parent)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -DesignSize.Y / 2f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>The canvas that popups opened by name are placed on.</summary>
    public static Canvas PopupCanvas(int sortingOrder = 100)
    {
        var canvas = Canvas("Popup Canvas", sortingOrder);
        canvas.TagCategory = UIPopup.CanvasTagCategory;
        canvas.TagName = UIPopup.CanvasTagName;
        return canvas;
    }

    /// <summary>An empty rectangle.</summary>
    public static RectTransform Box(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rect = UIObjects.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(string name, SceneObject parent)
    {
        var rect = UIObjects.Create(name, parent);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A picture from content (or a flat colour block when <paramref name="sprite"/> is null).</summary>
    public static UIImage Image(string name, SceneObject parent, string? sprite, Vector2 position, Vector2? size = null,
        Color? color = null)
    {
        var picture = sprite is null ? null : Sprite.Load(sprite);
        var rect = Box(name, parent, position, size ?? (picture is null ? new Vector2(100) : new Vector2(picture.Width, picture.Height)));
        return rect.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Sprite = picture;
            i.Color = color ?? Color.White;
        });
    }

    /// <summary>A full-rectangle dark veil that also stops the pointer reaching what is behind it.</summary>
    public static UIImage Veil(SceneObject parent) =>
        Fill("Veil", parent).SceneObject.AddComponent<UIImage>(i => i.Color = Dim);

    /// <summary>A text label; with a term it follows the current language.</summary>
    public static UILabel Label(string name, SceneObject parent, Vector2 position, Vector2 size, float fontSize,
        string? term = null, string text = "", Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var rect = Box(name, parent, position, size);
        var label = rect.SceneObject.AddComponent<UILabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color ?? Ink;
            l.Alignment = alignment;
            l.AutoFit = true;
        });
        if (term is not null)
            rect.SceneObject.AddComponent<LocalizedLabel>(l => l.Term = term);
        return label;
    }

    /// <summary>A button on a picture, with an optional caption (a term) on it.</summary>
    public static UIButton Button(string name, SceneObject parent, string sprite, Vector2 position, Vector2? size = null,
        string? captionTerm = null, float fontSize = 54f)
    {
        var image = Image(name, parent, sprite, position, size);
        var button = image.SceneObject.AddComponent<UIButton>();
        if (captionTerm is not null)
        {
            var s = image.Rect.SizeDelta;
            // Clear of the picture's rounded ends and its rim.
            Label("Caption", image.SceneObject, Vector2.Zero, s - new Vector2(90, 40), fontSize, captionTerm, color: Paper);
        }
        return button;
    }

    /// <summary>An on/off switch drawn with the toggle pictures, at their own size unless given one.</summary>
    public static UIToggle Toggle(string name, SceneObject parent, Vector2 position, Vector2? size = null)
    {
        var off = Image(name, parent, "Sprites/UI/toggle_off.png", position, size);
        var on = Image("On", off.SceneObject, "Sprites/UI/toggle_on.png", Vector2.Zero, off.Rect.SizeDelta);
        return off.SceneObject.AddComponent<UIToggle>(t => t.Checkmark = on.SceneObject);
    }

    /// <summary>
    /// The shell every popup shares: a veil over the screen and a panel with a header title. Returns the
    /// panel, to which the popup adds its contents.
    /// </summary>
    public static SceneObject PopupShell(SceneObject popup, string titleTerm, Vector2? panelSize = null)
    {
        RectTransform.Of(popup).StretchToParent();
        Veil(popup);
        var size = panelSize ?? new Vector2(900, 1100);
        var panel = Image("Panel", popup, "Sprites/UI/panel.png", Vector2.Zero, size).SceneObject;
        var header = Image("Header", panel, "Sprites/UI/panel_header.png", new Vector2(0, size.Y / 2f - 40f));
        // Within the ribbon's plate, clear of its folded tails.
        Label("Title", header.SceneObject, Vector2.Zero, new Vector2(HeaderTitleWidth, 120), 64f, titleTerm, color: Paper);
        return panel;
    }
}
