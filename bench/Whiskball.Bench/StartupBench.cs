using System.Diagnostics;
using Whiskball.Content;
using Whiskball.Content.Scenes;

namespace Whiskball.Bench;

/// <summary>
/// The game's process started in each scene, in a real window (under xvfb-run when there is no display):
/// from the start of the process to its first frame drawn (a run of one frame, window closed), and, for the
/// prank-sound front end, to its category grid fully shown after the loading bar (its "open_scene" line).
/// Launches the game built in the bench's own configuration.
/// </summary>
public static class StartupBench
{
    private const int Runs = 3;

    /// <summary>What the front end writes once its category grid is fully visible.</summary>
    private const string CategoryGridShown = "\"name\":\"SelectModeView\"";

    public static void Run()
    {
        var game = GameDll();
        if (!File.Exists(game))
        {
            Console.WriteLine($"start-up: skipped, the game is not built at {game}");
            return;
        }
        var xvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? FindOnPath("xvfb-run") : null;
        var note = xvfb is null ? "" : " (xvfb-run's X server start included)";
        foreach (var scene in GameContent.SceneNames)
        {
            var first = Median(() => Launch(game, xvfb, scene, ["--frames", "1"], untilLine: null));
            Console.WriteLine($"start-up, {scene}: process start to first frame drawn {first:F0} ms{note}");
        }
        var grid = Median(() => Launch(game, xvfb, PrankSoundScene.Name, ["--frames", "1200"], untilLine: CategoryGridShown));
        Console.WriteLine($"start-up, {PrankSoundScene.Name}: process start to category grid shown {grid:F0} ms{note},"
                          + " of which the loading bar's own sequence is about 5.7 s");
    }

    private static double Median(Func<double> launch)
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
            times[i] = launch();
        Array.Sort(times);
        return times[Runs / 2];
    }

    /// <summary>Milliseconds from the process start to its exit, or to <paramref name="untilLine"/> on its output.</summary>
    private static double Launch(string game, string? xvfb, string scene, string[] args, string? untilLine)
    {
        var data = Directory.CreateTempSubdirectory("whiskball-bench-start-").FullName;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (xvfb is not null)
        {
            start.FileName = xvfb;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        foreach (var a in new[] { game, "--scene", scene })
            start.ArgumentList.Add(a);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = data;
        try
        {
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            double? seen = null;
            if (untilLine is not null)
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (!line.Contains(untilLine, StringComparison.Ordinal))
                        continue;
                    seen = clock.Elapsed.TotalMilliseconds;
                    break;
                }
                process.Kill(entireProcessTree: true);
            }
            else
            {
                process.StandardOutput.ReadToEnd();
            }
            process.WaitForExit();
            return seen ?? clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The game's build output of the bench's configuration.</summary>
    private static string GameDll()
    {
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
                return Path.Combine(dir.FullName, "src", "Whiskball.Desktop", "bin", config, "net10.0", "Whiskball.Desktop.dll");
        return "Whiskball.Desktop.dll";
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
