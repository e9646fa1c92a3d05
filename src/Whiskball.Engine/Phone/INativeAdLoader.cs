namespace Whiskball.Engine;

/// <summary>The advertising SDK's loader of native ads for one ad unit. Its events come on the main thread.</summary>
public interface INativeAdLoader
{
    event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Loads one ad with a default request.</summary>
    void LoadAd();
}
