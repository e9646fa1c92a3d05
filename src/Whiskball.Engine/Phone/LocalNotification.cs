namespace Whiskball.Engine;

/// <summary>What one local notification shows and when. The fire time is a local wall-clock time.</summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    public required DateTime FireTime { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>The count shown on the badge.</summary>
    public int Number { get; init; }

    /// <summary>Dismissed when the user taps it.</summary>
    public bool AutoCancel { get; init; }

    /// <summary>Shown even while the app is in the foreground.</summary>
    public bool ShowInForeground { get; init; } = true;
}
