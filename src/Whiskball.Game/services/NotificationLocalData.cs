using Whiskball.Engine;

namespace Whiskball.Game.Services;

/// <summary>
/// The saved record of the notifications scheduled since the first launch. Times are local wall-clock ticks.
/// Loading skips the constructor, so only a record made on this launch has the two times equal.
/// </summary>
public sealed class NotificationLocalData
{
    public long firstTimePlay;

    /// <summary>The one-off reminders by their day number.</summary>
    public Dictionary<int, NotificationData> notificationIds = new();

    /// <summary>The daily reminders, in the order scheduled.</summary>
    public List<NotificationData> dailyNotifications = new();

    public long lastTimePlay;

    public int notificationIndex = 0;

    public NotificationLocalData()
    {
        firstTimePlay = LocalNotifications.Now.Ticks;
        lastTimePlay = firstTimePlay;
    }
}
