namespace Whiskball.StandIn;

/// <summary>The full-screen ad the stand-in shows, if any.</summary>
public enum StandInAd
{
    None,
    Interstitial,
    RewardedVideo,
}
