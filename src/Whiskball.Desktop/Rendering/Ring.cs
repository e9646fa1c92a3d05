namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The one-pixel ring put round a picture on an atlas page: copies of its edge pixels, the corners included
/// in the rows above and below. Sampling the ring reads what a texture of its own would clamp to.
/// </summary>
public static class Ring
{
    public const int Width = 1;

    /// <summary>The row above (or below) the picture: its first (or last) row with its end pixels repeated.</summary>
    public static void Row(ReadOnlySpan<byte> rgba, int width, int height, bool top, Span<byte> into)
    {
        var source = rgba.Slice((top ? 0 : height - 1) * width * 4, width * 4);
        source[..4].CopyTo(into);
        source.CopyTo(into[4..]);
        source.Slice((width - 1) * 4, 4).CopyTo(into.Slice((width + 1) * 4, 4));
    }

    /// <summary>The column left (or right) of the picture: its first (or last) pixel of each row.</summary>
    public static void Column(ReadOnlySpan<byte> rgba, int width, int height, bool left, Span<byte> into)
    {
        var x = left ? 0 : width - 1;
        for (var y = 0; y < height; y++)
            rgba.Slice((y * width + x) * 4, 4).CopyTo(into.Slice(y * 4, 4));
    }
}
