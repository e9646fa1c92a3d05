using System.Globalization;
using System.Text.RegularExpressions;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// One walk of the prank-sound front end in the real 540 x 960 window, in a data folder of its own: the
/// picture of its last frame and the screens that came up on the way (their "open_scene" events, in order).
/// </summary>
public sealed record Journey(PngPicture Picture, string[] Screens)
{
    /// <summary>The stand-in's default settings with one entry's value changed.</summary>
    public static string Settings(string entry, string value) =>
        Regex.Replace(NativeStandInSettings.DefaultText, $"\"{entry}\": [^,\\n]+", $"\"{entry}\": {value}");

    /// <param name="settings">The stand-in's settings file; its defaults when null.</param>
    /// <param name="steps">Scripted taps and keys, as the command line gives them.</param>
    public static Journey Walk(string dir, string name, string? settings, int frames, params string[] steps)
    {
        var data = Path.Combine(dir, name);
        Directory.CreateDirectory(data);
        if (settings is not null)
            File.WriteAllText(Path.Combine(data, NativeStandInSettings.FileName), settings);
        var shot = Path.Combine(dir, name + ".png");
        string[] args = ["--scene", "PrankSound", .. steps, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot];
        var run = DesktopRun.Run(data, args);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return new Journey(PngPicture.Read(shot), ScreensOf(data));
    }

    /// <summary>The "open_scene" names the game logged in <paramref name="data"/>, in order.</summary>
    public static string[] ScreensOf(string data) =>
        File.ReadAllLines(Path.Combine(data, AnalyticsLogFile.FileName))
            .Where(l => l.Contains("\"event\":\"open_scene\"", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("\"name\":\"", StringComparison.Ordinal) + 8)..].Split('"')[0])
            .ToArray();

    /// <summary>The share of the rectangle whose pixels differ clearly between the two pictures.</summary>
    public static double Differs(PngPicture a, PngPicture b, int x0, int y0, int x1, int y1)
    {
        int all = 0, differ = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var (r1, g1, b1, _) = a[x, y];
                var (r2, g2, b2, _) = b[x, y];
                all++;
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                    differ++;
            }
        }
        return (double)differ / all;
    }
}
