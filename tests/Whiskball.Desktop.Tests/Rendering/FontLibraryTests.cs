using Raylib_cs;
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    [Theory]
    // The lowest glyph sets the rows kept, whichever comes last, with its padding under it.
    [InlineData(new[] { 0f, 300f, 76f }, new[] { 72f, 72f, 72f }, 4, 1024, 376)]
    // A glyph ending inside a row keeps that row.
    [InlineData(new[] { 420f }, new[] { 67.5f }, 4, 1024, 492)]
    // Glyphs reaching the atlas's last rows keep all of it.
    [InlineData(new[] { 950f }, new[] { 72f }, 4, 1024, 1024)]
    public void The_atlas_keeps_the_rows_down_to_the_lowest_glyph_and_its_padding(float[] tops, float[] heights, int padding, int height, int expected)
    {
        var glyphs = new Rectangle[tops.Length];
        for (var i = 0; i < glyphs.Length; i++)
            glyphs[i] = new Rectangle(10f * i, tops[i], 40f, heights[i]);
        Assert.Equal(expected, FontLibrary.RowsUsed(glyphs, padding, height));
    }
}
