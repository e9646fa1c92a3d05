using System.Numerics;
using Raylib_cs;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>Draws a label's text in its rectangle: its lines aligned as the label says, turned with the rectangle.</summary>
public sealed class LabelDrawer(FontLibrary fonts, TextMeasure text, RenderStats stats)
{
    public unsafe void Draw(RectTransform rect, UILabel label, float alpha)
    {
        var content = label.Text;
        if (content.Length == 0)
            return;
        var tint = RaylibColour.Faded(label.Color, alpha);
        if (tint.A == 0)
            return;
        var pixelSize = label.DisplayFontSize * rect.ScreenScale.Y;
        if (pixelSize < 1f)
            return;
        var size = rect.ScreenSize;
        // The rectangle's top-left corner relative to the pivot, before rotation.
        var topLeft = -rect.ScreenOrigin;
        var (horizontal, vertical) = Split(label.Alignment);
        var lines = text.Lines(content);
        var widths = text.Widths(content, pixelSize);
        var font = fonts.Font;
        var blockHeight = lines.Length * pixelSize * TextMeasure.LineHeight;
        var y = vertical switch
        {
            0 => topLeft.Y,
            1 => topLeft.Y + (size.Y - blockHeight) / 2f,
            _ => topLeft.Y + size.Y - blockHeight,
        };
        stats.Use(font.Texture.Id);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = horizontal switch
            {
                0 => topLeft.X,
                1 => topLeft.X + (size.X - widths[i]) / 2f,
                _ => topLeft.X + size.X - widths[i],
            };
            var lineTop = y + i * pixelSize * TextMeasure.LineHeight + pixelSize * (TextMeasure.LineHeight - 1f) / 2f;
            fixed (byte* line = lines[i])
            {
                // Raylib turns the text about position + origin; put that point on the pivot.
                Raylib.DrawTextPro(font, (sbyte*)line, rect.ScreenPivot, new Vector2(-x, -lineTop), rect.ScreenRotation,
                    pixelSize, 0f, tint);
            }
        }
    }

    /// <summary>An alignment as column and row of three: 0 start, 1 centre, 2 end.</summary>
    internal static (int Horizontal, int Vertical) Split(TextAlignment alignment) => alignment switch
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
}
