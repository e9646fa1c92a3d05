using Raylib_cs;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Tests.Rendering;

public class OcclusionTests
{
    /// <summary>A width x height picture, opaque but for see-through squares of a side in each corner.</summary>
    private static byte[] Panel(int width, int height, int corner)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var inCorner = (x < corner || x >= width - corner) && (y < corner || y >= height - corner);
                rgba[(y * width + x) * 4 + 3] = inCorner ? (byte)0 : (byte)255;
            }
        return rgba;
    }

    [Theory]
    [InlineData(40, 30, 0, 0)]
    [InlineData(40, 30, 3, 3)]
    [InlineData(40, 30, 7, 7)]
    // Corners larger than a quarter of the short side: nothing worth the name is opaque.
    [InlineData(40, 30, 8, -1)]
    public void The_inset_is_the_smallest_that_clears_the_see_through_corners(int width, int height, int corner, int inset)
    {
        Assert.Equal(inset, OpaqueInset.Of(Panel(width, height, corner), width, height));
    }

    [Fact]
    public void A_see_through_pixel_in_the_middle_leaves_no_opaque_inset()
    {
        var rgba = Panel(20, 20, 0);
        rgba[(10 * 20 + 10) * 4 + 3] = 254;

        Assert.Equal(-1, OpaqueInset.Of(rgba, 20, 20));
    }

    [Fact]
    public void The_hole_is_the_inset_scaled_to_the_window_and_rounded_inwards()
    {
        // A 100 x 50 picture with an inset of 10, drawn at half size from (20.3, 40.6).
        var hole = Occlusion.Hole(new Rectangle(20.3f, 40.6f, 50f, 25f), new Rectangle(0, 0, 100, 50), 10);

        Assert.Equal(new UIRect(26f, 46f, 39f, 14f), hole);
        Assert.Null(Occlusion.Hole(new Rectangle(0, 0, 50, 25), new Rectangle(0, 0, 100, 50), -1));
        // Thinner than a whole pixel once rounded: no hole.
        Assert.Null(Occlusion.Hole(new Rectangle(0.5f, 0.5f, 1.2f, 1.2f), new Rectangle(0, 0, 3, 3), 0));
    }

    [Theory]
    [InlineData(100f, 200f, 300f, 400f)]
    // The hole touching the picture's edges: the empty bands are left out.
    [InlineData(0f, 0f, 540f, 400f)]
    [InlineData(0f, 0f, 540f, 960f)]
    public void The_bands_tile_the_picture_but_the_hole_and_sample_it_as_the_whole_does(float x, float y, float w, float h)
    {
        // A backdrop stored at twice the window's size, drawn over the whole window.
        var source = new Rectangle(10, 20, 1080, 1920);
        var dest = new Rectangle(0, 0, 540, 960);
        var hole = new UIRect(x, y, w, h);
        Span<Occlusion.Band> bands = stackalloc Occlusion.Band[4];

        var count = Occlusion.Bands(source, dest, hole, bands);

        var covered = 0f;
        for (var i = 0; i < count; i++)
        {
            var band = bands[i];
            covered += band.Dest.Width * band.Dest.Height;
            var r = new UIRect(band.Dest.X, band.Dest.Y, band.Dest.Width, band.Dest.Height);
            Assert.True(r.Width > 0 && r.Height > 0);
            Assert.True(Occlusion.Area(r.Intersect(hole)) == 0f, $"band {i} draws into the hole");
            // Each band's source is the whole picture's mapping of its place.
            Assert.Equal(source.X + band.Dest.X * 2f, band.Source.X, 3);
            Assert.Equal(source.Y + band.Dest.Y * 2f, band.Source.Y, 3);
            Assert.Equal(band.Dest.Width * 2f, band.Source.Width, 3);
            Assert.Equal(band.Dest.Height * 2f, band.Source.Height, 3);
        }
        Assert.Equal(540f * 960f - w * h, covered, 1);
    }
}
