using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws the UI's draw list (canvases back to front, as the last layout pass left it): images with their
/// sprites and colours, raw images, and text in its rectangle, each faded by its canvas groups and clipped
/// to its list view. A translucent flat veil over the whole window is not drawn as a pass of its own: its
/// colour change is folded into everything drawn under it (<see cref="ColourFold"/>).
/// </summary>
public sealed class UIRenderer
{
    private const float LineHeight = 1.2f;

    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly FoldShader _shader;
    private readonly RenderStats _stats;
    private readonly TextLines _lines = new();
    private readonly LineMeasure _measureLine;
    private ColourFold[] _folds = new ColourFold[256];
    private UIRect?[] _holes = new UIRect?[256];
    private bool[] _leftOut = new bool[256];
    private bool _prepared;
    private readonly List<(Sprite Sprite, Vector2 DrawnSize)> _new = new();
    private UIRect? _activeClip;

    public UIRenderer(TextureCache textures, FontLibrary fonts, FoldShader shader, RenderStats stats)
    {
        _textures = textures;
        _fonts = fonts;
        _shader = shader;
        _stats = stats;
        _measureLine = MeasureLine;
        // Auto-fitting labels measure with the font that draws them.
        UILabel.Measure = Measure;
    }

    /// <summary>
    /// Looks over this frame's draw list before it is drawn: the veils that can be folded and what each item
    /// must fold in, and what lies wholly under an opaque picture drawn later. Returns the fold for what is
    /// drawn before the UI, with the window pixels the UI certainly covers. Call it before each
    /// <see cref="Draw"/>; without it everything is drawn as it is.
    /// </summary>
    public ColourFold Prepare(bool foldVeils, out UIRect? hole)
    {
        var items = UIRoot.DrawList;
        if (_folds.Length < items.Length)
        {
            _folds = new ColourFold[Math.Max(items.Length, _folds.Length * 2)];
            _holes = new UIRect?[_folds.Length];
            _leftOut = new bool[_folds.Length];
        }
        _prepared = true;
        LoadNewPictures(items);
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

    /// <summary>The pictures this frame shows for the first time, loaded together.</summary>
    private void LoadNewPictures(ReadOnlySpan<UIDrawItem> items)
    {
        _new.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            var sprite = items[i].Graphic switch
            {
                UIImage image => image.Sprite,
                UIRawImage raw => raw.Texture as Sprite,
                _ => null,
            };
            if (sprite is not null && !_textures.Touch(sprite))
                _new.Add((sprite, items[i].Rect.ScreenSize));
        }
        if (_new.Count > 0)
            _textures.LoadAll(_new);
    }

    /// <summary>The window pixels an unturned, unclipped, opaque image certainly covers.</summary>
    private UIRect? OpaqueHole(in UIDrawItem item)
    {
        if (item.Graphic is not UIImage { FillAmount: >= 1f, PreserveAspect: false } image)
            return null;
        var rect = item.Rect;
        if (rect.ScreenRotation != 0f || rect.IsClipped || WorldRenderer.ToRaylib(image.Color.WithAlpha(image.Color.A * item.Alpha)).A != 255)
            return null;
        var dest = TopLeft(rect);
        if (image.Sprite is not { } sprite)
            return Occlusion.Hole(dest, dest, 0);
        return _textures.TryGet(sprite, rect.ScreenSize, out var picture) ? Occlusion.Hole(dest, picture.Source, picture.Inset) : null;
    }

    /// <summary>An unturned rectangle from its top-left corner.</summary>
    private static Rectangle TopLeft(RectTransform rect) => new(rect.ScreenPivot.X - rect.ScreenOrigin.X,
        rect.ScreenPivot.Y - rect.ScreenOrigin.Y, rect.ScreenSize.X, rect.ScreenSize.Y);

    /// <summary>A flat, unturned, unclipped rectangle over the whole window, neither invisible nor fully opaque.</summary>
    internal static bool IsVeil(in UIDrawItem item, out Raylib_cs.Color colour)
    {
        colour = default;
        if (item.Graphic is not UIImage { FillAmount: >= 1f } image || image.Sprite is { HasFile: true })
            return false;
        var rect = item.Rect;
        if (rect.ScreenRotation != 0f || !Covers(rect.ScreenBounds) || (rect.IsClipped && !Covers(rect.Clip)))
            return false;
        colour = WorldRenderer.ToRaylib(image.Color.WithAlpha(image.Color.A * item.Alpha));
        return colour.A is > 0 and < 255;
    }

    private static bool Covers(UIRect r) => r.X <= 0f && r.Y <= 0f && r.Right >= Screen.Width && r.Bottom >= Screen.Height;

    public void Draw()
    {
        var items = UIRoot.DrawList;
        var prepared = _prepared;
        _prepared = false;
        for (var i = 0; i < items.Length; i++)
        {
            var fold = prepared ? _folds[i] : ColourFold.None;
            if (prepared && _leftOut[i] || fold.Hides)
                continue;
            var hole = prepared ? _holes[i] : null;
            ref readonly var item = ref items[i];
            var rect = item.Rect;
            SetClip(rect.IsClipped ? rect.Clip : null);
            _shader.Use(fold);
            var alpha = item.Alpha;
            switch (item.Graphic)
            {
                case UIImage image:
                    DrawPicture(rect, image.Sprite, image.Color, alpha, image.FillAmount, image.PreserveAspect, hole);
                    break;
                case UIRawImage raw when CameraPictureRenderer.Shows(raw):
                    break;
                case UIRawImage raw:
                    DrawPicture(rect, raw.Texture as Sprite, raw.Color, alpha, 1f, preserveAspect: false, hole);
                    break;
                case UILabel label:
                    DrawLabel(rect, label, alpha);
                    break;
            }
        }
        SetClip(null);
        _shader.End();
    }

