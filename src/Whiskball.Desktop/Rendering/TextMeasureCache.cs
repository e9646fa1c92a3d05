using System.Numerics;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The sizes of the last few texts measured, by the text's identity and the size: a text drawn every frame
/// is measured once, and once more only when it or its size changes. Made per font.
/// </summary>
public sealed class TextMeasureCache(Func<string, float, Vector2> measure, int capacity = 16)
{
    private readonly Entry[] _entries = new Entry[capacity];
    private int _next;

    public Vector2 Measure(string text, float size)
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            ref readonly var e = ref _entries[i];
            if (ReferenceEquals(e.Text, text) && e.Size == size)
                return e.Measured;
        }
        var measured = measure(text, size);
        _entries[_next] = new Entry(text, size, measured);
        _next = (_next + 1) % _entries.Length;
        return measured;
    }

    private readonly record struct Entry(string? Text, float Size, Vector2 Measured);
}
