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
        var packer = new AtlasPacker(1024 + 512);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < widths.Length; i++)
        {
            Assert.True(packer.TryPlace(widths[i], heights[i], out var x, out var y), $"picture {i} found no room");
            placed.Add((x, y, widths[i], heights[i]));
        }

        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= packer.Size && a.Y + a.H <= packer.Size, $"{a} leaves the page");
            foreach (var b in placed)
                if (a != b)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
    }

    [Fact]
    public void A_short_picture_fills_the_row_of_a_taller_one_before_a_new_row_is_opened()
    {
        var packer = new AtlasPacker(256);
        Assert.True(packer.TryPlace(100, 100, out _, out _));
        Assert.True(packer.TryPlace(100, 40, out var x, out var y));
        Assert.Equal((100, 0), (x, y));
        // The next row starts under the tallest of the first.
        Assert.True(packer.TryPlace(200, 50, out x, out y));
        Assert.Equal((0, 100), (x, y));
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
        for (var i = 0; i < 16; i++)
            Assert.True(packer.TryPlace(64, 64, out _, out _));

        Assert.False(packer.TryPlace(64, 64, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}
