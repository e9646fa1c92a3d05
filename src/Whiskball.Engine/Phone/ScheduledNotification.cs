namespace Whiskball.Engine;

/// <summary>A notification the phone holds, under the id it gave when it was scheduled.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification)
{
    public string Title => Notification.Title;

    public string Text => Notification.Text;

    public DateTime FireTime => Notification.FireTime;
}
