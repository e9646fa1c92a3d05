namespace Whiskball.Engine;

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
