/*
 * Collects outlines as lists of points and turns them into a PolygonShape. MoveTo starts a new
 * ring and must come before any line or curve, because those extend the current ring from its last
 * point. No closing call is needed: PolygonShape joins each ring's last point to its first, and a
 * ring inside another becomes a hole by the even-odd rule.
 */
using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>Builds closed outlines from lines and Bézier curves, flattened to polygon rings.</summary>
internal sealed class PathBuilder
{
    private const int CurveSteps = 20;
    private readonly List<List<Vector2>> _rings = new();
    private List<Vector2>? _current;

    private Vector2 Last => _current![^1];

    public PathBuilder MoveTo(float x, float y)
    {
        _current = new List<Vector2> { new(x, y) };
        _rings.Add(_current);
        return this;
    }

    public PathBuilder LineTo(float x, float y)
    {
        _current!.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = Last;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        // Starts at 1 because p0 is already in the ring. At i = 20, t is 1 and the point is p1,
        // from which the next segment continues.
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            _current!.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = Last;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1 - t;
            _current!.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    /// <summary>
    /// PolygonShape copies the points in its constructor, so extending the builder afterwards does
    /// not change a shape already built.
    /// </summary>
    public Shape Build() => new PolygonShape(_rings.Select(r => (IReadOnlyList<Vector2>)r).ToList());
}
