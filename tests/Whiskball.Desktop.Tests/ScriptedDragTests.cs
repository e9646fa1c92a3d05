/*
 * Checks how DesktopOptions.Parse turns --drag, --tap and --hold into ScriptedTap values, and
 * where such a tap puts the pointer in a given frame. Text that is not a proper drag must yield no
 * options at all, only a message.
 */
namespace Whiskball.Desktop.Tests;

public class ScriptedDragTests
{
    /// <summary>
    /// Goes through the command-line parser, so the motion tests also cover the reading of the
    /// text; exactly one tap must come out.
    /// </summary>
    private static ScriptedTap Drag(string text)
    {
        var (options, error) = DesktopOptions.Parse(["--drag", text]);
        Assert.Null(error);
        return Assert.Single(options!.Taps);
    }

    /// <summary>
    /// The position is interpolated by frame: frame 15 is 5/10 of the way from 10 to 20, so x = 100
    /// + 100 * 0.5 = 150 and y = 700 - 400 * 0.5 = 500.
    /// </summary>
    [Theory]
    // frame, where the pointer is, whether the button is down
    [InlineData(9, 100, 700, false)]
    [InlineData(10, 100, 700, true)]
    [InlineData(15, 150, 500, true)]
    [InlineData(19, 190, 340, true)]
    [InlineData(20, 200, 300, true)]
    [InlineData(21, 200, 300, false)]
    public void A_drag_moves_from_its_start_to_its_end_in_a_straight_line_and_releases_at_the_end(int frame, int x, int y, bool held)
    {
        var drag = Drag("100,700-200,300@10-20");

        Assert.Equal((x, y), drag.PositionIn(frame));
        Assert.Equal(held, drag.IsHeldIn(frame));
        // The drag is active one frame longer than the button is held: frame 21 is the release,
        // still at the end point.
        Assert.Equal(frame is >= 10 and <= 21, drag.IsAt(frame));
        Assert.Equal(frame == 10, frame == drag.Frame);
    }

    [Fact]
    public void A_tap_or_hold_stays_where_it_was_pressed()
    {
        var (options, _) = DesktopOptions.Parse(["--tap", "5,6@3", "--hold", "7,8@4-9"]);

        // Asks for the frame after the last held one, where the release happens, to show that the
        // pointer has not moved.
        Assert.Equal([(5, 6), (7, 8)], options!.Taps.Select(t => t.PositionIn(t.LastFrame + 1)));
        Assert.All(options.Taps, t => Assert.Null(t.DragTo));
    }

    /// <summary>
    /// The rows cover a missing last frame, an empty and a reversed range, a missing or incomplete
    /// end, a third point, each end outside the window, and no value at all.
    /// </summary>
    [Theory]
    [InlineData("100,700-200,300@10", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("100,700-200,300@10-10", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("100,700-200,300@20-10", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("100,700@10-20", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("100,700-200@10-20", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("100,700-200,300-1,1@10-20", "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    [InlineData("600,700-200,300@10-20", "--drag 600,700 lies outside the 540 x 960 window")]
    [InlineData("100,700-200,990@10-20", "--drag 200,990 lies outside the 540 x 960 window")]
    [InlineData(null, "--drag needs X1,Y1-X2,Y2@FIRST-LAST")]
    public void A_drag_without_two_ends_and_a_frame_range_inside_the_window_fails_clearly(string? text, string error)
    {
        var (options, message) = DesktopOptions.Parse(text is null ? ["--drag"] : ["--drag", text]);

        Assert.Null(options);
        Assert.StartsWith(error, message);
    }
}
