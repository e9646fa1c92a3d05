using Whiskball.Game.Catalogue;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>
/// The phone's back key over the stand-in's full-screen ads between the grids and the player: the ad takes
/// it, the screens under it stay as they would without it.
/// </summary>
public sealed class BackKeyOverAdsTests : IDisposable
{
    private const int LockedPosition = 2;
    private const int LockedId = 3;

    private readonly GridsBed _bed = new(standIn: true);

    public void Dispose() => _bed.Dispose();

    private NativeLibraryStandIn Phone => _bed.Phone!;

    /// <summary>Opens the first category; its interstitial comes up over the sound grid.</summary>
    private void OpenTheFirstCategory()
    {
        _bed.ShowAndSettle(_bed.ModeView);
        _bed.ModeTile(0).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        Assert.Equal((StandInAd.Interstitial, 1991), (Phone.Ads.ShowingAd, Phone.Ads.AdRequestCode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_during_the_unlock_video_leaves_the_player_to_open_alone(bool pressBack)
    {
        OpenTheFirstCategory();
        _bed.Host.StepSeconds(StandInAds.InterstitialSkipDelay);
        Phone.Ads.SkipAd();
        _bed.Tap(_bed.SoundTile(LockedPosition).openGunViewButton!);
        Assert.Equal(StandInAd.RewardedVideo, Phone.Ads.ShowingAd);

        _bed.Host.StepSeconds(0.5f);
        if (pressBack)
            Phone.PressBack();
        Assert.True(_bed.Host.RunUntil(() => GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, LockedId), 600));
        _bed.Settle(() => _bed.Player.IsVisible, "the sound player did not show");

        Assert.True(_bed.GunView.IsHidden);
        Assert.True(_bed.ModeView.IsHidden);
        // One back press from the player is one screen back.
        Phone.PressBack();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not come back");
        Assert.True(_bed.ModeView.IsHidden);
    }

    [Theory]
    [InlineData(0.5f, StandInAd.Interstitial)]
    [InlineData(StandInAds.InterstitialSkipDelay + 0.1f, StandInAd.None)]
    public void The_back_key_during_an_interstitial_reaches_no_screen_under_it(float after, StandInAd left)
    {
        OpenTheFirstCategory();

        _bed.Host.StepSeconds(after);
        Phone.PressBack();
        _bed.Host.Step(30);

        Assert.Equal(left, Phone.Ads.ShowingAd);
        Assert.True(_bed.GunView.IsVisible);
        Assert.True(_bed.ModeView.IsHidden);
    }
}
