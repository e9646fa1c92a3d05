/*
 * Checks scheduling, status and cancelling of local notifications against a clock that moves only
 * when told to. The constructor builds a host and then swaps in the fixed clock; the tests
 * register a channel, schedule on it and read the static state back. A notification's status is
 * not set by any call here: it follows from comparing its fire time with the clock.
 */
namespace Whiskball.Engine.Tests.Phone;

public sealed class LocalNotificationsTests
{
    // 23:00 UTC is already the next day at UTC+5.
    private static readonly DateTimeOffset Start = new(2024, 3, 10, 23, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Five hours ahead of UTC, so a mix-up of UTC and local time changes the date as well as the
    /// hour.
    /// </summary>
    private readonly FixedClock _clock = new(Start, FixedClock.Zone(5));

    public LocalNotificationsTests()
    {
        _ = new HeadlessHost();
        // Set after the host is built, because a new host puts the system clock back.
        LocalNotifications.Clock = _clock;
    }

    private static NotificationChannel Channel(string id, NotificationImportance importance = NotificationImportance.High) =>
        new() { Id = id, Name = id, Importance = importance };

    /// <summary>
    /// The fire time is a wall clock time in the clock's zone, like LocalNotifications.Now, from
    /// which the tests derive it.
    /// </summary>
    private static LocalNotification At(DateTime fireTime, string title = "t") => new() { Title = title, Text = "x", FireTime = fireTime };

    [Fact]
    public void Now_is_the_wall_clock_time_of_the_clock_zone()
    {
        // 23:00 on the 10th plus five hours is 04:00 on the 11th.
        Assert.Equal(new DateTime(2024, 3, 11, 4, 0, 0), LocalNotifications.Now);

        _clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(new DateTime(2024, 3, 11, 5, 30, 0), LocalNotifications.Now);
    }

    [Fact]
    public void A_channel_registered_again_keeps_its_first_settings()
    {
        LocalNotifications.RegisterChannel(Channel("a"));
        LocalNotifications.RegisterChannel(Channel("a", NotificationImportance.Low));
        LocalNotifications.RegisterChannel(Channel("b"));

        // The second "a" neither adds an entry nor changes the order, and its Low importance is
        // ignored.
        Assert.Equal(["a", "b"], LocalNotifications.Channels.Select(c => c.Id));
        Assert.Equal(NotificationImportance.High, LocalNotifications.GetChannel("a")!.Importance);
        // Channel ids are case-sensitive.
        Assert.Null(LocalNotifications.GetChannel("A"));
    }

    [Fact]
    public void Scheduling_on_an_unregistered_channel_is_refused_and_holds_nothing()
    {
        var e = Assert.Throws<ArgumentException>(() => LocalNotifications.Schedule(At(LocalNotifications.Now.AddDays(1)), "nope"));

        Assert.Contains("\"nope\"", e.Message);
        Assert.Empty(LocalNotifications.Notifications);
    }

    [Fact]
    public void Scheduled_notifications_are_held_in_order_under_distinct_ids_with_their_channel()
    {
        LocalNotifications.RegisterChannel(Channel("a"));
        LocalNotifications.RegisterChannel(Channel("b"));
        var now = LocalNotifications.Now;

        // Fires a day later than the second one but is listed first: the order is that of
        // scheduling, not of fire times.
        var first = LocalNotifications.Schedule(At(now.AddDays(2), "one"), "a");
        var second = LocalNotifications.Schedule(At(now.AddDays(1), "two"), "b");

        Assert.NotEqual(first, second);
        Assert.Equal(
            [(first, "a", "one", now.AddDays(2)), (second, "b", "two", now.AddDays(1))],
            LocalNotifications.Notifications.Select(n => (n.Id, n.ChannelId, n.Title, n.FireTime)));
    }

    [Fact]
    public void Status_follows_the_clock_from_scheduled_to_delivered_and_is_unknown_once_cancelled()
    {
        LocalNotifications.RegisterChannel(Channel("a"));
        var id = LocalNotifications.Schedule(At(LocalNotifications.Now.AddHours(1)), "a");

        Assert.Equal(NotificationStatus.Scheduled, LocalNotifications.StatusOf(id));
        _clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(NotificationStatus.Scheduled, LocalNotifications.StatusOf(id));
        // 59 + 1 minutes lands exactly on the fire time, which already counts as delivered.
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(NotificationStatus.Delivered, LocalNotifications.StatusOf(id));

        LocalNotifications.Cancel(id);
        // Cancelling an id that is already gone does nothing and does not throw.
        LocalNotifications.Cancel(id);

        Assert.Equal(NotificationStatus.Unknown, LocalNotifications.StatusOf(id));
        // An id that was not handed out gets the same answer as a cancelled one.
        Assert.Equal(NotificationStatus.Unknown, LocalNotifications.StatusOf(12345));
        Assert.Empty(LocalNotifications.Notifications);
    }

    [Fact]
    public void Cancel_all_scheduled_drops_the_waiting_ones_and_keeps_those_shown()
    {
        LocalNotifications.RegisterChannel(Channel("a"));
        var now = LocalNotifications.Now;
        // A fire time in the past is accepted and counts as shown at once, so cancelling the
        // scheduled ones leaves it alone.
        var shown = LocalNotifications.Schedule(At(now.AddMinutes(-1)), "a");
        var waiting = LocalNotifications.Schedule(At(now.AddMinutes(1)), "a");

        LocalNotifications.CancelAllScheduled();

        Assert.Equal([shown], LocalNotifications.Notifications.Select(n => n.Id));
        Assert.Equal(NotificationStatus.Unknown, LocalNotifications.StatusOf(waiting));
    }

    [Fact]
    public void An_engine_reset_clears_channels_notifications_ids_and_the_clock()
    {
        LocalNotifications.RegisterChannel(Channel("a"));
        var id = LocalNotifications.Schedule(At(LocalNotifications.Now.AddDays(1)), "a");

        _ = new HeadlessHost();

        Assert.Empty(LocalNotifications.Channels);
        Assert.Empty(LocalNotifications.Notifications);
        Assert.Same(TimeProvider.System, LocalNotifications.Clock);
        LocalNotifications.RegisterChannel(Channel("a"));
        // The same id as before the reset shows that numbering starts over. The time comes from
        // DateTime.Now because the fixed clock is no longer in use.
        Assert.Equal(id, LocalNotifications.Schedule(At(DateTime.Now.AddDays(1)), "a"));
    }
}
