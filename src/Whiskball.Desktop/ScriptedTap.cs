namespace Whiskball.Desktop;

/// <summary>
/// A press at window pixel (<see cref="X"/>, <see cref="Y"/>) held from frame <see cref="Frame"/> through
/// <see cref="LastFrame"/>, released in the frame after; a drag moves meanwhile to <see cref="DragTo"/>.
/// </summary>
public readonly record struct ScriptedTap(int X, int Y, int Frame, int LastFrame)
{
    public ScriptedTap(int x, int y, int frame)
        : this(x, y, frame, frame)
    {
    }

    /// <summary>Given as --hold rather than --tap.</summary>
    public bool IsHold { get; init; }

    /// <summary>Where a press given as --drag ends: it moves there in a straight line by <see cref="LastFrame"/>.</summary>
    public (int X, int Y)? DragTo { get; init; }

    /// <summary>The option the press was given as.</summary>
    public string Option => DragTo is not null ? "--drag" : IsHold ? "--hold" : "--tap";

    /// <summary>X,Y@F: held in frame F only.</summary>
    public static bool TryParse(string? text, out ScriptedTap tap)
    {
        tap = default;
        if (!TrySplit(text, out var x, out var y, out var frames) || !WholeNumber.TryParse(frames, out var frame) || frame < 1)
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
        if (range.Length != 2 || !WholeNumber.TryParse(range[0], out var first) || !WholeNumber.TryParse(range[1], out var last) || first < 1
            || last < first)
            return false;
        tap = new ScriptedTap(x, y, first, last) { IsHold = true };
        return true;
    }

    /// <summary>X1,Y1-X2,Y2@F-G: pressed at X1,Y1 in frame F and moved to X2,Y2 by frame G.</summary>
    public static bool TryParseDrag(string? text, out ScriptedTap tap)
    {
        tap = default;
        var at = text?.Split('@');
        if (at is not { Length: 2 })
            return false;
        var ends = at[0].Split('-');
        if (ends.Length != 2 || !TryParseHold(ends[0] + "@" + at[1], out var start) || !TrySplit(ends[1] + "@" + at[1], out var x, out var y, out _)
            || start.LastFrame == start.Frame)
            return false;
        tap = start with { IsHold = false, DragTo = (x, y) };
        return true;
    }

    /// <summary>The pointer's window pixel in <paramref name="frame"/>, while the press is at or moving.</summary>
    public (int X, int Y) PositionIn(long frame)
    {
        if (DragTo is not (var toX, var toY) || frame >= LastFrame)
            return DragTo ?? (X, Y);
        var along = Math.Max(0, frame - Frame) / (double)(LastFrame - Frame);
        return ((int)Math.Round(X + (toX - X) * along), (int)Math.Round(Y + (toY - Y) * along));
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
        if (xy.Length != 2 || !WholeNumber.TryParse(xy[0], out x) || !WholeNumber.TryParse(xy[1], out y))
            return false;
        frames = at[1];
        return true;
    }
}
