/*
 * Holds a colour as four fields that nothing changes after construction and offers the common
 * named colours, each built afresh when read. Comparison comes in two forms: the operators measure
 * the distance between two colours, while Equals and GetHashCode use the exact channel values.
 */
namespace Whiskball.Game.Core;

/// <summary>
/// A colour of four float channels in 0..1. <c>==</c> treats colours closer than a tiny tolerance as
/// equal; <see cref="Equals(Color)"/> is exact so the colour can key a table.
/// </summary>
public readonly struct Color : IEquatable<Color>
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a distance of about 0.00001.
    /// </summary>
    private const float SqrTolerance = 1e-10f;

    public readonly float r;
    public readonly float g;
    public readonly float b;
    public readonly float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color red => new(1f, 0f, 0f);
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => new(0.5f, 0.5f, 0.5f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    public static bool operator ==(Color x, Color y)
    {
        float dr = x.r - y.r, dg = x.g - y.g, db = x.b - y.b, da = x.a - y.a;
        // A gap of 0.000001 in one channel squares to 1e-12 and counts as equal; a gap of 0.001
        // squares to 1e-6 and does not.
        return dr * dr + dg * dg + db * db + da * da < SqrTolerance;
    }

    public static bool operator !=(Color x, Color y) => !(x == y);

    /// <summary>
    /// Near-equality is not transitive and could not agree with a hash, so table lookups need this
    /// exact form.
    /// </summary>
    public bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override bool Equals(object? obj) => obj is Color other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
