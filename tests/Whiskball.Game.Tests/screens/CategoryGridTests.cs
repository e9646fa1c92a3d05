/*
 * Follows the category grid through showing, tapping and hiding, and checks both what the player
 * sees and which calls reach the Java side. A test shows the grid through GridsBed, waits for it
 * to settle, then taps a laid-out control or calls a tile's OnClick directly where a real tap
 * could not reach it or would hide the guard being tested. A successful tap fills the sound grid's
 * Data, so a null Data proves that no category was opened. Recorded calls pile up until cleared,
 * which matters when visits are counted one by one.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;

namespace Whiskball.Game.Tests.Screens;

public sealed class CategoryGridTests : IDisposable
{
    private const string OpenScene = "{\"name\":\"SelectModeView\"}";

    private readonly GridsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>Leaves the category grid the way the player does: into a category and back out.</summary>
    private void IntoACategoryAndBack()
    {
        // Called rather than tapped: offline, the lost-internet popup covers the grid.
        _bed.ModeTile(0).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        // Raises the button's event directly, for the same reason as the tile above. The category
        // grid must already be on its way back when the call returns, which is checked before
        // waiting.
        _bed.GunGrid.backButton!.OnPointerUp.Invoke();
        Assert.True(_bed.ModeView.Visibility is Visibility.Showing or Visibility.Visible);
        _bed.Settle(() => _bed.ModeView.IsVisible, "the category grid did not come back");
    }

    /// <summary>
    /// Each word is one visit with the network on or off. In "off off on on" the third visit is the
    /// first online one and sends nothing, so only the fourth gives 9999. In "on off on" the
    /// offline visit sends none, and the last visit does because an online one came before it.
    /// </summary>
    [Theory]
    [InlineData("on on on", new[] { 9999, 9999 })]
    [InlineData("off on on", new[] { 9999 })]
    [InlineData("off off on on", new[] { 9999 })]
    [InlineData("on off on", new[] { 9999 })]
    [InlineData("off off", new int[0])]
    public void Only_the_first_online_visibility_goes_without_an_interstitial(string network, int[] codes)
    {
        var offlineNotices = 0;
        // Counts only notices sent by the category view that report no network, so events from
        // other senders do not disturb the total.
        GridsBed.Hub.Subscribe<NetworkStateEvent>(e => offlineNotices += e.Sender == _bed.ModeView && !e.isAvailable ? 1 : 0);
        var visibilities = network.Split(' ');
        var sent = new List<int>();
        var scenes = 0;
        for (var i = 0; i < visibilities.Length; i++)
        {
            _bed.Online = visibilities[i] == "on";
            if (i == 0)
                _bed.ShowAndSettle(_bed.ModeView);
            else
                IntoACategoryAndBack();
            // Filtered by code because passing through the sound grid may send others, such as the
            // 1991 that a tile tap produces.
            sent.AddRange(_bed.Interstitials().Where(c => c == 9999));
            scenes += _bed.OpenScenes().Count(s => s == OpenScene);
            // Cleared after each visit, otherwise the next pass would count the same calls again.
            _bed.Java!.Calls.Clear();
        }

        Assert.Equal(codes, sent);
        Assert.Equal(visibilities.Count(v => v == "on"), scenes);
        Assert.Equal(visibilities.Count(v => v == "off"), offlineNotices);
    }

    [Fact]
    public void A_tile_tap_hides_the_grid_at_once_and_opens_the_sound_grid_of_its_category()
    {
        _bed.ShowAndSettle(_bed.ModeView);
        var tile = _bed.ModeTile(5);
        var hiddenWhenInitialised = false;
        // Captures the state at the moment the sound grid starts to show: by then the category
        // grid must be completely hidden and the sound data already set.
        _bed.GunView.OnShowStart.Add(() => hiddenWhenInitialised = _bed.ModeView.IsHidden && _bed.GunGrid.Data is not null);

        _bed.Tap(tile.openButton!);

        Assert.Equal(SoundType.TASER, tile._modeSound!.soundType);
        Assert.True(hiddenWhenInitialised);
        var sounds = GridsBed.Catalogue.GetSoundByType(SoundType.TASER)!;
        // Ad entries are mixed in among the sounds, so the length is the number of sounds plus the
        // number of ad positions for that number.
        Assert.Equal(sounds.Count + SelectGunViewController.AdPositions(sounds.Count).Length, _bed.GunGrid.Data!.Count);
        Assert.Same(sounds[0], _bed.GunGrid.Data[0]);
        Assert.Equal("key_mode_TASER", _bed.GunGrid.titleLocalize!.Term);
        Assert.Equal(GameConstants.SELECT_MODE_VIEW_NAME, GridsBed.Views.LastViewName);
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        Assert.Equal([1991], _bed.Interstitials());
    }

    [Theory]
    [InlineData(Visibility.Showing)]
    [InlineData(Visibility.Hiding)]
    public void A_tap_while_the_grid_shows_or_hides_opens_nothing(Visibility during)
    {
        if (during == Visibility.Showing)
        {
            _bed.ModeView.Show();
            // Waiting for Showing alone is not enough, since a tile can be fetched only after the
            // list has rows.
            Assert.True(_bed.Host.RunUntil(() => _bed.ModeView.Visibility == Visibility.Showing && _bed.ModeGrid.scroller!.RowCount > 0));
        }
        else
        {
            _bed.ShowAndSettle(_bed.ModeView);
            _bed.ModeView.Hide();
            Assert.True(_bed.Host.RunUntil(() => _bed.ModeView.Visibility == Visibility.Hiding));
        }

        // Calling OnClick skips the button's own input handling, so it is the tile's check of the
        // view state that has to refuse.
        _bed.ModeTile(0).OnClick();
        _bed.Host.Step(30);

        Assert.True(_bed.GunView.IsHidden);
        Assert.Null(_bed.GunGrid.Data);
    }

    [Fact]
    public void Ad_tiles_and_empty_tiles_open_nothing_whatever_they_showed_before()
    {
        // Trimmed in place and before the show, because the grid builds its data from this list;
        // with 13 categories position 15 is left empty.
        var modes = GridsBed.Catalogue.GetModeSound();
        modes.RemoveRange(13, modes.Count - 13);
        _bed.ShowAndSettle(_bed.ModeView);
        var data = _bed.ModeGrid.Data!;
        var adTile = _bed.ModeTile(0);
        var emptyTile = _bed.ModeTile(1);

        // As a recycled tile is refilled: a category first, then the ad entry at 4 and the empty position 15.
        adTile.SetData(data[0]);
        adTile.SetData(data[4]);
        emptyTile.SetData(data[1]);
        emptyTile.SetData(data[15]);
        // The refilled ad tile still has an active open button, so hiding the button cannot be
        // what protects it; OnClick itself must ignore the category shown earlier.
        Assert.True(adTile.openButton!.SceneObject.ActiveSelf);
        Assert.False(emptyTile.openButton!.SceneObject.ActiveSelf);
        adTile.OnClick();
        emptyTile.OnClick();

        Assert.True(_bed.ModeView.IsVisible);
        Assert.True(_bed.GunView.IsHidden);
        Assert.Null(_bed.GunGrid.Data);
    }

    [Fact]
    public void House_ads_start_with_the_first_app_at_each_show_and_a_tap_opens_the_app_the_tile_shows()
    {
        // Set to the second app on purpose: the tiles at 4, 11 and 16 must still read first,
        // second, first, which shows that the show restarts the alternation.
        GameConstants.IsGameOne = false;
        _bed.ShowAndSettle(_bed.ModeView);
        var apps = new[] { 4, 11, 16 }.Select(p => _bed.ModeTile(p).fakeAdsView!.IsGameOne).ToList();

        _bed.Tap(_bed.ModeTile(11).fakeAdsButton!);

        Assert.Equal([true, false, true], apps);
        Assert.Equal([new Uri("market://details?id=" + GameConstants.CROSS_GAME_2)], _bed.Opened);
        Assert.True(GridsBed.Logged("Click to fake ads" + GameConstants.CROSS_GAME_2));
        Assert.True(_bed.ModeView.IsVisible);
    }

    [Fact]
    public void The_corner_is_up_from_each_show_start_to_the_next_hide_start()
    {
        _bed.ShowAndSettle(_bed.ModeView);
        var corner = _bed.ModeGrid.AdFly!;
        Assert.Same(_bed.ModeGrid.adFlTransform, corner.SceneObject.Parent);
        Assert.True(corner.ButtonInstance!.ActiveInHierarchy);

        _bed.Tap(_bed.ModeTile(0).openButton!);

        // The reference is dropped and no active child remains as soon as the tap starts the hide,
        // while the sound grid already has a corner of its own.
        Assert.Null(_bed.ModeGrid.AdFly);
        Assert.DoesNotContain(_bed.ModeGrid.adFlTransform!.Children, c => c.ActiveSelf);
        Assert.False(_bed.ModeGrid.scroller!.SceneObject.ActiveSelf);
        Assert.NotNull(_bed.GunGrid.AdFly);
    }

    [Fact]
    public void The_back_key_logs_one_line_and_changes_nothing()
    {
        _bed.ShowAndSettle(_bed.ModeView);
        EngineLog.Clear();

        _bed.Host.PressBack();
        _bed.Host.Step(30);

        Assert.Single(EngineLog.Lines, l => l.Text == "Nothing to back");
        Assert.True(_bed.ModeView.IsVisible);
        Assert.Empty(_bed.Interstitials());
    }
}
