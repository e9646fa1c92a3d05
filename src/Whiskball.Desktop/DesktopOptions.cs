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
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }
        return (o, null);
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value)
        && value > 0;
}
