namespace Whiskball.Engine;

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}

public enum LockScreenVisibility
{
    Secret,
    Private,
    Public,
}

/// <summary>A notification channel as the phone keeps it: once registered, its settings belong to the user.</summary>
public sealed record NotificationChannel
{
    public required string Id { get; init; }

    public required string Name { get; init; }

    public string Description { get; init; } = "";

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    /// <summary>Null: the phone's own vibration.</summary>
    public long[]? VibrationPattern { get; init; }

    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Private;
}
