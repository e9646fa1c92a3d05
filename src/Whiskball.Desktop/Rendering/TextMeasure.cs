using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The one text-measure cache of a font. Each text (by its identity) keeps its lines as null-terminated UTF-8,
/// the form Raylib reads, made again only for a new text, and their sizes at the size and spacing last asked
/// for, measured again only when one of those changes: a steady frame neither splits, encodes nor measures
/// its texts. An entry goes with its text. The labels' drawing and fitting and the phone overlay measure here.
/// </summary>
public sealed class TextMeasure(LineMeasure measure)
{
    /// <summary>Lines of a label are this many font sizes apart.</summary>
    public const float LineHeight = 1.2f;

    private readonly ConditionalWeakTable<string, Entry> _texts = new();

    /// <summary>The text's lines as null-terminated UTF-8.</summary>
    public byte[][] Lines(string text) => Of(text).Lines;

    /// <summary>Each line's width at this pixel size and spacing.</summary>
    public ReadOnlySpan<float> Widths(string text, float pixelSize, float spacing = 0f) => Of(text).Measured(pixelSize, spacing, measure).Widths;

    /// <summary>The widest line's width and the lines' heights together, as the font measures them.</summary>
    public Vector2 Size(string text, float pixelSize, float spacing = 0f)
    {
        var entry = Of(text).Measured(pixelSize, spacing, measure);
        return new Vector2(entry.Widest, entry.Height);
    }

    /// <summary>What a label's text takes at a font size: its widest line, and its lines <see cref="LineHeight"/> apart.</summary>
    public Vector2 Fit(string text, float size)
    {
        var entry = Of(text);
        return new Vector2(entry.Measured(size, 0f, measure).Widest, entry.Lines.Length * size * LineHeight);
    }

    private Entry Of(string text) => _texts.GetValue(text, static t => new Entry(t));

    private sealed class Entry
    {
        private float _size = float.NaN;
        private float _spacing = float.NaN;

        public Entry(string text)
        {
            Lines = Encode(text);
            Widths = new float[Lines.Length];
        }

        public byte[][] Lines { get; }

        public float[] Widths { get; }

        public float Widest { get; private set; }

        public float Height { get; private set; }

        public Entry Measured(float size, float spacing, LineMeasure measure)
        {
            if (size == _size && spacing == _spacing)
                return this;
            _size = size;
            _spacing = spacing;
            Widest = Height = 0f;
            for (var i = 0; i < Lines.Length; i++)
            {
                var m = measure(Lines[i], size, spacing);
                Widths[i] = m.X;
                Widest = MathF.Max(Widest, m.X);
                Height += m.Y;
            }
            return this;
        }

        private static byte[][] Encode(string text)
        {
            var pieces = text.Split('\n');
            var lines = new byte[pieces.Length][];
            for (var i = 0; i < pieces.Length; i++)
            {
                var line = new byte[Encoding.UTF8.GetByteCount(pieces[i]) + 1];
                Encoding.UTF8.GetBytes(pieces[i], line);
                lines[i] = line;
            }
            return lines;
        }
    }
}
