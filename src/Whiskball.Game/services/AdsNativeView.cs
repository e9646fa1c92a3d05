using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// The native-ad slot of a catalogue tile. A request shows the house ad and, once the advertising SDK has
/// started, asks a loader for a native ad; an ad that loads replaces the house ad until the slot is made
/// inactive or disabled, which releases it.
/// </summary>
public sealed class AdsNativeView : Component
{
    // Set by UIKit.AdSlot.
    public SceneObject? contentObject;
    public FakeAdsView? fakeAdsView;
    public UIRawImage? adsIcon;
    public UIRawImage? adsChoicesIcon;
    public UILabel? adsHeadLine;
    public UILabel? adsCTAText;
    public UILabel? advertiserText;
    public SceneObject? adsCtaObject;
    public UIImage? bgImage;
    public CanvasGroup? contentCanvasGroup;
    public CanvasGroup? mainCanvasGroup;

    internal IAdsNativeLoader? _adsLoader;
    private bool _isActive;

    /// <summary>The loader of the latest request, or none.</summary>
    public IAdsNativeLoader? AdsLoader => _adsLoader;

    /// <summary>A loaded native ad is shown.</summary>
    public bool IsActive => _isActive;

    public void RequestAd()
    {
        SetActive(false);
        if (ServiceLocator.Instance.Resolve<AdsHelper>().NativeInit)
        {
            DLog.Log("Request Native Ads");
            _adsLoader = NativeLoaderFactory.GetAdsNativeLoader();
            _adsLoader.RequestAds(CallBackOnAdLoaded);
        }
        if (fakeAdsView is not null)
        {
            fakeAdsView.SceneObject.SetActive(true);
            fakeAdsView.SetUp();
        }
    }

    public void SetActive(bool isActive)
    {
        if (!isActive)
            Clean();
        contentObject?.SetActive(isActive);
        _isActive = isActive;
    }

    public void CallBackOnAdLoaded()
    {
        if (_adsLoader is null || !_adsLoader.IsLoaded())
            return;
        // The tile took a normal entry while the ad was loading: the late ad is dropped.
        if (fakeAdsView is not null && !fakeAdsView.SceneObject.ActiveSelf)
        {
            Clean();
            return;
        }
        if (bgImage is not null)
            bgImage.RaycastTarget = false;
        if (contentCanvasGroup is not null)
            contentCanvasGroup.Interactable = false;
        if (mainCanvasGroup is not null)
            mainCanvasGroup.Interactable = false;
        fakeAdsView?.SceneObject.SetActive(false);
        SetActive(true);
        SetData();
    }

    public void SetData()
    {
        var loader = _adsLoader;
        if (loader is null)
            return;
        if (adsIcon is not null)
            adsIcon.Texture = loader.IconTexture;
        if (adsChoicesIcon is not null)
            adsChoicesIcon.Texture = loader.AdChoicesTexture;
        if (adsHeadLine is not null)
            adsHeadLine.Text = loader.HeadLineStr ?? "";
        if (adsCTAText is not null)
            adsCTAText.Text = loader.CTA ?? "";
        if (advertiserText is not null)
            advertiserText.Text = loader.Advertiser ?? "";
        if (adsIcon is not null)
            loader.RegisterIcon(adsIcon.SceneObject);
        if (adsHeadLine is not null)
            loader.RegisterHeadLine(adsHeadLine.SceneObject);
        if (adsChoicesIcon is not null)
            loader.RegisterAdChoicesIcon(adsChoicesIcon.SceneObject);
        if (adsCtaObject is not null)
            loader.RegisterCTA(adsCtaObject);
    }

    /// <summary>Releases a loaded ad; the loader stays referenced.</summary>
    public void Clean()
    {
        if (_adsLoader is not null && _adsLoader.IsLoaded())
            _adsLoader.OnDestroy();
    }

    protected override void OnDisable() => Clean();
}
