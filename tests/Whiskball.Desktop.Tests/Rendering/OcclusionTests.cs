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

    [Theory]
    // Near one edge only: the inset clears it, however deep it is from the other edges.
    [InlineData(38, 15, 2)]
    [InlineData(5, 28, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(6, 7, 7)]
    public void A_single_see_through_pixel_is_cleared_by_one_more_than_its_distance_from_the_nearest_edge(int x, int y, int inset)
    {
        var rgba = Panel(40, 30, 0);
        rgba[(y * 40 + x) * 4 + 3] = 0;

        Assert.Equal(inset, OpaqueInset.Of(rgba, 40, 30));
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
    public void The_pieces_tile_the_picture_but_the_hole(float x, float y, float w, float h)
    {
        var dest = new Rectangle(0, 0, 540, 960);
        var hole = new UIRect(x, y, w, h);
        var pieces = new UIRect[Occlusion.MaxPieces];

        var count = Occlusion.Pieces(dest, [hole], 0f, pieces);

        Assert.True(count <= 4);
        var covered = 0f;
        for (var i = 0; i < count; i++)
        {
            Assert.True(pieces[i].Width > 0 && pieces[i].Height > 0);
            Assert.True(Occlusion.Area(pieces[i].Intersect(hole)) == 0f, $"piece {i} draws into the hole");
            covered += pieces[i].Width * pieces[i].Height;
        }
        Assert.Equal(540f * 960f - w * h, covered, 1);
    }

    public static TheoryData<string, UIRect[]> Holes => new()
    {
        // A header over the top and a grid of tiles under it, one cut by the bottom edge.
        { "grid", [new(0, 0, 540, 110), new(27, 143, 216, 172), new(297, 143, 216, 172), new(27, 360, 216, 172), new(297, 360, 216, 172),
            new(27, 795, 216, 200)] },
        // A panel over the middle of tiles, and tiles overlapping each other.
        { "overlapping", [new(60, 300, 420, 300), new(27, 143, 216, 400), new(100, 200, 300, 150), new(0, 0, 10, 10)] },
        // Holes reaching out of the picture, and none meeting it.
        { "outside", [new(-50, -50, 100, 100), new(500, 900, 100, 100), new(600, 0, 10, 10)] },
        { "none", [] },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void Each_pixel_the_whole_fills_outside_the_holes_is_filled_by_one_piece(string layout, UIRect[] holes)
    {
        // Drawn from a fractional corner, as a picture scrolled by part of a pixel is.
        var dest = new Rectangle(0.25f, -0.5f, 540f, 960f);
        var pieces = new UIRect[Occlusion.MaxPieces];

        var count = Occlusion.Pieces(dest, holes, 0f, pieces);

        for (var y = 0; y < 960; y++)
        {
            for (var x = 0; x < 541; x++)
            {
                // A quad fills the pixels whose centre lies inside it.
                float cx = x + 0.5f, cy = y + 0.5f;
                var inPicture = cx >= dest.X && cx < dest.X + dest.Width && cy >= dest.Y && cy < dest.Y + dest.Height;
                var inHole = holes.Any(h => cx >= h.X && cx < h.Right && cy >= h.Y && cy < h.Bottom);
                var filled = 0;
                for (var i = 0; i < count; i++)
                {
                    var p = pieces[i];
                    if (cx >= p.X && cx < p.Right && cy >= p.Y && cy < p.Bottom)
                        filled++;
                }
                Assert.True(filled == (inPicture && !inHole ? 1 : 0), $"{layout}: pixel {x}, {y} filled {filled} times");
            }
        }
    }

    [Fact]
    public void A_row_of_the_same_cuts_as_the_one_above_goes_on_in_its_pieces()
    {
        // Two tiles side by side, the right one taller: the rows beside the left one's foot are cut the same.
        var dest = new Rectangle(0, 0, 100, 100);
        var pieces = new UIRect[Occlusion.MaxPieces];

        var count = Occlusion.Pieces(dest, [new UIRect(10, 10, 30, 30), new UIRect(60, 10, 30, 60)], 0f, pieces);

        // Above; beside the left tile (left, between, right); beside the right tile's foot (left, right); below.
        Assert.Equal(7, count);
    }

    [Fact]
    public void A_grid_of_tiles_is_cut_into_columns_where_that_makes_fewer_pieces()
    {
        // Two columns of four tiles: in rows, each row of tiles cuts three pieces and each gap between is one (17);
        // in columns, each margin is one and each column of tiles cuts five (13).
        var dest = new Rectangle(0, 0, 540, 960);
        var tiles = new UIRect[8];
        for (var i = 0; i < 8; i++)
            tiles[i] = new UIRect(i % 2 == 0 ? 27 : 297, 140 + i / 2 * 200, 216, 172);
        var pieces = new UIRect[Occlusion.MaxPieces];

        Assert.Equal(13, Occlusion.Pieces(dest, tiles, 0f, pieces));
    }

    [Fact]
    public void A_hole_taking_less_of_the_picture_than_asked_is_not_cut_round()
    {
        // A banner's strip over the foot of a tile: 100 x 10 of it.
        var dest = new Rectangle(20, 100, 100, 100);
        var pieces = new UIRect[Occlusion.MaxPieces];

        Assert.Equal(1, Occlusion.Pieces(dest, [new UIRect(0, 190, 540, 60)], 2000f, pieces));
        Assert.Equal(new UIRect(20, 100, 100, 100), pieces[0]);
        // With a panel over its top 30 rows, that is cut off; the strip's rows are still drawn.
        Assert.Equal(1, Occlusion.Pieces(dest, [new UIRect(0, 190, 540, 60), new UIRect(20, 100, 100, 30)], 2000f, pieces));
        Assert.Equal(new UIRect(20, 130, 100, 70), pieces[0]);
    }
}
