namespace Whiskball.Desktop.Tests;

/// <summary>
/// The back key over what the phone shows on top of the game (a full-screen ad, the permission dialog), in the
/// real window: each walk is compared with the same walk without the key, or with the button the key stands
/// for, by the screens that came up and by the picture. Places are window pixels from the top-left.
/// </summary>
public class PhoneModalWindowTests : IDisposable
{
    private const string FartsTile = "135,230@420";
    private const string FirstSound = "90,190@480";
    private const string CameraSwitch = "445,197@520";
    private const string LockedSound = "450,190@600";

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-modal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool HeaderOrange((byte R, byte G, byte B) c) => c.R > 230 && c.G is > 110 and < 160 && c.B < 90;

    // The full-screen ad placeholder's backdrop.
    private static bool AdShade((byte R, byte G, byte B) c) => c.R < 20 && c.G < 20 && c.B < 30;

    private static string[] Taps(params string[] taps) => [.. taps.SelectMany(t => new[] { "--tap", t })];

    private async Task<(Journey Plain, Journey Disturbed)> WalkBoth(string? settings, int frames, string[] plain, string[] disturbed)
    {
        var walks = await Task.WhenAll(
            Task.Run(() => Journey.Walk(_dir, "plain", settings, frames, plain)),
            Task.Run(() => Journey.Walk(_dir, "disturbed", settings, frames, disturbed)));
        return (walks[0], walks[1]);
    }

    private static void AssertSamePlayer(Journey plain, Journey disturbed)
    {
        Assert.Equal("GunView", plain.Screens[^1]);
        Assert.Equal(plain.Screens, disturbed.Screens);
        Assert.True(disturbed.Picture.Share(0, 0, 539, 105, HeaderOrange) < 0.05, "a grid header over the player");
        Assert.True(Journey.Differs(plain.Picture, disturbed.Picture, 0, 0, 539, 105) < 0.05, "the player's top bar differs");
        Assert.True(Journey.Differs(plain.Picture, disturbed.Picture, 0, 130, 539, 218) < 0.05, "the player's controls differ");
    }

    [WindowFact]
    public async Task Escape_during_the_unlock_video_changes_nothing_and_the_player_opens_alone()
    {
        // Every interstitial shows, the one straight after the video too, so the walk skips it as a person would.
        var settings = Journey.Settings("interstitialMinSeconds", "0");
        string[] walk = [.. Taps(FartsTile, "443,48@560", LockedSound, "443,48@950")];

        var (plain, disturbed) = await WalkBoth(settings, 1000, walk, [.. walk, "--key", "Escape@640"]);

        AssertSamePlayer(plain, disturbed);
        Assert.True(Journey.Differs(plain.Picture, disturbed.Picture, 0, 300, 539, 680) < 0.1, "something else over the player");
    }

    [WindowFact]
    public async Task Escape_before_the_interstitials_skip_button_shows_is_ignored()
    {
        string[] walk = [.. Taps(FartsTile, "443,48@560")];

        var (plain, disturbed) = await WalkBoth(null, 620, walk, [.. walk, "--key", "Escape@460"]);

        Assert.Equal("SelectGunView", plain.Screens[^1]);
        Assert.Equal(plain.Screens, disturbed.Screens);
        Assert.True(disturbed.Picture.Share(0, 0, 539, 105, HeaderOrange) > 0.4, "no sound grid after the ad");
        Assert.True(Journey.Differs(plain.Picture, disturbed.Picture, 0, 0, 539, 959) < 0.05, "the screens differ");
    }

    [WindowFact]
    public async Task Escape_once_the_interstitials_skip_button_shows_closes_it_as_skip_does()
    {
        var (skipped, escaped) = await WalkBoth(null, 620, Taps(FartsTile, "443,48@540"), [.. Taps(FartsTile), "--key", "Escape@540"]);

        Assert.Equal("SelectGunView", skipped.Screens[^1]);
        Assert.Equal(skipped.Screens, escaped.Screens);
        Assert.True(escaped.Picture.Share(0, 300, 539, 700, AdShade) < 0.05, "the interstitial is still up");
        Assert.True(Journey.Differs(skipped.Picture, escaped.Picture, 0, 0, 539, 959) < 0.05, "the screens differ");
    }

    [WindowFact]
    public async Task Escape_over_the_permission_dialog_answers_deny_and_the_player_stays()
    {
        // No interstitial between the screens, so the pictures show the screens themselves.
        var settings = Journey.Settings("interstitialAvailable", "false");
        string[] walk = [.. Taps(FartsTile, FirstSound, CameraSwitch)];

        var (denied, escaped) = await WalkBoth(settings, 660, [.. walk, "--tap", "170,534@580"], [.. walk, "--key", "Escape@580"]);

        // The denial's alert over the player, as after the Deny button.
        Assert.Equal("GunView", denied.Screens[^1]);
        Assert.Equal(denied.Screens, escaped.Screens);
        Assert.True(escaped.Picture.Share(80, 350, 460, 560, PictureRegions.PanelCream) > 0.4, "no alert after the denial");
        Assert.True(Journey.Differs(denied.Picture, escaped.Picture, 0, 0, 539, 959) < 0.05, "the screens differ");
    }
}
