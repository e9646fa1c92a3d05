/*
 * Exercises GunCellView and its GunRowView tiles, which have to be assembled by hand here. The
 * constructor builds one row of three tiles under the sound grid's view, and each test fills it
 * through SetData with a list from Farting, then inspects the tiles or calls OnOpenClicked
 * directly. The row is separate from the rows the grid's own list makes, but the grid's visibility
 * still decides whether a tile may open the player.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Screens;
using Whiskball.Game.Tests.UI;

namespace Whiskball.Game.Tests.Screens;

/// <summary>The older sound row, which nothing in the shipped screens makes, put together as a tile template would.</summary>
public sealed class OlderSoundRowTests : IDisposable
{
    private readonly GridsBed _bed = new();
    private readonly GunCellView _row;

    /// <summary>
    /// The tiles are built first because the row component receives them through its initializer;
    /// the step then lets the host run a frame before a test fills the row.
    /// </summary>
    public OlderSoundRowTests()
    {
        var row = UIKit.Box("Cell", _bed.GunView.SceneObject, Vector2.Zero, new Vector2(1080, 284)).SceneObject;
        var tiles = Enumerable.Range(0, 3).Select(i => Tile(row, i)).ToArray();
        _row = row.AddComponent<GunCellView>(r => r.rowViews = tiles);
        _bed.Host.Step();
    }

    public void Dispose() => _bed.Dispose();

    private static GunRowView Tile(SceneObject row, int column)
    {
        // Columns are 360 apart around the row's centre, at x = -360, 0 and 360, which fills the
        // 1080 width with gaps of 20 between tiles 340 wide.
        var tile = UIKit.Box("Tile " + column, row, new Vector2(-360 + 360 * column, 0), new Vector2(340, 270)).SceneObject;
        var hit = tile.AddComponent<UIImage>();
        var group = tile.AddComponent<CanvasGroup>();
        var content = UIKit.Fill("Content", tile).SceneObject;
        var gunView = UIKit.Fill("GunView", content).SceneObject;
        var icon = UIKit.Image("Icon", gunView, null, Vector2.Zero, new Vector2(50, 50));
        var name = UIKit.Label("Name", gunView, new Vector2(0, -100), new Vector2(300, 40), 30f, term: "");
        var open = gunView.AddComponent<UIButton>();
        var locked = UIKit.Fill("Lock", gunView).SceneObject;
        var (slot, houseAdButton) = UIKit.AdSlot(content, hit, group, gunView.AddComponent<CanvasGroup>());
        return tile.AddComponent<GunRowView>(t =>
        {
            t.content = content;
            t.gunVisual = icon;
            t.gunName = name;
            t.lockView = locked;
            t.openGunViewButton = open;
            t.gunView = gunView;
            t.adsNativeView = slot;
            t.fakeAdsView = slot.fakeAdsView!.SceneObject;
            t.fakeAdsButton = houseAdButton;
            t.bgImage = hit;
            t.contentCanvasGroup = group;
        });
    }

    /// <summary>
    /// Builds a row's data from zero-based positions in the category; a negative position stands
    /// for an ad entry. Farting(0, -1) gives the first sound followed by an ad.
    /// </summary>
    private SmallList<SoundConfig> Farting(params int[] positions)
    {
        var sounds = GridsBed.Catalogue.GetSoundByType(SoundType.FARTING)!;
        var list = new SmallList<SoundConfig>();
        foreach (var p in positions)
            list.Add(p < 0 ? new SoundConfig { type = SoundType.ADS } : sounds[p]);
        return list;
    }

    [Fact]
    public void A_fill_shows_content_only_for_entries_turns_the_icon_and_names_the_sound_by_its_older_term()
    {
        var tiles = _row.rowViews;
        // Two entries for three tiles, so one fill covers a sound, an ad and a position past the
        // end.
        _row.SetData(0, Farting(0, -1));

        var sound = tiles[0]!;
        Assert.True(sound.content!.ActiveSelf);
        Assert.True(sound.gunView!.ActiveSelf);
        Assert.False(sound.lockView!.ActiveSelf);
        Assert.False(sound.fakeAdsView!.ActiveSelf);
        Assert.Equal("key_gun_name_FARTING_1", sound.gunName!.SceneObject.GetComponent<LocalizedLabel>()!.Term);
        Assert.Equal(-90f, sound.gunVisual!.SceneObject.LocalRotation);
        Assert.True(sound.gunVisual.SceneObject.LocalScale.Y < 0);
        // The icon was built at 50 by 50, so this size comes from the tile's own code.
        Assert.Equal(new Vector2(192, 192), sound.gunVisual.Rect.SizeDelta);

        // An ad keeps the content on and swaps the gun view for the house ad, while the empty tile
        // switches its whole content off.
        var ad = tiles[1]!;
        Assert.True(ad.content!.ActiveSelf);
        Assert.False(ad.gunView!.ActiveSelf);
        Assert.True(ad.fakeAdsView!.ActiveSelf);

        Assert.False(tiles[2]!.content!.ActiveSelf);
    }

    [Fact]
    public void A_locked_sound_opens_the_unlock_popup_with_that_sound()
    {
        // Position 2 is sound 3, which is locked; the popup's term below ends in the same 3, tying
        // the offer to the tapped sound.
        _row.SetData(0, Farting(2));

        _row.rowViews[0]!.OnOpenClicked();

        var popup = ScreensTestBed.None[ScreensTestBed.None.Count - 1];
        Assert.Equal(GameConstants.POPUP_UNLOCK_NAME, popup.PopupName);
        var offer = popup.SceneObject.GetComponent<UnlockNewWeaponPopup>()!;
        Assert.Equal("key_gun_name_FARTING_3", offer.gunName!.SceneObject.GetComponent<LocalizedLabel>()!.Term);
        Assert.True(_bed.Player.IsHidden);
    }

    [Theory]
    [InlineData(Visibility.Showing, true)]
    [InlineData(Visibility.Visible, true)]
    [InlineData(Visibility.Hiding, false)]
    public void A_free_sound_opens_the_player_unless_the_grid_is_hiding(Visibility grid, bool opens)
    {
        // Opening the grid from a category tile takes it through its real show. The Showing case
        // goes on without settling, and the Hiding case must first let the grid become visible
        // before hiding it.
        _bed.ShowAndSettle(_bed.ModeView);
        _bed.ModeTile(0).OnClick();
        if (grid != Visibility.Showing)
            _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        if (grid == Visibility.Hiding)
            _bed.GunView.Hide();
        Assert.True(_bed.Host.RunUntil(() => _bed.GunView.Visibility == grid));
        _row.SetData(0, Farting(0));

        // Unlike the shipped grid's tiles, this older tile also opens its sound while the grid is
        // still showing.
        _row.rowViews[0]!.OnOpenClicked();

        Assert.Equal(opens, _bed.PlayerSound is not null);
        if (opens)
            Assert.True(_bed.Host.RunUntil(() => _bed.GunView.IsHidden, 5), "the grid did not hide");
    }
}
