namespace Whiskball.Desktop.Rendering;

/// <summary>
/// How far in from its edges a picture is opaque all over: the smallest inset d (the largest rectangle) for
/// which every pixel of the rectangle from (d, d) to (width - d, height - d) has full alpha. A panel with
/// rounded corners is opaque inside a small inset; what it covers there need not be drawn.
/// </summary>
public static class OpaqueInset
{
    /// <summary>The inset in pixels, or -1 when no such rectangle of at least half of each side is opaque.</summary>
    public static int Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return -1;
        // A see-through pixel lies inside the rectangle of inset d while d is at most its distance from the
        // nearest edge, so the inset is one more than the deepest such distance: one pass, no table.
        var deepest = -1;
        for (var y = 0; y < height; y++)
        {
            var fromRowEdge = Math.Min(y, height - 1 - y);
            if (fromRowEdge <= deepest)
                continue;
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 255)
                    deepest = Math.Max(deepest, Math.Min(fromRowEdge, Math.Min(x, width - 1 - x)));
        }
        var inset = deepest + 1;
        return inset <= Math.Min(width, height) / 4 ? inset : -1;
    }
}
