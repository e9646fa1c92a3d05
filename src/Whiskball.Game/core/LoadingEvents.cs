namespace Whiskball.Game.Core;

/// <summary>Broker message by which a data service announces that its data is in place.</summary>
public sealed class LoadingEvents
{
    public LoadingKey key;

    public LoadingEvents(LoadingKey key) => this.key = key;
}
