namespace Whiskball.Desktop.Tests;

/// <summary>
/// The prank-sound front end in the real 540 x 960 window, walked with scripted presses. Places are window
/// pixels from the top-left; each screen is told by the share of a region that has its colours.
/// </summary>
public class FrontEndWindowTests : IDisposable
{
    // The loading bar hands over about six seconds in; every press comes after that.
    private const string FartsTile = "135,230@420";
    private const string FirstSound = "90,190@500";
    private const string PlayerBack = "50,55@580";
    private const string SoundGridBack = "55,55@660";

    private const string BackgroundsButton = "470,55@420";

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-frontend-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static bool Ink((byte R, byte G, byte B) c) => Near(c, 59, 47, 74);

    private static bool Stage((byte R, byte G, byte B) c) => Near(c, 30, 42, 58);

    private static bool HeaderOrange((byte R, byte G, byte B) c) => c.R > 230 && c.G is > 110 and < 160 && c.B < 90;

    private static bool AdYellow((byte R, byte G, byte B) c) => c.R > 240 && c.G is > 195 and < 230 && c.B is > 85 and < 125;

    /// <summary>The sunset background's purples and pinks, which the default sky and hills do not have.</summary>
    private static bool Sunset((byte R, byte G, byte B) c) => c.R > c.G + 30 && c.B > c.G + 30;

    private static bool Near((byte R, byte G, byte B) c, int r, int g, int b) =>
        Math.Abs(c.R - r) < 12 && Math.Abs(c.G - g) < 12 && Math.Abs(c.B - b) < 12;

    private PngPicture Shoot(string name, int frames, bool editorBridge, params string[] taps)
    {
        var shot = Path.Combine(_dir, name + ".png");
        var args = new List<string> { "--scene", "PrankSound", "--frames", frames.ToString(), "--screenshot", shot };
        if (editorBridge)
            args.Add("--editor-bridge");
        foreach (var tap in taps)
            args.AddRange(["--tap", tap]);
        var run = DesktopRun.Run(Path.Combine(_dir, name), [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngPicture.Read(shot);
    }

    /// <summary>One run of the front end up to the last of <paramref name="frames"/>, with a picture of each.</summary>
    private PngPicture[] ShootFrames(string name, bool editorBridge, int[] frames, params string[] taps)
    {
        var args = new List<string> { "--scene", "PrankSound", "--frames", frames[^1].ToString() };
        foreach (var frame in frames)
            args.AddRange(["--screenshot", Path.Combine(_dir, $"{name}-{frame}.png@{frame}")]);
        if (editorBridge)
            args.Add("--editor-bridge");
        foreach (var tap in taps)
            args.AddRange(["--tap", tap]);
        var run = DesktopRun.Run(Path.Combine(_dir, name), [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return [.. frames.Select(f => PngPicture.Read(Path.Combine(_dir, $"{name}-{f}.png")))];
    }

    private static void AssertCategoryGrid(PngPicture p, string when)
    {
        Assert.True(p.Share(0, 0, 539, 105, HeaderOrange) > 0.5, $"{when}: no category header");
        // Above the cross-promotion corner the header's orange shows; the sound grid has its back button there.
        Assert.True(p.Share(45, 24, 65, 34, HeaderOrange) > 0.8, $"{when}: a back button where the category grid has none");
    }

    private static void AssertSoundGrid(PngPicture p, string when)
    {
        Assert.True(p.Share(0, 0, 539, 105, HeaderOrange) > 0.4, $"{when}: no sound grid header");
        Assert.True(p.Share(45, 24, 65, 34, HeaderOrange) < 0.2, $"{when}: no back button on the sound grid");
    }

    [Fact]
    public void Help_lists_both_scenes_and_an_unknown_scene_fails_clearly()
    {
        var help = DesktopRun.Run(Path.Combine(_dir, "data"), "--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--scene NAME", help.Output);
        Assert.Contains("Whiskball (the mini game, the default)", help.Output);
        Assert.Contains("PrankSound (the prank-sound simulator)", help.Output);

        var bad = DesktopRun.Run(Path.Combine(_dir, "data"), "--scene", "Arcade");
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--scene needs one of: Whiskball, PrankSound", bad.Errors);
    }

    [WindowFact]
    public void The_scene_is_chosen_in_any_letter_case_and_the_mini_game_stays_the_default()
    {
        PngPicture Open(string name, params string[] scene)
        {
            var shot = Path.Combine(_dir, name + ".png");
            var run = DesktopRun.Run(Path.Combine(_dir, name), [.. scene, "--frames", "30", "--screenshot", shot]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            return PngPicture.Read(shot);
        }

        Assert.True(Open("lower-case", "--scene", "pranksound").Share(0, 400, 539, 650, Ink) > 0.9,
            "--scene pranksound did not open the front end");
        Assert.True(Open("default").Share(0, 400, 539, 650, Ink) < 0.2, "the app did not open with the mini game");
    }

    [WindowFact]
    public void The_front_end_walks_from_the_loading_bar_to_the_player_and_back_to_the_categories()
    {
        // One run, every ad answered at once so no placeholder covers the screens; a picture just before each press.
        var shots = ShootFrames("walk", true, [60, 419, 499, 579, 659, 720],
            FartsTile, FirstSound, PlayerBack, SoundGridBack);

        var loading = shots[0];
        Assert.True(loading.Share(0, 400, 539, 650, Ink) > 0.9, "no loading view");
        Assert.True(loading.Share(82, 728, 140, 752, c => c.R > 230 && c.B < 100) > 0.8, "the loading bar has not moved");

        AssertCategoryGrid(shots[1], "after loading");
        AssertSoundGrid(shots[2], "after a category tap");

        var player = shots[3];
        Assert.True(player.Share(0, 0, 539, 105, HeaderOrange) < 0.05, "a grid header over the player");
        // The sound's character plays in the world, below every screen: the backdrop must not cover it.
        Assert.True(player.Share(0, 820, 539, 950, Stage) > 0.8, "no player stage (the backdrop shows instead)");
        Assert.True(player.Share(200, 320, 340, 460, c => c.R > 220 && c.G is > 120 and < 200 && c.B < 110) > 0.3,
            "the sound's character is not in sight");

        AssertSoundGrid(shots[4], "after the player's back");
        AssertCategoryGrid(shots[5], "after the sound grid's back");
    }

    [WindowFact]
    public void The_background_picker_opens_above_its_mrec_from_the_category_grids_header()
    {
        var picker = Shoot("picker", 470, false, BackgroundsButton);

        Assert.True(picker.Share(130, 370, 410, 590, AdYellow) > 0.8, "no medium rectangle ad in the middle");
        Assert.True(picker.Share(80, 60, 460, 330, PictureRegions.PanelCream) > 0.2, "no picker panel above the ad");
        Assert.True(picker.Share(60, 40, 480, 340, AdYellow) < 0.02, "the ad covers the picker");
    }

    [WindowFact]
    public void A_background_unlocked_by_the_stand_ins_video_and_picked_shows_behind_the_category_grid()
    {
        // The sunset, locked at first, is the first tile of the second row.
        var shot = Shoot("sunset", 850, false, BackgroundsButton, "175,278@470", "270,690@520", "175,278@760", "465,35@790");

        // Between the two columns of categories the backdrop shows.
        Assert.True(shot.Share(264, 130, 276, 900, Sunset) > 0.3, "the sunset is not behind the categories");
        AssertCategoryGrid(shot, "after the picker closed");
        Assert.True(File.Exists(Path.Combine(_dir, "sunset", "bg.data")), "the background record was not saved");
    }
}
