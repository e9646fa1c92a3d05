namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The part of a picture that is not see-through, with one see-through pixel left round it where there is
/// one: a layer drawn over others (a character's mouth on its face) is mostly empty, and only this part needs
/// room on a page. The pixel kept round it is what bilinear sampling at the part's edge reads in the whole
/// picture, so the part drawn in its place looks the same.
/// </summary>
public static class ClearMargin
{
    /// <summary>The part to keep, (x, y, width, height); the whole picture when it is all see-through.</summary>
    public static (int X, int Y, int Width, int Height) Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
            return (0, 0, width, height);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>Moves the part's rows to the start of <paramref name="rgba"/>, packed at its own width.</summary>
    public static void Crop(Span<byte> rgba, int width, (int X, int Y, int Width, int Height) part)
    {
        for (var y = 0; y < part.Height; y++)
            rgba.Slice(((part.Y + y) * width + part.X) * 4, part.Width * 4).CopyTo(rgba.Slice(y * part.Width * 4, part.Width * 4));
    }
}
