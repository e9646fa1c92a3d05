using System.Diagnostics;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// One Xvfb for every window test of the run, started on first use and stopped when the test process
/// ends: each game opens its own window on it, so no test waits for a screen of its own.
/// </summary>
public static class VirtualScreen
{
    public static string? Xvfb { get; } = FindOnPath("Xvfb");

    private static readonly Lazy<string> Started = new(Start);

    /// <summary>The display the games open their windows on: the session's own, else the shared Xvfb.</summary>
    public static string Display =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own ? own : Started.Value;

    /// <summary>The shared Xvfb's display, started if need be, even inside a desktop session.</summary>
    public static string XvfbDisplay => Started.Value;

    public static bool Available => Xvfb is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string Start()
    {
        var start = new ProcessStartInfo(Xvfb ?? throw new InvalidOperationException("no display and no Xvfb on this machine"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Xvfb picks a free display itself and writes its number to the given descriptor: standard output.
        // Without -noreset it resets whenever its last window closes, and drops any game connecting meanwhile.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(number.Result, out var display))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it opened.");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            server.Kill();
            server.WaitForExit(5000);
        };
        return $":{display}";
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
