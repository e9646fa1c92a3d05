/*
 * Turns a word into one Shape made of pen strokes. Text scales each glyph's grid points to the
 * wanted height, makes a PolylineShape per stroke and joins them with Shape.Union; Centred uses
 * Measure to find where the top-left has to be. Measure and Text must agree on the cell width of
 * 4, the gap of 1.6 and the half pen width at each side, or centred text drifts.
 */
using System.Numerics;

namespace Whiskball.ContentGen.Raster;

/// <summary>
/// Capital letters drawn as rounded pen strokes on a 4 × 6 grid: enough for the few words the art shows
/// (house-ad titles), with no font file.
/// </summary>
internal static class StrokeFont
{
    /// <summary>
    /// Each glyph is a list of strokes, and each stroke a flat run of x, y pairs with y pointing
    /// down, so its length must be even. A stroke with two equal points, like the second one of
    /// '!', draws a dot.
    /// </summary>
    private static readonly Dictionary<char, float[][]> Glyphs = new()
    {
        ['A'] = [[0, 6, 2, 0, 4, 6], [0.7f, 4, 3.3f, 4]],
        ['B'] = [[0, 3, 3, 3, 4, 4, 4, 5, 3, 6, 0, 6, 0, 0, 2.8f, 0, 3.7f, 0.8f, 3.7f, 2.2f, 2.8f, 3]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.5f, 3.5f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[2, 0, 2, 6], [0.8f, 0, 3.2f, 0], [0.8f, 6, 3.2f, 6]],
        ['J'] = [[4, 0, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['K'] = [[0, 0, 0, 6], [4, 0, 0, 3.5f], [1.2f, 2.6f, 4, 6]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['M'] = [[0, 6, 0, 0, 2, 3.5f, 4, 0, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['Q'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0], [2.5f, 4.5f, 4.2f, 6.2f]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['V'] = [[0, 0, 2, 6, 4, 0]],
        ['W'] = [[0, 0, 1, 6, 2, 2.5f, 3, 6, 4, 0]],
        ['X'] = [[0, 0, 4, 6], [4, 0, 0, 6]],
        ['Y'] = [[0, 0, 2, 3], [4, 0, 2, 3, 2, 6]],
        ['Z'] = [[0, 0, 4, 0, 0, 6, 4, 6]],
        ['!'] = [[2, 0, 2, 4], [2, 6, 2, 6]],
    };

    /// <summary>Width in design units of <paramref name="text"/> at letter height <paramref name="height"/>.</summary>
    public static float Measure(string text, float height, float weight) =>
        text.Length == 0 ? 0 : (text.Length * 4 + (text.Length - 1) * 1.6f) * height / 6 + weight;

    /// <summary>The text as one shape, its top-left at (x, y), pen width <paramref name="weight"/>.</summary>
    public static Shape Text(string text, float x, float y, float height, float weight)
    {
        var unit = height / 6;
        var strokes = new List<Shape>();
        // Strokes reach half the pen width beyond their points, so starting that far in puts the
        // ink's left edge at x. The same offset is applied to y below.
        var pen = x + weight / 2;
        // Upper-casing lets lower-case input use the same glyphs, and the invariant form keeps the
        // result independent of the machine's culture.
        foreach (var ch in text.ToUpperInvariant())
        {
            // A character with no glyph, a space included, draws nothing, but the pen still
            // advances after this block and leaves a blank cell.
            if (Glyphs.TryGetValue(ch, out var lines))
            {
                foreach (var line in lines)
                {
                    var points = new Vector2[line.Length / 2];
                    // With height 60, weight 6 and x = 0, unit is 10 and pen is 3, so the top of
                    // 'A' at grid (2, 0) lands on x = 23, y + 3.
                    for (var i = 0; i < points.Length; i++)
                        points[i] = new Vector2(pen + line[i * 2] * unit, y + weight / 2 + line[i * 2 + 1] * unit);
                    strokes.Add(new PolylineShape(weight / 2, points));
                }
            }
            // 4 units of letter plus a 1.6 gap. "AB" at height 60 and weight 6 ends at 3 + 56 + 40
            // + 3 = 102, the same as Measure: 9.6 * 10 + 6.
            pen += 5.6f * unit;
        }
        return Shape.Union(strokes);
    }

    /// <summary>The text centred on (cx, cy).</summary>
    public static Shape Centred(string text, float cx, float cy, float height, float weight) =>
        Text(text, cx - Measure(text, height, weight) / 2, cy - (height + weight) / 2, height, weight);
}
