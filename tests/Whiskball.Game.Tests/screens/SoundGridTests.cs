/*
 * Follows the sound grid through its life on the headless host: opening from a category, tapping
 * free, locked, ad and empty tiles, reloading after an unlock, and leaving by back or by a scene
 * change. Most tests start with OpenFarting and then act through taps, the back key or messages on
 * the hub. Results are read from the screens' visibility, the sound bound to the player, and the
 * calls recorded by the fake phone. Video rewards are simulated by publishing a VideoAdsCallback
 * whose request code is 99 plus the sound's id.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.Tests.UI;

namespace Whiskball.Game.Tests.Screens;

public sealed class SoundGridTests : IDisposable
{
    private const string OpenScene = "{\"name\":\"SelectGunView\"}";

    // The farting category: sounds 1 and 2 are free, 3 to 7 locked.
    private const int FreePosition = 0;
    /// <summary>
    /// Zero-based list position, one less than the id. This holds up to position 3; the ad at
    /// position 4 shifts the later sounds by one.
    /// </summary>
    private const int LockedPosition = 2;
    private const int LockedId = 3;

    private readonly GridsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The popup pushed last, or null when none is up.
    /// </summary>
    private UIPopup? TopPopup() => ScreensTestBed.None.Count == 0 ? null : ScreensTestBed.None[ScreensTestBed.None.Count - 1];

    /// <summary>The farting sounds, opened from its tile on the category grid.</summary>
    private void OpenFarting()
    {
        // The category grid must be visible before its tile is clicked, and the sound grid must
        // have settled before a tile is tapped, because taps during a show are ignored.
        _bed.ShowAndSettle(_bed.ModeView);
        _bed.ModeTile(0).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
    }

    [Fact]
    public void The_interstitial_code_tells_whether_the_player_came_from_the_categories_or_the_sound_player()
    {
        OpenFarting();
        _bed.Tap(_bed.SoundTile(FreePosition).openGunViewButton!);
        Assert.True(_bed.GunView.IsHidden);
        _bed.Settle(() => _bed.Player.IsVisible, "the sound player did not show");

        _bed.Host.PressBack();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not come back");

        // The whole sequence is compared in order, so an extra or missing request anywhere on the
        // way there and back fails. The scene event is counted twice, once for each time the grid
        // appears.
        Assert.Equal([1991, 1992, 9999], _bed.Interstitials());
        Assert.Equal(2, _bed.OpenScenes().Count(s => s == OpenScene));
    }

    [Fact]
    public void Offline_the_grid_still_reports_itself_and_asks_for_no_interstitial()
    {
        var notices = 0;
        // Subscribed before the grid opens, and filtered by sender so that offline notices from
        // other screens do not count.
        GridsBed.Hub.Subscribe<NetworkStateEvent>(e => notices += e.Sender == _bed.GunView && !e.isAvailable ? 1 : 0);
        _bed.Online = false;

        OpenFarting();

        Assert.Empty(_bed.Interstitials());
        Assert.Equal([OpenScene], _bed.OpenScenes().Where(s => s == OpenScene));
        Assert.Equal(1, notices);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Back_leads_to_the_categories_the_device_key_only_while_no_popup_is_up(bool onScreenButton, bool popupUp)
    {
        OpenFarting();
        if (popupUp)
        {
            ScreensTestBed.RegisterPopup("Blocker");
            ScreensTestBed.Push("Blocker");
            _bed.Settle(() => TopPopup() is { IsVisible: true }, "the popup did not show");
        }

        // The on-screen button's event is invoked directly, so a popup lying over it cannot
        // swallow the touch.
        if (onScreenButton)
            _bed.GunGrid.backButton!.OnPointerUp.Invoke();
        else
            _bed.Host.PressBack();
        // A fixed number of frames instead of waiting for a condition, because with the device key
        // and a popup up nothing is meant to change.
        _bed.Host.Step(30);

        var goesBack = onScreenButton || !popupUp;
        Assert.Equal(goesBack, _bed.GunView.IsHidden);
        Assert.Equal(goesBack, _bed.ModeView.IsVisible);
    }

    [Fact]
    public void A_free_sound_hides_the_grid_at_once_and_opens_in_the_sound_player()
    {
        OpenFarting();
        var tile = _bed.SoundTile(FreePosition);

        _bed.Tap(tile.openGunViewButton!);

        // Checked without settling after the tap, so a grid that was still fading out would fail.
        Assert.True(_bed.GunView.IsHidden);
        Assert.Same(tile._soundConfig, _bed.PlayerSound);
        Assert.True(_bed.Player.Visibility is Visibility.Showing or Visibility.Visible);
        Assert.Empty(_bed.Calls("ShowVideoAds"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_sound_asks_for_its_video_and_stays_locked_until_it_is_watched(bool videoReady)
    {
        _bed.Java!.Results["IsRewardedVideoAvailable"] = videoReady;
        OpenFarting();
        var tile = _bed.SoundTile(LockedPosition);

        _bed.Tap(tile.openGunViewButton!);
        _bed.Host.Step(30);

        // The request code carries the sound: 99 + 3 = 102. Without a ready video no request goes
        // out and the common popup appears instead.
        Assert.Equal(videoReady ? [99 + LockedId] : [], _bed.Calls("ShowVideoAds").Select(c => (int)c.Args[1]!));
        Assert.Equal(videoReady ? null : GameConstants.COMMON_POPUP_NAME, TopPopup()?.PopupName);
        Assert.False(GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, LockedId));
        Assert.True(tile._lockView!.ActiveSelf);
        Assert.True(_bed.GunView.IsVisible);
        Assert.Null(_bed.PlayerSound);
    }

    [Fact]
    public void A_video_completion_unlocks_and_opens_the_sound_it_was_asked_for_even_after_the_tile_was_refilled()
    {
        _bed.Java!.Results["IsRewardedVideoAvailable"] = true;
        OpenFarting();
        var data = _bed.GunGrid.Data!;
        var tile = _bed.SoundTile(LockedPosition);
        _bed.Tap(tile.openGunViewButton!);

        // Refills the tile with sound 4 while the video for sound 3 is pending, as can happen when
        // a pooled row is reused. The completion must therefore find its sound by the request, not
        // by the tile's present content.
        tile.SetData(data[LockedPosition + 1]);
        GridsBed.Hub.Publish(new VideoAdsCallback(null) { requestCode = 99 + LockedId });

        Assert.True(GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, LockedId));
        Assert.False(GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, data[LockedPosition + 1]!.id));
        Assert.Same(data[LockedPosition], _bed.PlayerSound);
        Assert.True(_bed.GunView.IsHidden);
        Assert.Contains(_bed.Calls("LogEvent"), c => (string)c.Args[0]! == "unlock_gun" && (string)c.Args[1]! == "{\"name\":\"3\"}");
    }

    [Fact]
    public void A_video_completion_after_the_screens_are_gone_unlocks_the_sound_and_binds_no_dead_player()
    {
        _bed.Java!.Results["IsRewardedVideoAvailable"] = true;
        OpenFarting();
        _bed.Tap(_bed.SoundTile(LockedPosition).openGunViewButton!);
        Scenes.Register("Elsewhere", static () => new SceneObject("Nothing"));
        // Loading another scene removes the screens while the catalogue stays reachable through
        // the service locator, so the unlock can still be recorded although no player is left to
        // open.
        _bed.Host.LoadScene("Elsewhere");

        GridsBed.Hub.Publish(new VideoAdsCallback(null) { requestCode = 99 + LockedId });
        _bed.Host.Step();

        Assert.True(GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, LockedId));
        Assert.True(GridsBed.Logged("No screen registered as GunView"));
        Assert.False(GameConstants.IN_GAME_VIEW);
    }

    [Fact]
    public void Ad_tiles_and_empty_tiles_open_nothing_whatever_they_showed_before()
    {
        // With a video ready, a tile that still remembered its earlier locked sound would send a
        // request and be caught below.
        _bed.Java!.Results["IsRewardedVideoAvailable"] = true;
        OpenFarting();
        var data = _bed.GunGrid.Data!;
        var adTile = _bed.SoundTile(0);
        var emptyTile = _bed.SoundTile(1);

        // Each tile is given a real sound first and then its ad or empty entry, so anything left
        // over from the first fill would show when it is clicked.
        adTile.SetData(data[LockedPosition]);
        adTile.SetData(data[4]);
        emptyTile.SetData(data[FreePosition]);
        emptyTile.SetData(null);
        adTile.OnOpenClicked();
        emptyTile.OnOpenClicked();
        adTile.ShowSoundView();

        Assert.True(_bed.GunView.IsVisible);
        Assert.Null(_bed.PlayerSound);
        Assert.Empty(_bed.Calls("ShowVideoAds"));
    }

    [Theory]
    [InlineData(Visibility.Showing)]
    [InlineData(Visibility.Hiding)]
    public void A_tap_while_the_grid_shows_or_hides_opens_nothing(Visibility during)
    {
        // Repeats the steps of OpenFarting without its settling, which would skip past the Showing
        // state.
        _bed.ShowAndSettle(_bed.ModeView);
        _bed.ModeTile(0).OnClick();
        if (during == Visibility.Hiding)
        {
            _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
            _bed.GunView.Hide();
        }
        // The list must also have its rows by then, or there would be no tile to click.
        Assert.True(_bed.Host.RunUntil(() => _bed.GunView.Visibility == during && _bed.GunGrid.scroller!.RowCount > 0));

        _bed.SoundTile(FreePosition).OnOpenClicked();
        _bed.Host.Step(30);

        Assert.Null(_bed.PlayerSound);
        Assert.True(_bed.Player.IsHidden);
    }

    [Fact]
    public void After_an_unlock_the_grid_reloads_one_frame_later_from_its_top()
    {
        OpenFarting();
        var list = _bed.GunGrid.scroller!;
        list.ScrollPosition = list.MaxScroll;
        Assert.True(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);

        GridsBed.Catalogue.OnUnlockNewGun(SoundType.FARTING, LockedId);

        // The earlier read already brought this row into view, so this one does not step the host
        // and sees the tile as it was before the reload.
        Assert.True(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);
        _bed.Host.Step();
        Assert.Equal(0f, list.ScrollPosition);
        Assert.False(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);
    }

    [Theory]
    [InlineData("unlock")]
    [InlineData("show again")]
    public void A_reload_of_a_grid_taller_than_the_screen_returns_it_to_its_top(string how)
    {
        _bed.ShowAndSettle(_bed.ModeView);
        // Looked up in the grid's data and not in the catalogue, because ad entries shift the
        // positions; an entry may also be null.
        var memes = Enumerable.Range(0, _bed.ModeGrid.Data!.Count).First(p => _bed.ModeGrid.Data![p]?.soundType == SoundType.MEME);
        _bed.ModeTile(memes).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        var list = _bed.GunGrid.scroller!;
        // Without any scroll range the list would stay at 0 anyway and the checks below would
        // prove nothing.
        Assert.True(list.MaxScroll > 0, "the meme grid fits the screen");
        list.ScrollPosition = list.MaxScroll;
        _bed.Host.Step();

        if (how == "unlock")
        {
            GridsBed.Catalogue.OnUnlockNewGun(SoundType.MEME, 15);
            _bed.Host.Step();
        }
        else
        {
            // The second way to a reload: the grid is hidden without its transition and then shown
            // again.
            _bed.GunView.InstantHide();
            _bed.Host.Step();
            _bed.ShowAndSettle(_bed.GunView);
        }

        Assert.Equal(0f, list.ScrollPosition);
        Assert.Equal(0, GridsBed.Rows<SoundCellView>(list)[0].RowIndex);
    }

    [Fact]
    public void The_corner_is_up_from_each_show_start_to_the_next_hide_start()
    {
        OpenFarting();
        var corner = _bed.GunGrid.AdFly!;
        Assert.Same(_bed.GunGrid.adFlTransform, corner.SceneObject.Parent);
        Assert.True(corner.ButtonInstance!.ActiveInHierarchy);

        _bed.Tap(_bed.GunGrid.backButton!);

        Assert.Null(_bed.GunGrid.AdFly);
        // The parent may still hold children after the hide starts, but none of them may be
        // active.
        Assert.DoesNotContain(_bed.GunGrid.adFlTransform!.Children, c => c.ActiveSelf);
        Assert.False(_bed.GunGrid.scroller!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_reload_due_after_the_grid_is_gone_does_nothing()
    {
        OpenFarting();
        // The reference is taken while the grid lives, so that its content can still be examined
        // after the scene has gone.
        var content = _bed.GunGrid.scroller!.Content.SceneObject;
        Scenes.Register("Elsewhere", static () => new SceneObject("Nothing"));
        EngineLog.Clear();

        // The unlock schedules a reload for the next frame and the scene changes before that frame
        // comes. Three steps then carry the host past the due time, and nothing may be logged as
        // an error or added alive to the dead content.
        GridsBed.Catalogue.OnUnlockNewGun(SoundType.FARTING, LockedId);
        _bed.Host.LoadScene("Elsewhere");
        _bed.Host.Step(3);

        Assert.False(content.IsAlive());
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
        Assert.DoesNotContain(content.Children, c => c.IsAlive());
    }
}
