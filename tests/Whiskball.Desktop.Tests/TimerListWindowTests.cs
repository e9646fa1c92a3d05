namespace Whiskball.Desktop.Tests;

/// <summary>
/// The back key over the sound player's open timer list, in the real 540 x 960 window, compared with the same
/// walk without it: the screens that came up (their "open_scene" events) and the pictures. Places are window
/// pixels from the top-left.
/// </summary>
public class TimerListWindowTests : IDisposable
{
    private static readonly string[] OpenTheList =
        ["--tap", "135,230@420", "--tap", "90,190@480", "--tap", "270,197@520"];

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-timerlist-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool HeaderOrange((byte R, byte G, byte B) c) => c.R > 230 && c.G is > 110 and < 160 && c.B < 90;

    private Journey Run(string name, int frames, params string[] keys) =>
        // No interstitial between the screens, so the pictures show the screens themselves.
        Journey.Walk(_dir, name, Journey.Settings("interstitialAvailable", "false"), frames,
            [.. OpenTheList, .. keys.SelectMany(k => new[] { "--key", k })]);

    [WindowFact]
    public async Task Escape_over_the_open_timer_list_closes_only_the_list_and_a_second_escape_returns_to_the_sound_grid()
    {
        // Three games side by side, each in its own process.
        var walks = await Task.WhenAll(
            Task.Run(() => Run("open", 620)),
            Task.Run(() => Run("escape", 620, "Escape@560")),
            Task.Run(() => Run("twice", 660, "Escape@560", "Escape@600")));
        var (open, escape, twice) = (walks[0], walks[1], walks[2]);

        Assert.Equal("GunView", open.Screens[^1]);
        Assert.Equal(open.Screens, escape.Screens);
        Assert.Equal([.. open.Screens, "SelectGunView"], twice.Screens);

        // The player's top bar and its row of controls stay as they were; where the list hung, it is gone.
        Assert.True(escape.Picture.Share(0, 0, 539, 105, HeaderOrange) < 0.05, "a grid header over the player");
        Assert.True(Journey.Differs(open.Picture, escape.Picture, 0, 0, 539, 105) < 0.05, "the player's top bar changed");
        Assert.True(Journey.Differs(open.Picture, escape.Picture, 0, 130, 539, 218) < 0.05, "the player's controls changed");
        Assert.True(Journey.Differs(open.Picture, escape.Picture, 215, 235, 325, 300) > 0.3, "the timer list is still open");

        Assert.True(twice.Picture.Share(0, 0, 539, 105, HeaderOrange) > 0.4, "no sound grid after the second escape");
    }
}
