namespace Whiskball.Engine;

/// <summary>
/// The phone's local notifications, kept in memory: channels, the notifications the app scheduled, and their
/// status against the local clock. The clock is a <see cref="TimeProvider"/> so a test can fix both "now" and
/// the time zone. Main thread only.
/// </summary>
public static class LocalNotifications
{
    private static readonly List<NotificationChannel> RegisteredChannels = new();
    private static readonly List<ScheduledNotification> Held = new();
    private static int _lastId;

    static LocalNotifications() => EngineRuntime.Resetting += Reset;

    /// <summary>The phone's clock and time zone.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The local wall-clock time of <see cref="Clock"/>.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>The channels registered so far, in order of registration.</summary>
    public static IReadOnlyList<NotificationChannel> Channels => RegisteredChannels;

    /// <summary>Every notification still held, waiting or shown, in order of scheduling; cancelled ones are gone.</summary>
    public static IReadOnlyList<ScheduledNotification> Notifications => Held;

    /// <summary>Registers a channel. One that exists already keeps its settings: on a phone they are the user's.</summary>
    public static void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        if (GetChannel(channel.Id) is null)
            RegisteredChannels.Add(channel);
    }

    /// <summary>The channel registered under <paramref name="id"/>, or null.</summary>
    public static NotificationChannel? GetChannel(string id) =>
        RegisteredChannels.Find(c => string.Equals(c.Id, id, StringComparison.Ordinal));

    /// <summary>Schedules a notification on a registered channel and returns the id the phone gave it.</summary>
    /// <exception cref="ArgumentException">No channel is registered under <paramref name="channelId"/>.</exception>
    public static int Schedule(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (GetChannel(channelId) is null)
            throw new ArgumentException($"No notification channel \"{channelId}\" is registered.", nameof(channelId));
        var id = ++_lastId;
        Held.Add(new ScheduledNotification(id, channelId, notification));
        return id;
    }

    /// <summary>Cancels a waiting notification or removes a shown one; an unknown id does nothing.</summary>
    public static void Cancel(int id) => Held.RemoveAll(n => n.Id == id);

    /// <summary>Cancels every notification of the app that is still waiting; shown ones stay.</summary>
    public static void CancelAllScheduled()
    {
        var now = Now;
        Held.RemoveAll(n => n.FireTime > now);
    }

    public static NotificationStatus StatusOf(int id)
    {
        var held = Held.Find(n => n.Id == id);
        if (held is null)
            return NotificationStatus.Unknown;
        return held.FireTime > Now ? NotificationStatus.Scheduled : NotificationStatus.Delivered;
    }

    private static void Reset()
    {
        RegisteredChannels.Clear();
        Held.Clear();
        _lastId = 0;
        Clock = TimeProvider.System;
    }
}
