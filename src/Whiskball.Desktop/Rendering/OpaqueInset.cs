using System.Buffers;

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
        // Counts of see-through pixels above and left of each corner, to test a rectangle in four lookups.
        var stride = width + 1;
        var clear = ArrayPool<int>.Shared.Rent((height + 1) * stride);
        try
        {
            return Find(rgba, width, height, clear, stride);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(clear);
        }
    }

    private static int Find(ReadOnlySpan<byte> rgba, int width, int height, int[] clear, int stride)
    {
        Array.Clear(clear, 0, stride);
        for (var y = 0; y < height; y++)
        {
            var row = 0;
            for (var x = 0; x < width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255)
                    row++;
                clear[(y + 1) * stride + x + 1] = clear[y * stride + x + 1] + row;
            }
        }
        for (var y = 0; y <= height; y++)
            clear[y * stride] = 0;
        bool Opaque(int d) =>
            clear[(height - d) * stride + width - d] - clear[d * stride + width - d] - clear[(height - d) * stride + d] + clear[d * stride + d] == 0;

        var limit = Math.Min(width, height) / 4;
        int lo = 0, hi = limit;
        if (!Opaque(hi))
            return -1;
        // The smallest inset that is opaque: shrinking the inset only adds pixels, so the test is monotone.
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (Opaque(mid))
                hi = mid;
            else
                lo = mid + 1;
        }
        return lo;
    }
}
