using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Looks over a frame's draw list before it is drawn, back to front: which translucent flat veils over the
/// whole window can be folded into what lies under them (<see cref="ColourFold"/>) and what each item must
/// fold in, and which pictures lie wholly under an opaque picture drawn later (<see cref="Occlusion"/>), with
/// the holes each item may be drawn around. Draws nothing.
/// </summary>
public sealed class DrawListAnalysis(TextureCache textures)
{
    private ColourFold[] _folds = new ColourFold[256];
    private int[] _holeCounts = new int[256];
    private bool[] _leftOut = new bool[256];
    // The holes of the opaque pictures, front to back: those after an item are the first of them.
    private readonly UIRect[] _holes = new UIRect[Occlusion.MaxHoles];
    private int _holeCount;
    private float _minHole;

    /// <summary>What item <paramref name="i"/> folds in.</summary>
    public ColourFold Fold(int i) => _folds[i];

    /// <summary>The window pixels opaque pictures drawn after item <paramref name="i"/> certainly cover.</summary>
    public ReadOnlySpan<UIRect> Holes(int i) => _holes.AsSpan(0, _holeCounts[i]);

    /// <summary>The window pixels the UI certainly covers, for what is drawn before it.</summary>
    public ReadOnlySpan<UIRect> AllHoles => _holes.AsSpan(0, _holeCount);

    /// <summary>Item <paramref name="i"/> is a folded veil or wholly hidden: it is not drawn.</summary>
    public bool LeftOut(int i) => _leftOut[i];

    /// <summary>
    /// Analyses the draw list, under the window pixels <paramref name="over"/> that what is drawn after it
    /// certainly covers; returns the fold for what is drawn before it (the world). Without
    /// <paramref name="occlude"/> nothing is left out for being hidden and nothing has holes.
    /// </summary>
    public ColourFold Analyse(ReadOnlySpan<UIDrawItem> items, bool foldVeils, bool occlude, ReadOnlySpan<UIRect> over)
    {
        if (_folds.Length < items.Length)
        {
            _folds = new ColourFold[Math.Max(items.Length, _folds.Length * 2)];
            _holeCounts = new int[_folds.Length];
            _leftOut = new bool[_folds.Length];
        }
        var fold = ColourFold.None;
        _holeCount = 0;
        _minHole = Occlusion.MinHoleShare * Screen.Width * Screen.Height;
        if (occlude)
            foreach (var covered in over)
                Add(covered);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            _folds[i] = fold;
            _holeCounts[i] = _holeCount;
            _leftOut[i] = false;
            if (foldVeils && IsVeil(item, out var colour))
            {
                _leftOut[i] = true;
                fold = fold.Under(colour.R, colour.G, colour.B, colour.A);
            }
            else if (item.Graphic is UIImage or UIRawImage && item.Rect.ScreenRotation == 0f
                     && Occlusion.InsideAny(Shown(item.Rect), AllHoles))
            {
                _leftOut[i] = true;
            }
            else if (occlude && OpaqueHole(item) is { } covered)
            {
                Add(covered);
            }
        }
        return fold;
    }

    /// <summary>A hole to cut round, unless it is too small to be worth it or lies in one already.</summary>
    private void Add(UIRect hole)
    {
        if (_holeCount < _holes.Length && Occlusion.Area(hole) >= _minHole && !Occlusion.InsideAny(hole, AllHoles))
            _holes[_holeCount++] = hole;
    }

    /// <summary>The window pixels an unturned rectangle may fill: its bounds, inside its clip.</summary>
    private static UIRect Shown(RectTransform rect) => rect.IsClipped ? rect.ScreenBounds.Intersect(rect.Clip) : rect.ScreenBounds;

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

    /// <summary>The window pixels an unturned, opaque image certainly covers, inside its clip.</summary>
    private UIRect? OpaqueHole(in UIDrawItem item)
    {
        if (item.Graphic is not UIImage { FillAmount: >= 1f, PreserveAspect: false } image)
            return null;
        var rect = item.Rect;
        if (rect.ScreenRotation != 0f || RaylibColour.Faded(image.Color, item.Alpha).A != 255)
            return null;
        var dest = TopLeft(rect);
        var hole = image.Sprite is not { } sprite ? Occlusion.Hole(dest, dest, 0)
            : textures.TryGet(sprite, rect.ScreenSize, out var picture) ? Occlusion.Hole(dest, picture.Source, picture.Inset) : null;
        // The clip cuts on whole pixels as the scissor does; only what lies inside both is certainly covered.
        return hole is { } h && rect.IsClipped ? Occlusion.Whole(h.Intersect(Scissor(rect.Clip))) : hole;
    }

    /// <summary>The window pixels a clip lets through, as <see cref="UIRenderer"/> sets the scissor for it.</summary>
    public static UIRect Scissor(UIRect clip) => new((int)clip.X, (int)clip.Y, MathF.Ceiling(clip.Width), MathF.Ceiling(clip.Height));

    /// <summary>An unturned rectangle from its top-left corner.</summary>
    public static Rectangle TopLeft(RectTransform rect) => new(rect.ScreenPivot.X - rect.ScreenOrigin.X,
        rect.ScreenPivot.Y - rect.ScreenOrigin.Y, rect.ScreenSize.X, rect.ScreenSize.Y);
}
