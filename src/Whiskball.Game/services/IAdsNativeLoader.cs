using Whiskball.Engine;

namespace Whiskball.Game.Services;

/// <summary>Loads one native ad for a slot and hands the slot its assets and view registrations.</summary>
public interface IAdsNativeLoader
{
    /// <summary>Starts loading one ad; <paramref name="callBackOnAdLoaded"/> runs once it has loaded.</summary>
    void RequestAds(Action callBackOnAdLoaded);

    /// <summary>Releases the loaded ad.</summary>
    void OnDestroy();

    /// <summary>An ad is loaded and not yet released.</summary>
    bool IsLoaded();

    Sprite? IconTexture { get; }

    Sprite? AdChoicesTexture { get; }

    string? HeadLineStr { get; }

    string? CTA { get; }

    string? Advertiser { get; }

    void RegisterIcon(SceneObject gameObject);

    void RegisterAdChoicesIcon(SceneObject gameObject);

    void RegisterCTA(SceneObject gameObject);

    void RegisterHeadLine(SceneObject gameObject);
}
