/*
 * Draws two families of pictures, tasers and explosives, choosing the variant from the caller's
 * id. Taser alternates between a pistol-shaped device and Baton, and Explosive cycles through five
 * objects. Arc supplies the lightning for both tasers, and Spark the lit fuse ends of the bomb and
 * the dynamite. The random generator is passed along and advances with each use, so adding,
 * removing or reordering random calls changes what is drawn after them.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Stun devices and explosives: the still pictures of the taser and explosion sounds.</summary>
internal static class Gadgets
{
    /// <summary>An electric arc: a jagged glowing line between two points.</summary>
    public static void Arc(Canvas c, float x0, float y0, float x1, float y1, Rng rng, float width = 2.4f)
    {
        // Ten points are spread evenly from start to end, and the eight inner ones are pushed
        // sideways at right angles to the line. The end points get no jitter, so the arc still
        // touches what it is meant to connect, and they take no value from rng.
        var pts = new List<System.Numerics.Vector2>();
        const int steps = 9;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var jitter = i == 0 || i == steps ? 0 : rng.Signed() * 5;
            var nx = -(y1 - y0);
            var ny = x1 - x0;
            // The lower limit avoids dividing by zero when both ends coincide. For the vertical
            // arc from (88, 36) to (88, 52) the normal is (-16, 0) with length 16, so the jitter
            // moves points only in x.
            var len = MathF.Max(1e-3f, MathF.Sqrt(nx * nx + ny * ny));
            pts.Add(new(x0 + (x1 - x0) * t + nx / len * jitter, y0 + (y1 - y0) * t + ny / len * jitter));
        }
        var line = Line(width, pts);
        // The layers shrink from a wide faint glow to a white core and must be filled in this
        // order, or the wider ones would cover the core. The core's inset follows the width, 0.48
        // at 2.4 and 0.32 at 1.6, so that thin arcs keep a white centre.
        c.Fill(line.Grow(4), Palette.Sky, 0.45f, 5);
        c.Fill(line.Grow(1), Palette.Sky.Lighter(0.3f));
        c.Fill(line.Grow(-width * 0.2f), Palette.White);
    }

    /// <summary>
    /// An even id gives the baton and an odd one the pistol shape, where id also sets the length of
    /// the charge bar.
    /// </summary>
    public static void Taser(Look l, Color4 main, int id, Rng rng)
    {
        if (id % 2 == 0)
        {
            Baton(l, main, rng);
            return;
        }
        var body = new PathBuilder().MoveTo(18, 34).LineTo(70, 30).QuadTo(78, 30, 78, 38).LineTo(78, 52)
            .QuadTo(78, 58, 70, 58).LineTo(46, 58).LineTo(40, 86).QuadTo(38, 92, 30, 90).LineTo(24, 88)
            .QuadTo(18, 86, 20, 80).LineTo(24, 58).QuadTo(14, 56, 14, 46).QuadTo(14, 34, 18, 34).Build();
        // The prongs start at x 77, one unit inside the body's front edge at 78, and are drawn
        // before it so that no gap shows at the joint.
        var prongs = Rect(77, 34, 10, 4) | Rect(77, 50, 10, 4);
        l.Shadow(body | prongs);
        l.Part(prongs, Palette.Silver);
        l.Part(body, Paint.Vertical(30, 92, main.Lighter(0.15f), main, main.Darker(0.3f)));
        l.Canvas.Fill(RoundRect(24, 38, 40, 8, 4), Palette.Ink, 0.85f);
        // The bar grows with id and is not clipped to its slot, which ends at x 64. Id 1 is 14.4
        // wide, and id 9 is 33.6 wide and ends at 59.6; from id 11 on it would run past the slot.
        l.Canvas.Fill(RoundRect(26, 40, 12 + id * 2.4f, 4, 2), Palette.Mint);
        l.Part(RoundRect(50, 48, 10, 6, 3), Palette.Yellow);
        l.Canvas.Fill((Line(2, (26, 66), (36, 66)) | Line(2, (25, 72), (35, 72)) | Line(2, (24, 78), (34, 78))) & body, Palette.Ink, 0.45f);
        l.Shine(body, RoundRect(20, 34, 44, 3, 1.5f), 0.5f);
        // This arc joins the two prong tips at their middle heights, 36 and 52; the thinner one
        // after it leaps forward from the upper tip.
        Arc(l.Canvas, 88, 36, 88, 52, rng);
        Arc(l.Canvas, 87, 36, 96, 44, rng, 1.6f);
    }

    private static void Baton(Look l, Color4 main, Rng rng)
    {
        // Handle, rod and grip bands are laid out level and turned by the same angle about the
        // same point, so the three calls must change together to stay aligned.
        var handle = RoundRect(10, 56, 34, 14, 6).Rotate(-28, 50, 50);
        var rod = RoundRect(38, 58, 44, 9, 4.5f).Rotate(-28, 50, 50);
        // The tip is not rotated but moved straight to (81, 34), and the sparks below repeat that
        // point as their start. Both have to follow if the rod's angle or length changes.
        var tip = Circle(50, 50, 6).Move(31, -16);
        l.Shadow(handle | rod | tip);
        l.Shaded(rod, Palette.Silver);
        l.Shaded(handle, main);
        l.Canvas.Fill((Rect(14, 56, 2, 14) | Rect(20, 56, 2, 14) | Rect(26, 56, 2, 14)).Rotate(-28, 50, 50) & handle, Palette.Ink, 0.45f);
        l.Part(tip, Palette.Yellow);
        for (var i = 0; i < 4; i++)
        {
            // Each spark runs 16 units from the tip in a random direction. The angle is drawn from
            // rng before Arc takes its own jitter values.
            var a = rng.Range(0, MathF.Tau);
            Arc(l.Canvas, 81, 34, 81 + 16 * MathF.Cos(a), 34 + 16 * MathF.Sin(a), rng, 1.6f);
        }
    }

    public static void Explosive(Look l, Color4 main, int id, Rng rng)
    {
        // Ids count from 1: id 1 is the bomb, id 5 the barrel and id 6 the bomb again. Id 0 gives
        // a remainder of -1, which no case matches, so it ends up as the barrel.
        switch ((id - 1) % 5)
        {
            case 0: Bomb(l, rng); break;
            case 1: Dynamite(l, main, rng); break;
            case 2: Grenade(l, main); break;
            case 3: Crate(l, main); break;
            default: Barrel(l, main); break;
        }
    }

    private static void Spark(Canvas c, float x, float y, Rng rng)
    {
        c.Fill(Circle(x, y, 9), Palette.Yellow, 0.5f, 5);
        c.Fill(Burst(x, y, 7, 3, 7, rng), Palette.Orange);
        c.Fill(Burst(x, y, 4, 2, 6, rng), Palette.Yellow.Lighter(0.5f));
    }

    private static void Bomb(Look l, Rng rng)
    {
        var ball = Circle(46, 58, 32);
        var neck = RoundRect(52, 18, 16, 14, 3).Rotate(35, 60, 26);
        l.Shadow(ball | neck);
        l.Shaded(neck, Palette.Steel);
        l.Part(ball, Paint.Radial(Canvas.V(36, 46), 44, Palette.Ink.Lighter(0.35f), Palette.Ink.Lighter(0.1f), Palette.Ink));
        l.Canvas.Fill(Ellipse(34, 44, 8, 5).Rotate(-35, 34, 44), Palette.White, 0.45f);
        l.Canvas.Fill(Line(2.6f, (66, 20), (72, 12), (80, 10)), Palette.Brown.Lighter(0.2f));
        // The spark sits just beyond the fuse's last point at (80, 10) and comes after the fuse so
        // that it covers the end.
        Spark(l.Canvas, 82, 9, rng);
    }

    private static void Dynamite(Look l, Color4 main, Rng rng)
    {
        var sticks = new[] { RoundRect(22, 34, 18, 54, 5), RoundRect(41, 30, 18, 58, 5), RoundRect(60, 34, 18, 54, 5) };
        var tape = Rect(20, 52, 60, 10);
        l.Shadow(Shape.Union(sticks));
        foreach (var s in sticks)
        {
            l.Shaded(s, main);
            // The highlight is placed from the stick's own bounds because the middle stick starts
            // higher, at y 30 instead of 34.
            l.Shine(s, RoundRect(s.Bounds.X0 + 3, s.Bounds.Y0 + 4, 3.5f, 40, 1.7f), 0.45f);
        }
        // The sticks stand one unit apart. Growing their union by 1 closes those gaps, so the tape
        // runs across unbroken, and trims the band to x 21 to 79, close against the outer sticks.
        l.Part(tape & Shape.Union(sticks).Grow(1), Palette.Ink.Lighter(0.2f));
        l.Canvas.Fill(Line(2.6f, (50, 30), (54, 20), (62, 14)), Palette.Ink);
        Spark(l.Canvas, 64, 12, rng);
    }

    private static void Grenade(Look l, Color4 main)
    {
        var body = Ellipse(48, 60, 26, 30);
        var top = RoundRect(38, 22, 20, 12, 3);
        var lever = new PathBuilder().MoveTo(56, 24).LineTo(70, 28).QuadTo(74, 30, 72, 36).LineTo(70, 60).LineTo(66, 60).LineTo(66, 36).LineTo(56, 30).Build();
        var ring = Circle(34, 24, 8) - Circle(34, 24, 5);
        l.Shadow(body | top | lever | ring);
        l.Part(ring, Palette.Silver);
        l.Shaded(top, Palette.Steel);
        l.Part(lever, Palette.Silver);
        // The body comes after the lever and the cap so that it hides their lower ends.
        l.Part(body, Paint.Radial(Canvas.V(40, 48), 36, main.Lighter(0.3f), main, main.Darker(0.25f)));
        var grid = Rect(22, 46, 52, 2.4f) | Rect(22, 60, 52, 2.4f) | Rect(22, 74, 52, 2.4f) | Rect(38, 30, 2.4f, 60) | Rect(56, 30, 2.4f, 60);
        l.Canvas.Fill(grid & body, Palette.Ink, 0.4f);
        l.Shine(body, Ellipse(38, 44, 6, 9).Rotate(20, 38, 44), 0.5f);
    }

    private static void Crate(Look l, Color4 main)
    {
        var box = RoundRect(14, 24, 72, 64, 5);
        l.Shadow(box);
        l.Shaded(box, Palette.Brown.Lighter(0.1f));
        var planks = Rect(14, 44, 72, 2) | Rect(14, 66, 72, 2);
        l.Canvas.Fill(planks & box, Palette.Ink, 0.35f);
        // The label covers the middle of both plank lines, and its centre at (50, 56) is where the
        // lettering is centred.
        l.Part(RoundRect(22, 44, 56, 24, 4), main);
        l.Canvas.Fill(StrokeFont.Centred("TNT", 50, 56, 13, 4), Palette.White);
        foreach (var (x, y) in new[] { (20f, 30f), (80f, 30f), (20f, 82f), (80f, 82f) })
            l.Canvas.Fill(Circle(x, y, 2.2f), Palette.Ink);
    }

    private static void Barrel(Look l, Color4 main)
    {
        var body = RoundRect(24, 18, 52, 72, 10);
        l.Shadow(body);
        // The gradient runs sideways from edge to edge, dark at both sides and lightest left of
        // the middle, which makes the flat rectangle look like a cylinder.
        l.Part(body, Paint.Linear(Canvas.V(24, 0), Canvas.V(76, 0), main.Darker(0.2f), main.Lighter(0.2f), main, main.Darker(0.3f)));
        l.Canvas.Fill((Rect(24, 34, 52, 3.5f) | Rect(24, 70, 52, 3.5f)) & body, Palette.Ink, 0.6f);
        var sign = Polygon((50, 42), (62, 64), (38, 64));
        l.Part(sign, Palette.Yellow);
        l.Canvas.Fill(RoundRect(48.6f, 48, 2.8f, 9, 1.4f) | Circle(50, 60, 1.8f), Palette.Ink);
        l.Canvas.Fill(Ellipse(50, 18, 20, 3.5f), Palette.Ink, 0.5f);
    }
}
