namespace Whiskball.Engine;

/// <summary>
/// Where the advertising SDK's native-ad loading plugs in. A phone build installs its loaders here; the
/// desktop has no ad network, so nothing is installed and no native ad ever loads.
/// </summary>
public static class NativeAdSdk
{
    static NativeAdSdk() => EngineRuntime.Resetting += static () => LoaderFactory = null;

    /// <summary>Makes a loader for an ad unit id; null when no SDK is present.</summary>
    public static Func<string, INativeAdLoader>? LoaderFactory { get; set; }

    /// <summary>A loader for <paramref name="adUnitId"/>, or null when no SDK is present.</summary>
    public static INativeAdLoader? CreateLoader(string adUnitId) => LoaderFactory?.Invoke(adUnitId);
}
