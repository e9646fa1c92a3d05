namespace Whiskball.ContentGen;

/// <summary>A small seeded generator (SplitMix64), so every run writes the same files.</summary>
internal sealed class Rng
{
    private ulong _state;

    public Rng(int seed) => _state = 0x9E3779B97F4A7C15ul * (ulong)(uint)(seed + 1);

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;

    public bool Chance(float p) => Next() < p;
}
