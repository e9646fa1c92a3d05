using System.Numerics;

namespace Whiskball.Desktop.Tests;

public class DesktopWindowTests
{
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    // Too tall for the screen: as tall as the room, in the same shape.
    [InlineData(1080, 1920, 1152, 921, 518, 921)]
    [InlineData(2560, 1440, 1728, 1080, 1728, 972)]
    // A room that is not known leaves the size as asked.
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void A_start_size_too_big_for_the_screen_is_scaled_down_keeping_its_shape(int width, int height, int roomWidth,
        int roomHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), DesktopWindow.FitInside(width, height, new Vector2(roomWidth, roomHeight)));
    }

    [Fact]
    public void The_ui_dump_takes_a_file_and_a_frame_more_than_once()
    {
        var (options, error) = DesktopOptions.Parse(["--dump-ui", "grid.json@420", "--dump-ui", "end.json"]);

        Assert.Null(error);
        Assert.Equal([new ScriptedShot("grid.json", 420), new ScriptedShot("end.json", null)], options!.UIDumps);
        Assert.Equal("--dump-ui needs a file name, or FILE@FRAME with a frame above 0", DesktopOptions.Parse(["--dump-ui", "x@0"]).Error);
    }
}
