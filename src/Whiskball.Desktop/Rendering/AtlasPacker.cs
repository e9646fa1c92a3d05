namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page by its skyline: the top edge of what is placed so far, as runs of
/// equal height from left to right. Each rectangle goes where its bottom would be lowest (the narrower
/// run on a tie), so short pictures fill in beside tall ones instead of under a shelf's empty top.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<Run> _skyline = new();

    public AtlasPacker(int size)
    {
        Size = size;
        _skyline.Add(new Run(0, 0, size));
    }

    public int Size { get; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Size || height > Size)
            return false;
        int best = -1, bestY = int.MaxValue, bestRunWidth = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = TopOver(i, width);
            if (top < 0 || top + height > Size)
                continue;
            if (top < bestY || (top == bestY && _skyline[i].Width < bestRunWidth))
            {
                best = i;
                bestY = top;
                bestRunWidth = _skyline[i].Width;
            }
        }
        if (best < 0)
            return false;
        x = _skyline[best].X;
        y = bestY;
        Raise(best, width, bestY + height);
        return true;
    }

    /// <summary>The highest run under a rectangle of this width starting at run <paramref name="first"/>; -1 when it sticks out.</summary>
    private int TopOver(int first, int width)
    {
        var x = _skyline[first].X;
        if (x + width > Size)
            return -1;
        var top = 0;
        for (var i = first; i < _skyline.Count && _skyline[i].X < x + width; i++)
            top = Math.Max(top, _skyline[i].Y);
        return top;
    }

    /// <summary>Lifts the skyline to <paramref name="y"/> over the width placed at run <paramref name="first"/>.</summary>
    private void Raise(int first, int width, int y)
    {
        var x = _skyline[first].X;
        var end = x + width;
        // Runs wholly under the new one go; one reaching past its end keeps the part beyond.
        while (first < _skyline.Count && _skyline[first].X < end)
        {
            var run = _skyline[first];
            if (run.X + run.Width <= end)
            {
                _skyline.RemoveAt(first);
                continue;
            }
            _skyline[first] = new Run(end, run.Y, run.X + run.Width - end);
            break;
        }
        _skyline.Insert(first, new Run(x, y, width));
        // Neighbours of one height become one run.
        for (var i = _skyline.Count - 1; i > 0; i--)
            if (_skyline[i].Y == _skyline[i - 1].Y)
            {
                _skyline[i - 1] = _skyline[i - 1] with { Width = _skyline[i - 1].Width + _skyline[i].Width };
                _skyline.RemoveAt(i);
            }
    }

    /// <summary>A class, so the skyline's list runs on the runtime's own compiled code from the first picture packed.</summary>
    private sealed record Run(int X, int Y, int Width);
}
