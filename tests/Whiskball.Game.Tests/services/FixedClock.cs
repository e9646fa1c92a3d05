namespace Whiskball.Game.Tests.Services;

/// <summary>A phone clock that stands still at a chosen instant, in a chosen time zone.</summary>
public sealed class FixedClock(DateTimeOffset utcNow, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => zone;

    public static TimeZoneInfo Zone(double hoursFromUtc) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hoursFromUtc:+0.#;-0.#}", TimeSpan.FromHours(hoursFromUtc), null, null);

    /// <summary>A clock whose local time in <paramref name="zone"/> reads <paramref name="local"/>.</summary>
    public static FixedClock AtLocal(DateTime local, TimeZoneInfo zone) =>
        new(new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUniversalTime(), zone);

    public void Advance(TimeSpan by) => UtcNow += by;
}
