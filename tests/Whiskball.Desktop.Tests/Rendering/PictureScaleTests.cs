using System.Numerics;
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class PictureScaleTests
{
    [Theory]
    // The play field and a full-screen backdrop at the default window: one halving, to the size shown.
    [InlineData(1080, 1920, 0.5f, 1)]
    // Stored at the size shown: left alone.
    [InlineData(540, 960, 1f, 0)]
    // Drawn bigger than its pixels: never shrunk.
    [InlineData(256, 256, 1.5f, 0)]
    // Halved while the half still covers what is drawn: 256 drawn at 64 becomes 64.
    [InlineData(256, 256, 0.25f, 2)]
    [InlineData(256, 256, 0.2f, 2)]
    [InlineData(1000, 360, 0.4f, 1)]
    // An odd side stops the halving, so the shape stays exact.
    [InlineData(75, 100, 0.1f, 0)]
    [InlineData(300, 534, 0.2f, 1)]
    [InlineData(2, 2, 0.01f, 1)]
    public void A_picture_is_halved_while_the_half_is_at_least_the_size_drawn(int width, int height, float drawnScale, int halvings)
    {
        Assert.Equal(halvings, PictureScale.Halvings(width, height, drawnScale));
    }

    [Theory]
    // First drawn at its full size: loaded for that.
    [InlineData(0.5f, 540f, 960f, 540f, 960f, 1f)]
    // A stretched picture is loaded for its larger stretch.
    [InlineData(0.5f, 400f, 144f, 1000f, 360f, 0.4f)]
    // First seen tiny (in the middle of a grow-in): loaded for half the window's scale at least.
    [InlineData(0.5f, 10f, 10f, 512f, 512f, 0.25f)]
    [InlineData(0.5f, 0f, 0f, 512f, 512f, 0.25f)]
    // Flipped draws have negative sizes.
    [InlineData(0.5f, -256f, 256f, 256f, 256f, 1f)]
    // A sprite without a size: the floor.
    [InlineData(0.5f, 100f, 100f, 0f, 0f, 0.25f)]
    public void The_load_scale_is_the_first_draws_with_a_floor_at_half_the_windows(float window, float drawnW, float drawnH,
        float nativeW, float nativeH, float expected)
    {
        Assert.Equal(expected, PictureScale.LoadScale(window, new Vector2(drawnW, drawnH), new Vector2(nativeW, nativeH)), 4);
    }

    [Fact]
    public void The_window_scale_is_its_height_over_the_phones()
    {
        Assert.Equal(0.5f, PictureScale.ForWindowHeight(960));
        Assert.Equal(1f, PictureScale.ForWindowHeight(1920));
        Assert.Equal(1f, PictureScale.ForWindowHeight(0));
    }

    [Fact]
    public void Halving_averages_each_two_by_two_block_with_rounding()
    {
        // 4 x 2 pixels: two blocks.
        byte[] rgba =
        [
            0, 10, 255, 255, 1, 20, 255, 255, 100, 0, 0, 0, 200, 0, 0, 0,
            2, 30, 255, 255, 2, 41, 255, 0, 100, 0, 0, 0, 201, 0, 0, 255,
        ];
        var half = new byte[2 * 1 * 4];

        PictureScale.Halve(rgba, 4, 2, half);

        Assert.Equal(new byte[] { 1, 25, 255, 191, 150, 0, 0, 64 }, half);
    }

    [Fact]
    public void Halving_in_place_gives_the_same_picture()
    {
        var rgba = new byte[8 * 6 * 4];
        new Random(7).NextBytes(rgba);
        var separate = new byte[4 * 3 * 4];
        PictureScale.Halve(rgba, 8, 6, separate);

        PictureScale.Halve(rgba, 8, 6, rgba);

        Assert.Equal(separate, rgba.AsSpan(0, separate.Length).ToArray());
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 5)]
    public void Odd_sides_are_not_halved(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        Assert.Throws<ArgumentException>(() => PictureScale.Halve(rgba, width, height, rgba));
    }
}
