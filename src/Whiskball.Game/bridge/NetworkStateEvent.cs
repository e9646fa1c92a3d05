using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

/// <summary>The network came back (true) or was lost (false); screens that find the device offline also send false.</summary>
public sealed class NetworkStateEvent(object? sender) : HubMessage(sender)
{
    public bool isAvailable;
}
