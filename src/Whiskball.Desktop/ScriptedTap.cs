namespace Whiskball.Desktop;

/// <summary>
/// A press at window pixel (<see cref="X"/>, <see cref="Y"/>) held from frame <see cref="Frame"/> through
/// <see cref="LastFrame"/>, released in the frame after.
/// </summary>
public readonly record struct ScriptedTap(int X, int Y, int Frame, int LastFrame)
{
    public ScriptedTap(int x, int y, int frame)
        : this(x, y, frame, frame)
    {
    }

    /// <summary>Given as --hold rather than --tap.</summary>
    public bool IsHold { get; init; }

    /// <summary>X,Y@F: held in frame F only.</summary>
    public static bool TryParse(string? text, out ScriptedTap tap)
    {
        tap = default;
        if (!TrySplit(text, out var x, out var y, out var frames) || !TryWhole(frames, out var frame) || frame < 1)
            return false;
        tap = new ScriptedTap(x, y, frame);
        return true;
    }

    /// <summary>X,Y@F-G: held from frame F through frame G.</summary>
    public static bool TryParseHold(string? text, out ScriptedTap tap)
    {
        tap = default;
        if (!TrySplit(text, out var x, out var y, out var frames))
            return false;
        var range = frames.Split('-');
        if (range.Length != 2 || !TryWhole(range[0], out var first) || !TryWhole(range[1], out var last) || first < 1
            || last < first)
            return false;
        tap = new ScriptedTap(x, y, first, last) { IsHold = true };
        return true;
    }

    /// <summary>Pressed in <paramref name="frame"/>.</summary>
    public bool IsHeldIn(long frame) => frame >= Frame && frame <= LastFrame;

    /// <summary>The pointer is at the press in <paramref name="frame"/>: while held and in the frame of the release.</summary>
    public bool IsAt(long frame) => frame >= Frame && frame <= LastFrame + 1L;

    private static bool TrySplit(string? text, out int x, out int y, out string frames)
    {
        x = y = 0;
        frames = "";
        if (text is null)
            return false;
        var at = text.Split('@');
        if (at.Length != 2)
            return false;
        var xy = at[0].Split(',');
        if (xy.Length != 2 || !TryWhole(xy[0], out x) || !TryWhole(xy[1], out y))
            return false;
        frames = at[1];
        return true;
    }

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);
}
