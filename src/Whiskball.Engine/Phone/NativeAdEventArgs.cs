namespace Whiskball.Engine;

/// <summary>A native ad has loaded.</summary>
public sealed class NativeAdEventArgs(INativeAd nativeAd) : EventArgs
{
    public INativeAd NativeAd { get; } = nativeAd;
}
