using System.Runtime.CompilerServices;
using System.Text;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>Measures one line of null-terminated UTF-8 at a pixel size: its width in pixels.</summary>
public delegate float LineMeasure(byte[] line, float pixelSize);

/// <summary>
/// A label's lines as null-terminated UTF-8, the form Raylib reads, with their widths. The lines are made
/// again only when the label's text changes and measured again only when the text, the size or the font
/// changes, so a steady frame neither splits, encodes nor measures its texts; the entry goes with its label.
/// </summary>
internal sealed class LabelLines
{
    private static readonly ConditionalWeakTable<UILabel, LabelLines> ByLabel = new();

    private string? _source;
    private byte[][] _lines = [];
    private float[] _widths = [];
    private float _measuredSize = float.NaN;
    private uint _measuredFont;

    public byte[][] Lines => _lines;

    public static LabelLines Of(UILabel label)
    {
        if (!ByLabel.TryGetValue(label, out var entry))
        {
            entry = new LabelLines();
            ByLabel.Add(label, entry);
        }
        var text = label.Text;
        if (!ReferenceEquals(text, entry._source))
        {
            entry._source = text;
            entry._lines = Encode(text);
            entry._widths = new float[entry._lines.Length];
            entry._measuredSize = float.NaN;
        }
        return entry;
    }

    /// <summary>Each line's width at this size in this font (by its texture), measured when one of them changed.</summary>
    public ReadOnlySpan<float> Widths(float pixelSize, uint font, LineMeasure measure)
    {
        if (pixelSize != _measuredSize || font != _measuredFont)
        {
            for (var i = 0; i < _lines.Length; i++)
                _widths[i] = measure(_lines[i], pixelSize);
            _measuredSize = pixelSize;
            _measuredFont = font;
        }
        return _widths;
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
