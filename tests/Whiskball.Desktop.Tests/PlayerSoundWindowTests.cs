using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// What the sound player really plays, heard through a sound server of the test's own: a sound armed on the
/// timer, then a tap's sound, with the controls hidden for the countdown and shown again for the tap,
/// compared with the same walk with the controls left shown. Places are window pixels from the top-left.
/// </summary>
public class PlayerSoundWindowTests : IDisposable
{
    private const string ThreeSecondsTap = "270,287@540";
    private const string HideControlsTap = "492,45@560";
    private const string ShowControlsTap = "492,45@820";
    private const string FireTap = "270,420@850";
    private const int Frames = 960;

    // The first sound of the farts plays for 1.2 s; a button's click lasts a twentieth of that.
    private const double ShortestPrank = 0.8;

    // The dropdown's click comes 20 frames before the option is chosen; on a loaded machine those frames
    // may take twice their time, and the play at zero comes on the frame after the 3 s.
    private const double ArmedEarliest = 3.0;
    private const double ArmedLatest = 4.6;

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-playersound-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A sound heard: when it began, seconds after the first one of the run, and how long it lasted.</summary>
    private sealed record Heard(double At, double Length);

    [WindowFact]
    public void The_armed_sound_plays_at_zero_under_hidden_controls_and_a_tap_plays_once_they_are_shown()
    {
        using var server = PrivateSoundServer.Start();

        var shown = Walk(server, "shown");
        var hidden = Walk(server, "hidden", HideControlsTap, ShowControlsTap);

        AssertArmedThenTapped(shown, "the controls shown throughout");
        AssertArmedThenTapped(hidden, "the controls hidden for the countdown, then shown for the tap");
    }

    /// <summary>The armed sound at zero and the tap's after it, each the whole clip, timed from the timer's click.</summary>
    private static void AssertArmedThenTapped(List<Heard> heard, string walk)
    {
        var what = $"with {walk}, heard {Describe(heard)}";
        var pranks = heard.Where(h => h.Length >= ShortestPrank).ToList();
        Assert.True(pranks.Count == 2, "not the armed sound and the tap's: " + what);
        // The clicks of the category, the sound and the timer's dropdown, in that order, before anything else.
        var clicks = heard.Where(h => h.Length < ShortestPrank).ToList();
        Assert.True(clicks.Count >= 3, "fewer than the walk's three clicks: " + what);
        var armed = pranks[0].At - clicks[2].At;
        Assert.True(armed is >= ArmedEarliest and <= ArmedLatest, $"the armed sound came {armed:0.00} s after the timer's click: " + what);
        Assert.True(pranks[1].At >= pranks[0].At + pranks[0].Length - 0.05, "the tap's sound cut the armed one short: " + what);
        Assert.All(pranks, p => Assert.InRange(p.Length, ShortestPrank, 1.5));
    }

    /// <summary>Opens the first fart, arms the timer for 3 s, then taps the fire area after zero; heard through the server.</summary>
    private List<Heard> Walk(PrivateSoundServer server, string name, params string[] taps)
    {
        var data = Path.Combine(_dir, name);
        Directory.CreateDirectory(data);
        // No interstitial between the screens: the walk reaches the player on the frames it names.
        File.WriteAllText(Path.Combine(data, NativeStandInSettings.FileName),
            NativeStandInSettings.DefaultText.Replace("\"interstitialAvailable\": true", "\"interstitialAvailable\": false"));
        var args = new List<string>
        {
            "--scene", "PrankSound", "--tap", PlayerWindowTests.FartsTap, "--tap", PlayerWindowTests.FirstSoundTap,
            "--tap", PlayerWindowTests.TimerTap, "--tap", ThreeSecondsTap, "--tap", FireTap, "--frames", Frames.ToString(),
        };
        foreach (var tap in taps)
            args.AddRange(["--tap", tap]);
        DesktopRun.Result? run = null;
        var samples = server.Record(() =>
            run = DesktopRun.Run(DesktopRun.GameDll, data, e => e["PULSE_SERVER"] = server.Address, [.. args]));
        Assert.True(run!.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var heard = Sounds(samples);
        Assert.True(heard.Count > 0, "the game played nothing into the sound server: " + run.Output + run.Errors + server.Log);
        return heard;
    }

    private static string Describe(List<Heard> heard) =>
        string.Join(", ", heard.Select(h => $"{h.At:0.00} s for {h.Length:0.00} s"));

    /// <summary>The stretches above the noise floor, gaps under 0.1 s bridged, timed from the first one.</summary>
    private static List<Heard> Sounds(short[] samples)
    {
        const int window = PrivateSoundServer.SampleRate / 100;
        const int loud = 1000;
        const int bridge = 10;
        var spans = new List<(int Start, int End)>();
        for (var w = 0; w * window < samples.Length; w++)
        {
            var peak = 0;
            for (var i = w * window; i < Math.Min(samples.Length, (w + 1) * window); i++)
                peak = Math.Max(peak, Math.Abs((int)samples[i]));
            if (peak < loud)
                continue;
            if (spans.Count > 0 && w - spans[^1].End <= bridge)
                spans[^1] = (spans[^1].Start, w + 1);
            else
                spans.Add((w, w + 1));
        }
        if (spans.Count == 0)
            return [];
        var first = spans[0].Start;
        return spans.Select(s => new Heard((s.Start - first) / 100.0, (s.End - s.Start) / 100.0)).ToList();
    }
}
