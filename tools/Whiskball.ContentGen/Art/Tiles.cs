/*
 * Paints a card in layers from back to front: shadow, darker lip, gradient face, faint pattern,
 * gloss and an inset line. Draw gets the pattern from Pattern as one united shape and clips it to
 * the face, so patterns may run past the card's edges. The random generator matters only to the
 * scattered pattern.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Raised rounded cards with a soft pattern: the backgrounds of category and sound tiles (100-unit space).</summary>
internal static class Tiles
{
    /// <summary>
    /// Must agree with the switch in Pattern, where remainders 0 to 4 have cases and 5 reaches the
    /// default.
    /// </summary>
    public const int PatternCount = 6;

    public static void Draw(Canvas c, Color4 colour, int pattern, Rng rng)
    {
        var card = RoundRect(3, 3, 94, 90, 16);
        // The card's shape 4 units lower, so a strip of it shows below the face as the card's
        // thickness.
        var lip = RoundRect(3, 7, 94, 90, 16);
        c.Fill(lip.Move(0, 0.5f), Palette.Shadow, 1f, 2f);
        c.Fill(lip, colour.Darker(0.28f));
        c.Fill(card, Paint.Vertical(3, 93, colour.Lighter(0.18f), colour, colour.Darker(0.08f)));
        c.Fill(Pattern(pattern, rng) & card.Grow(-1), Palette.White, 0.16f);
        c.Fill(Ellipse(50, 26, 60, 26) & card, Palette.White, 0.12f);
        c.Stroke(RoundRect(8, 8, 84, 80, 12), 1.6f, Palette.White.WithAlpha(0.45f));
    }

    private static Shape Pattern(int pattern, Rng rng)
    {
        var parts = new List<Shape>();
        switch (pattern % PatternCount)
        {
            case 0:
                for (var i = 0; i < 12; i++)
                {
                    var a0 = i * 30f * MathF.PI / 180;
                    // Each ray is 13° wide in a 30° step, and at 90 units long it passes the
                    // card's corners, about 65 from the centre.
                    var a1 = (i * 30f + 13) * MathF.PI / 180;
                    parts.Add(Polygon((50, 48), (50 + 90 * MathF.Cos(a0), 48 + 90 * MathF.Sin(a0)), (50 + 90 * MathF.Cos(a1), 48 + 90 * MathF.Sin(a1))));
                }
                break;
            case 1:
                for (var y = 0; y < 7; y++)
                    for (var x = 0; x < 7; x++)
                        parts.Add(Circle(8 + x * 14 + (y % 2) * 7, 8 + y * 14, 3.2f));
                break;
            case 2:
                // Starts at -6 because the bands lean 100 units right as they rise: the first
                // begins at x = -96 and meets the top at 4.
                for (var i = -6; i < 8; i++)
                    parts.Add(Polygon((i * 16f, 100), (i * 16f + 7, 100), (i * 16f + 107, 0), (i * 16f + 100, 0)));
                break;
            case 3:
                for (var r = 10; r < 90; r += 14)
                    parts.Add(Circle(50, 48, r).Outline(4.5f));
                break;
            case 4:
                for (var i = 0; i < 22; i++)
                {
                    var x = rng.Range(6, 94);
                    var y = rng.Range(6, 90);
                    parts.Add(i % 2 == 0
                        ? RoundRect(x - 4, y - 1.5f, 8, 3, 1.5f).Rotate(rng.Range(0, 180), x, y)
                        : Circle(x, y, rng.Range(1.8f, 3.2f)));
                }
                break;
            default:
                for (var i = 0; i < 7; i++)
                {
                    var y = 10 + i * 13f;
                    // This query is lazy and reads y when walked, which works because y is
                    // declared inside the loop.
                    var pts = Enumerable.Range(0, 21).Select(k => new System.Numerics.Vector2(k * 5f, y + (k % 2 == 0 ? -3 : 3)));
                    parts.Add(Line(2.6f, pts));
                }
                break;
        }
        return Shape.Union(parts);
    }
}
