/*
 * Opens the sound player with a bound sound, then hides it or goes back, and checks what each
 * stage switches on or off. Showing resets the toggles, raises the frame rate and asks for the
 * ads, while hiding undoes this and returns pooled objects. Native calls land in a recording Java
 * class and analytics in an event list; both build up over a test, so some tests clear the calls
 * first to look at one stage alone. The ways back are the on-screen button, which may bring up the
 * rating popup, and the device key, which does not and which an open popup or timer list can take
 * first.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Tests.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>Showing and leaving the sound player: its toggles, frame rate, ads, corner, and the two ways back.</summary>
public sealed class GunViewShowingTests : IDisposable
{
    private readonly PlayerScreenBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private SoundConfig Farting => _bed.Sound(SoundType.FARTING, 1);

    [Fact]
    public void Each_show_start_switches_the_camera_and_loop_off_and_asks_for_60_frames_and_the_mrec_at_3()
    {
        _bed.Java.Results["IsCameraPermissionGranted"] = true;
        _bed.Open(Farting);
        // Both toggles are switched on during the first showing, so the second has something to
        // reset; on a fresh screen the checks for off would prove nothing.
        _bed.Controller.loopButton!.IsOn = true;
        _bed.Controller.showCamToggle!.IsOn = true;
        Assert.True(_bed.Source.Loop);
        Assert.True(_bed.Controller.BackCamTexture!.IsPlaying);
        _bed.View.InstantHide();
        Assert.Equal(GunViewController.DisabledFrameRate, Application.TargetFrameRate);
        // Drops the calls of the first showing, so that the single ShowMRECT below belongs to the
        // second.
        _bed.Java.Calls.Clear();

        _bed.Open(Farting);

        Assert.False(_bed.Controller.loopButton.IsOn);
        Assert.False(_bed.Source.Loop);
        Assert.False(_bed.Controller.showCamToggle.IsOn);
        Assert.False(_bed.Controller._rawImage!.SceneObject.ActiveSelf);
        Assert.False(_bed.Controller.BackCamTexture.IsPlaying);
        Assert.Equal(GunViewController.ShownFrameRate, Application.TargetFrameRate);
        var mrec = Assert.Single(_bed.Java.Calls, c => c.Method == "ShowMRECT");
        Assert.Equal(new object?[] { GameConstants.MREC_OTHER_POS }, mrec.Args);
        // One copy after two showings means that the corner of the first was recycled on hiding
        // instead of piling up.
        var corner = Assert.Single(Resources.Load<SceneObject>(GameConstants.AdFlyViewPrefab)!.GetSpawned());
        Assert.Same(_bed.Controller.adFlTransform, corner.Parent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_full_visibility_asks_for_interstitial_1992_online_and_reports_the_screen(bool online)
    {
        _bed.Java.Results["IsOnline"] = online;
        _bed.Java.Results["IsInterAdsAvailable"] = true;
        var offline = 0;
        PlayerScreenBed.Hub.Subscribe<Whiskball.Game.Bridge.NetworkStateEvent>(e => offline += e.isAvailable ? 0 : 1);

        _bed.Open(Farting);
        // Hiding and opening again makes two full showings. Online they give two requests and no
        // offline event, offline no request and two offline events, and the screen report comes
        // twice either way.
        _bed.View.InstantHide();
        _bed.Open(Farting);

        var inter = _bed.Java.Calls.Where(c => c.Method == "ShowInterAds").ToList();
        Assert.Equal(online ? 2 : 0, inter.Count);
        Assert.All(inter, c => Assert.Equal(new object?[] { GameConstants.INTER_ADS_REQUEST_CODE_2 }, c.Args));
        Assert.Equal(online ? 0 : 2, offline);
        Assert.Equal(2, _bed.Events.Count(e => e == "open_scene {\"name\":\"GunView\"}"));
    }

    [Fact]
    public void The_hide_start_clears_the_in_game_flag_first_so_the_mrec_goes_and_the_banner_returns()
    {
        _bed.Open(Farting);
        Assert.True(GameConstants.IN_GAME_VIEW);
        // Taken before hiding, because afterwards the corner is no longer among the spawned copies
        // to be looked up.
        var corner = Assert.Single(Resources.Load<SceneObject>(GameConstants.AdFlyViewPrefab)!.GetSpawned());
        _bed.Java.Calls.Clear();

        _bed.View.Hide();

        // No frame is stepped after Hide, so this and the checks below see the start of the hide
        // and not its end.
        Assert.False(GameConstants.IN_GAME_VIEW);
        // The filter leaves out other native calls but keeps the order, so the mrec has to go
        // before the banner comes back.
        Assert.Equal(["HideMRECT", "ShowBanner"], _bed.JavaMethods.Where(m => m is "HideMRECT" or "ShowBanner"));
        Assert.False(corner.ActiveSelf);
    }

    [Fact]
    public void Leaving_recycles_the_sound_object_stops_the_sound_and_drops_the_guides()
    {
        _bed.Open(Farting);
        // Held in a local because leaving clears the controller's reference, and the recycled
        // object is still to be checked.
        var sound = _bed.Controller.SoundController!;
        _bed.TapFireArea();
        Assert.True(_bed.Source.IsPlaying);

        _bed.View.InstantHide();

        Assert.False(_bed.Source.IsPlaying);
        Assert.False(sound.SceneObject.ActiveSelf);
        Assert.False(ObjectPool.IsSpawned(sound.SceneObject));
        Assert.Null(_bed.Controller.SoundController);
        Assert.Null(_bed.Controller.HandTutorial);
        Assert.Null(_bed.Controller.TapGuide);
    }

    [Fact]
    public void The_hide_ui_switch_hides_and_shows_both_groups_of_controls()
    {
        _bed.Open(Farting);
        var toggle = _bed.Controller.hideUiButton!;

        // The toggle means that the controls are shown: it starts on, the first tap turns it off
        // and hides both groups, the second brings them back.
        _bed.Tap(toggle);
        Assert.False(toggle.IsOn);
        Assert.False(_bed.Controller.allGameUi!.ActiveSelf);
        Assert.False(_bed.Controller.bulletUi!.ActiveSelf);
        Assert.True(PlayerScreenBed.Logged("Hide UI!"));

        _bed.Tap(toggle);
        Assert.True(_bed.Controller.allGameUi.ActiveSelf);
        Assert.True(_bed.Controller.bulletUi.ActiveSelf);
    }

    [Fact]
    public void The_first_on_screen_back_press_returns_to_the_grid_and_the_second_opens_the_rating_once_per_install()
    {
        // Press 1 lists no popup and leaves the flag unset. Press 2 lists the rating and sets the
        // flag. Press 3 finds the flag still set and lists nothing.
        for (var press = 1; press <= 3; press++)
        {
            _bed.Open(Farting);

            _bed.Tap(_bed.Controller.backButton!);

            Assert.True(_bed.View.IsHidden);
            Assert.NotEqual(Visibility.Hidden, _bed.Grid.Visibility);
            Assert.Equal(press == 2 ? GameConstants.POPUP_RATE_NAME : "", PlayerScreenBed.Listed());
            Assert.Equal(press >= 2, PlayerScreenBed.Settings.IsShowRatingPopup);
            var rating = PlayerScreenBed.Pushed(GameConstants.POPUP_RATE_NAME);
            // The popup has to be fully shown before it is hidden, as a hide asked for during the
            // show would be deferred and the popup would still be listed in the next round.
            if (rating is not null)
                _bed.Settle(() => rating.IsVisible, "the rating popup did not show");
            rating?.InstantHide();
            // Puts the grid away again, so that the next round starts with the sound player alone.
            _bed.Grid.InstantHide();
            _bed.Host.Step(3);
        }
    }

    [Fact]
    public void The_device_back_key_returns_to_the_grid_without_the_rating_even_when_it_is_due()
    {
        _bed.Open(Farting);
        // This uses up the first on-screen press. A second one would open the rating, so the
        // device key is pressed at just the moment when the rating is due.
        _bed.Tap(_bed.Controller.backButton!);
        _bed.Grid.InstantHide();
        _bed.Host.Step(3);
        _bed.Open(Farting);

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.True(_bed.View.IsHidden);
        Assert.NotEqual(Visibility.Hidden, _bed.Grid.Visibility);
        Assert.Equal("", PlayerScreenBed.Listed());
        Assert.False(PlayerScreenBed.Settings.IsShowRatingPopup);
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("back key")]
    public void Without_a_sound_grid_to_return_to_either_way_back_logs_the_error_and_stays(string how)
    {
        // A second bed whose grid is not registered, so looking the grid up by name fails. The
        // sound still comes from the bed in the field, and the local bed is disposed of first.
        using var bed = new PlayerScreenBed(registerGrid: false);
        bed.Open(Farting);

        if (how == "back key")
        {
            bed.Host.PressBack();
            bed.Host.Step();
        }
        else
            bed.Tap(bed.Controller.backButton!);

        Assert.True(bed.View.IsVisible);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(GameConstants.SELECT_GUN_VIEW_NAME,
            StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_stops_the_sound_effects_still_playing()
    {
        _bed.Open(Farting);
        // Installed once the screen is open, so that it records only the effect started next and
        // its stop.
        var audio = CountingAudioBackend.Install();
        SoundEffects.PlayOneShot(Farting.soundEffect);

        _bed.View.InstantHide();

        Assert.Equal([Farting.soundEffect!.Name], audio.Stopped);
    }

    [Fact]
    public void With_a_pushed_popup_still_shown_the_device_back_key_leaves_the_screen_in_place()
    {
        _bed.Open(Farting);
        var popup = UIPopup.GetPopup(GameConstants.POPUP_RATE_NAME)!;
        // Keeps the popup from closing on the back key, so it is still shown after the press and
        // the screen below must not react in its place.
        popup.HideOnBackButton = false;
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        _bed.Settle(() => popup.IsVisible, "the popup did not show");

        _bed.Host.PressBack();
        _bed.Host.Step(3);

        Assert.True(_bed.View.IsVisible);
        Assert.True(_bed.Grid.IsHidden);
    }

    [Fact]
    public void The_back_key_over_the_open_timer_list_only_closes_it_and_the_next_press_returns_to_the_grid()
    {
        _bed.Open(Farting);
        var list = _bed.Timer.mP_Dropdown!;
        _bed.Tap(list);
        Assert.True(list.IsExpanded);

        _bed.Host.PressBack();
        _bed.Host.Step(3);

        Assert.False(list.IsExpanded);
        // Closing the list must not choose an entry: the value stays 0 and no countdown starts.
        Assert.Equal(0, list.Value);
        Assert.False(_bed.Timer.IsCountDown);
        Assert.True(_bed.View.IsVisible);
        Assert.True(_bed.Grid.IsHidden);

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.True(_bed.View.IsHidden);
        Assert.NotEqual(Visibility.Hidden, _bed.Grid.Visibility);
    }
}
