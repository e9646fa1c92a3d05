/*
 * Checks the one-pixel border that Ring builds round a picture: rows above and below that include
 * the corners, and columns beside that do not. Picture supplies a 3 x 2 image with numbered
 * pixels, and Pixels turns a result back into those numbers.
 */
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class RingTests
{
    // 3 x 2 pixels, each pixel's bytes all equal to its number.
    private static byte[] Picture()
    {
        var rgba = new byte[3 * 2 * 4];
        for (var p = 0; p < 6; p++)
            rgba.AsSpan(p * 4, 4).Fill((byte)(p + 1));
        return rgba;
    }

    private static int[] Pixels(byte[] bytes)
    {
        var pixels = new int[bytes.Length / 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // All four bytes must agree, so a copy that starts off a pixel boundary fails here
            // instead of passing on its first byte.
            Assert.True(bytes.AsSpan(i * 4, 4).ToArray().All(b => b == bytes[i * 4]), $"pixel {i} is torn");
            pixels[i] = bytes[i * 4];
        }
        return pixels;
    }

    [Theory]
    [InlineData(true, new[] { 1, 1, 2, 3, 3 })]
    [InlineData(false, new[] { 4, 4, 5, 6, 6 })]
    public void The_rows_above_and_below_repeat_the_edge_rows_and_corners(bool top, int[] expected)
    {
        // Two wider than the picture, for the corners: 1 2 3 becomes 1 1 2 3 3.
        var row = new byte[5 * 4];

        Ring.Row(Picture(), 3, 2, top, row);

        Assert.Equal(expected, Pixels(row));
    }

    [Theory]
    [InlineData(true, new[] { 1, 4 })]
    [InlineData(false, new[] { 3, 6 })]
    public void The_columns_beside_repeat_the_edge_columns(bool left, int[] expected)
    {
        var column = new byte[2 * 4];

        Ring.Column(Picture(), 3, 2, left, column);

        Assert.Equal(expected, Pixels(column));
    }
}
