/*
 * Checks how AtlasPages shares its pages among pictures known by a key. NextFrame starts a frame,
 * Touch keeps a known picture in use, and Place takes in a new one. When Place finds no room,
 * pictures used neither in this frame nor in the one before leave, the rest are packed again in
 * the order they came, and a page is added if that is not enough. Room taken with Reserve has no
 * key and outlasts both packing and clearing.
 */
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class AtlasPagesTests
{
    /// <summary>
    /// The atlas fills both lists, and the helper Place empties them first, so a test reads only
    /// what its latest placement caused.
    /// </summary>
    private readonly List<string> _left = new();
    private readonly List<(string Key, AtlasPlace Place)> _moved = new();

    private AtlasPlace Place(AtlasPages atlas, string key, int width, int height)
    {
        _left.Clear();
        _moved.Clear();
        return atlas.Place(key, width, height, _left, _moved);
    }

    /// <summary>Shows one screen for two frames: its pictures placed where new, touched where known.</summary>
    private void Show(AtlasPages atlas, IEnumerable<(string Key, int Side)> screen)
    {
        // The first frame places what is new and the second only touches it. Two frames without a
        // picture also make it old enough to leave.
        for (var frame = 0; frame < 2; frame++)
        {
            atlas.NextFrame();
            foreach (var (key, side) in screen)
                if (!atlas.Touch(key))
                    Place(atlas, key, side, side);
        }
    }

    private static IEnumerable<(string, int)> Screen(string name, int count, int side) =>
        Enumerable.Range(0, count).Select(i => ($"{name}/{i}", side));

    [Theory]
    // Fifteen grids of tiles over a menu, each grid's pictures filling half a page.
    [InlineData(15, 16, 150)]
    // Few large pictures a screen, of three sizes.
    [InlineData(6, 2, 400)]
    public void Browsing_every_screen_again_and_again_needs_only_the_pages_of_one_screen(int screens, int tiles, int side)
    {
        var atlas = new AtlasPages(1024);
        Assert.NotNull(atlas.Reserve(1024, 100));
        var menu = Screen("menu", 8, 120).ToArray();
        for (var pass = 0; pass < 3; pass++)
        {
            for (var s = 0; s < screens; s++)
            {
                // The menu alone lets the previous grid age out before the next one needs its
                // room. The largest grid, 16 squares of 190, takes four rows of five or fewer: 760
                // high, which with the menu's 120 fits the 924 rows left.
                Show(atlas, menu);
                Show(atlas, menu.Concat(Screen($"grid{s}", tiles, side + s % 3 * 20)));
                // The menu and one grid fit on a page beside the reserved room.
                Assert.Equal(1, atlas.PageCount);
            }
        }
    }

    [Fact]
    public void Only_the_pictures_shown_in_neither_of_the_last_two_frames_leave_and_only_when_room_is_needed()
    {
        var atlas = new AtlasPages(256);
        atlas.NextFrame();
        Place(atlas, "old", 256, 100);
        atlas.NextFrame();
        Place(atlas, "last frame", 100, 100);
        atlas.NextFrame();
        Place(atlas, "this frame", 100, 50);
        Assert.Empty(_left);
        Assert.True(atlas.Contains("old"));

        // The pictures already reach down to row 200 of 256, so 100 more do not fit. "old" was
        // last used two frames ago and leaves; "last frame" is one frame old and stays.
        var place = Place(atlas, "new", 256, 100);

        Assert.Equal(["old"], _left);
        Assert.False(atlas.Contains("old"));
        Assert.True(atlas.Contains("last frame"));
        Assert.True(atlas.Contains("this frame"));
        Assert.Equal(1, atlas.PageCount);
        Assert.Equal(0, place.Page);
    }

    [Fact]
    public void A_touched_picture_stays_where_it_is_and_the_room_of_one_that_left_is_used_again()
    {
        var atlas = new AtlasPages(256);
        atlas.NextFrame();
        var backdrop = Place(atlas, "backdrop", 256, 128);
        var gone = Place(atlas, "gone", 256, 128);
        atlas.NextFrame();
        atlas.NextFrame();
        Assert.True(atlas.Touch("backdrop"));

        var place = Place(atlas, "new", 256, 128);

        // The backdrop came first, so it lands where it was: nothing to load again.
        Assert.Empty(_moved);
        Assert.Equal(backdrop, atlas.PlaceOf("backdrop"));
        Assert.Equal(gone, place);
        Assert.Equal(1, atlas.PageCount);
    }

    [Fact]
    public void Pictures_after_one_that_left_move_into_its_room_and_are_reported()
    {
        var atlas = new AtlasPages(256);
        atlas.NextFrame();
        var first = Place(atlas, "first", 256, 100);
        var second = Place(atlas, "second", 256, 100);
        atlas.NextFrame();
        atlas.NextFrame();
        Assert.True(atlas.Touch("second"));

        var place = Place(atlas, "new", 256, 100);

        Assert.Equal(["first"], _left);
        Assert.Equal([("second", first)], _moved);
        Assert.Equal(first, atlas.PlaceOf("second"));
        Assert.Equal(second, place);
    }

    [Fact]
    public void While_every_picture_is_still_shown_a_page_is_added()
    {
        var atlas = new AtlasPages(256);
        atlas.NextFrame();
        Place(atlas, "a", 256, 200);
        atlas.NextFrame();
        Assert.True(atlas.Touch("a"));

        // Two heights of 200 exceed 256 and "a" was touched in this frame, so "b" opens page 1,
        // counted from 0.
        var place = Place(atlas, "b", 256, 200);

        Assert.Empty(_left);
        Assert.Equal((2, 1), (atlas.PageCount, place.Page));
    }

    [Fact]
    public void Reserved_room_stays_where_it_is_through_compaction_and_clearing()
    {
        var atlas = new AtlasPages(256);
        var font = atlas.Reserve(256, 60);
        var patch = atlas.Reserve(5, 5);
        atlas.NextFrame();
        Place(atlas, "a", 200, 150);
        // Two pictures of 200 x 150 fit neither side by side in 256 columns nor stacked in the 196
        // rows under the font's room, so "b" opens a second page.
        Place(atlas, "b", 200, 150);
        atlas.NextFrame();
        atlas.NextFrame();

        // "a" and "b" leave; the reserved room is still taken, so this goes beside it, not over it.
        var c = Place(atlas, "c", 251, 196);
        Assert.Equal(["a", "b"], _left);
        Assert.Equal(new AtlasPlace(0, 5, 60, 251, 196), c);

        atlas.Clear();
        Assert.Equal(1, atlas.PageCount);
        Assert.Equal(0, atlas.PictureCount);
        // "d" gets the very place "c" had: clearing dropped the picture but not the reserved room.
        Assert.Equal(c, Place(atlas, "d", 251, 196));
        Assert.Equal(new AtlasPlace(0, 0, 0, 256, 60), font);
        Assert.Equal(new AtlasPlace(0, 0, 60, 5, 5), patch);
    }
}
