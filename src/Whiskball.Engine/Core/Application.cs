namespace Whiskball.Engine;

public static class Application
{
    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Always true outside an editor preview, which this engine does not have.</summary>
    public static bool IsPlaying { get; internal set; } = true;

    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        TargetFrameRate = 60;
        IsPlaying = true;
        QuitRequested = false;
    }
}

/// <summary>The window's drawable size in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;

    public static int Height { get; set; } = 960;
}

/// <summary>The device's millisecond tick count; tests may fix it.</summary>
public static class DeviceClock
{
    public static Func<int> Source { get; set; } = static () => Environment.TickCount;

    public static int TickCount => Source();
}

/// <summary>Random ranges from an injectable source, so tests can seed it.</summary>
public static class EngineRandom
{
    public static Random Source { get; set; } = new();

    /// <summary>An int in [min, max); max itself when max is not above min.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float maxInclusive)
    {
        var t = (float)(Source.NextInt64(0, (1L << 24) + 1) / (double)(1L << 24));
        return min + (maxInclusive - min) * t;
    }
}
