namespace Whiskball.Game.Services;

/// <summary>Chooses the native-ad loader a slot gets.</summary>
public static class NativeLoaderFactory
{
    /// <summary>A fresh loader per request. The house ads stand in for native ads in this build.</summary>
    public static IAdsNativeLoader GetAdsNativeLoader() => new EditorAdsNative();
}
