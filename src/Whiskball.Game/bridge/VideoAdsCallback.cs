using Whiskball.Engine;

namespace Whiskball.Game.Bridge;

/// <summary>The reward of the rewarded video asked for with <see cref="requestCode"/> was earned.</summary>
public sealed class VideoAdsCallback(object? sender) : HubMessage(sender)
{
    public int requestCode;
}
