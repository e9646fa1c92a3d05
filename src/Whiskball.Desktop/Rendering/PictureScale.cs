using System.Numerics;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// How far a picture is shrunk when it is loaded: halved while the half is still at least the size it is
/// drawn at, so the texture holds between one and two times the pixels drawn in each direction, not four
/// times the pixels. The size it is drawn at is taken when it is first drawn, but never below half of what
/// the window makes of the 1080 x 1920 screen the content is made for: a picture first seen in the middle
/// of a grow-in (a popup opening from 0.8 of its size) is not shrunk for that moment. Halving averages each
/// 2 x 2 block, which is what bilinear sampling of the full picture at half size shows, so the look stays.
/// </summary>
public static class PictureScale
{
    public const float DesignHeight = 1920f;

    /// <summary>Window pixels per content pixel for a window of this height.</summary>
    public static float ForWindowHeight(int windowHeight) => windowHeight <= 0 ? 1f : windowHeight / DesignHeight;

    /// <summary>
    /// Window pixels per picture pixel to load a picture for: the scale of its first draw
    /// (<paramref name="drawn"/> window pixels for a picture of <paramref name="native"/> pixels), but at least
    /// half the window's scale.
    /// </summary>
    public static float LoadScale(float windowScale, Vector2 drawn, Vector2 native)
    {
        var floor = windowScale * 0.5f;
        var first = native.X > 0f && native.Y > 0f ? MathF.Max(MathF.Abs(drawn.X) / native.X, MathF.Abs(drawn.Y) / native.Y) : 0f;
        return float.IsFinite(first) ? MathF.Max(floor, first) : floor;
    }

    /// <summary>
    /// How many times a picture of this size is halved when drawn at <paramref name="drawnScale"/> window pixels
    /// per picture pixel. Only even sides are halved, so the shape stays exact.
    /// </summary>
    public static int Halvings(int width, int height, float drawnScale)
    {
        var halvings = 0;
        var scale = 1f;
        while (width % 2 == 0 && height % 2 == 0 && width >= 2 && height >= 2 && scale * 0.5f >= drawnScale)
        {
            width /= 2;
            height /= 2;
            scale *= 0.5f;
            halvings++;
        }
        return halvings;
    }

    /// <summary>Halves an RGBA picture with even sides into <paramref name="half"/>, each pixel the mean of its 2 x 2 block.</summary>
    public static void Halve(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> half)
    {
        if (width % 2 != 0 || height % 2 != 0)
            throw new ArgumentException($"Only even sides can be halved, not {width} x {height}.");
        if (rgba.Length < width * height * 4 || half.Length < width * height)
            throw new ArgumentException("The buffers are smaller than the picture.");
        var row = width * 4;
        for (var y = 0; y < height / 2; y++)
            HalveRows(rgba.Slice(2 * y * row, row), rgba.Slice((2 * y + 1) * row, row), half.Slice(y * row / 2, row / 2));
    }

    /// <summary>
    /// Halves two RGBA rows of an even width into one of half the width, each pixel the mean of its 2 x 2 block;
    /// <paramref name="half"/> may be the start of <paramref name="top"/>.
    /// </summary>
    public static void HalveRows(ReadOnlySpan<byte> top, ReadOnlySpan<byte> bottom, Span<byte> half)
    {
        for (var x = 0; x < half.Length / 4; x++)
        {
            var i = x * 8;
            for (var c = 0; c < 4; c++)
                half[x * 4 + c] = (byte)((top[i + c] + top[i + 4 + c] + bottom[i + c] + bottom[i + 4 + c] + 2) >> 2);
        }
    }
}
