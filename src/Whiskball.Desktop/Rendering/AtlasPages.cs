namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Where the pictures sit on a set of square atlas pages, and which of them the last two frames showed. When no
/// page has room, the pictures no frame has shown since the last one leave and the rest are placed afresh in
/// the order they first came, so the room they left is used again before a page is added: the pages needed
/// are those one screen needs, not all a session has seen. Places only; the pixels are the caller's.
/// </summary>
public sealed class AtlasPages(int pageSize)
{
    private readonly List<AtlasPacker> _packers = new();
    private readonly List<(int Width, int Height)> _reserved = new();
    // In the order placed: a fresh placement of the same pictures in the same order lands where they were.
    private readonly List<string> _order = new();
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private long _frame;

    public int PageSize => pageSize;

    public int PageCount => _packers.Count;

    public int PictureCount => _entries.Count;

    public bool Contains(string key) => _entries.ContainsKey(key);

    /// <summary>The next frame begins: what is placed or touched from now on is shown in it.</summary>
    public void NextFrame() => _frame++;

    /// <summary>The picture is shown in this frame.</summary>
    public bool Touch(string key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return false;
        entry.Shown = _frame;
        return true;
    }

    public AtlasPlace PlaceOf(string key) => _entries[key].Place;

    /// <summary>
    /// Room kept on the first page (made when there is none) through every compaction and clearing: the font's
    /// glyphs and the flat rectangles' white patch. Reserve before placing pictures.
    /// </summary>
    public AtlasPlace? Reserve(int width, int height)
    {
        if (_entries.Count > 0)
            throw new InvalidOperationException("Room is reserved before any picture is placed.");
        if (_packers.Count == 0)
            _packers.Add(new AtlasPacker(pageSize));
        if (!_packers[0].TryPlace(width, height, out var x, out var y))
            return null;
        _reserved.Add((width, height));
        return new AtlasPlace(0, x, y, width, height);
    }

    /// <summary>
    /// Places a picture, shown in this frame: on the first page with room, else in the room that the pictures
    /// shown in neither this frame nor the last leave, else on a new page. When pictures had to leave, their
    /// keys are added to <paramref name="left"/> and the pictures still shown that moved, with their new
    /// places, to <paramref name="moved"/>; the others stay where they are.
    /// </summary>
    public AtlasPlace Place(string key, int width, int height, List<string> left, List<(string Key, AtlasPlace Place)> moved)
    {
        if (_entries.ContainsKey(key))
            throw new InvalidOperationException($"{key} is placed already.");
        if (width > pageSize || height > pageSize)
            throw new ArgumentException($"{width} x {height} is larger than a page.");
        if (!FindRoom(width, height, out var place))
        {
            if (HasUnshown)
                Compact(left, moved);
            if (!FindRoom(width, height, out place))
            {
                _packers.Add(new AtlasPacker(pageSize));
                FindRoom(width, height, out place);
            }
        }
        _entries[key] = new Entry(place, _frame);
        _order.Add(key);
        return place;
    }

    /// <summary>Whether some placed picture was shown in neither this frame nor the last.</summary>
    private bool HasUnshown
    {
        get
        {
            foreach (var entry in _entries.Values)
                if (entry.Shown < _frame - 1)
                    return true;
            return false;
        }
    }

    /// <summary>Lets the pictures not shown lately go and places the others afresh, in the order they first came.</summary>
    private void Compact(List<string> left, List<(string Key, AtlasPlace Place)> moved)
    {
        ResetPackers();
        var kept = new List<string>(_order.Count);
        foreach (var key in _order)
        {
            var entry = _entries[key];
            if (entry.Shown < _frame - 1 || !FindRoom(entry.Place.Width, entry.Place.Height, out var place))
            {
                _entries.Remove(key);
                left.Add(key);
                continue;
            }
            kept.Add(key);
            if (place != entry.Place)
            {
                entry.Place = place;
                moved.Add((key, place));
            }
        }
        _order.Clear();
        _order.AddRange(kept);
    }

    /// <summary>Every picture leaves; the reserved room stays, and only the first page is kept.</summary>
    public void Clear()
    {
        _entries.Clear();
        _order.Clear();
        if (_packers.Count > 1)
            _packers.RemoveRange(1, _packers.Count - 1);
        ResetPackers();
    }

    private void ResetPackers()
    {
        for (var i = 0; i < _packers.Count; i++)
            _packers[i] = new AtlasPacker(pageSize);
        foreach (var (width, height) in _reserved)
            _packers[0].TryPlace(width, height, out _, out _);
    }

    /// <summary>The first page with room, placed on.</summary>
    private bool FindRoom(int width, int height, out AtlasPlace place)
    {
        place = default;
        for (var i = 0; i < _packers.Count; i++)
        {
            if (!_packers[i].TryPlace(width, height, out var x, out var y))
                continue;
            place = new AtlasPlace(i, x, y, width, height);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Where a picture sits and the last frame that showed it. A class, so the table of them runs on the
    /// runtime's own compiled code from the first frame, and a frame that shows it only sets a field.
    /// </summary>
    private sealed class Entry(AtlasPlace place, long shown)
    {
        public AtlasPlace Place { get; set; } = place;

        public long Shown { get; set; } = shown;
    }
}
