/*
 * Checks how ClearMargin finds the part of an RGBA picture worth keeping and crops to it. Of gives
 * the box round the pixels that show, grown by one pixel and cut off at the edges; Crop then packs
 * that part into the front of the same array.
 */
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class ClearMarginTests
{
    /// <summary>
    /// Unlisted pixels stay all zero, so see-through. Red and green carry a listed pixel's column
    /// and row, so one copied to the wrong place can be told apart.
    /// </summary>
    private static byte[] Picture(int width, int height, params (int X, int Y)[] seen)
    {
        var rgba = new byte[width * height * 4];
        foreach (var (x, y) in seen)
        {
            var i = (y * width + x) * 4;
            rgba[i] = (byte)(10 + x);
            rgba[i + 1] = (byte)(10 + y);
            rgba[i + 3] = 255;
        }
        return rgba;
    }

    [Theory]
    // One see-through pixel is kept round what shows.
    [InlineData(10, 8, 4, 3, 6, 5, 3, 2, 5, 5)]
    // Against an edge there is none to keep.
    [InlineData(10, 8, 0, 0, 9, 7, 0, 0, 10, 8)]
    [InlineData(10, 8, 0, 7, 1, 7, 0, 6, 3, 2)]
    public void The_part_kept_is_what_shows_with_one_clear_pixel_round_it(int width, int height, int x0, int y0, int x1, int y1,
        int x, int y, int partWidth, int partHeight)
    {
        var rgba = Picture(width, height, (x0, y0), (x1, y1));
        Assert.Equal((x, y, partWidth, partHeight), ClearMargin.Of(rgba, width, height));
    }

    [Fact]
    public void A_picture_all_see_through_is_kept_whole()
    {
        Assert.Equal((0, 0, 6, 4), ClearMargin.Of(new byte[6 * 4 * 4], 6, 4));
    }

    [Fact]
    public void Cropping_keeps_the_pixels_of_the_part_in_order()
    {
        const int width = 10, height = 8;
        var rgba = Picture(width, height, (3, 2), (6, 5), (4, 4));
        var part = ClearMargin.Of(rgba, width, height);
        // Crop overwrites its input, so the comparison needs a copy taken before. Afterwards a row
        // is part.Width pixels long, no longer width.
        var whole = (byte[])rgba.Clone();
        ClearMargin.Crop(rgba, width, part);
        for (var y = 0; y < part.Height; y++)
            for (var x = 0; x < part.Width; x++)
                for (var c = 0; c < 4; c++)
                    Assert.Equal(whole[((part.Y + y) * width + part.X + x) * 4 + c], rgba[(y * part.Width + x) * 4 + c]);
    }
}
