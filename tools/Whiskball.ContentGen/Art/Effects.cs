/*
 * Draws the effect pictures straight onto a Canvas, turning to a Look only for the hair tuft and
 * the glass shard. Each method stands alone and can be called in any order. Those that use chance
 * create their own Rng with a fixed seed, so one picture's draws do not affect another's, but
 * adding or reordering draws within a method changes its picture. Layers go from the widest and
 * faintest to the smallest and brightest.
 */
using System.Numerics;
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Pictures for the sound player's effects: flashes, sparks, blasts, gas clouds and a cracked screen.</summary>
internal static class Effects
{
    /// <summary>A muzzle flash firing to the right (100-unit space).</summary>
    public static void MuzzleFlash(Canvas c)
    {
        var rng = new Rng(61);
        c.Fill(Ellipse(56, 50, 42, 26), Palette.Yellow, 0.35f, 14);
        // Burst makes a round star, which is then squeezed to 70% of its height about its own
        // centre, so the radius of 46 becomes about 32 vertically. With the glow shifted right and
        // the white core left, the flash seems to shoot to the right.
        var outer = Burst(50, 50, 46, 20, 9, rng).Transform(Matrix3x2.CreateScale(1f, 0.7f, new Vector2(50, 50)));
        c.Fill(outer, Palette.Orange);
        c.Fill(Burst(50, 50, 30, 14, 8, rng).Transform(Matrix3x2.CreateScale(1f, 0.7f, new Vector2(50, 50))), Palette.Yellow);
        c.Fill(Ellipse(46, 50, 14, 9), Palette.White);
    }

