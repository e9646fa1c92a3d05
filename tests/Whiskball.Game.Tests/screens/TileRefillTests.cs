/*
 * Checks that recycled tiles of the category and sound grids show and open only what their latest
 * fill calls for. OpenGrid brings the asked grid on screen and wraps one live tile in a Tile
 * record, so a single test body can refill either kind through Fill and ask Opened whether
 * anything came up. The sound grid is reached by clicking a category tile, so that route always
 * passes through the category grid first. What a tap led to is read from the shared GridsBed:
 * Opened for store addresses, GunView for the sound grid, PlayerSound for a chosen sound.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Tests.Screens;

/// <summary>
/// The tiles of both catalogue grids as the list view recycles them: whatever a tile showed before, an empty
/// fill shows and opens nothing, and a normal entry opens, also after a native ad had loaded into the tile.
/// </summary>
public sealed class TileRefillTests : IDisposable
{
    private readonly GridsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>One tile of the grid named, with its widgets and the fills the test gives it.</summary>
    private sealed record Tile(Component Item, AdsNativeView Slot, UIButton Open, SceneObject Content,
        Action<bool?> Fill, Func<bool> Opened);

    /// <summary>fill(null): no entry; fill(true): the ad entry; fill(false): the grid's first normal entry.</summary>
    private Tile OpenGrid(string grid)
    {
        _bed.ShowAndSettle(_bed.ModeView);
        if (grid == "category")
        {
            var data = _bed.ModeGrid.Data!;
            var tile = _bed.ModeTile(0);
            // Position 4 supplies the ad entry and position 0 a normal one, so the grid needs at
            // least five entries. For this grid, opening means that the sound grid is no longer
            // hidden.
            return new Tile(tile, tile.adsNativeView!, tile.openButton!, tile._modeSoundView!,
                entry => tile.SetData(entry switch { null => null, true => data[4], false => data[0] }),
                () => !_bed.GunView.IsHidden);
        }
        // The click only starts the change of view, so the sound tile must not be fetched until
        // Settle has seen GunView visible.
        _bed.ModeTile(0).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        var sounds = _bed.GunGrid.Data!;
        var soundTile = _bed.SoundTile(0);
        // GunView is already visible at this point and cannot prove an opening, so the sound
        // handed to the player is checked instead.
        return new Tile(soundTile, soundTile.adsNativeView!, soundTile.openGunViewButton!, soundTile._soundView!,
            entry => soundTile.SetData(entry switch { null => null, true => sounds[4], false => sounds[0] }),
            () => _bed.PlayerSound is not null);
    }

    [Theory]
    [InlineData("category")]
    [InlineData("sound")]
    public void A_tile_emptied_after_an_ad_entry_shows_and_opens_nothing(string grid)
    {
        var tile = OpenGrid(grid);
        tile.Fill(true);
        // Proves that the house ad was showing, otherwise the check that it is gone after the
        // empty fill would pass for nothing.
        Assert.True(tile.Slot.fakeAdsView!.SceneObject.ActiveSelf);

        tile.Fill(null);
        // The tap goes to the tile itself, as the open button is expected to be inactive after an
        // empty fill.
        _bed.Tap(tile.Item);

        Assert.Empty(_bed.Opened);
        Assert.False(tile.Opened());
        Assert.False(tile.Slot.fakeAdsView.SceneObject.ActiveSelf);
        Assert.False(tile.Slot.contentObject!.ActiveSelf);
        Assert.False(tile.Content.ActiveSelf);
        Assert.False(tile.Open.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("category")]
    [InlineData("sound")]
    public void A_tile_emptied_after_a_native_ad_loaded_releases_it_and_shows_nothing(string grid)
    {
        var tile = OpenGrid(grid);
        tile.Fill(true);
        LoadedNativeAd.LoadInto(tile.Slot);
        // The loader is held before the refill so that the same object can be asked afterwards
        // whether its ad was let go.
        var ad = tile.Slot.AdsLoader!;

        tile.Fill(null);

        Assert.False(ad.IsLoaded());
        Assert.False(tile.Slot.contentObject!.ActiveSelf);
        Assert.False(tile.Slot.IsActive);
    }

    [Theory]
    [InlineData("category")]
    [InlineData("sound")]
    public void A_tile_refilled_after_a_native_ad_loaded_into_it_takes_the_pointer_again_and_opens(string grid)
    {
        var tile = OpenGrid(grid);
        tile.Fill(true);
        LoadedNativeAd.LoadInto(tile.Slot);
        // A loaded native ad takes input away from the tile's own content; this confirms that
        // state, so the later True is a real change.
        Assert.False(tile.Slot.mainCanvasGroup!.Interactable);

        tile.Fill(false);

        // The background must catch the pointer and both canvas groups must accept input again, or
        // the tap below would not reach the open button.
        Assert.True(tile.Slot.bgImage!.RaycastTarget);
        Assert.True(tile.Slot.contentCanvasGroup!.Interactable);
        Assert.True(tile.Slot.mainCanvasGroup.Interactable);
        _bed.Tap(tile.Open);
        // The category grid may need some frames to appear after the tap, so the result is awaited
        // for up to ten frames.
        Assert.True(_bed.Host.RunUntil(tile.Opened, maxFrames: 10), "the refilled tile did not open");
    }

    [Fact]
    public void A_sound_tile_s_house_ad_opens_the_store_page_of_the_app_it_shows()
    {
        OpenGrid("sound");
        var adTile = _bed.SoundTile(4);
        Assert.True(adTile.fakeAdsView!.SceneObject.ActiveSelf);
        // Either of two apps may be on show, so the expected package follows the one the tile
        // displays.
        var package = adTile.fakeAdsView.IsGameOne ? GameConstants.CROSS_GAME_1 : GameConstants.CROSS_GAME_2;

        _bed.Tap(adTile.fakeAdsButton!);

        Assert.Equal([new Uri("market://details?id=" + package)], _bed.Opened);
        // Following the ad must leave the player on the sound grid.
        Assert.True(_bed.GunView.IsVisible);
    }

    /// <summary>
    /// Sound terms count from one while positions count from zero: position 2 in the ASMR grid
    /// gives key_sound_name_ASMR_3.
    /// </summary>
    [Theory]
    [InlineData(SoundType.FARTING, "key_mode_FARTING", 0, "key_sound_name_FARTING_1")]
    [InlineData(SoundType.ASMR, "key_mode_ASMR", 2, "key_sound_name_ASMR_3")]
    public void Tiles_name_their_category_and_sound_by_term_and_show_the_sound_s_icon_at_its_own_size(SoundType type,
        string categoryTerm, int soundPosition, string soundTerm)
    {
        _bed.ShowAndSettle(_bed.ModeView);
        var data = _bed.ModeGrid.Data!;
        // Empty and ad entries are passed over so that the position belongs to a real category;
        // First throws if the type is not in the grid.
        var position = Enumerable.Range(0, data.Count).First(p => data[p] is { } m && m.id != ModeSound.AdTileId && m.soundType == type);
        var category = _bed.ModeTile(position);
        Assert.Equal(categoryTerm, category.modeSoundName!.SceneObject.GetComponent<LocalizedLabel>()!.Term);

        category.OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        var sound = _bed.SoundTile(soundPosition);

        Assert.Equal(soundTerm, sound.soundName!.SceneObject.GetComponent<LocalizedLabel>()!.Term);
        // The template's box may already match the picture: the fill must set it whatever the box was.
        var icon = sound.soundVisual!;
        // A size of 7 by 9 stands in for a leftover box, so the refill has to overwrite it with
        // the sprite's width and height.
        RectTransform.Of(icon.SceneObject).SizeDelta = new System.Numerics.Vector2(7, 9);
        sound.SetData(sound._soundConfig);
        Assert.Equal(new System.Numerics.Vector2(icon.Sprite!.Width, icon.Sprite.Height), RectTransform.Of(icon.SceneObject).SizeDelta);
    }
}
