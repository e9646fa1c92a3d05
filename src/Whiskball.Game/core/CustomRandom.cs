using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// Xorshift128 generator with a fixed seeding scheme, so a seed always gives the same sequence.
/// Not safe to share between threads.
/// </summary>
public sealed class CustomRandom : IRandomService
{
    private const double InvMaxIntExOne = 1.0 / 2147483648.0;
    private const double InvIntMax = 1.0 / 2147483647.0;

    private uint _x;
    private uint _y;
    private uint _z;
    private uint _w;

    /// <summary>Seeded with the device's tick count.</summary>
    public CustomRandom() : this(DeviceClock.TickCount)
    {
    }

    public CustomRandom(int seed) => SetSeed(seed);

    public void SetSeed(int seed)
    {
        _x = unchecked((uint)seed * 3575866506u);
        _y = 842502087u;
        _z = 3579807591u;
        _w = 273326509u;
    }

    public void GetInternalState(out uint x, out uint y, out uint z, out uint w)
    {
        x = _x;
        y = _y;
        z = _z;
        w = _w;
    }

    public void SetInternalState(uint x, uint y, uint z, uint w)
    {
        _x = x;
        _y = y;
        _z = z;
        _w = w;
    }

    public int GetRandomIndex(int[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        if (weights.Length == 0)
            return 0;

        int sum = 0;
        foreach (int weight in weights)
            sum = unchecked(sum + weight);

        int v = GetInt(0, sum);
        for (int i = 0; i < weights.Length; i++)
        {
            if (v < weights[i])
                return i;
            v = unchecked(v - weights[i]);
        }
        return 0;
    }

    public float GetFloat(float min, float max, bool includeMax)
    {
        if (!(min < max))
            return min;
        double scale = includeMax ? InvIntMax : InvMaxIntExOne;
        float d = max - min;
        return (float)(Next() * scale * d) + min;
    }

    public float GetFloat(bool includeOne) => (float)(Next() * (includeOne ? InvIntMax : InvMaxIntExOne));

    public int GetInt(int min, int max)
    {
        if (min >= max)
            return min;
        // The span is taken in 64 bits so that ranges wider than int.MaxValue stay inside [min, max).
        long d = (long)max - min;
        return (int)(min + (long)(Next() * InvMaxIntExOne * d));
    }

    /// <summary>An int in [0, max) for a positive <paramref name="max"/>.</summary>
    public int GetInt(int max) => (int)(Next() * InvMaxIntExOne * max);

    /// <summary>One xorshift128 step; returns the new w with its top bit cleared.</summary>
    private uint Next()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w & 0x7FFFFFFFu;
    }
}
