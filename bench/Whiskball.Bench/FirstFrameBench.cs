using System.Diagnostics;

namespace Whiskball.Bench;

/// <summary>
/// Process start to the first frame shown (and the window closed again), the game against the bare loop:
/// each started five times in turn, medians compared. The game is the build given, else the Release build
/// next to this bench; a ReadyToRun publish of it is what players get.
/// </summary>
public static class FirstFrameBench
{
    private const int Runs = 5;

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
            var game = new double[Runs];
            var bare = new double[Runs];
            for (var i = 0; i < Runs; i++)
            {
                bare[i] = Time(typeof(FirstFrameBench).Assembly.Location, ["bare-first-frame"], data);
                game[i] = Time(gameDll, ["--frames", "1"], Path.Combine(data, i.ToString()));
            }
            var g = FrameMeter.Median(game);
            var b = FrameMeter.Median(bare);
            Console.WriteLine($"{"process start to first frame (and close)",-40} game {g,6:F0} ms, bare loop {b,6:F0} ms = {g / b,5:F2} x   ({gameDll})");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The Release build of the game in this repository.</summary>
    public static string DefaultGame() =>
        Path.Combine(FindRoot(), "src", "Whiskball.Desktop", "bin", "Release", "net10.0", "Whiskball.Desktop.dll");

    private static double Time(string dll, string[] args, string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = dataDir;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        _ = output.Result;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{dll} ended with {process.ExitCode}: {errors.Result}");
        return elapsed;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
                return dir.FullName;
        throw new InvalidOperationException("The repository root was not found.");
    }
}
