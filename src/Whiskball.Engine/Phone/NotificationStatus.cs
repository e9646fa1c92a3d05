namespace Whiskball.Engine;

public enum NotificationStatus
{
    /// <summary>The phone holds no notification under that id (never scheduled, or cancelled).</summary>
    Unknown,

    /// <summary>Waiting for its fire time.</summary>
    Scheduled,

    /// <summary>Its fire time has passed: it was shown.</summary>
    Delivered,
}
