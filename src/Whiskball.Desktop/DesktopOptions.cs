/*
 * Turns the command line into one immutable record of settings, which DesktopHost reads while it
 * opens the window and runs the frame loop. Parse goes through the arguments once, left to right,
 * and swaps the record for a changed copy at each option it understands. The first argument it
 * can't use ends the parse with an error text and no options. Checks that depend on several
 * options, such as presses against the window size, wait until the loop is done. The property
 * initialisers hold the defaults, so an empty command line is valid. Nothing here prints or exits;
 * that is left to the caller.
 */
using Whiskball.Content;
using Whiskball.Content.Scenes;

namespace Whiskball.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The scene names are filled in from their classes, but the default sizes 540 and 960 and exit
    /// code 3 are typed out, so change them together with Width, Height and MissingContentExitCode.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: Whiskball.Desktop [options]

          --scene NAME       start in scene NAME: {WhiskballScene.Name} (the mini game, the default) or
                             {PrankSoundScene.Name} (the prank-sound simulator)
          --frames N         quit after N frames
          --screenshot FILE  write the last frame as a PNG picture to FILE; FILE@F writes frame F instead;
                             may be given more than once
          --width W          window width in pixels (default 540); a size bigger than the screen is scaled
                             down to fit it, keeping its shape, and so are the scripted presses
          --height H         window height in pixels (default 960)
          --dump-ui FILE@F   write the screen rectangles of frame F's visible controls and labels to FILE as
                             JSON (FILE alone: of the last frame); may be given more than once
          --link URL         start the app from this deep link
          --editor-bridge    answer every ad at once without the phone's native library (no ad placeholders)
          --strict-content   quit with exit code 3 at the first picture or sound that is not found
          --tap X,Y@F        press at window pixel X,Y (from the top-left) in frame F, release in the next;
                             may be given more than once
          --hold X,Y@F-G     press at window pixel X,Y from frame F through frame G, release in the next;
                             may be given more than once
          --drag X1,Y1-X2,Y2@F-G
                             press at X1,Y1 in frame F, move in a straight line to X2,Y2, reached in
                             frame G, release there in the next; may be given more than once
          --key NAME@F       press and release a key in frame F: Escape, Backspace, F2, F11 or Enter;
                             may be given more than once
          --verbose          also print the libraries' own log lines (drawing, sound)
          --help             show this text

        F2 in the window switches the phone's network off and on; F11 switches fullscreen on and off.
        Files are kept in $WHISKBALL_DATA_DIR, else $XDG_DATA_HOME/Whiskball, else ~/.local/share/Whiskball.
        """;

    /// <summary>The scene the app opens with, as <see cref="GameContent.SceneNames"/> spells it.</summary>
    public string Scene { get; init; } = GameContent.FirstScene;

    /// <summary>
    /// Null sets no limit: DesktopHost's loop then runs until the window is closed or a quit is
    /// requested. With a number N the loop ends after drawing frame N, which also counts as the
    /// last frame for pictures and UI dumps that name none.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>Pictures to write, each of one frame (counted from 1) or, without a frame, of the last.</summary>
    public IReadOnlyList<ScriptedShot> Screenshots { get; init; } = [];

    /// <summary>The UI's screen rectangles to write, each of one frame (counted from 1) or, without a frame, of the last.</summary>
    public IReadOnlyList<ScriptedShot> UIDumps { get; init; } = [];

    /// <summary>
    /// The size asked for, not always the size shown: DesktopWindow may open smaller to fit the
    /// monitor. Scripted presses are checked against the size asked for.
    /// </summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>
    /// Only recorded: parsing goes on after it, so a bad argument elsewhere on the line still gives
    /// an error instead of options.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>The deep link the app is started with.</summary>
    public string? Link { get; init; }

    /// <summary>The start-up step makes the substitute bridge instead of the Android one.</summary>
    public bool EditorBridge { get; init; }

    /// <summary>The first picture or sound not found ends the game with <see cref="MissingContentExitCode"/>.</summary>
    public bool StrictContent { get; init; }

    /// <summary>
    /// DesktopHost.Run returns this only after its normal shutdown, which keeps it apart from the 1
    /// it returns when the content folder or the window is missing.
    /// </summary>
    public const int MissingContentExitCode = 3;

    /// <summary>Scripted presses, in window pixels from the top-left, by the frames (counted from 1) they are held in.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>Scripted key presses, by the frame (counted from 1) they are pressed in.</summary>
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = [];

    /// <summary>The libraries' own log lines are printed too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The options, or an error text for a command line that cannot be understood.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so the value is not read again as an option. For
            // "--frames 5 --verbose", the call at index 0 moves to 1 and returns "5", and the loop
            // goes on at 2. Each call uses up an argument, so call it once per value; at the end
            // of the line it returns null and leaves the index alone.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--scene":
                    var scene = SceneNamed(Next());
                    if (scene is null)
                        return (null, $"--scene needs one of: {string.Join(", ", GameContent.SceneNames)}");
                    // Stores the spelling from GameContent.SceneNames, not the one typed. As with
                    // the other single-value options, a repeat replaces the earlier value.
                    o = o with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryPositive(Next(), out var frames))
                        return (null, "--frames needs a whole number above 0");
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!ScriptedShot.TryParse(Next(), out var shot))
                        return (null, "--screenshot needs a file name, or FILE@FRAME with a frame above 0");
                    // Builds a new list with the shot at its end, so repeats add up in
                    // command-line order.
                    o = o with { Screenshots = [.. o.Screenshots, shot] };
                    break;
                case "--dump-ui":
                    if (!ScriptedShot.TryParse(Next(), out var dump))
                        return (null, "--dump-ui needs a file name, or FILE@FRAME with a frame above 0");
                    o = o with { UIDumps = [.. o.UIDumps, dump] };
                    break;
                case "--width":
                    // Both ends of the range are accepted: 1 and 8192 pass, 0 and 8193 do not.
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
                case "--strict-content":
                    o = o with { StrictContent = true };
                    break;
                case "--tap":
                    if (!ScriptedTap.TryParse(Next(), out var tap))
                        return (null, "--tap needs X,Y@FRAME: pixels inside the window and a frame above 0");
                    // Taps, holds and drags share this one list. Whether they lie within the
                    // window is not known yet, so that is checked after the loop.
                    o = o with { Taps = [.. o.Taps, tap] };
                    break;
                case "--hold":
                    if (!ScriptedTap.TryParseHold(Next(), out var hold))
                        return (null, "--hold needs X,Y@FIRST-LAST: pixels inside the window and frames from 1, FIRST up to LAST");
                    o = o with { Taps = [.. o.Taps, hold] };
                    break;
                case "--drag":
                    if (!ScriptedTap.TryParseDrag(Next(), out var drag))
                        return (null, "--drag needs X1,Y1-X2,Y2@FIRST-LAST: pixels inside the window and frames from 1, FIRST before LAST");
                    o = o with { Taps = [.. o.Taps, drag] };
                    break;
                case "--key":
                    if (!ScriptedKey.TryParse(Next(), out var key))
                        return (null, $"--key needs NAME@FRAME: one of {ScriptedKey.Names} and a frame above 0");
                    o = o with { Keys = [.. o.Keys, key] };
                    break;
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                default:
                    // Option names must match in letter case, unlike scene names. A stray value
                    // lands here too: "--verbose yes" reports 'yes'.
                    return (null, $"unknown option '{arg}'");
            }
        }
        // The window's size may come after the taps on the command line.
        foreach (var t in o.Taps)
        {
            // Without a drag target the end is the start, so the second check below just repeats
            // the first.
            var (endX, endY) = t.DragTo ?? (t.X, t.Y);
            // Pixels count from 0, so in a window 540 wide, 539 is the last column inside and 540
            // is refused.
            if (t.X >= o.Width || t.Y >= o.Height)
                return (null, $"{t.Option} {t.X},{t.Y} lies outside the {o.Width} x {o.Height} window");
            // Checking the two ends is enough: a straight line between two points inside a
            // rectangle stays inside it.
            if (endX >= o.Width || endY >= o.Height)
                return (null, $"{t.Option} {endX},{endY} lies outside the {o.Width} x {o.Height} window");
        }
        return (o, null);
    }

    /// <summary>The scene of that name, in any letter case; null for none.</summary>
    private static string? SceneNamed(string? name)
    {
        // A null name, from "--scene" with nothing after it, equals no scene and so falls through
        // to null.
        foreach (var scene in GameContent.SceneNames)
            if (string.Equals(scene, name, StringComparison.OrdinalIgnoreCase))
                return scene;
        return null;
    }

    /// <summary>
    /// For "0" the result is false although value has been set, so use value only when this returns
    /// true.
    /// </summary>
    private static bool TryPositive(string? text, out int value) => WholeNumber.TryParse(text, out value) && value > 0;
}
