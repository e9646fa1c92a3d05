using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Looks over a frame's draw list before it is drawn, back to front: which translucent flat veils over the
/// whole window can be folded into what lies under them (<see cref="ColourFold"/>) and what each item must
/// fold in, and which pictures lie wholly under an opaque picture drawn later (<see cref="Occlusion"/>), with
/// the hole each item may be drawn around. Draws nothing.
/// </summary>
public sealed class DrawListAnalysis(TextureCache textures)
{
    private ColourFold[] _folds = new ColourFold[256];
    private UIRect?[] _holes = new UIRect?[256];
    private bool[] _leftOut = new bool[256];

    /// <summary>What item <paramref name="i"/> folds in.</summary>
    public ColourFold Fold(int i) => _folds[i];

    /// <summary>The window pixels an opaque picture drawn after item <paramref name="i"/> certainly covers.</summary>
    public UIRect? Hole(int i) => _holes[i];

    /// <summary>Item <paramref name="i"/> is a folded veil or wholly hidden: it is not drawn.</summary>
    public bool LeftOut(int i) => _leftOut[i];

    /// <summary>
    /// Analyses the draw list; returns the fold for what is drawn before it (the world), with the window pixels
    /// it certainly covers.
    /// </summary>
    public ColourFold Analyse(ReadOnlySpan<UIDrawItem> items, bool foldVeils, out UIRect? hole)
    {
        if (_folds.Length < items.Length)
        {
            _folds = new ColourFold[Math.Max(items.Length, _folds.Length * 2)];
            _holes = new UIRect?[_folds.Length];
            _leftOut = new bool[_folds.Length];
        }
        var fold = ColourFold.None;
        hole = null;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            _folds[i] = fold;
            _holes[i] = hole;
            _leftOut[i] = false;
            if (foldVeils && IsVeil(item, out var colour))
            {
                _leftOut[i] = true;
                fold = fold.Under(colour.R, colour.G, colour.B, colour.A);
            }
            else if (hole is { } h && item.Graphic is UIImage or UIRawImage && item.Rect.ScreenRotation == 0f
                     && Occlusion.Inside(item.Rect.ScreenBounds, h))
            {
                _leftOut[i] = true;
            }
            else if (OpaqueHole(item) is { } covered && Occlusion.Area(covered) > Occlusion.Area(hole))
            {
                hole = covered;
            }
        }
        return fold;
    }

    /// <summary>A flat, unturned, unclipped rectangle over the whole window, neither invisible nor fully opaque.</summary>
    internal static bool IsVeil(in UIDrawItem item, out Raylib_cs.Color colour)
    {
        colour = default;
        if (item.Graphic is not UIImage { FillAmount: >= 1f } image || image.Sprite is { HasFile: true })
            return false;
        var rect = item.Rect;
        if (rect.ScreenRotation != 0f || !Covers(rect.ScreenBounds) || (rect.IsClipped && !Covers(rect.Clip)))
            return false;
        colour = RaylibColour.Faded(image.Color, item.Alpha);
        return colour.A is > 0 and < 255;
    }

    private static bool Covers(UIRect r) => r.X <= 0f && r.Y <= 0f && r.Right >= Screen.Width && r.Bottom >= Screen.Height;

    /// <summary>The window pixels an unturned, unclipped, opaque image certainly covers.</summary>
    private UIRect? OpaqueHole(in UIDrawItem item)
    {
        if (item.Graphic is not UIImage { FillAmount: >= 1f, PreserveAspect: false } image)
            return null;
        var rect = item.Rect;
        if (rect.ScreenRotation != 0f || rect.IsClipped || RaylibColour.Faded(image.Color, item.Alpha).A != 255)
            return null;
        var dest = TopLeft(rect);
        if (image.Sprite is not { } sprite)
            return Occlusion.Hole(dest, dest, 0);
        return textures.TryGet(sprite, rect.ScreenSize, out var picture) ? Occlusion.Hole(dest, picture.Source, picture.Inset) : null;
    }

    /// <summary>An unturned rectangle from its top-left corner.</summary>
    public static Rectangle TopLeft(RectTransform rect) => new(rect.ScreenPivot.X - rect.ScreenOrigin.X,
        rect.ScreenPivot.Y - rect.ScreenOrigin.Y, rect.ScreenSize.X, rect.ScreenSize.Y);
}
