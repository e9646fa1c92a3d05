using Whiskball.Engine;
using Whiskball.Game.Services;

namespace Whiskball.Game.Tests.Screens;

/// <summary>A native-ad loader that has delivered its ad, as one over the advertising SDK would.</summary>
internal sealed class LoadedNativeAd : IAdsNativeLoader
{
    private bool _loaded = true;

    public Sprite? IconTexture => null;

    public Sprite? AdChoicesTexture => null;

    public string? HeadLineStr => "Whisker snacks";

    public string? CTA => "Get it";

    public string? Advertiser => "Kibble Co";

    /// <summary>Puts a loaded ad into <paramref name="slot"/> after its request, as the loader's callback does.</summary>
    public static void LoadInto(AdsNativeView slot)
    {
        slot._adsLoader = new LoadedNativeAd();
        slot.CallBackOnAdLoaded();
    }

    public void RequestAds(Action callBackOnAdLoaded)
    {
    }

    public void OnDestroy() => _loaded = false;

    public bool IsLoaded() => _loaded;

    public void RegisterIcon(SceneObject gameObject)
    {
    }

    public void RegisterAdChoicesIcon(SceneObject gameObject)
    {
    }

    public void RegisterCTA(SceneObject gameObject)
    {
    }

    public void RegisterHeadLine(SceneObject gameObject)
    {
    }
}
