/*
 * Checks how --screenshot values are split into a file and an optional frame, and in which frame
 * ScriptedShot.IsTakenIn then says yes. A null frame stands for the last frame of the run.
 */
namespace Whiskball.Desktop.Tests;

public class ScriptedShotTests
{
    [Theory]
    [InlineData("last.png", "last.png", null)]
    [InlineData("grid.png@420", "grid.png", 420)]
    [InlineData("me@home/shot.png", "me@home/shot.png", null)]
    [InlineData("a@b.png@7", "a@b.png", 7)]
    public void A_picture_is_of_the_last_frame_or_of_the_frame_after_the_last_at(string text, string file, int? frame)
    {
        var (options, error) = DesktopOptions.Parse(["--screenshot", text, "--screenshot", "end.png"]);

        Assert.Null(error);
        Assert.Equal([new ScriptedShot(file, frame), new ScriptedShot("end.png", null)], options!.Screenshots);
    }

    [Theory]
    [InlineData("shot.png@0")]
    [InlineData("@12")]
    [InlineData(" ")]
    [InlineData(null)]
    public void A_picture_without_a_file_or_with_frame_zero_fails_clearly(string? text)
    {
        var (options, error) = DesktopOptions.Parse(text is null ? ["--screenshot"] : ["--screenshot", text]);

        Assert.Null(options);
        Assert.Equal("--screenshot needs a file name, or FILE@FRAME with a frame above 0", error);
    }

    /// <summary>
    /// A given frame ignores the last flag: a picture for frame 5 is not taken in frame 6, even if
    /// that is the last.
    /// </summary>
    [Theory]
    [InlineData(5, 5L, false, true)]
    [InlineData(5, 6L, true, false)]
    [InlineData(null, 6L, true, true)]
    [InlineData(null, 5L, false, false)]
    public void A_picture_is_taken_in_its_frame_or_in_the_last(int? frame, long now, bool last, bool taken) =>
        Assert.Equal(taken, new ScriptedShot("x.png", frame).IsTakenIn(now, last));
}
