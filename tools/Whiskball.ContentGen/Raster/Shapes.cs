/*
 * Turns plain numbers into Shape objects, so drawing code need not name the concrete classes. Line
 * widths are given in full and halved here, because PolylineShape takes a pen radius. Star and
 * Burst place points alternately on two radii and close them as a polygon, while ArcBand feeds the
 * points of Arc to a round pen, so its ends are rounded.
 */
using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>Short constructors for the shapes the art is drawn with.</summary>
internal static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    public static Shape Rect(float x, float y, float w, float h) => new RoundRectShape(x, y, w, h, 0);

    public static Shape RoundRect(float x, float y, float w, float h, float r) => new RoundRectShape(x, y, w, h, r);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Polygon(params (float X, float Y)[] points) =>
        new PolygonShape(points.Select(p => new Vector2(p.X, p.Y)).ToArray());

    public static Shape Line(float width, params (float X, float Y)[] points) =>
        new PolylineShape(width / 2, points.Select(p => new Vector2(p.X, p.Y)).ToArray());

    public static Shape Line(float width, IEnumerable<Vector2> points) => new PolylineShape(width / 2, points.ToArray());

    /// <summary>A star with <paramref name="points"/> tips.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Tips and notches alternate every 180 / points degrees: 5 tips give 10 corners 36
            // degrees apart. The default rotation of -90 puts the first tip at the top.
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new PolygonShape(pts);
    }

    /// <summary>A burst with uneven spikes, as a cartoon explosion or "pow".</summary>
    public static Shape Burst(float cx, float cy, float outer, float inner, int points, Rng rng, float jitter = 0.18f)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // The angle draws from rng before the radius, so changing the order or number of draws
            // alters this burst and whatever uses rng after it. The shift is at most 6 degrees:
            // with 10 points the step is 18, so neighbours stay at least 6 apart and the outline
            // keeps its order.
            var a = (-90 + i * 180f / points + rng.Signed() * 6) * MathF.PI / 180f;
            var r = (i % 2 == 0 ? outer : inner) * (1 + rng.Signed() * jitter);
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new PolygonShape(pts);
    }

    /// <summary>Points on a circular arc, angles in degrees (0 = +x, clockwise on screen since y points down).</summary>
    public static IEnumerable<Vector2> Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps = 32)
    {
        // Both ends are included, so steps segments give steps + 1 points: 0 to 90 in 2 steps
        // yields 0, 45 and 90. steps must be at least 1, as the angle is divided by it.
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            yield return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
    }

    /// <summary>A ring sector between two radii.</summary>
    public static Shape ArcBand(float cx, float cy, float r, float width, float fromDeg, float toDeg) =>
        new PolylineShape(width / 2, Arc(cx, cy, r, fromDeg, toDeg, 48).ToArray());
}
