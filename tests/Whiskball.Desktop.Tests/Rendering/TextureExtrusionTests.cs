/*
 * Checks that TextureCache.Extrude surrounds a tightly packed RGBA picture with a border one pixel
 * wide that repeats the nearest edge pixel, corners included.
 */
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class TextureExtrusionTests
{
    [Fact]
    public void A_packed_picture_is_ringed_by_copies_of_its_edge_pixels()
    {
        // 3 x 2 pixels, each pixel's bytes all equal to its number.
        var rgba = new byte[3 * 2 * 4];
        for (var p = 0; p < 6; p++)
            rgba.AsSpan(p * 4, 4).Fill((byte)(p + 1));
        // One extra pixel on each side: (3 + 2) x (2 + 2) pixels of 4 bytes.
        var padded = new byte[5 * 4 * 4];

        TextureCache.Extrude(rgba, 3, 2, padded);

        int[,] expected =
        {
            { 1, 1, 2, 3, 3 },
            { 1, 1, 2, 3, 3 },
            { 4, 4, 5, 6, 6 },
            { 4, 4, 5, 6, 6 },
        };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 5; x++)
                Assert.True(padded.AsSpan((y * 5 + x) * 4, 4).ToArray().All(b => b == expected[y, x]), $"pixel {x},{y}");
    }
}
