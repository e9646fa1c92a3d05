/*
 * Checks the life of one native ad in AndroidAdsNative: requested, delivered or failed, read,
 * registered with views and destroyed. InstallSdk puts a FakeLoader behind the static loader
 * factory, and the test then decides when that loader raises its loaded or failed event. FakeAd
 * counts what reaches it, which shows whether the wrapper still passes calls on after release.
 */
using Whiskball.Engine;
using Whiskball.Game.Services;

namespace Whiskball.Game.Tests.Services;

public sealed class AndroidAdsNativeTests
{
    private readonly List<string> _unitIds = new();
    private readonly FakeLoader _loader = new();
    private readonly AndroidAdsNative _native;
    private int _loadedCalls;

    public AndroidAdsNativeTests()
    {
        _ = new HeadlessHost();
        _native = new("unit-7");
    }

    /// <summary>
    /// Only tests that call this get a loader; the unit id given to the factory is kept to show
    /// that it is the one from the constructor.
    /// </summary>
    private void InstallSdk() =>
        NativeAdSdk.LoaderFactory = id =>
        {
            _unitIds.Add(id);
            return _loader;
        };

    [Fact]
    public void A_loaded_ad_reaches_the_slot_once_and_is_released_once()
    {
        InstallSdk();
        var ad = new FakeAd();
        var view = new SceneObject("Icon");

        _native.RequestAds(() => _loadedCalls++);
        Assert.Equal(["unit-7"], _unitIds);
        Assert.Equal(1, _loader.Loads);
        // Asking for an ad is not enough: nothing counts as loaded until the loader delivers.
        Assert.False(_native.IsLoaded());

        _loader.Deliver(ad);

        Assert.Equal(1, _loadedCalls);
        Assert.True(_native.IsLoaded());
        Assert.Equal(("Headline", "Install", "Maker"), (_native.HeadLineStr, _native.CTA, _native.Advertiser));
        Assert.Same(ad.Icon, _native.IconTexture);
        _native.RegisterIcon(view);
        _native.RegisterCTA(view);
        Assert.Equal(["icon", "cta"], ad.Registered);

        _native.OnDestroy();
        // A second release must not reach the ad again, which the count of one Destroys below
        // proves.
        _native.OnDestroy();

        Assert.Equal(1, ad.Destroys);
        Assert.False(_native.IsLoaded());
        Assert.Null(_native.HeadLineStr);
        Assert.Null(_native.IconTexture);
        // After release the texts and icon read as null, and registering a view is dropped without
        // reaching the destroyed ad, so the list keeps its two entries.
        _native.RegisterHeadLine(view);
        Assert.Equal(["icon", "cta"], ad.Registered);
    }

    [Fact]
    public void A_failed_load_leaves_nothing_loaded_and_the_slot_untold()
    {
        InstallSdk();
        _native.RequestAds(() => _loadedCalls++);

        _loader.Fail();

        Assert.False(_native.IsLoaded());
        // The callback means success only; a slot waiting for it hears nothing about a failure.
        Assert.Equal(0, _loadedCalls);
    }

    [Fact]
    public void Without_an_advertising_sdk_nothing_loads()
    {
        // With no loader factory installed by the test, the request must return quietly and leave
        // the texts null.
        _native.RequestAds(() => _loadedCalls++);

        Assert.False(_native.IsLoaded());
        Assert.Null(_native.CTA);
        Assert.Equal(0, _loadedCalls);
    }

    /// <summary>
    /// Raises its events directly inside Deliver and Fail, so their effects can be checked on the
    /// next line without stepping frames.
    /// </summary>
    private sealed class FakeLoader : INativeAdLoader
    {
        public int Loads;

        public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;

        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

        public void LoadAd() => Loads++;

        public void Deliver(INativeAd ad) => OnNativeAdLoaded?.Invoke(this, new NativeAdEventArgs(ad));

        public void Fail() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
    }

    private sealed class FakeAd : INativeAd
    {
        /// <summary>
        /// One fixed instance, so the test can check that the wrapper hands on the very same
        /// sprite.
        /// </summary>
        public readonly Sprite Icon = Sprite.Blank(8, 8, "icon");
        public readonly List<string> Registered = new();
        public int Destroys;

        public Sprite? GetIconTexture() => Icon;

        public Sprite? GetAdChoicesLogoTexture() => null;

        public string? GetHeadlineText() => "Headline";

        public string? GetCallToActionText() => "Install";

        public string? GetAdvertiserText() => "Maker";

        public bool RegisterIconImageGameObject(SceneObject view) => Register("icon");

        public bool RegisterAdChoicesLogoGameObject(SceneObject view) => Register("choices");

        public bool RegisterCallToActionGameObject(SceneObject view) => Register("cta");

        public bool RegisterHeadlineTextGameObject(SceneObject view) => Register("headline");

        public void Destroy() => Destroys++;

        /// <summary>
        /// Notes which kind of view was registered, in call order, and reports success as the
        /// interface's bool.
        /// </summary>
        private bool Register(string what)
        {
            Registered.Add(what);
            return true;
        }
    }
}
