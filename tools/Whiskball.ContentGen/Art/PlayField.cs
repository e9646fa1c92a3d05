using System.Numerics;
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>
/// The mini game's court, seen from the player's end in portrait: the far baseline near the top, where the
/// cat stands, the net across the middle and the player's half filling the bottom.
/// </summary>
internal static class PlayField
{
    // Perspective: depth z runs from 0 (near baseline) to 1 (far baseline); screen size shrinks as 1 / (1 + K z).
    private const float K = 2.2f, Horizon = 38f, Depth = 1862f, HalfWidth = 600f, Cx = 540f;

    private static Vector2 P(float u, float z)
    {
        var f = 1 / (1 + K * z);
        return new Vector2(Cx + u * HalfWidth * f, Horizon + Depth * f);
    }

    private static Shape Quad(float u0, float u1, float z0, float z1) =>
        new PolygonShape(P(u0, z0), P(u1, z0), P(u1, z1), P(u0, z1));

    private static Shape CourtLine(float u0, float z0, float u1, float z1, float width)
    {
        // Lines get thinner with distance: draw them as quads whose width follows the depth.
        var a = P(u0, z0);
        var b = P(u1, z1);
        var wa = width / (1 + K * z0);
        var wb = width / (1 + K * z1);
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X);
        return new PolygonShape(a + n * wa, b + n * wb, b - n * wb, a - n * wa);
    }

    public static void Draw(Canvas c)
    {
        var rng = new Rng(404);
        Scenery.Sky(c, 640, Color4.Hex("#7FD3FF"), Color4.Hex("#C9F0FF"));
        Scenery.Cloud(c, 90, 150, 0.9f);
        Scenery.Cloud(c, 700, 260, 0.7f);
        c.Fill(Scenery.Hills(560, 40, 1.5f, 0.6f), Color4.Hex("#8ED081"));
        for (var i = 0; i < 7; i++)
            Scenery.RoundTree(c, 60 + i * 160 + rng.Range(-30, 30), 600, rng.Range(0.8f, 1.1f), Color4.Hex("#4FA66A").HueShift(rng.Range(-10, 10)));
        // The ground around the court.
        c.Fill(Rect(-10, 600, 1100, 1330), Paint.Vertical(600, 1920, Color4.Hex("#6FBF5A"), Color4.Hex("#4FA14A")));
        for (var i = 0; i < 9; i++)
        {
            var stripe = new PolygonShape(P(-3 + i * 0.7f, 0), P(-2.65f + i * 0.7f, 0), P(-2.65f + i * 0.7f, 1.4f), P(-3 + i * 0.7f, 1.4f));
            c.Fill(stripe & Rect(-10, 600, 1100, 1330), Palette.White, 0.05f);
        }
        // Back fence behind the far baseline.
        c.Fill(Rect(-10, 560, 1100, 64), Color4.Hex("#3E7F63"));
        for (var x = 0; x < 1100; x += 36)
            c.Fill(Rect(x, 560, 4, 64), Color4.Hex("#2F6A51"));
        c.Fill(Rect(-10, 556, 1100, 8), Color4.Hex("#2F6A51"));

        // Court surface, then its lines.
        var outer = Quad(-1.25f, 1.25f, -0.06f, 1.06f);
        c.Fill(outer.Move(0, 10), Palette.Shadow, 0.6f, 10);
        c.Fill(outer, Color4.Hex("#3FA6A0"));
        c.Fill(Quad(-1, 1, 0, 1), Paint.Vertical(620, 1900, Color4.Hex("#4F8FE8"), Color4.Hex("#3F7DDB")));
        const float lw = 9f;
        c.Fill(CourtLine(-1, 0, -1, 1, lw) | CourtLine(1, 0, 1, 1, lw) | CourtLine(-0.78f, 0, -0.78f, 1, lw) | CourtLine(0.78f, 0, 0.78f, 1, lw)
               | CourtLine(-1, 0, 1, 0, lw) | CourtLine(-1, 1, 1, 1, lw) | CourtLine(-0.78f, 0.22f, 0.78f, 0.22f, lw)
               | CourtLine(-0.78f, 0.78f, 0.78f, 0.78f, lw) | CourtLine(0, 0.22f, 0, 0.78f, lw), Palette.White);

        // The net: posts, mesh and white tape.
        var netBottom = P(0, 0.5f).Y;
        const float netH = 80f;
        var left = P(-1.12f, 0.5f).X;
        var right = P(1.12f, 0.5f).X;
        var net = Rect(left, netBottom - netH, right - left, netH);
        c.Fill(net.Move(0, 16), Palette.Shadow, 0.8f, 8);
        c.Fill(net, Palette.Ink, 0.35f);
        var mesh = new List<Shape>();
        for (var x = left; x < right; x += 16)
            mesh.Add(Rect(x, netBottom - netH, 2.5f, netH));
        for (var y = netBottom - netH; y < netBottom; y += 16)
            mesh.Add(Rect(left, y, right - left, 2.5f));
        c.Fill(Shape.Union(mesh) & net, Palette.White, 0.55f);
        c.Fill(RoundRect(left, netBottom - netH - 8, right - left, 16, 6), Palette.White);
        foreach (var x in new[] { left - 6, right - 6 })
            c.Ink(RoundRect(x, netBottom - netH - 24, 14, netH + 30, 6), Color4.Hex("#E6E9F0"), 4, Palette.Ink);
    }
}
