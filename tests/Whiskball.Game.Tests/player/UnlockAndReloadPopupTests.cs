/*
 * Opens the two offers by name on the popup stack and checks what they show and which native calls
 * they make. A recording Java side stands in for the phone: its Results are set before the action
 * that asks for them, and its Calls are cleared once an offer is up so that later checks see only
 * what the test caused. Ad results do not come back by themselves; a test publishes the callback
 * on the hub, after the offer has already closed.
 */
using System.Numerics;
using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>The unlock offer and the reload offer, as shipped.</summary>
public sealed class UnlockAndReloadPopupTests : IDisposable
{
    private readonly PlayerScreenBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private UIPopup Push(string name)
    {
        var popup = UIPopup.GetPopup(name)!;
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        return popup;
    }

    /// <summary>
    /// The sound is given before the popup settles, and the calls made while it was showing are
    /// cleared, so callers start with an empty record.
    /// </summary>
    private (UIPopup Popup, UnlockNewWeaponPopup Offer) OpenUnlock(SoundConfig sound)
    {
        var popup = Push(GameConstants.POPUP_UNLOCK_NAME);
        var offer = popup.SceneObject.GetComponent<UnlockNewWeaponPopup>()!;
        offer.Init(sound);
        _bed.Settle(() => popup.IsVisible, "the unlock offer did not show");
        _bed.Java.Calls.Clear();
        return (popup, offer);
    }

    /// <summary>
    /// Plays the native side's part by publishing the callback that says the video with this
    /// request code is done.
    /// </summary>
    private static void ReportVideo(int code) =>
        PlayerScreenBed.Hub.Publish(new VideoAdsCallback(null) { requestCode = code });

