/*
 * Draws skies, clouds, hills, trees and stars at positions and scales chosen by the caller. Hills
 * only returns a shape for the caller to fill, while the other methods paint straight onto the
 * canvas, so the order of calls decides what covers what. Stars takes its randomness from the
 * caller's Rng and moves it forward.
 */
using System.Numerics;
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Pieces of landscape shared by the play field and the backgrounds (1080 × 1920 design space).</summary>
internal static class Scenery
{
    public const float W = 1080, H = 1920;

    /// <summary>
    /// Starts 10 units outside the top and sides so that no edge shows; the height of bottom + 10
    /// makes it end exactly at bottom.
    /// </summary>
    public static void Sky(Canvas c, float bottom, params Color4[] colours) =>
        c.Fill(Rect(-10, -10, W + 20, bottom + 10), Paint.Vertical(0, bottom, colours));

    /// <summary>
    /// The point (x, y) is the centre of the left puff, not of the cloud, which reaches from x -
    /// 60s to x + 210s.
    /// </summary>
    public static void Cloud(Canvas c, float x, float y, float s, float opacity = 1f)
    {
        var cloud = Circle(x, y, 60 * s) | Circle(x + 70 * s, y - 30 * s, 75 * s) | Circle(x + 150 * s, y, 60 * s)
                    | RoundRect(x - 40 * s, y - 10 * s, 240 * s, 70 * s, 35 * s);
        // The tinted copy goes first and lower, so only its underside shows beneath the white
        // cloud.
        c.Fill(cloud.Move(0, 14 * s), Color4.Hex("#B9D7F0"), opacity);
        c.Fill(cloud, Palette.White, opacity);
    }

    /// <summary>A rolling hill band: its top edge is a sum of waves above <paramref name="y"/>.</summary>
    public static Shape Hills(float y, float amp, float waves, float phase)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 60; i++)
        {
            var x = -20 + (W + 40) * i / 60f;
            var t = x / W;
            // The weights 0.6 and 0.4 add up to 1, which keeps the edge within amp of y on either
            // side: Hills(560, 40, …) stays between 520 and 600.
            pts.Add(new(x, y - amp * (0.6f * MathF.Sin(t * waves * MathF.Tau + phase) + 0.4f * MathF.Sin(t * waves * 2.3f * MathF.Tau + phase * 1.7f))));
        }
        // The edge ran left to right, so the bottom right corner must come first or the outline
        // would cross itself.
        pts.Add(new(W + 20, H + 20));
        pts.Add(new(-20, H + 20));
        return new PolygonShape(pts.ToArray());
    }

    public static void RoundTree(Canvas c, float x, float y, float s, Color4 leaf)
    {
        c.Fill(RoundRect(x - 10 * s, y - 20 * s, 20 * s, 70 * s, 8 * s), Palette.Brown.Darker(0.1f));
        var crown = Circle(x, y - 60 * s, 50 * s) | Circle(x - 34 * s, y - 30 * s, 34 * s) | Circle(x + 34 * s, y - 30 * s, 34 * s);
        c.Fill(crown, leaf);
        c.Fill(Circle(x - 16 * s, y - 78 * s, 20 * s), leaf.Lighter(0.2f), 0.6f);
    }

    public static void Pine(Canvas c, float x, float y, float s, Color4 colour)
    {
        c.Fill(Rect(x - 8 * s, y - 10 * s, 16 * s, 40 * s), Palette.Brown.Darker(0.3f));
        for (var i = 0; i < 3; i++)
        {
            // Each tier is 90s tall but only 55s above the last, so it overlaps the tip below by
            // 35s.
            var top = y - (80 + i * 55) * s;
            var half = (70 - i * 16) * s;
            c.Fill(Polygon((x - half, top + 90 * s), (x + half, top + 90 * s), (x, top)), colour.Lighter(i * 0.04f));
        }
    }

    public static void Stars(Canvas c, Rng rng, int count, float maxY, float opacity = 1f) =>
        Stars(c, rng, count, new RectF(0, 0, W, maxY), 1f, opacity);

    public static void Stars(Canvas c, Rng rng, int count, RectF area, float size, float opacity = 1f)
    {
        // Every star advances rng, and round ones draw once more for opacity, so an added draw
        // here changes all later stars.
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.X0, area.X1);
            var y = rng.Range(area.Y0, area.Y1);
            var r = rng.Range(2, 5.5f) * size;
            if (rng.Chance(0.15f))
                c.Fill(Star(x, y, r * 3.2f, r * 0.9f, 4, 0), Palette.White, opacity * 0.9f);
            else
                c.Fill(Circle(x, y, r), Palette.White, opacity * rng.Range(0.5f, 1f));
        }
    }
}
