namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page in shelves: each goes on the first shelf it fits (tall enough and
/// with room left), else opens a new shelf below the last. Pictures of a few sizes (tiles, icons, buttons)
/// waste little this way, and placing one costs a scan of the shelves.
/// </summary>
public sealed class AtlasPacker(int size)
{
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY;

    public int Size => size;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > size || height > size)
            return false;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // The lowest shelf that holds it, so tall shelves stay for tall pictures.
            if (shelf.Height >= height && size - shelf.UsedWidth >= width && (best < 0 || shelf.Height < _shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (size - _nextShelfY < height)
                return false;
            _shelves.Add(new Shelf(_nextShelfY, height, 0));
            _nextShelfY += height;
            best = _shelves.Count - 1;
        }
        var chosen = _shelves[best];
        x = chosen.UsedWidth;
        y = chosen.Y;
        _shelves[best] = chosen with { UsedWidth = chosen.UsedWidth + width };
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int UsedWidth);
}
