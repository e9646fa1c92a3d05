/*
 * Checks the places AtlasPacker hands out on a square page, one picture at a time. Several tests
 * lean on exact positions: a picture goes where its bottom lies lowest, and in a tie the leftmost
 * place wins. The others hold that pictures stay apart and inside the page, that the room beside a
 * tall one is used up, and that TryPlace answers false when nothing fits.
 */
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(new[] { 130, 130, 130, 130, 130, 130, 130, 130, 130 }, new[] { 130, 130, 130, 130, 130, 130, 130, 130, 130 })]
    [InlineData(new[] { 500, 64, 64, 300, 64, 1, 200, 64 }, new[] { 180, 64, 64, 300, 32, 1, 80, 64 })]
    [InlineData(new[] { 82, 82, 258, 82, 82, 1026, 3, 450 }, new[] { 82, 82, 258, 82, 82, 1026, 3, 550 })]
    public void Placed_pictures_lie_inside_the_page_and_never_overlap(int[] widths, int[] heights)
    {
        var packer = new AtlasPacker(2048);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < widths.Length; i++)
        {
            Assert.True(packer.TryPlace(widths[i], heights[i], out var x, out var y), $"picture {i} found no room");
            placed.Add((x, y, widths[i], heights[i]));
        }

        // Checked after the last placement, so a late picture laid over an early one is caught.
        // Edges may touch: a picture 130 wide at x 0 does not overlap one starting at 130.
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= packer.Size && a.Y + a.H <= packer.Size, $"{a} leaves the page");
            foreach (var b in placed)
                if (a != b)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
    }

    [Fact]
    public void Each_picture_goes_where_its_bottom_is_lowest()
    {
        var packer = new AtlasPacker(256);
        Assert.True(packer.TryPlace(100, 200, out _, out _));
        // Beside the tall picture its top is at 0, on top of it at 200, so it goes beside.
        Assert.True(packer.TryPlace(100, 40, out var x, out var y));
        Assert.Equal((100, 0), (x, y));
        // Short pictures stack beside the tall one, not under an empty shelf top.
        Assert.True(packer.TryPlace(150, 40, out x, out y));
        Assert.Equal((100, 40), (x, y));
        // No room at the right edge: on top of the lower of the two.
        Assert.True(packer.TryPlace(56, 30, out x, out y));
        Assert.Equal((100, 80), (x, y));
        // Too wide to go beside it: above the tall one.
        Assert.True(packer.TryPlace(200, 50, out x, out y));
        Assert.Equal((0, 200), (x, y));
    }

    [Fact]
    public void A_page_of_tall_and_short_pictures_is_filled_before_it_is_full()
    {
        // What a shelf would waste: one tall picture, then many short ones.
        var packer = new AtlasPacker(1024);
        // Only 24 rows are left above this one, too few for a picture 50 high, so the loop counts
        // just those beside it.
        Assert.True(packer.TryPlace(300, 1000, out _, out _));
        var placed = 0;
        while (packer.TryPlace(100, 50, out _, out _))
            placed++;

        // The 724 x 1024 beside it holds 7 x 20 of them.
        Assert.Equal(7 * 20, placed);
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_picture_that_cannot_fit_any_page_is_refused(int width, int height)
    {
        Assert.False(new AtlasPacker(256).TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void A_full_page_says_no_and_keeps_what_it_placed()
    {
        var packer = new AtlasPacker(256);
        // Four rows of four squares cover the 256 x 256 page exactly, so afterwards even a single
        // pixel must be refused.
        for (var i = 0; i < 16; i++)
            Assert.True(packer.TryPlace(64, 64, out _, out _));

        Assert.False(packer.TryPlace(64, 64, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}
