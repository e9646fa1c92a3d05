/*
 * Walks UiRoot.DrawList in order, so later items paint over earlier ones, and sends each to the
 * picture or the label path. Both paths work relative to the rectangle's pivot and hand Raylib an
 * origin offset from it, so that rotation turns about the pivot. The scissor state carries over
 * from item to item and is cleared after the last one. Separately, the constructor hooks text
 * measuring into UILabel; measuring and drawing share the font, zero letter spacing and the line
 * height, which keeps fitted sizes in step with what is drawn.
 */
using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws the UI's draw list (canvases back to front, as the last layout pass left it): images with their
/// sprites and colours, raw images, and text in its rectangle, each faded by its canvas groups and clipped
/// to its list view.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>
    /// Line pitch as a multiple of the font size: 20 px text advances 24 px a line. Measure and
    /// DrawLabel must use the same value, or fitted text would not match its drawn height.
    /// </summary>
    private const float LineHeight = 1.2f;

    private readonly TextureCache _textures;
    private readonly Font _font;
    private readonly TextLines _lines = new();
    /// <summary>
    /// The clip Raylib's scissor mode is on for, null while it is off; only SetClip may change
    /// either.
    /// </summary>
    private UiRect? _activeClip;

    /// <summary>
    /// UILabel.Measure is static, so a renderer constructed later takes over the measuring from
    /// this one.
    /// </summary>
    public UiRenderer(TextureCache textures, Font font)
    {
        _textures = textures;
        _font = font;
        // Auto-fitting labels measure with the font that draws them.
        UILabel.Measure = Measure;
    }

    public void Draw()
    {
        var items = UiRoot.DrawList;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var rect = item.Rect;
            SetClip(rect.IsClipped ? rect.Clip : null);
            var alpha = item.Alpha;
            switch (item.Graphic)
            {
                case UIImage image:
                    DrawPicture(rect, image.Sprite, image.Color, alpha, image.FillAmount, image.PreserveAspect);
                    break;
                // Must stay ahead of the unguarded raw image case, which would otherwise draw
                // these too.
                case UIRawImage raw when CameraPictureRenderer.Shows(raw):
                    break;
                case UIRawImage raw:
                    DrawPicture(rect, raw.Texture as Sprite, raw.Color, alpha, 1f, preserveAspect: false);
                    break;
                case UILabel label:
                    DrawLabel(rect, label, alpha);
                    break;
            }
        }
        SetClip(null);
    }

    /// <summary>
    /// Neighbouring items with an equal clip share one scissor region, as each switch makes Raylib
    /// flush its batch.
    /// </summary>
    private void SetClip(UiRect? clip)
    {
        if (clip == _activeClip)
            return;
        if (_activeClip is not null)
            Raylib.EndScissorMode();
        _activeClip = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private void DrawPicture(RectTransform rect, Sprite? sprite, Engine.Color color, float alpha, float fill, bool preserveAspect)
    {
        var tint = WorldRenderer.ToRaylib(color.WithAlpha(color.A * alpha));
        if (tint.A == 0 || fill <= 0f)
            return;
        var size = rect.ScreenSize;
        var origin = rect.ScreenOrigin;
        if (sprite is not null && _textures.TryGet(sprite, out var texture))
        {
            var drawn = size;
            if (preserveAspect && texture.Width > 0 && texture.Height > 0)
            {
                // The smaller ratio fits the whole texture: 50x50 in 200x100 gives scale 2 and
                // 100x100 drawn. The origin then moves by -50 in x, and since Raylib subtracts the
                // origin, the picture shifts 50 right and sits centred.
                var scale = MathF.Min(size.X / texture.Width, size.Y / texture.Height);
                drawn = new Vector2(texture.Width, texture.Height) * scale;
                origin += (drawn - size) / 2f;
            }
            // Source and destination shrink by the same fraction, so a partial fill crops from the
            // right instead of squeezing.
            var source = new Rectangle(0, 0, texture.Width * fill, texture.Height);
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, drawn.X * fill, drawn.Y);
            Raylib.DrawTexturePro(texture, source, dest, origin, rect.ScreenRotation, tint);
        }
        else
        {
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, size.X * fill, size.Y);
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
        var lines = LabelLines.Of(label);
        var blockHeight = lines.Length * pixelSize * LineHeight;
        // Two 20 px lines make a 48 px block, which starts 26 px down when centred in a height of
        // 100. A block taller than the rectangle overflows it.
        var y = vertical switch
        {
            0 => topLeft.Y,
            1 => topLeft.Y + (size.Y - blockHeight) / 2f,
            _ => topLeft.Y + size.Y - blockHeight,
        };
        for (var i = 0; i < lines.Length; i++)
        {
            // Raylib receives only a pointer, so each line must end in a zero byte and stay pinned
            // during the calls.
            fixed (byte* line = lines[i])
            {
                var width = Raylib.MeasureTextEx(_font, (sbyte*)line, pixelSize, 0f).X;
                var x = horizontal switch
                {
                    0 => topLeft.X,
                    1 => topLeft.X + (size.X - width) / 2f,
                    _ => topLeft.X + size.X - width,
                };
                // Half the extra line height goes above the glyphs: 2 px at size 20.
                var lineTop = y + i * pixelSize * LineHeight + pixelSize * (LineHeight - 1f) / 2f;
                // Raylib turns the text about position + origin; put that point on the pivot.
                Raylib.DrawTextPro(_font, (sbyte*)line, rect.ScreenPivot, new Vector2(-x, -lineTop), rect.ScreenRotation,
                    pixelSize, 0f, tint);
            }
        }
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

    /// <summary>
    /// An empty text still splits into one line, so it measures zero wide but one line high.
    /// </summary>
    private Vector2 Measure(string text, float size)
    {
        _lines.Split(text);
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++)
            widest = MathF.Max(widest, Raylib.MeasureTextEx(_font, _lines[i], size, 0f).X);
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
            // Compares references, not characters: an equal text in another string object is
            // merely split again.
            if (ReferenceEquals(text, _source))
                return;
            _source = text;
            _lines.Clear();
            _lines.AddRange(text.Split('\n'));
        }
    }
}
