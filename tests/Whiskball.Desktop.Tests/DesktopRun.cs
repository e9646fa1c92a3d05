using System.Diagnostics;

namespace Whiskball.Desktop.Tests;

/// <summary>Runs the real game executable on the shared virtual screen and collects what it wrote.</summary>
public static class DesktopRun
{
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
                    return dir.FullName;
            throw new InvalidOperationException("The repository root was not found.");
        }
    }

    /// <summary>The game's build output of the same configuration as this test.</summary>
    public static string GameDll
    {
        get
        {
            var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
            return Path.Combine(RepositoryRoot, "src", "Whiskball.Desktop", "bin", config, "net10.0", "Whiskball.Desktop.dll");
        }
    }

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string dataDir, params string[] gameArgs) => Run(GameDll, dataDir, static _ => { }, gameArgs);

    /// <param name="environment">Changes to the game's environment, made after the data folder and display are set.</param>
    public static Result Run(string gameDll, string dataDir, Action<IDictionary<string, string?>> environment, params string[] gameArgs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(gameDll);
        foreach (var a in gameArgs)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = dataDir;
        if (VirtualScreen.Available)
            start.Environment["DISPLAY"] = VirtualScreen.Display;
        environment(start.Environment);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Only for a game that hangs: a long scripted run on a busy machine takes minutes.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit within ten minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
