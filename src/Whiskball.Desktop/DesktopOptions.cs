namespace Whiskball.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Whiskball.Desktop [options]

          --frames N         quit after N frames
          --screenshot FILE  write the last frame as a PNG picture to FILE
          --width W          window width in pixels (default 540)
          --height H         window height in pixels (default 960)
          --link URL         start the app from this deep link
          --editor-bridge    answer every ad at once without the phone's native library (no ad placeholders)
          --tap X,Y@F        press at window pixel X,Y (from the top-left) in frame F, release in the next;
                             may be given more than once
          --help             show this text

        F2 in the window switches the phone's network off and on.
        Files are kept in $WHISKBALL_DATA_DIR, else $XDG_DATA_HOME/Whiskball, else ~/.local/share/Whiskball.
        """;

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Help { get; init; }

    /// <summary>The deep link the app is started with.</summary>
    public string? Link { get; init; }

    /// <summary>The start-up step makes the substitute bridge instead of the Android one.</summary>
    public bool EditorBridge { get; init; }

    /// <summary>Scripted presses, in window pixels from the top-left, by the frame (counted from 1) they happen in.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>The options, or an error text for a command line that cannot be understood.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--frames":
                    if (!TryPositive(Next(), out var frames))
                        return (null, "--frames needs a whole number above 0");
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file))
                        return (null, "--screenshot needs a file name");
                    o = o with { Screenshot = file };
                    break;
                case "--width":
                    if (!TryPositive(Next(), out var w) || w > 8192)
                        return (null, "--width needs a whole number from 1 to 8192");
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!TryPositive(Next(), out var h) || h > 8192)
                        return (null, "--height needs a whole number from 1 to 8192");
                    o = o with { Height = h };
                    break;
                case "--link":
                    var link = Next();
                    if (string.IsNullOrWhiteSpace(link))
                        return (null, "--link needs a URL");
                    o = o with { Link = link };
                    break;
                case "--editor-bridge":
                    o = o with { EditorBridge = true };
                    break;
                case "--tap":
                    if (!ScriptedTap.TryParse(Next(), out var tap))
                        return (null, "--tap needs X,Y@FRAME: pixels inside the window and a frame above 0");
                    o = o with { Taps = [.. o.Taps, tap] };
                    break;
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }
        // The window's size may come after the taps on the command line.
        foreach (var t in o.Taps)
            if (t.X >= o.Width || t.Y >= o.Height)
                return (null, $"--tap {t.X},{t.Y} lies outside the {o.Width} x {o.Height} window");
        return (o, null);
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value)
        && value > 0;
}

/// <summary>A press in frame <see cref="Frame"/> at window pixel (<see cref="X"/>, <see cref="Y"/>), released in the next frame.</summary>
public readonly record struct ScriptedTap(int X, int Y, int Frame)
{
    public static bool TryParse(string? text, out ScriptedTap tap)
    {
        tap = default;
        if (text is null)
            return false;
        var at = text.Split('@');
        if (at.Length != 2)
            return false;
        var xy = at[0].Split(',');
        if (xy.Length != 2 || !TryWhole(xy[0], out var x) || !TryWhole(xy[1], out var y) || !TryWhole(at[1], out var frame)
            || frame < 1)
            return false;
        tap = new ScriptedTap(x, y, frame);
        return true;
    }

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);
}
