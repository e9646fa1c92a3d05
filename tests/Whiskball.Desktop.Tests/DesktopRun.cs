using System.Diagnostics;

namespace Whiskball.Desktop.Tests;

/// <summary>Runs the real game executable (under Xvfb when there is one) and collects what it wrote.</summary>
public static class DesktopRun
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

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

    public static Result Run(string dataDir, params string[] gameArgs)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (XvfbRun is not null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = XvfbRun;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = dataDir;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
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
