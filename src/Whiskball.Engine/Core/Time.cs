namespace Whiskball.Engine;

/// <summary>The engine clock, advanced once per frame by <see cref="Frame.Tick"/>.</summary>
public static class Time
{
    /// <summary>The longest frame the game logic ever sees, so a stalled window cannot skip a hit window.</summary>
    public const float MaxDeltaTime = 1f / 15f;

    /// <summary>Seconds since the previous frame, capped at <see cref="MaxDeltaTime"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds since the engine started, the sum of the capped frame times.</summary>
    public static float TimeSinceStart => (float)TimeAsDouble;

    public static double TimeAsDouble { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public static long FrameCount { get; private set; }

    internal static void Advance(float rawDelta)
    {
        if (!(rawDelta >= 0f))
            rawDelta = 0f;
        DeltaTime = MathF.Min(rawDelta, MaxDeltaTime);
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = 0f;
        TimeAsDouble = 0;
        FrameCount = 0;
    }
}
