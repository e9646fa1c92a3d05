/*
 * Describes a box by its two corners, grown from Empty by adding points or other boxes and cut
 * down by Intersect.
 */
namespace Whiskball.ContentGen.Raster;

/// <summary>An axis-aligned box, used to limit the pixels a shape can touch.</summary>
internal readonly record struct RectF(float X0, float Y0, float X1, float Y1)
{
    /// <summary>
    /// The corners are inverted so that the first Include or Union replaces both: Include(3, 4)
    /// gives the box 3, 4, 3, 4. Starting from zeros would drag the origin into the result.
    /// </summary>
    public static readonly RectF Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => X1 < X0 || Y1 < Y0;

    public RectF Union(RectF o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public RectF Intersect(RectF o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    public RectF Inflate(float d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);

    public RectF Include(float x, float y) => new(MathF.Min(X0, x), MathF.Min(Y0, y), MathF.Max(X1, x), MathF.Max(Y1, y));
}
