/*
 * Gives a fill its colour at each point. A plain Color4 converts to SolidPaint; the gradient
 * factories spread their colours evenly over 0..1 and build a linear or radial paint, whose At
 * turns the point into a position t and hands it to the shared Sample. Beyond either end, t is
 * clamped and the end colour continues.
 */
using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>What colour a filled shape has at a point (design units).</summary>
internal abstract class Paint
{
    public abstract Color4 At(float x, float y);

    public static implicit operator Paint(Color4 color) => new SolidPaint(color);

    public static Paint Linear(Vector2 from, Vector2 to, params Color4[] colors) =>
        new LinearGradient(from, to, Stops(colors));

    public static Paint Radial(Vector2 centre, float radius, params Color4[] colors) =>
        new RadialGradient(centre, radius, Stops(colors));

    /// <summary>A vertical gradient from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, float y1, params Color4[] colors) =>
        Linear(new Vector2(0, y0), new Vector2(0, y1), colors);

    /// <summary>
    /// Three colours get stops 0, 0.5 and 1. A single colour gets 0, because dividing by Length - 1
    /// would be 0 / 0. At least one colour is needed, since Sample falls back on the last stop.
    /// </summary>
    private static (float T, Color4 C)[] Stops(Color4[] colors) =>
        colors.Select((c, i) => (colors.Length == 1 ? 0f : i / (float)(colors.Length - 1), c)).ToArray();

    protected static Color4 Sample((float T, Color4 C)[] stops, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                var (t0, c0) = stops[i - 1];
                var (t1, c1) = stops[i];
                return c0.Lerp(c1, t1 > t0 ? (t - t0) / (t1 - t0) : 0f);
            }
        }
        return stops[^1].C;
    }
}

internal sealed class SolidPaint(Color4 color) : Paint
{
    public Color4 Color { get; } = color;

    public override Color4 At(float x, float y) => Color;
}

internal sealed class LinearGradient(Vector2 from, Vector2 to, (float T, Color4 C)[] stops) : Paint
{
    /// <summary>
    /// Dividing by the squared length makes the dot product 0 at from and 1 at to: on a 10-unit
    /// line, a point 5 units along gives 0.5. With equal ends the direction is zero, so the first
    /// colour fills everything.
    /// </summary>
    private readonly Vector2 _dir = (to - from) / MathF.Max(1e-6f, (to - from).LengthSquared());

    public override Color4 At(float x, float y) => Sample(stops, Vector2.Dot(new Vector2(x, y) - from, _dir));
}

internal sealed class RadialGradient(Vector2 centre, float radius, (float T, Color4 C)[] stops) : Paint
{
    public override Color4 At(float x, float y) => Sample(stops, Vector2.Distance(new Vector2(x, y), centre) / radius);
}
