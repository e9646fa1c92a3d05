using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// The full-screen background picker: a base screen under no name of its own, with an interstitial each
/// time it is fully visible online; the device back key does nothing on it.
/// </summary>
public sealed class SelectBackgroundUIView : CustomViewShowAds
{
}