    /// <summary>An electric spark (100-unit space).</summary>
    public static void Spark(Canvas c)
    {
        var rng = new Rng(62);
        c.Fill(Circle(50, 50, 30), Palette.Sky, 0.5f, 20);
        for (var i = 0; i < 7; i++)
        {
            // Seven directions about 51 degrees apart, each shifted by at most 0.2 radians (11
            // degrees), so the arcs stay spread around the circle.
            var a = i * MathF.Tau / 7 + rng.Range(-0.2f, 0.2f);
            var r = rng.Range(34, 46);
            Gadgets.Arc(c, 50, 50, 50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a), rng, 2.6f);
        }
        // Covers the point where all the arcs begin.
        c.Fill(Circle(50, 50, 9), Palette.White);
    }

    /// <summary>A cartoon blast with smoke puffs (100-unit space).</summary>
    public static void Boom(Canvas c)
    {
        var rng = new Rng(63);
        for (var i = 0; i < 9; i++)
        {
            // Neighbouring puffs are at most about 23 apart and have radii of at least 12, so they
            // overlap into a closed ring of smoke whatever sizes are drawn.
            var a = i * MathF.Tau / 9;
            c.Fill(Circle(50 + 34 * MathF.Cos(a), 52 + 30 * MathF.Sin(a), rng.Range(12, 17)), Color4.Hex("#8C8AA6"), 0.9f);
        }
        c.Fill(Burst(50, 50, 44, 28, 12, rng), Palette.Red.Lighter(0.05f));
        c.Fill(Burst(50, 50, 32, 20, 10, rng), Palette.Orange);
        c.Fill(Burst(50, 50, 20, 13, 8, rng, 0.1f), Palette.Yellow);
        c.Fill(Circle(50, 50, 9), Palette.Cream);
    }

    /// <summary>A green, puffy cloud of gas (100-unit space).</summary>
    public static void GasCloud(Canvas c)
    {
        // The circles are joined first so that Ink handles the cloud's whole outline and not each
        // circle's.
        var cloud = Circle(32, 58, 20) | Circle(50, 42, 24) | Circle(70, 56, 20) | Circle(52, 66, 20);
        c.Ink(cloud, Paint.Vertical(18, 86, Palette.Lime.Lighter(0.3f), Palette.Lime.Darker(0.1f)), 3, Palette.Lime.Darker(0.4f));
        c.Fill(Circle(42, 34, 7) | Circle(28, 52, 4), Palette.White, 0.5f);
    }

    /// <summary>Cracks over the whole screen from one impact (1080 × 1920 space, transparent around them).</summary>
    public static void CrackedScreen(Canvas c)
    {
        var rng = new Rng(64);
        const float cx = 620, cy = 760;
        var cracks = new List<Shape>();
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14 + rng.Range(-0.18f, 0.18f);
            var pts = new List<Vector2> { new(cx, cy) };
            var r = 0f;
            // The farthest corner is about 1315 from the impact, so running to 2200 takes every
            // crack off the screen. Only the angle wanders; the distance keeps growing.
            while (r < 2200)
            {
                r += rng.Range(70, 160);
                a += rng.Range(-0.18f, 0.18f);
                pts.Add(new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
                // About one point in four sprouts a straight side crack 140 long, turned up to 0.9
                // radians (52 degrees) from the crack's current direction.
                if (rng.Chance(0.25f))
                {
                    var b = a + rng.Range(-0.9f, 0.9f);
                    var p = pts[^1];
                    cracks.Add(Line(3, (p.X, p.Y), (p.X + 140 * MathF.Cos(b), p.Y + 140 * MathF.Sin(b))));
                }
            }
            cracks.Add(Line(5, pts));
        }
        for (var k = 1; k <= 3; k++)
        {
            var ring = new List<Vector2>();
            for (var i = 0; i <= 14; i++)
            {
                var a = i * MathF.Tau / 14;
                // The radii stay within 20 of 90, 180 and 270, so neighbouring rings cannot meet:
                // the first reaches 110 at most and the second starts at 160.
                var r = k * 90 + rng.Range(-20, 20);
                ring.Add(new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
            cracks.Add(Line(3.5f, ring));
        }
        // Joined into one shape so that crossings do not build up opacity; the wider dark copy
        // beneath keeps the white lines readable on a light background.
        var all = Shape.Union(cracks);
        c.Fill(all.Grow(3), Palette.Ink, 0.35f);
        c.Fill(all, Palette.White, 0.95f);
        c.Fill(Circle(cx, cy, 40), Palette.White, 0.35f, 30);
    }
    /// <summary>A white electric arc across the picture, for tinting (100 × 40 space).</summary>
    public static void Bolt(Canvas c)
    {
        var rng = new Rng(65);
        var pts = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
            pts.Add(new(4 + i * 92f / 12, 20 + (i is 0 or 12 ? 0 : rng.Signed() * 9)));
        var line = Line(3.2f, pts);
        c.Fill(line.Grow(5), Palette.White, 0.4f, 6);
        c.Fill(line.Grow(1.2f), Palette.Silver);
        c.Fill(line, Palette.White);
    }

    /// <summary>A white ring of sound, for tinting; it grows as it flies (100-unit space).</summary>
    public static void SoundRing(Canvas c)
    {
        // Removing the inner disc leaves a band from radius 36 to 44 with a clear centre.
        c.Fill(Circle(50, 50, 44) - Circle(50, 50, 36), Palette.White, 0.9f, 2.5f);
    }

    /// <summary>A snipped tuft of hair (100-unit space).</summary>
    public static void HairTuft(Canvas c)
    {
        var l = new Look(c, 3f);
        // Three strands of different widths become one shape, so a single gradient runs through
        // the whole tuft.
        var tuft = Line(9, Arc(70, 70, 44, 200, 265, 12)) | Line(7, Arc(86, 62, 40, 205, 255, 12)) | Line(6, Arc(58, 84, 36, 210, 270, 12));
        l.Part(tuft, Paint.Vertical(20, 90, Palette.Brown.Lighter(0.25f), Palette.Brown.Darker(0.1f)));
    }

    /// <summary>A glass shard with a shine (100-unit space).</summary>
    public static void Shard(Canvas c)
    {
        var l = new Look(c, 2.6f);
        var shard = Polygon((38, 8), (70, 30), (62, 92), (30, 64));
        l.Part(shard, Paint.Vertical(8, 92, Palette.Sky.Lighter(0.55f), Palette.Sky.Lighter(0.15f)));
        // The highlight is a narrower polygon along the shard's left edge, which makes the flat
        // shape look faceted.
        l.Shine(shard, Polygon((40, 16), (52, 26), (40, 60), (36, 54)), 0.7f);
    }
}
