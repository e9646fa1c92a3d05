/*
 * Runs the game in a process of its own and judges it by its exit code, its text and the colours
 * in its screenshots. Presses, drags and pictures are tied to frame numbers, so a change in how
 * long a screen takes to appear means moving the frames here together with the press constants in
 * FrontEndWindow. Each window run gets its own data folder under Dir, so no saved record passes
 * from one run to another, and the base class deletes them all at the end.
 */
namespace Whiskball.Desktop.Tests;

/// <summary>The front end's scene option and its walk from the loading bar to the player and back.</summary>
public sealed class FrontEndWindowTests : FrontEndWindow
{
    [Fact]
    public void Help_lists_both_scenes_and_an_unknown_scene_fails_clearly()
    {
        // Neither run is given a number of frames: both must end by themselves, or DesktopRun
        // gives up after ten minutes.
        var help = DesktopRun.Run(Path.Combine(Dir, "data"), "--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--scene NAME", help.Output);
        Assert.Contains("Whiskball (the mini game, the default)", help.Output);
        Assert.Contains("PrankSound (the prank-sound simulator)", help.Output);

        var bad = DesktopRun.Run(Path.Combine(Dir, "data"), "--scene", "Arcade");
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--scene needs one of: Whiskball, PrankSound", bad.Errors);
    }

    [WindowFact]
    public void The_scene_is_chosen_in_any_letter_case_and_the_mini_game_stays_the_default()
    {
        // Shoot can't be used here because it passes --scene PrankSound itself; the second call
        // below must pass no scene to reach the default.
        PngPicture Open(string name, params string[] scene)
        {
            var shot = Path.Combine(Dir, name + ".png");
            var run = DesktopRun.Run(Path.Combine(Dir, name), [.. scene, "--frames", "30", "--screenshot", shot]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            return PngPicture.Read(shot);
        }

        // At frame 30 the front end still shows its loading view, so a large share of Ink in this
        // band tells it from the mini game.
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

        // Each of the first four presses comes one frame after a picture: 419 is taken before the
        // press at 420, 499 before the one at 500. A press therefore shows its result in the next
        // picture, and the last, at 660, has until frame 720.
        var loading = shots[0];
        Assert.True(loading.Share(0, 400, 539, 650, Ink) > 0.9, "no loading view");
        Assert.True(loading.Share(82, 728, 140, 752, c => c.R > 230 && c.B < 100) > 0.8, "the loading bar has not moved");

        AssertCategoryGrid(shots[1], "after loading");
        AssertSoundGrid(shots[2], "after a category tap");

        var player = shots[3];
        // Both grids need more than 0.4 of this same region in header orange, so a share below
        // 0.05 rules out either one.
        Assert.True(player.Share(0, 0, 539, 105, HeaderOrange) < 0.05, "a grid header over the player");
        // The sound's character plays in the world, below every screen: the backdrop must not cover it.
        Assert.True(player.Share(0, 820, 539, 950, Stage) > 0.8, "no player stage (the backdrop shows instead)");
        Assert.True(player.Share(200, 320, 340, 460, c => c.R > 220 && c.G is > 120 and < 200 && c.B < 110) > 0.3,
            "the sound's character is not in sight");

        AssertSoundGrid(shots[4], "after the player's back");
        AssertCategoryGrid(shots[5], "after the sound grid's back");
    }

    [WindowFact]
    public void A_scripted_drag_scrolls_the_category_grid_without_opening_a_category()
    {
        // Green must lead both other channels by more than 30, so greys, white and the header's
        // orange don't count.
        static bool FartsGreen((byte R, byte G, byte B) c) => c.G > c.R + 30 && c.G > c.B + 30;
        var before = Path.Combine(Dir, "drag-before.png");
        var after = Path.Combine(Dir, "drag-after.png");
        // The finger moves up 500 pixels between frames 430 and 460. The first picture is taken 5
        // frames before it goes down, the second 40 frames after it lifts, when a category opened
        // by mistake would show.
        var run = DesktopRun.Run(Path.Combine(Dir, "drag"), "--scene", "PrankSound", "--editor-bridge", "--frames", "500",
            "--drag", "270,850-270,350@430-460", "--screenshot", before + "@425", "--screenshot", after + "@500");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var still = PngPicture.Read(before);
        var scrolled = PngPicture.Read(after);
        AssertCategoryGrid(still, "before the drag");
        // Had the drag counted as a press on a tile, the sound grid's back button would fail this
        // check.
        AssertCategoryGrid(scrolled, "after the drag");
        // The same region is measured in both pictures, so the drop from over half to under a
        // tenth comes from the tile moving.
        Assert.True(still.Share(30, 150, 240, 280, FartsGreen) > 0.5, "the farts tile is not at the top before the drag");
        Assert.True(scrolled.Share(30, 150, 240, 280, FartsGreen) < 0.1, "the drag did not scroll the farts tile away");
    }
}
