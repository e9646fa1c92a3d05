using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

/// <summary>The native library showed the interstitial asked for with <see cref="code"/>.</summary>
public sealed class InterAdsCallback(object? sender) : HubMessage(sender)
{
    public int code;
}
