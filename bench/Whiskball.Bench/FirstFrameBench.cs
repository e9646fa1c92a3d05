using System.Diagnostics;
using Whiskball.Desktop;

namespace Whiskball.Bench;

/// <summary>
/// Process start to the first frame, the game against the bare loop, each started five times in turn and the
/// medians compared, two ways: to the line each writes the moment its first frame is shown (the game with
/// --verbose, which writes its debug lines), and, in runs that write nothing of the kind, to its exit after that
/// one frame (the game then schedules its reminders and closes). Each of the game's runs is a first launch, in a
/// data folder of its own; it is then launched again in that folder, as a player's later launches are (with the
/// start-up's compile profile from the first). The game is the build given, else the Release build next to this
/// bench; a ReadyToRun publish of it is what players get.
/// </summary>
public static class FirstFrameBench
{
    private const int Runs = 5;
    private const string GameShownLine = "Debug: " + DesktopHost.FirstFrameLine;

    private readonly record struct Timing(double Shown, double Exit);

    public static void Run(string? gameDll)
    {
        gameDll ??= DefaultGame();
        if (!File.Exists(gameDll))
        {
            Console.WriteLine($"first frame: no game build at {gameDll}");
            return;
        }
        var data = Directory.CreateTempSubdirectory("whiskball-bench-first-").FullName;
        try
        {
            var gameShown = new double[Runs];
            var laterShown = new double[Runs];
            var gameExit = new double[Runs];
            var bareShown = new double[Runs];
            var bareExit = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                var bench = typeof(FirstFrameBench).Assembly.Location;
                bareExit[i] = Time(bench, ["bare-first-frame"], data, null).Exit;
                gameExit[i] = Time(gameDll, ["--frames", "1"], Path.Combine(data, "exit" + i), null).Exit;
                bareShown[i] = Time(bench, ["bare-first-frame-shown"], data, DesktopHost.FirstFrameLine).Shown;
                gameShown[i] = Time(gameDll, ["--frames", "1", "--verbose"], Path.Combine(data, "shown" + i), GameShownLine).Shown;
                laterShown[i] = Time(gameDll, ["--frames", "1", "--verbose"], Path.Combine(data, "shown" + i), GameShownLine).Shown;
            }
            Print("process start to first frame shown", gameShown, bareShown, gameDll);
            Print("process start to first frame and close", gameExit, bareExit, gameDll);
            Print("the first frame shown, a later launch", laterShown, bareShown, gameDll);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Print(string figure, double[] game, double[] bare, string gameDll)
    {
        var g = FrameMeter.Median(game);
        var b = FrameMeter.Median(bare);
        Console.WriteLine($"{figure,-40} game {g,6:F0} ms, bare loop {b,6:F0} ms = {g / b,5:F2} x   ({gameDll})");
    }

    /// <summary>The Release build of the game in this repository.</summary>
    public static string DefaultGame() =>
        Path.Combine(FindRoot(), "src", "Whiskball.Desktop", "bin", "Release", "net10.0", "Whiskball.Desktop.dll");

    /// <summary>From the start to the line <paramref name="shownLine"/> on standard output (when given), and to the exit.</summary>
    private static Timing Time(string dll, string[] args, string dataDir, string? shownLine)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = dataDir;
        var shown = double.NaN;
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (shownLine is not null && double.IsNaN(shown) && e.Data == shownLine)
                shown = clock.Elapsed.TotalMilliseconds;
        };
        process.Start();
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{dll} ended with {process.ExitCode}: {errors.Result}");
        if (shownLine is not null && double.IsNaN(shown))
            throw new InvalidOperationException($"{dll} never wrote \"{shownLine}\"");
        return new Timing(shown, elapsed);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
                return dir.FullName;
        throw new InvalidOperationException("The repository root was not found.");
    }
}