    [Fact]
    public void The_unlock_offer_for_gun_4_asks_for_video_103_closes_at_once_and_unlocks_when_the_video_is_reported()
    {
        _bed.Java.Results["IsOnline"] = true;
        _bed.Java.Results["IsRewardedVideoAvailable"] = true;
        var sound = _bed.Sound(SoundType.GUN, 4);
        Assert.False(PlayerScreenBed.Guns.IsGunUnlocked(sound.type, sound.id));
        var refreshes = 0;
        // Counts the unlock messages; the subscription lasts until the test method ends, so it
        // covers both reports below.
        using var _ = MessageBroker.Default.Receive<UnlockGunEvent>().Subscribe(_ => refreshes++);
        var (popup, offer) = OpenUnlock(sound);
        Assert.Equal("key_gun_name_GUN_4", offer.gunName!.SceneObject.GetComponent<LocalizedLabel>()!.Term);
        Assert.Same(sound.iconBtn, offer.gunVisual!.Sprite);

        _bed.Tap(offer.unlockButton!);

        var video = Assert.Single(_bed.Java.Calls, c => c.Method == "ShowVideoAds");
        Assert.Equal(103, video.Args[1]);
        // The offer closes on the tap without waiting for the video, and the gun stays locked
        // until the report arrives.
        Assert.NotEqual(Visibility.Visible, popup.Visibility);
        Assert.False(PlayerScreenBed.Guns.IsGunUnlocked(sound.type, sound.id));

        ReportVideo(103);
        // The second report must change nothing: one refresh and one logged event are expected for
        // the two.
        ReportVideo(103);

        Assert.True(PlayerScreenBed.Guns.IsGunUnlocked(sound.type, sound.id));
        Assert.Equal(1, refreshes);
        Assert.Equal(["unlock_gun {\"name\":\"4\"}"], _bed.Events.Where(e => e.StartsWith("unlock_gun", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("UnlockNewWeaponPopup")]
    [InlineData("ReloadPopup")]
    public void Both_offers_show_the_sound_s_icon_at_the_picture_s_own_size(string name)
    {
        var popup = Push(name);
        var sound = _bed.Sound(SoundType.GUN, 4);
        var unlock = popup.SceneObject.GetComponent<UnlockNewWeaponPopup>();
        var reload = popup.SceneObject.GetComponent<ReloadPopup>();
        // Each template carries one of the two components, so the other lookup gives null and the
        // image comes from whichever is present.
        var image = (unlock?.gunVisual ?? reload?.imageItem)!;
        // Whatever size the template gave the image.
        RectTransform.Of(image.SceneObject).SizeDelta = new Vector2(7, 9);

        if (unlock is not null)
            unlock.Init(sound);
        else
            reload!.SetGunVisual(sound);

        Assert.Equal(new Vector2(sound.iconBtn!.Width, sound.iconBtn.Height), RectTransform.Of(image.SceneObject).SizeDelta);
    }

    [Fact]
    public void The_close_button_only_hides_the_unlock_offer()
    {
        var (popup, offer) = OpenUnlock(_bed.Sound(SoundType.GUN, 4));

        _bed.Tap(offer.closeButton!);

        Assert.NotEqual(Visibility.Visible, popup.Visibility);
        // Neither an ad request nor a logged event may follow from closing.
        Assert.DoesNotContain(_bed.JavaMethods, m => m is "ShowVideoAds" or "LogEvent");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reload_offer_swaps_the_banner_for_the_mrec_at_1_only_when_the_native_side_asks(bool asks)
    {
        // Set before the push, because the offer asks this question while it is being shown.
        _bed.Java.Results["IsShowReloadAd"] = asks;
        var popup = Push(GameConstants.POPUP_RELOAD_NAME);
        _bed.Settle(() => popup.IsVisible, "the reload offer did not show");

        // The order matters as well as the names: the banner goes before the mrec appears, and on
        // closing the mrec goes before the banner returns.
        Assert.Equal(asks ? ["IsShowReloadAd", "HideBanner", "ShowMRECT"] : ["IsShowReloadAd"], _bed.JavaMethods);
        if (asks)
            Assert.Equal(new object?[] { GameConstants.MREC_RELOAD_POS }, _bed.Java.Calls[^1].Args);
        _bed.Java.Calls.Clear();

        popup.Hide();

        // The question is asked again on hiding, so the answer has to stay the same for the swap
        // to be undone.
        Assert.Equal(asks ? ["IsShowReloadAd", "HideMRECT", "ShowBanner"] : ["IsShowReloadAd"], _bed.JavaMethods);
    }

    [Fact]
    public void The_reload_button_asks_for_interstitial_9_and_closes_the_offer()
    {
        _bed.Java.Results["IsInterAdsAvailable"] = true;
        var popup = Push(GameConstants.POPUP_RELOAD_NAME);
        _bed.Settle(() => popup.IsVisible, "the reload offer did not show");
        _bed.Java.Calls.Clear();

        _bed.Tap(popup.Buttons[0]);
        var inter = Assert.Single(_bed.Java.Calls, c => c.Method == "ShowInterAds");
        Assert.Equal(new object?[] { GameConstants.RELOAD_ADS_REQUEST_CODE }, inter.Args);
        Assert.NotEqual(Visibility.Visible, popup.Visibility);
        // Waits until the popup is gone, so the callback below arrives with no offer left to
        // receive it.
        _bed.Objects.World.RunUntilGone(popup);
        // Taken after the popup has gone, so calls made while closing are not blamed on the
        // callback.
        var callsBefore = _bed.Java.Calls.Count;
        EngineLog.Clear();

        PlayerScreenBed.Hub.Publish(new InterAdsCallback(null) { code = GameConstants.RELOAD_ADS_REQUEST_CODE });
        _bed.Host.Step(3);

        Assert.Equal(callsBefore, _bed.Java.Calls.Count);
        Assert.Equal("", PlayerScreenBed.Listed());
        // A late interstitial report must pass quietly: no native call, no popup listed and
        // nothing logged at warning level or above.
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_reload_offer_takes_the_terms_and_the_item_its_opener_gives()
    {
        var popup = Push(GameConstants.POPUP_RELOAD_NAME);
        var reload = popup.SceneObject.GetComponent<ReloadPopup>()!;
        var sound = _bed.Sound(SoundType.GUN, 4);

        // The terms are matched by position: title, message, then button.
        reload.SetKeyTerm(["key_out_of_ammo", "key_reload_message", "key_reload"]);
        reload.SetGunVisual(sound);

        Assert.Equal(["key_out_of_ammo", "key_reload_message", "key_reload"],
            new[] { reload._titleLocalize!.Term, reload._messageLocalize!.Term, reload._buttonLocalize!.Term });
        Assert.Same(sound.iconBtn, reload.imageItem!.Sprite);
    }
}
