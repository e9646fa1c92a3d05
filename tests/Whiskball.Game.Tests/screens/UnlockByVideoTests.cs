using Whiskball.Game.Catalogue;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>A locked sound unlocked by watching the phone stand-in's rewarded video, from the tap to the refreshed tile.</summary>
public sealed class UnlockByVideoTests : IDisposable
{
    /// <summary>
    /// Positions start at zero and ids at one, so position 2 holds the sound with id 3.
    /// </summary>
    private const int LockedPosition = 2;
    private const int LockedId = 3;

    private readonly GridsBed _bed = new(standIn: true);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_watched_video_unlocks_and_opens_the_sound_and_its_tile_shows_it_unlocked_one_frame_later()
    {
        _bed.ShowAndSettle(_bed.ModeView);
        _bed.ModeTile(0).OnClick();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not show");
        Assert.Equal((StandInAd.Interstitial, 1991), (_bed.Phone!.Ads.ShowingAd, _bed.Phone.Ads.AdRequestCode));
        // The interstitial is skipped only after its skip delay has passed in stepped time.
        _bed.Host.StepSeconds(StandInAds.InterstitialSkipDelay);
        _bed.Phone.Ads.SkipAd();
        var sound = _bed.SoundTile(LockedPosition)._soundConfig!;

        _bed.Tap(_bed.SoundTile(LockedPosition).openGunViewButton!);
        // The request code carries the sound: 99 + 3 = 102.
        Assert.Equal((StandInAd.RewardedVideo, 99 + LockedId), (_bed.Phone.Ads.ShowingAd, _bed.Phone.Ads.AdRequestCode));
        Assert.True(_bed.Host.RunUntil(() => GridsBed.Catalogue.IsGunUnlocked(SoundType.FARTING, LockedId), 600));

        Assert.Same(sound, _bed.PlayerSound);
        Assert.True(_bed.GunView.IsHidden);
        // The unlock is already stored while the tile still shows its lock; one further frame
        // refreshes it.
        Assert.True(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);
        _bed.Host.Step();
        Assert.False(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);
        Assert.Contains(File.ReadAllLines(AnalyticsLogFile.FilePath), l => l.Contains("\"event\":\"unlock_gun\",\"params\":{\"name\":\"3\"}"));

        _bed.Settle(() => _bed.Player.IsVisible, "the sound player did not show");
        _bed.Host.PressBack();
        _bed.Settle(() => _bed.GunView.IsVisible, "the sound grid did not come back");
        // Returning from the player must not bring the lock back.
        Assert.False(_bed.SoundTile(LockedPosition)._lockView!.ActiveSelf);
    }
}
