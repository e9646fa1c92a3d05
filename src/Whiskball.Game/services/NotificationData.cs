namespace Whiskball.Game.Services;

/// <summary>One notification the app scheduled: the id the phone gave it and when it fires.</summary>
public sealed class NotificationData
{
    public int id;

    /// <summary>Local wall-clock ticks.</summary>
    public long fireTimeInTicks;
}
