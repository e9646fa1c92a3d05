/*
 * Checks how both grids turn a catalogue into rows of tiles, by changing the loaded catalogue
 * lists in place and reading back what the tiles show. A test sets the number of entries first,
 * then opens the grid through GridsBed, then walks the list positions. ModeTile and SoundTile
 * scroll a row into view when it is not there yet, so reading a tile can move the list. Describe
 * reduces a tile to one character, which lets a whole grid be compared as a string, and
 * SoundsOfFarting resizes the sound category and returns a separate list to compare with.
 */
using System.Numerics;
using System.Text;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Screens;

namespace Whiskball.Game.Tests.Screens;

/// <summary>How the grids lay out their lists: the ad entries, the empty positions inserts leave, the rows and their tiles.</summary>
public sealed class GridLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so the catalogue is loaded again before a case
    /// trims or refills it.
    /// </summary>
    private readonly GridsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // c: a catalogue entry, A: an ad entry, _: no entry (an empty position, or past the end in the last row).
    [Theory]
    [InlineData("categories", 15, "cccc A cccccc A cccc A c")]
    [InlineData("categories", 14, "cccc A cccccc A cccc A _")]
    [InlineData("categories", 13, "cccc A cccccc A ccc _")]
    [InlineData("categories", 2, "cc _ _ A _")]
    [InlineData("sounds", 0, "_ _ _")]
    [InlineData("sounds", 3, "ccc _ _ _")]
    [InlineData("sounds", 4, "cccc A _")]
    [InlineData("sounds", 5, "cccc A c")]
    [InlineData("sounds", 7, "cccc A ccc _")]
    [InlineData("sounds", 8, "cccccccc _")]
    [InlineData("sounds", 9, "ccccccccc")]
    [InlineData("sounds", 10, "cccc A ccccc A c")]
    [InlineData("sounds", 11, "ccccccccccc _")]
    [InlineData("sounds", 14, "cccccccccccccc _")]
    [InlineData("sounds", 15, "cccc A cccccc A ccc A cc")]
    [InlineData("sounds", 16, "cccccccccccccccc _ _")]
    public void Lists_rows_and_tiles_follow_the_insert_rule_also_past_the_end(string grid, int count, string tiles)
    {
        // The spaces only group the pattern for reading; after this, one character stands for one
        // list position.
        var expected = tiles.Replace(" ", "");
        RecyclingListView list;
        List<string> catalogue;
        int perRow;
        if (grid == "categories")
        {
            // The list is trimmed in place before the grid is shown, because the grid reads the
            // catalogue itself. The count may not exceed the loaded number of categories, or
            // RemoveRange throws.
            var modes = GridsBed.Catalogue.GetModeSound();
            modes.RemoveRange(count, modes.Count - count);
            _bed.ShowAndSettle(_bed.ModeView);
            list = _bed.ModeGrid.scroller!;
            perRow = 2;
            catalogue = modes.Select(m => m.soundType.ToString()).ToList();
            // Compares order and completeness without the ads. The names come from the catalogue
            // list after the show, so an ad entry inserted into that list instead of the grid's
            // own data would fail here too.
            Assert.Equal(catalogue, Entries(_bed.ModeGrid.Data!, m => m.id == ModeSound.AdTileId, m => m.soundType.ToString()));
        }
        else
        {
            // The category must have its new size before Init and the show, since the expected
            // layout depends on the count the grid opens with.
            var sounds = SoundsOfFarting(count);
            _bed.GunGrid.Init(SoundType.FARTING);
            _bed.ShowAndSettle(_bed.GunView);
            list = _bed.GunGrid.scroller!;
            perRow = 3;
            catalogue = sounds.Select(s => s.id.ToString()).ToList();
            Assert.Equal(catalogue, Entries(_bed.GunGrid.Data!, s => s.type == SoundType.ADS, s => s.id.ToString()));
        }

        // The pattern covers whole rows, padding included: 2 categories give "cc__A_", 6
        // positions, which is 3 rows of 2.
        Assert.Equal(expected.Length, list.RowCount * perRow);
        var shown = new StringBuilder();
        var names = new List<string>();
        for (var row = 0; row < list.RowCount; row++)
            for (var column = 0; column < perRow; column++)
            {
                var position = row * perRow + column;
                shown.Append(grid == "categories" ? Describe(_bed.ModeTile(position)) : Describe(_bed.SoundTile(position)));
                // Reading the tile in column 0 has just brought this row into view, so exactly one
                // visible row carries its index.
                if (column == 0)
                    names.Add(list.VisibleRows.Single(r => r.RowIndex == row).SceneObject.Name);
            }
        Assert.Equal(expected, shown.ToString());
        Assert.Equal(Enumerable.Range(0, list.RowCount).Select(r => $"Cell {r * perRow} to {r * perRow + perRow - 1}"), names);
    }

    [Fact]
    public void A_category_of_a_thousand_sounds_opens_on_its_first_rows_and_drags_to_its_last()
    {
        var sounds = SoundsOfFarting(1000);
        _bed.GunGrid.Init(SoundType.FARTING);
        _bed.ShowAndSettle(_bed.GunView);
        var list = _bed.GunGrid.scroller!;
        var area = RectTransform.Of(list.SceneObject);
        const float rowSize = SelectGunViewController.RowSize;

        // 1000 sounds in rows of 3 need 334 rows: 333 full ones hold positions 0 to 998, and the
        // last holds position 999 and two empty tiles.
        Assert.Equal(334, list.RowCount);
        Assert.Equal(list.PaddingTop + 334 * rowSize + list.PaddingBottom, list.ContentHeight);
        var rows = GridsBed.Rows<SoundCellView>(list);
        // A row counts as in view when its top edge lies above the bottom edge of the area, so a
        // partly visible last row is included.
        Assert.Equal(Enumerable.Range(0, 334).Where(r => list.PaddingTop + r * rowSize < area.Size.Y), rows.Select(r => r.RowIndex));
        Assert.All(rows, r => Assert.Equal(new Vector2(0, -(list.PaddingTop + r.RowIndex * rowSize)), RectTransform.Of(r.SceneObject).AnchoredPosition));
        Assert.Equal(sounds.Take(3 * rows.Count), rows.SelectMany(r => r.rowViews).Select(t => t!._soundConfig));

        // The cap on drags ends the loop if the list stops advancing; the exact position check
        // below then fails instead of the test hanging.
        for (var drags = 0; drags < 500 && list.ScrollPosition < list.MaxScroll; drags++)
            DragUp(area.ScreenBounds);
        _bed.Host.Step(60);

        Assert.Equal(list.MaxScroll, list.ScrollPosition);
        var last = GridsBed.Rows<SoundCellView>(list)[^1];
        Assert.Equal(333, last.RowIndex);
        Assert.Equal("Cell 999 to 1001", last.SceneObject.Name);
        Assert.Same(sounds[999], last.rowViews[0]!._soundConfig);
        Assert.All(last.rowViews.Skip(1), t => Assert.Equal("_", Describe(t!)));
        var bounds = RectTransform.Of(last.SceneObject).ScreenBounds;
        // Screen units per layout unit, taken from the row's own height, so that the bottom
        // padding can be compared in screen units.
        var scale = bounds.Height / rowSize;
        Assert.Equal(area.ScreenBounds.Y + area.ScreenBounds.Height - list.PaddingBottom * scale, bounds.Y + bounds.Height, 0);
        // Rows are pooled: a few more than a screenful were ever made.
        Assert.InRange(list.Content.SceneObject.Children.Count, rows.Count, rows.Count + 2);
    }

    [Theory]
    [InlineData(24, 30)]
    [InlineData(24, 5)]
    [InlineData(1000, 10)]
    public void Sounds_added_or_removed_while_the_grid_is_open_show_at_its_next_reload(int opened, int changed)
    {
        SoundsOfFarting(opened);
        _bed.GunGrid.Init(SoundType.FARTING);
        _bed.ShowAndSettle(_bed.GunView);
        var list = _bed.GunGrid.scroller!;
        // Rows already in view keep the tiles they were filled with, so they are left out when
        // looking for rows filled after the change.
        var shownBefore = list.VisibleRows.Select(r => r.RowIndex).ToHashSet();
        EngineLog.Clear();

        // Changes the list under the open grid, which still has its old row count. With 24 cut to
        // 5, the grid keeps 8 rows although rows 2 to 7 now start past the end.
        var sounds = SoundsOfFarting(changed);
        // Rows coming into view before the reload take what the list holds now: past its end, nothing.
        list.NormalizedScrollPosition = 1f;
        _bed.Host.Step();
        var pastTheEnd = GridsBed.Rows<SoundCellView>(list).Where(r => !shownBefore.Contains(r.RowIndex) && r.RowIndex * 3 >= changed).ToList();
        // Guards the next check against passing on an empty set: when the list shrank, at least
        // one new row past the end must have come into view; when it grew, none can.
        Assert.Equal(changed < opened, pastTheEnd.Count > 0);
        Assert.All(pastTheEnd.SelectMany(r => r.rowViews), t => Assert.Equal("_", Describe(t!)));
        // An unlock is what makes the open grid reload, and the reload runs in the following step.
        GridsBed.Catalogue.OnUnlockNewGun(SoundType.FARTING, LockedSoundId);
        _bed.Host.Step();

        Assert.Equal(0f, list.ScrollPosition);
        // Whole-number division rounded up: 30 sounds give 10 rows, 10 give 4 and 5 give 2.
        Assert.Equal((changed + 2) / 3, list.RowCount);
        Assert.Equal(list.PaddingTop + list.RowCount * SelectGunViewController.RowSize + list.PaddingBottom, list.ContentHeight);
        var shown = Enumerable.Range(0, list.RowCount * 3).Select(p => _bed.SoundTile(p)._soundConfig).ToList();
        // The expected list holds no ad entries. Five sounds read as five sounds and one empty
        // tile after this reload, whereas a grid opened on five sounds shows an ad at position 4.
        Assert.Equal(sounds.Cast<SoundConfig?>().Concat(Enumerable.Repeat<SoundConfig?>(null, list.RowCount * 3 - changed)), shown);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    // Locked in the shipped farting category.
    private const int LockedSoundId = 3;

    /// <summary>A finger drags the grid up by most of its height, in small steps, and lifts.</summary>
    private void DragUp(UIRect area)
    {
        var x = area.X + area.Width / 2f;
        // ScreenBounds counts y down from the top while pointer positions count up from the
        // bottom, hence the subtraction. In an area 1000 high the finger starts 900 below the top
        // and rises 100 per step, ending 100 below the top after 8 steps.
        var from = Screen.Height - (area.Y + area.Height * 0.9f);
        var step = area.Height * 0.1f;
        _bed.Host.PointerDown(new Vector2(x, from));
        _bed.Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            _bed.Host.PointerMove(new Vector2(x, from + step * i));
            _bed.Host.Step();
        }
        _bed.Host.PointerUp();
        _bed.Host.Step();
    }

    /// <summary>The catalogue entries of a grid list in order, the ad entries and empty positions left out.</summary>
    private static List<string> Entries<T>(SmallList<T> data, Func<T, bool> isAd, Func<T, string> name) where T : class
    {
        var names = new List<string>();
        for (var i = 0; i < data.Count; i++)
            if (data[i] is { } entry && !isAd(entry))
                names.Add(name(entry));
        return names;
    }

    /// <summary>Makes the farting category hold <paramref name="count"/> sounds, made from its own.</summary>
    private static List<SoundConfig> SoundsOfFarting(int count)
    {
        // The category must hold at least one sound at the call, even for a count of 0, because
        // its first sound is read as the model for the made ones.
        var sounds = GridsBed.Catalogue.GetSoundByType(SoundType.FARTING)!;
        var model = sounds[0];
        // Keeps the present sounds up to the count and makes the rest: going from 24 to 30 keeps
        // 24 and adds ids 25 to 30. ToList has to run before Clear, since the query reads the list
        // being cleared.
        var made = Enumerable.Range(1, count).Select(id => id <= sounds.Count
            ? sounds[id - 1]
            : new SoundConfig { id = id, type = SoundType.FARTING, unlock = true, iconBtn = model.iconBtn, imageBG = model.imageBG }).ToList();
        sounds.Clear();
        sounds.AddRange(made);
        return made;
    }

    private static string Describe(ModeCellItem tile)
    {
        // A tile whose parts disagree with its entry gives "?", which no expected pattern
        // contains, so a half-updated tile fails the comparison. The ad case must stand before the
        // general one, which would match ad entries as well.
        var open = tile.openButton!.SceneObject.ActiveSelf;
        var content = tile._modeSoundView!.ActiveSelf;
        return tile._modeSound switch
        {
            null => open ? "?" : "_",
            { id: ModeSound.AdTileId } => !content && tile.fakeAdsView!.SceneObject.ActiveSelf ? "A" : "?",
            var mode => open && content && tile.iconImage!.Sprite == mode.visual && tile.imageBGItem!.Sprite == mode.bgSprite ? "c" : "?",
        };
    }

    private static string Describe(SoundCellItem tile)
    {
        // Differs from the category tile in the lock: it must be hidden on an ad, and on a sound
        // it must agree with what the catalogue says about that sound now.
        var open = tile.openGunViewButton!.SceneObject.ActiveSelf;
        var content = tile._soundView!.ActiveSelf;
        return tile._soundConfig switch
        {
            null => open ? "?" : "_",
            { type: SoundType.ADS } => !content && !tile._lockView!.ActiveSelf && tile.fakeAdsView!.SceneObject.ActiveSelf ? "A" : "?",
            var sound => open && content && tile.soundVisual!.Sprite == sound.iconBtn
                         && tile._lockView!.ActiveSelf == !GridsBed.Catalogue.IsGunUnlocked(sound.type, sound.id) ? "c" : "?",
        };
    }
}
