using System.Text;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Screens;

namespace Whiskball.Game.Tests.Screens;

/// <summary>How the grids lay out their lists: the ad entries, the empty positions inserts leave, the rows and their tiles.</summary>
public sealed class GridLayoutTests : IDisposable
{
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
        var expected = tiles.Replace(" ", "");
        RecyclingListView list;
        List<string> catalogue;
        int perRow;
        if (grid == "categories")
        {
            var modes = GridsBed.Catalogue.GetModeSound();
            modes.RemoveRange(count, modes.Count - count);
            _bed.ShowAndSettle(_bed.ModeView);
            list = _bed.ModeGrid.scroller!;
            perRow = 2;
            catalogue = modes.Select(m => m.soundType.ToString()).ToList();
            Assert.Equal(catalogue, Entries(_bed.ModeGrid.Data!, m => m.id == ModeSound.AdTileId, m => m.soundType.ToString()));
        }
        else
        {
            var sounds = SoundsOfFarting(count);
            _bed.GunGrid.Init(SoundType.FARTING);
            _bed.ShowAndSettle(_bed.GunView);
            list = _bed.GunGrid.scroller!;
            perRow = 3;
            catalogue = sounds.Select(s => s.id.ToString()).ToList();
            Assert.Equal(catalogue, Entries(_bed.GunGrid.Data!, s => s.type == SoundType.ADS, s => s.id.ToString()));
        }

        Assert.Equal(expected.Length, list.RowCount * perRow);
        var shown = new StringBuilder();
        var names = new List<string>();
        for (var row = 0; row < list.RowCount; row++)
            for (var column = 0; column < perRow; column++)
            {
                var position = row * perRow + column;
                shown.Append(grid == "categories" ? Describe(_bed.ModeTile(position)) : Describe(_bed.SoundTile(position)));
                if (column == 0)
                    names.Add(list.VisibleRows.Single(r => r.RowIndex == row).SceneObject.Name);
            }
        Assert.Equal(expected, shown.ToString());
        Assert.Equal(Enumerable.Range(0, list.RowCount).Select(r => $"Cell {r * perRow} to {r * perRow + perRow - 1}"), names);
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
        var sounds = GridsBed.Catalogue.GetSoundByType(SoundType.FARTING)!;
        var model = sounds[0];
        var made = Enumerable.Range(1, count).Select(id => id <= sounds.Count
            ? sounds[id - 1]
            : new SoundConfig { id = id, type = SoundType.FARTING, unlock = true, iconBtn = model.iconBtn, imageBG = model.imageBG }).ToList();
        sounds.Clear();
        sounds.AddRange(made);
        return made;
    }

    private static string Describe(ModeCellItem tile)
    {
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
