namespace Whiskball.Desktop.Tests.Layout;

/// <summary>A scripted run of the game: presses, keys and, at chosen frames, the UI's rectangles written to files.</summary>
public sealed class Walk(string dir)
{
    private readonly List<string> _args = [];
    private readonly List<(string Name, string File)> _dumps = [];
    private int _last;

    public Walk Tap(string tap) => Add("--tap", tap);

    public Walk Hold(string hold) => Add("--hold", hold);

    /// <summary>A press at the first tap's place and frame, moved in a line to the second's, released after it.</summary>
    public Walk Drag(string from, string to)
    {
        var (start, first) = Split(from);
        var (end, last) = Split(to);
        return Add("--drag", $"{start}-{end}@{first}-{last}");
    }

    private static (string Place, string Frame) Split(string tap)
    {
        var at = tap.Split('@');
        return (at[0], at[1]);
    }

    public Walk Key(string name, int frame) => Add("--key", $"{name}@{frame}");

    /// <summary>Writes frame <paramref name="frame"/>'s rectangles (and its picture, to look at) under <paramref name="name"/>.</summary>
    public Walk Dump(string name, int frame)
    {
        var file = Path.Combine(dir, $"{_dumps.Count:00}-{name}.json");
        _dumps.Add((name, file));
        _last = Math.Max(_last, frame);
        return Add("--dump-ui", $"{file}@{frame}").Add("--screenshot", Path.Combine(dir, $"{_dumps.Count - 1:00}-{name}.png@{frame}"));
    }

    /// <summary>Runs the game on <paramref name="data"/> to the last dump and reads what it wrote.</summary>
    public List<UISnapshot> Run(string data, params string[] options)
    {
        var run = DesktopRun.Run(data, [.. options, .. _args, "--frames", (_last + 1).ToString()]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return [.. _dumps.Select(d => UISnapshot.Read(d.Name, d.File))];
    }

    private Walk Add(string option, string value)
    {
        _args.Add(option);
        _args.Add(value);
        return this;
    }
}
