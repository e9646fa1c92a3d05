/*
 * Turns one JSON dump of a game frame into plain values that layout tests can measure.
 * UISnapshot.Read builds the whole tree: the window and monitor, the phone's boxes and the UI's
 * graphics, all placed by Box rectangles. Walk.Run calls it for each dump once the game's run has
 * succeeded, and LayoutRules then compares the boxes. The items keep the file's order, which
 * LayoutRules takes as drawing order, so sorting them would change what counts as covered.
 */
using System.Text.Json;

namespace Whiskball.Desktop.Tests.Layout;

/// <summary>A rectangle in window pixels from the top-left.</summary>
public readonly record struct Box(double X, double Y, double Width, double Height)
{
    public double Right => X + Width;

    public double Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public Box Intersect(Box o)
    {
        double x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        // The size is clamped at zero, so boxes that do not meet give an empty box and not a
        // negative one: X 0 to 10 against X 20 to 25 gives X 20 and width max(0, 10 - 20) = 0.
        return new Box(x, y, Math.Max(0, Math.Min(Right, o.Right) - x), Math.Max(0, Math.Min(Bottom, o.Bottom) - y));
    }

    /// <summary>Meets <paramref name="o"/> by more than <paramref name="slack"/> pixels both ways.</summary>
    public bool Overlaps(Box o, double slack = 1) =>
        Math.Min(Right, o.Right) - Math.Max(X, o.X) > slack && Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y) > slack;

    /// <summary>
    /// Each edge may stick out by up to the slack and still pass; at slack 0, which the cover and
    /// monitor checks use, edges that coincide still count as inside.
    /// </summary>
    public bool Inside(Box o, double slack = 1) =>
        X >= o.X - slack && Y >= o.Y - slack && Right <= o.Right + slack && Bottom <= o.Bottom + slack;

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";

    public static Box Read(JsonElement e) => new(e[0].GetDouble(), e[1].GetDouble(), e[2].GetDouble(), e[3].GetDouble());
}

/// <summary>One visible graphic of the UI as the game's --dump-ui wrote it.</summary>
public sealed record UIItem(int Id, string Path, string Kind, int[] Controls, Box Bounds, Box? Clip, string? Text, Box? Ink,
    (int Width, int Height)? Picture, double? Alpha)
{
    /// <summary>A picture that hides what lies under it.</summary>
    public bool Opaque => Alpha >= 0.99;

    /// <summary>What of it can be seen: its rectangle within its clip.</summary>
    public Box Seen => Clip is { } c ? Bounds.Intersect(c) : Bounds;

    public bool IsControl => Kind is "button" or "toggle" or "dropdown" or "input";

    public bool IsLabel => Kind == "label" && !string.IsNullOrEmpty(Text);

    public override string ToString() => Text is null ? $"{Path} {Bounds}" : $"{Path} \"{Text}\" {Ink}";
}

/// <summary>What one frame of the game showed: its window, the phone's ad boxes and the UI's visible graphics.</summary>
public sealed record UISnapshot(string Name, Box Window, Box Monitor, IReadOnlyList<(string Kind, Box Box)> Phone,
    IReadOnlyList<UIItem> Items)
{
    public static UISnapshot Read(string name, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement;
        var w = root.GetProperty("window");
        var window = new Box(w.GetProperty("x").GetDouble(), w.GetProperty("y").GetDouble(), w.GetProperty("width").GetDouble(),
            w.GetProperty("height").GetDouble());
        var monitor = new Box(0, 0, w.GetProperty("monitorWidth").GetDouble(), w.GetProperty("monitorHeight").GetDouble());
        // ToList runs the query here; left lazy, it would read the elements after the document is
        // disposed on return, and throw.
        var phone = root.GetProperty("phone").EnumerateArray()
            .Select(p => (p.GetProperty("kind").GetString()!, Box.Read(p.GetProperty("box")))).ToList();
        var items = new List<UIItem>();
        foreach (var e in root.GetProperty("items").EnumerateArray())
        {
            // Absent optional properties become null: without a clip, Seen is the full Bounds, and
            // without an alpha, Opaque is false because comparing null with >= gives false. A
            // pictureWidth without a pictureHeight throws.
            items.Add(new UIItem(
                e.GetProperty("id").GetInt32(),
                e.GetProperty("path").GetString()!,
                e.GetProperty("kind").GetString()!,
                [.. e.GetProperty("controls").EnumerateArray().Select(c => c.GetInt32())],
                Box.Read(e.GetProperty("box")),
                e.TryGetProperty("clip", out var clip) ? Box.Read(clip) : null,
                e.TryGetProperty("text", out var text) ? text.GetString() : null,
                e.TryGetProperty("ink", out var ink) ? Box.Read(ink) : null,
                e.TryGetProperty("pictureWidth", out var pw) ? (pw.GetInt32(), e.GetProperty("pictureHeight").GetInt32()) : null,
                e.TryGetProperty("alpha", out var alpha) ? alpha.GetDouble() : null));
        }
        return new UISnapshot(name, window, monitor, phone, items);
    }

    /// <summary>The window's own area, from its top-left corner.</summary>
    public Box Screen => new(0, 0, Window.Width, Window.Height);

    /// <summary>
    /// Null when no path ends this way; among several matches the first in the items' order wins.
    /// </summary>
    public UIItem? Find(string pathEnd) => Items.FirstOrDefault(i => i.Path.EndsWith(pathEnd, StringComparison.Ordinal));
}