    private void SetClip(UIRect? clip)
    {
        if (clip == _activeClip)
            return;
        _stats.Break();
        if (_activeClip is not null)
            Raylib.EndScissorMode();
        _activeClip = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private void DrawPicture(RectTransform rect, Sprite? sprite, Engine.Color color, float alpha, float fill, bool preserveAspect,
        UIRect? hole)
    {
        var tint = WorldRenderer.ToRaylib(color.WithAlpha(color.A * alpha));
        if (tint.A == 0 || fill <= 0f)
            return;
        var size = rect.ScreenSize;
        var origin = rect.ScreenOrigin;
        if (sprite is not null && _textures.TryGet(sprite, size, out var picture))
        {
            var drawn = size;
            var source = picture.Source;
            if (preserveAspect && source.Width > 0 && source.Height > 0)
            {
                var scale = MathF.Min(size.X / source.Width, size.Y / source.Height);
                drawn = new Vector2(source.Width, source.Height) * scale;
                origin += (drawn - size) / 2f;
            }
            _stats.Use(picture.Texture.Id);
            if (hole is { } h && fill >= 1f && !preserveAspect && rect.ScreenRotation == 0f && Occlusion.Surrounds(TopLeft(rect), h))
            {
                Occlusion.DrawAround(picture.Texture, source, TopLeft(rect), h, tint);
                return;
            }
            source.Width *= fill;
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, drawn.X * fill, drawn.Y);
            Raylib.DrawTexturePro(picture.Texture, source, dest, origin, rect.ScreenRotation, tint);
        }
        else
        {
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, size.X * fill, size.Y);
            _stats.Use(Raylib.GetShapesTexture().Id);
            Raylib.DrawRectanglePro(dest, origin, rect.ScreenRotation, tint);
        }
    }

    private unsafe void DrawLabel(RectTransform rect, UILabel label, float alpha)
    {
        var text = label.Text;
        if (text.Length == 0)
            return;
        var tint = WorldRenderer.ToRaylib(label.Color.WithAlpha(label.Color.A * alpha));
        if (tint.A == 0)
            return;
        var pixelSize = label.DisplayFontSize * rect.ScreenScale.Y;
        if (pixelSize < 1f)
            return;
        var size = rect.ScreenSize;
        // The rectangle's top-left corner relative to the pivot, before rotation.
        var topLeft = -rect.ScreenOrigin;
        var (horizontal, vertical) = Split(label.Alignment);
        var entry = LabelLines.Of(label);
        var lines = entry.Lines;
        var font = _fonts.Font;
        var widths = entry.Widths(pixelSize, font.Texture.Id, _measureLine);
        var blockHeight = lines.Length * pixelSize * LineHeight;
        var y = vertical switch
        {
            0 => topLeft.Y,
            1 => topLeft.Y + (size.Y - blockHeight) / 2f,
            _ => topLeft.Y + size.Y - blockHeight,
        };
        _stats.Use(font.Texture.Id);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = horizontal switch
            {
                0 => topLeft.X,
                1 => topLeft.X + (size.X - widths[i]) / 2f,
                _ => topLeft.X + size.X - widths[i],
            };
            var lineTop = y + i * pixelSize * LineHeight + pixelSize * (LineHeight - 1f) / 2f;
            fixed (byte* line = lines[i])
            {
                // Raylib turns the text about position + origin; put that point on the pivot.
                Raylib.DrawTextPro(font, (sbyte*)line, rect.ScreenPivot, new Vector2(-x, -lineTop), rect.ScreenRotation,
                    pixelSize, 0f, tint);
            }
        }
    }

    private unsafe float MeasureLine(byte[] line, float pixelSize)
    {
        fixed (byte* text = line)
            return Raylib.MeasureTextEx(_fonts.Font, (sbyte*)text, pixelSize, 0f).X;
    }

    private static (int Horizontal, int Vertical) Split(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0, 0),
        TextAlignment.Top => (1, 0),
        TextAlignment.TopRight => (2, 0),
        TextAlignment.Left => (0, 1),
        TextAlignment.Center => (1, 1),
        TextAlignment.Right => (2, 1),
        TextAlignment.BottomLeft => (0, 2),
        TextAlignment.Bottom => (1, 2),
        _ => (2, 2),
    };

    private Vector2 Measure(string text, float size)
    {
        _lines.Split(text);
        var widest = 0f;
        var font = _fonts.Font;
        for (var i = 0; i < _lines.Count; i++)
            widest = MathF.Max(widest, Raylib.MeasureTextEx(font, _lines[i], size, 0f).X);
        return new Vector2(widest, _lines.Count * size * LineHeight);
    }

    /// <summary>The lines of a text being fitted, kept between calls so an unchanged text is not split again.</summary>
    private sealed class TextLines
    {
        private readonly List<string> _lines = new();
        private string? _source;

        public int Count => _lines.Count;

        public string this[int i] => _lines[i];

        public void Split(string text)
        {
            if (ReferenceEquals(text, _source))
                return;
            _source = text;
            _lines.Clear();
            _lines.AddRange(text.Split('\n'));
        }
    }
}
