using System.Runtime.CompilerServices;
using System.Text;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// A label's lines as null-terminated UTF-8, the form Raylib reads. Made again only when the label's text
/// changes, so a steady frame neither splits nor encodes its texts; the entry goes with its label.
/// </summary>
internal sealed class LabelLines
{
    private static readonly ConditionalWeakTable<UILabel, LabelLines> ByLabel = new();

    private string? _source;
    private byte[][] _lines = [];

    public static byte[][] Of(UILabel label)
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
        }
        return entry._lines;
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
