/*
 * Runs the desktop game as a process and checks what a user gets from it: a picture of the drawn
 * window, the lines it prints with and without --verbose, and its answers to --help and a bad
 * option. Each run gets a data folder under the test's own temporary folder, which Dispose
 * removes.
 */
namespace Whiskball.Desktop.Tests;

public class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_real_window_draws_a_frame_and_writes_it_as_a_picture()
    {
        var shot = Path.Combine(_dir, "frame.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--frames", "20", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = PngPicture.Read(shot);
        Assert.Equal(540, picture.Width);
        Assert.Equal(960, picture.Height);
        // A cleared but otherwise empty frame would have a single colour; three show that
        // something was drawn.
        Assert.True(picture.DistinctColours() >= 3, "the frame is blank");
    }

    [WindowFact]
    public void A_normal_start_shows_only_the_games_own_lines_and_verbose_adds_the_libraries()
    {
        // Separate data folders, so that the second run does not start from what the first one
        // saved.
        var quiet = DesktopRun.Run(Path.Combine(_dir, "quiet"), "--frames", "3");
        var verbose = DesktopRun.Run(Path.Combine(_dir, "verbose"), "--frames", "3", "--verbose");

        Assert.True(quiet.ExitCode == 0, $"exit {quiet.ExitCode}: {quiet.Errors}");
        Assert.True(verbose.ExitCode == 0, $"exit {verbose.ExitCode}: {verbose.Errors}");
        // Both streams are searched, since library output could turn up in either.
        foreach (var line in (quiet.Output + quiet.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.False(line.StartsWith("ALSA", StringComparison.Ordinal), line);
            Assert.False(line.StartsWith("WARNING:", StringComparison.Ordinal) || line.StartsWith("INFO:", StringComparison.Ordinal), line);
            Assert.DoesNotContain("Debug:", line);
        }
        // The start-up bench times the first frame by this line.
        Assert.Single(verbose.Output.Split('\n', StringSplitOptions.TrimEntries), l => l == "Debug: " + DesktopHost.FirstFrameLine);
        // Without a sound card the game says so once, and the library's own report of it is a debug line.
        const string NoAudio = "Whiskball: no audio device, the game runs without sound";
        // Applies only on a machine without a sound device. The notice must then be a whole line
        // and appear once in the quiet run, while the library's wording is looked for in the
        // verbose run.
        if (quiet.Errors.Contains(NoAudio))
        {
            Assert.Single(quiet.Errors.Split('\n'), l => l == NoAudio);
            Assert.Contains("Debug: raylib Warning: AUDIO: Failed to initialize playback device", verbose.Output);
        }
    }

    /// <summary>
    /// A plain Fact, because both runs are expected to end at the command line, before a display is
    /// needed.
    /// </summary>
    [Fact]
    public void Help_lists_the_options_and_a_bad_option_fails_clearly()
    {
        var help = DesktopRun.Run(Path.Combine(_dir, "data"), "--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--frames N", help.Output);
        Assert.Contains("--screenshot FILE", help.Output);
        Assert.Contains("--key NAME@F", help.Output);
        Assert.Contains("--verbose", help.Output);

        var bad = DesktopRun.Run(Path.Combine(_dir, "data"), "--frames", "zero");
        // Bad options exit with 2, which sets them apart from a start that failed, which exits
        // with 1.
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--frames needs a whole number", bad.Errors);
    }
}
