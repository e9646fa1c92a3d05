using Scipts.Whiskball;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// Popups over the start screen and over a game, in the real 540 x 960 window. Places are window pixels from
/// the top-left; colours are checked by the share of a region that has them, never pixel by pixel.
/// </summary>
public class PopupWindowTests : IDisposable
{
    private const string SettingsTap = "485,55@30";
    private const string PreviousTap = "70,420@20";
    private const string PlayTap = "270,770@30";

    // Held at the left edge beside the cat, the racket waits where no ball ever comes: the ball is missed.
    private const string RacketAway = "10,300@40-150";

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-popups-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The stand-in's medium rectangle placeholder is a flat warm yellow, bluer than the stars' gold.
    private static bool AdYellow((byte R, byte G, byte B) c) => c.R > 240 && c.G is > 195 and < 230 && c.B is > 85 and < 125;

    private static bool StarGold((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 170 and < 235 && c.B < 85;

    private static bool Orange((byte R, byte G, byte B) c) => c.R > c.B + 40;

    private PngPicture Shoot(string name, string dataDir, params string[] args)
    {
        var shot = Path.Combine(_dir, name + ".png");
        var run = DesktopRun.Run(dataDir, [.. args, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngPicture.Read(shot);
    }

    [WindowFact]
    public void The_settings_button_opens_the_settings_popup_over_the_start_screen_with_its_ad_below_it()
    {
        var picture = Shoot("settings", Path.Combine(_dir, "data"), "--tap", SettingsTap, "--frames", "90");

        // The panel fills the upper two thirds, its switches on (the settings' defaults).
        Assert.True(picture.Share(70, 220, 470, 640, PictureRegions.PanelCream) > 0.4, "no settings panel in the middle of the screen");
        foreach (var y in new[] { 275, 360, 445 })
            Assert.True(picture.ShareAround(385, y, 10, PictureRegions.Green) > 0.6, $"no switch shown on at y {y}");
        // The medium rectangle ad takes the bottom, clear of the panel.
        Assert.True(picture.Share(130, 710, 410, 930, AdYellow) > 0.8, "no medium rectangle ad below the panel");
        Assert.True(picture.Share(50, 140, 490, 660, AdYellow) < 0.02, "the medium rectangle ad covers the panel");
        // The start screen stays in sight around it, dimmed: the orange settings button, no panel at the edge.
        Assert.True(picture.ShareAround(485, 55, 30, Orange) > 0.25, "the start screen's settings button is not in sight");
        Assert.True(picture.Share(0, 200, 30, 900, PictureRegions.PanelCream) < 0.05, "the panel reaches the edge of the screen");
    }

    [WindowFact]
    public void A_quick_escape_closes_the_settings_popup_and_the_start_screen_comes_back_undimmed()
    {
        var picture = Shoot("escape", Path.Combine(_dir, "data"), "--tap", SettingsTap, "--key", "Escape@70", "--frames", "130");

        Assert.True(picture.Share(70, 220, 470, 640, PictureRegions.PanelCream) < 0.05, "the settings panel is still open");
        // Above the banner strip, which stays.
        Assert.True(picture.Share(130, 710, 410, 890, AdYellow) < 0.02, "the popup's medium rectangle ad is still shown");
        Assert.True(picture.ShareAround(270, 770, 40, PictureRegions.Green) > 0.5, "the start screen's Play button is not back in full colour");
    }

    [WindowFact]
    public void The_first_miss_of_the_second_game_ever_shows_the_rating_popup_with_five_lit_stars()
    {
        var data = Path.Combine(_dir, "data");
        SavedRecords.WritePlayerRecord(data, new PlayerData { countGame = 1 });

        // The hard mode (previous from the first) ends the flight soonest.
        var picture = Shoot("rating", data, "--tap", PreviousTap, "--tap", PlayTap, "--hold", RacketAway, "--frames", "320");

        for (var i = 0; i < 5; i++)
        {
            var x = 120 + 75 * i;
            Assert.True(picture.ShareAround(x, 450, 10, StarGold) > 0.5, $"star {i} is not lit");
            if (i < 4)
                Assert.True(picture.ShareAround(x + 37, 430, 3, PictureRegions.PanelCream) > 0.8, $"no panel between stars {i} and {i + 1}");
        }
        Assert.True(picture.Share(80, 320, 460, 400, PictureRegions.PanelCream) > 0.5, "no panel around the rating text");
        Assert.True(picture.Share(130, 710, 410, 930, AdYellow) > 0.8, "no medium rectangle ad below the rating popup");
        Assert.True(picture.Share(50, 230, 490, 660, AdYellow) < 0.02, "the medium rectangle ad covers the rating popup");
    }
}
