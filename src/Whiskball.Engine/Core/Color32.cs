namespace Whiskball.Engine;

/// <summary>A colour of four 8-bit channels.</summary>
public readonly struct Color32
{
    public readonly byte r;
    public readonly byte g;
    public readonly byte b;
    public readonly byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel clamped to 0..1, scaled by 255 and rounded half to even (0.5 gives 128).</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel)
    {
        // Written so that NaN clamps to 0 as well.
        float clamped = channel > 0f ? (channel < 1f ? channel : 1f) : 0f;
        return (byte)Math.Round(clamped * 255f, MidpointRounding.ToEven);
    }
}
