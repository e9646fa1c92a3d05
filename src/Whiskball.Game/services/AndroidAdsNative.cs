/*
 * Fetches one native ad per request and serves its texts, pictures and view registrations to a
 * slot. RequestAds keeps the callback and starts the load; an SDK event later stores the ad,
 * raises the loaded flag and runs the callback. That flag gates the asset and registration members
 * until OnDestroy lowers it.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// A native-ad loader over the advertising SDK. Complete, but the factory does not choose it, so no slot
/// uses it in this build.
/// </summary>
public sealed class AndroidAdsNative(string nativeAdUnitId) : IAdsNativeLoader
{
    private readonly string native_ad_unit_id = nativeAdUnitId;
    private INativeAd? _nativeAd;
    private bool _isLoaded;
    private Action? _actionOnLoaded;

    public void RequestAds(Action callBackOnAdLoaded)
    {
        _actionOnLoaded = callBackOnAdLoaded;
        RequestNativeAd();
    }

    private void RequestNativeAd()
    {
        DLog.Log("[AndroidAdsNative] RequestNativeAd");
        _isLoaded = false;
        var adLoader = NativeAdSdk.CreateLoader(native_ad_unit_id);
        // Without a loader the request ends here: the callback does not run and IsLoaded stays
        // false.
        if (adLoader is null)
        {
            DLog.Log("[AndroidAdsNative] no advertising SDK here; nothing is loaded");
            return;
        }
        // Handlers go on before LoadAd, so an early answer still finds them.
        adLoader.OnNativeAdLoaded += AdLoaderOnOnNativeAdLoaded;
        adLoader.OnAdFailedToLoad += AdLoaderOnOnAdFailedToLoad;
        adLoader.LoadAd();
    }

    private void AdLoaderOnOnNativeAdLoaded(object? sender, NativeAdEventArgs e)
    {
        DLog.Log("[AndroidAdsNative] AdLoaderOnOnNativeAdLoaded");
        _nativeAd = e.NativeAd;
        // Must precede the callback: AdsNativeView.CallBackOnAdLoaded returns at once while
        // IsLoaded is false.
        _isLoaded = true;
        _actionOnLoaded?.Invoke();
    }

    private void AdLoaderOnOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs e)
    {
        DLog.Log("[AndroidAdsNative]  AdLoaderOnOnAdFailedToLoad");
        _isLoaded = false;
    }

    public void OnDestroy()
    {
        // Makes a repeated release harmless, since one load is destroyed at most once.
        if (!_isLoaded)
            return;
        _isLoaded = false;
        _nativeAd?.Destroy();
    }

    public bool IsLoaded() => _isLoaded;

    /// <summary>
    /// _nativeAd stays referenced after release, so the flag decides; null turns asset reads into
    /// null and registrations into no-ops.
    /// </summary>
    private INativeAd? LoadedAd => _isLoaded ? _nativeAd : null;

    public Sprite? IconTexture => LoadedAd?.GetIconTexture();

    public Sprite? AdChoicesTexture => LoadedAd?.GetAdChoicesLogoTexture();

    public string? HeadLineStr => LoadedAd?.GetHeadlineText();

    public string? CTA => LoadedAd?.GetCallToActionText();

    public string? Advertiser => LoadedAd?.GetAdvertiserText();

    public void RegisterIcon(SceneObject gameObject) => LoadedAd?.RegisterIconImageGameObject(gameObject);

    public void RegisterAdChoicesIcon(SceneObject gameObject) => LoadedAd?.RegisterAdChoicesLogoGameObject(gameObject);

    public void RegisterCTA(SceneObject gameObject) => LoadedAd?.RegisterCallToActionGameObject(gameObject);

    public void RegisterHeadLine(SceneObject gameObject) => LoadedAd?.RegisterHeadlineTextGameObject(gameObject);
}
