/*
 * Describes shapes as distance functions that nest into a tree. Leaf shapes (circle, ellipse,
 * rounded box, polygon, polyline) compute a distance from their own geometry; the operators and
 * the Outline, Grow and Transform methods wrap other shapes and combine or adjust what those
 * return. Asking the root for Distance therefore walks the tree once per point, while Bounds is
 * built up from the children in the same way. A new shape must keep both halves of the contract:
 * negative means inside, and no inside point lies beyond Bounds.
 */
using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>
/// A 2D shape given by its signed distance (negative inside, design units). Coverage of a pixel comes from
/// the distance at its centre, which anti-aliases every edge; unions, cuts and outlines are min/max of distances.
/// </summary>
internal abstract class Shape
{
    public abstract float Distance(float x, float y);

    /// <summary>A box outside which the shape has no inside.</summary>
    public abstract RectF Bounds { get; }

    public static Shape operator |(Shape a, Shape b) => new UnionShape(a, b);

    public static Shape operator -(Shape a, Shape b) => new SubtractShape(a, b);

    public static Shape operator &(Shape a, Shape b) => new IntersectShape(a, b);

    /// <summary>A band of <paramref name="width"/> centred on the edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width / 2);

    /// <summary>Grown (positive) or shrunk (negative) by <paramref name="amount"/>, with rounded corners.</summary>
    public Shape Grow(float amount) => new GrowShape(this, amount);

    public Shape Move(float dx, float dy) => Transform(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>
    /// Positive angles turn clockwise on screen, as y points down.
    /// </summary>
    public Shape Rotate(float degrees, float cx, float cy) =>
        Transform(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)));

    public Shape ScaleAbout(float s, float cx, float cy) => Transform(Matrix3x2.CreateScale(s, new Vector2(cx, cy)));

    /// <summary>Mirrored left-right about x = <paramref name="cx"/> (distances are kept by a mirror).</summary>
    public Shape MirrorX(float cx) => new TransformShape(this, new Matrix3x2(-1, 0, 0, 1, 2 * cx, 0), 1f);

    /// <summary>A similarity transform (rotation, uniform scale, translation).</summary>
    public Shape Transform(Matrix3x2 m) => new TransformShape(this, m, new Vector2(m.M11, m.M12).Length());

    /// <summary>
    /// The sequence is copied to an array here, so a lazy query runs once and not for each point.
    /// With no shapes the result has distance float.MaxValue and empty bounds, so it draws nothing.
    /// </summary>
    public static Shape Union(IEnumerable<Shape> shapes) => new UnionManyShape(shapes.ToArray());
}

internal sealed class CircleShape(float cx, float cy, float r) : Shape
{
    public override float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public override RectF Bounds => new(cx - r, cy - r, cx + r, cy + r);
}

/// <summary>An axis-aligned ellipse; the distance is the usual first-order estimate, exact enough at the edge.</summary>
internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    public override float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        var k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        var k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
        // For rx = ry = r this reduces to the exact distance minus r. At the centre both k0 and k1
        // are 0, so the quotient is replaced by the depth to the nearest edge, the smaller radius.
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }

    public override RectF Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);
}

internal sealed class RoundRectShape(float x, float y, float w, float h, float r) : Shape
{
    private readonly float _cx = x + w / 2, _cy = y + h / 2;
    /// <summary>
    /// A radius above half the shorter side would make the inner box below negative in size, so a
    /// large r gives a pill shape instead.
    /// </summary>
    private readonly float _r = MathF.Min(r, MathF.Min(w, h) / 2);

    public override float Distance(float px, float py)
    {
        // Measures from the box shrunk by the radius, then takes the radius off again. With w =
        // 10, h = 6, r = 2, a point 7 right of the centre has qx = 7 - 3 = 4 and qy = -1, so the
        // result is 4 - 2 = 2, which is 2 beyond the edge at 5.
        var qx = MathF.Abs(px - _cx) - (w / 2 - _r);
        var qy = MathF.Abs(py - _cy) - (h / 2 - _r);
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - _r;
    }

    public override RectF Bounds => new(x, y, x + w, y + h);
}

/// <summary>One or more closed rings, filled by the even-odd rule.</summary>
internal sealed class PolygonShape : Shape
{
    /// <summary>
    /// Edge i runs from (_ax[i], _ay[i]) to (_bx[i], _by[i]). Edges of all rings share these
    /// arrays, because neither the nearest-edge search nor the crossing count needs to know which
    /// ring an edge belongs to.
    /// </summary>
    private readonly float[] _ax, _ay, _bx, _by;
    private readonly RectF _bounds;

    public PolygonShape(params Vector2[] points) : this([points]) { }

    public PolygonShape(IReadOnlyList<IReadOnlyList<Vector2>> rings)
    {
        var a = new List<Vector2>();
        var b = new List<Vector2>();
        var bounds = RectF.Empty;
        foreach (var ring in rings)
        {
            for (var i = 0; i < ring.Count; i++)
            {
                a.Add(ring[i]);
                // The remainder joins the last point back to the first, which closes the ring.
                b.Add(ring[(i + 1) % ring.Count]);
                bounds = bounds.Include(ring[i].X, ring[i].Y);
            }
        }
        _ax = a.Select(p => p.X).ToArray();
        _ay = a.Select(p => p.Y).ToArray();
        _bx = b.Select(p => p.X).ToArray();
        _by = b.Select(p => p.Y).ToArray();
        _bounds = bounds;
    }

    public override RectF Bounds => _bounds;

