using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// The sound player in the real 540 x 960 window, reached as a person does: a category, then a free sound,
/// then a timer option. Places are window pixels from the top-left; colours are checked by the share of a
/// region that has them.
/// </summary>
public class PlayerWindowTests : IDisposable
{
    internal const string FartsTap = "135,230@420";
    internal const string FirstSoundTap = "90,190@480";
    internal const string TimerTap = "270,197@520";

    // The fourth row of the open option list: 10 s.
    private const string TenSecondsTap = "270,377@540";

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool Orange((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 100;

    private static bool White((byte R, byte G, byte B) c) => c.R > 230 && c.G > 230 && c.B > 230;

    private static bool Purple((byte R, byte G, byte B) c) => c.B > c.G + 60 && c.R > c.G + 20;

    // The world's backdrop behind the screen.
    private static bool Backdrop((byte R, byte G, byte B) c) => Math.Abs(c.R - 30) + Math.Abs(c.G - 42) + Math.Abs(c.B - 58) < 30;

    [WindowFact]
    public void A_sound_opened_from_its_grid_shows_its_name_its_character_and_the_armed_timers_clock()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // No interstitial between the screens, so the picture shows the player itself.
        File.WriteAllText(Path.Combine(data, NativeStandInSettings.FileName),
            NativeStandInSettings.DefaultText.Replace("\"interstitialAvailable\": true", "\"interstitialAvailable\": false"));
        var shot = Path.Combine(_dir, "player.png");

        var run = DesktopRun.Run(data, "--scene", "PrankSound", "--tap", FartsTap, "--tap", FirstSoundTap,
            "--tap", TimerTap, "--tap", TenSecondsTap, "--frames", "660", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = PngPicture.Read(shot);
        Assert.True(picture.Share(160, 25, 380, 65, Purple) > 0.4, "no name plate at the top");
        Assert.True(picture.Share(170, 35, 370, 55, White) > 0.05, "no sound name on its plate");
        // The clock holder, orange, with its white digits.
        Assert.True(picture.Share(195, 238, 345, 272, Orange) > 0.4, "no countdown clock below the controls");
        Assert.True(picture.Share(215, 240, 325, 270, White) > 0.08, "no time on the countdown clock");
        // The sound's character fills the middle over the dark world.
        Assert.True(picture.Share(170, 320, 370, 560, Backdrop) < 0.2, "no sound object in the middle of the screen");
    }
}
