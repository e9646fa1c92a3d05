/*
 * Holds a colour as four floats and derives new ones from it without changing the original. Hex
 * reads text into channels; Lerp does the blending that Lighter and Darker rely on, both passing
 * the colour's own alpha as the target alpha so that only R, G and B move. HueShift goes through
 * ToHsl and back through FromHsl, with hue in degrees and alpha carried separately.
 */
using System.Globalization;

namespace Whiskball.ContentGen.Raster;

/// <summary>A colour with straight alpha, each channel 0..1 in sRGB.</summary>
internal readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color4 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Two hex digits at i become 0..1, so "#FF8000" gives 1, 128 / 255 = 0.502 and 0. Text
        // with fewer than six digits, or with other characters, throws.
        float Byte(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color4(Byte(0), Byte(2), Byte(4), h.Length >= 8 ? Byte(6) : 1f);
    }

    public Color4 WithAlpha(float a) => this with { A = a };

    public Color4 Lerp(Color4 to, float t) => new(
        R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);

    /// <summary>Towards white by <paramref name="t"/>.</summary>
    public Color4 Lighter(float t) => Lerp(White with { A = A }, t);

    /// <summary>Towards black by <paramref name="t"/>.</summary>
    public Color4 Darker(float t) => Lerp(Black with { A = A }, t);

    /// <summary>Turns the hue by <paramref name="degrees"/>, keeping lightness and saturation.</summary>
    public Color4 HueShift(float degrees)
    {
        var (h, s, l) = ToHsl();
        return FromHsl(h + degrees, s, l, A);
    }

    public (float H, float S, float L) ToHsl()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var min = MathF.Min(R, MathF.Min(G, B));
        var l = (max + min) / 2;
        // A grey has no hue, and d would be zero in the divisions below, so hue and saturation are
        // returned as 0.
        if (max - min < 1e-6f)
            return (0, 0, l);
        var d = max - min;
        var s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h;
        // When red is largest and G < B the quotient is negative; adding 6 keeps the hue in
        // 0..360. (1, 0, 0.5) gives -0.5 + 6 = 5.5, which is 330 degrees.
        if (max == R) h = (G - B) / d + (G < B ? 6 : 0);
        else if (max == G) h = (B - R) / d + 2;
        else h = (R - G) / d + 4;
        return (h * 60, s, l);
    }

    public static Color4 FromHsl(float h, float s, float l, float a = 1f)
    {
        // Wraps any angle, negative ones too, into one turn: -30 becomes 330, then 0.917.
        h = ((h % 360) + 360) % 360 / 360f;
        if (s <= 0)
            return new Color4(l, l, l, a);
        var q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        var p = 2 * l - q;
        static float Channel(float p, float q, float t)
        {
            if (t < 0) t += 1;
            if (t > 1) t -= 1;
            if (t < 1f / 6) return p + (q - p) * 6 * t;
            if (t < 0.5f) return q;
            if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
            return p;
        }
        return new Color4(Channel(p, q, h + 1f / 3), Channel(p, q, h), Channel(p, q, h - 1f / 3), a);
    }
}
