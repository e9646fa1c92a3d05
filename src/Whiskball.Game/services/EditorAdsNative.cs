using Whiskball.Engine;

namespace Whiskball.Game.Services;

/// <summary>The loader slots get: it never loads an ad, so every slot keeps its house ad.</summary>
public sealed class EditorAdsNative : IAdsNativeLoader
{
    public void RequestAds(Action callBackOnAdLoaded)
    {
    }

    public void OnDestroy()
    {
    }

    public bool IsLoaded() => false;

    public Sprite? IconTexture => null;

    public Sprite? AdChoicesTexture => null;

    public string? HeadLineStr => "Test HEAD LINE Ads";

    public string? CTA => "Test CTA";

    public string? Advertiser => "Test ADS";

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
