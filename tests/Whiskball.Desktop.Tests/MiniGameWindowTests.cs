/*
 * Runs the desktop game through DesktopRun with scripted presses and checks what comes out. The
 * picture test compares two runs at one court pixel and looks for a saved file, while the argument
 * tests expect exit code 2 and a message naming the bad option. xUnit makes a new instance for
 * each test case, so each has its own temporary folder, which Dispose deletes.
 */
namespace Whiskball.Desktop.Tests;

public class MiniGameWindowTests : IDisposable
{
    // Window pixels (from the top-left) of the 540 x 960 window: the Play button, and a bare patch of court.
    private const string PlayTap = "270,770@30";
    private const int CourtX = 200;
    private const int CourtY = 560;

    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-minigame-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static int Brightness(PngPicture picture, int x, int y)
    {
        var (r, g, b, _) = picture[x, y];
        return r + g + b;
    }

    [WindowFact]
    public void The_start_screen_dims_the_court_and_a_tap_on_play_starts_a_game_on_it()
    {
        var startShot = Path.Combine(_dir, "start.png");
        var playShot = Path.Combine(_dir, "play.png");
        var start = DesktopRun.Run(Path.Combine(_dir, "start"), "--frames", "90", "--screenshot", startShot);
        // A data folder per run keeps anything saved by one from reaching the other. The tap comes
        // at frame 30 of 130, which leaves about 100 frames for the veil to fade before the
        // picture.
        var play = DesktopRun.Run(Path.Combine(_dir, "play"), "--tap", PlayTap, "--frames", "130", "--screenshot", playShot);

        // Exit codes are checked before the pictures are read, so a failed run reports its own
        // errors and not a missing file.
        Assert.True(start.ExitCode == 0, $"exit {start.ExitCode}: {start.Errors}");
        Assert.True(play.ExitCode == 0, $"exit {play.ExitCode}: {play.Errors}");
        var choosing = PngPicture.Read(startShot);
        var playing = PngPicture.Read(playShot);
        // The veil over the court fades with the mode choice.
        Assert.True(Brightness(playing, CourtX, CourtY) > Brightness(choosing, CourtX, CourtY) + 120,
            "the court did not come out from under the mode choice");
        var (r, g, b, _) = playing[CourtX, CourtY];
        Assert.True(b > r + 80 && b > g, $"the court is not blue under the game: {r},{g},{b}");
        Assert.True(File.Exists(Path.Combine(_dir, "play", "savegame.data")), "the game count was not saved");
    }

    [Fact]
    public void A_tap_outside_the_window_or_without_a_frame_fails_clearly()
    {
        // X 600 is past the window's width of 540, while Y 10 is within its height.
        var outside = DesktopRun.Run(Path.Combine(_dir, "data"), "--tap", "600,10@5");
        Assert.Equal(2, outside.ExitCode);
        Assert.Contains("--tap 600,10 lies outside the 540 x 960 window", outside.Errors);

        var noFrame = DesktopRun.Run(Path.Combine(_dir, "data"), "--tap", "10,10");
        Assert.Equal(2, noFrame.ExitCode);
        Assert.Contains("--tap needs X,Y@FRAME", noFrame.Errors);
    }

    /// <summary>
    /// The malformed ranges are, in order: no last frame, last before first, a first frame of 0,
    /// and a dash with nothing after it. The final case has a valid range, so only its place can
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("10,10@5", "--hold needs X,Y@FIRST-LAST")]
    [InlineData("10,10@9-5", "--hold needs X,Y@FIRST-LAST")]
    [InlineData("10,10@0-5", "--hold needs X,Y@FIRST-LAST")]
    [InlineData("10,10@5-", "--hold needs X,Y@FIRST-LAST")]
    [InlineData("600,10@5-9", "--hold 600,10 lies outside the 540 x 960 window")]
    public void A_hold_without_a_frame_range_or_outside_the_window_fails_clearly(string hold, string error)
    {
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--hold", hold);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(error, run.Errors);
    }
}