    /// <summary>
    /// Finds the nearest edge for the size of the distance and counts edges crossed by a ray to the
    /// right for its sign. With no edges it stays a huge positive distance.
    /// </summary>
    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (var i = 0; i < _ax.Length; i++)
        {
            float ax = _ax[i], ay = _ay[i], bx = _bx[i], by = _by[i];
            float ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
            var len2 = ex * ex + ey * ey;
            // t is the nearest position along the edge, held to its ends. A repeated point makes
            // an edge of zero length, where the division is skipped and the start point is used.
            var t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
            var dx = wx - ex * t;
            var dy = wy - ey * t;
            var d2 = dx * dx + dy * dy;
            if (d2 < best)
                best = d2;
            // One end must be strictly above y and the other not, so a vertex lying exactly on the
            // ray is not counted twice, and a level edge is skipped before the division by ey.
            if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey)
                inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}

/// <summary>An open line of points drawn with a round pen.</summary>
internal sealed class PolylineShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float _r;

    public PolylineShape(float r, params Vector2[] points)
    {
        _points = points;
        _r = r;
    }

    public override RectF Bounds
    {
        get
        {
            var b = RectF.Empty;
            foreach (var p in _points)
                b = b.Include(p.X, p.Y);
            return b.Inflate(_r);
        }
    }

    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        // A single point has no segments for the loop below, so it is measured directly and
        // becomes a round dot.
        if (_points.Length == 1)
            best = (new Vector2(x, y) - _points[0]).LengthSquared();
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var e = _points[i + 1] - a;
            var w = new Vector2(x - a.X, y - a.Y);
            var len2 = e.LengthSquared();
            var t = len2 > 0 ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f;
            var d2 = (w - e * t).LengthSquared();
            if (d2 < best)
                best = d2;
        }
        return MathF.Sqrt(best) - _r;
    }
}

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));

    public override RectF Bounds => a.Bounds.Union(b.Bounds);
}

internal sealed class UnionManyShape(Shape[] shapes) : Shape
{
    /// <summary>
    /// Boxes are taken once, as Distance consults them for each point and nested shapes may compute
    /// Bounds anew on each call.
    /// </summary>
    private readonly RectF[] _boxes = shapes.Select(s => s.Bounds).ToArray();

    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        for (var i = 0; i < shapes.Length; i++)
        {
            // A shape whose box is farther away than the best distance so far cannot be nearer.
            var box = _boxes[i];
            // The gap to the box along x, zero within its span: for a box from 10 to 20 and x = 7
            // it is 3.
            var gx = MathF.Max(MathF.Max(box.X0 - x, x - box.X1), 0);
            var gy = MathF.Max(MathF.Max(box.Y0 - y, y - box.Y1), 0);
            // Squares avoid a root: a gap of 5 with d = 3 skips (25 >= 9), a gap of 2 does not.
            // Squaring loses the sign of d, so the test applies only while d is positive; once a
            // point is inside, the rest are still measured.
            if (gx * gx + gy * gy >= d * d && d > 0)
                continue;
            d = MathF.Min(d, shapes[i].Distance(x, y));
        }
        return d;
    }

    public override RectF Bounds => _boxes.Aggregate(RectF.Empty, (acc, b) => acc.Union(b));
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b turns its inside into outside. A point 4 deep in a and 1 deep in b gives max(-4,
    /// 1) = 1, so it is cut away.
    /// </summary>
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));

    public override RectF Bounds => a.Bounds;
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));

    public override RectF Bounds => a.Bounds.Intersect(b.Bounds);
}

internal sealed class OutlineShape(Shape inner, float halfWidth) : Shape
{
    /// <summary>
    /// The inner sign is dropped, so both sides of the edge count alike: with halfWidth 1, depths
    /// of -0.5 and 0.5 both give -0.5, and a depth of -3 gives 2, outside the band.
    /// </summary>
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;

    public override RectF Bounds => inner.Bounds.Inflate(halfWidth);
}

internal sealed class GrowShape(Shape inner, float amount) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;

    /// <summary>
    /// Shrinking keeps the inner box, which is larger than needed but still holds the whole shape.
    /// </summary>
    public override RectF Bounds => inner.Bounds.Inflate(MathF.Max(amount, 0));
}

internal sealed class TransformShape : Shape
{
    private readonly Shape _inner;
    private readonly Matrix3x2 _inverse;
    private readonly float _scale;
    private readonly RectF _bounds;

    public TransformShape(Shape inner, Matrix3x2 forward, float scale)
    {
        _inner = inner;
        _scale = scale;
        // Points are mapped back into the inner shape's space, so forward must be invertible; a
        // scale of 0 is not.
        Matrix3x2.Invert(forward, out _inverse);
        var b = inner.Bounds;
        var box = RectF.Empty;
        // A rotation can make any corner the outermost one, so all four are mapped. The result
        // encloses the turned box and may be looser than the shape itself.
        foreach (var corner in new[] { new Vector2(b.X0, b.Y0), new Vector2(b.X1, b.Y0), new Vector2(b.X0, b.Y1), new Vector2(b.X1, b.Y1) })
        {
            var p = Vector2.Transform(corner, forward);
            box = box.Include(p.X, p.Y);
        }
        _bounds = box;
    }

    public override float Distance(float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), _inverse);
        // The inner distance is in inner units. At scale 2, a point 1 unit away there is 2 units
        // away here; without the factor, edge softness and outline widths would change with scale.
        return _inner.Distance(p.X, p.Y) * _scale;
    }

    public override RectF Bounds => _bounds;
}
