/*
 * Paints eight full-screen scenes, chosen by id, each by its own method. A scene starts with the
 * sky and works forward from far to near, with each layer covering part of the one before, so the
 * calls cannot be reordered freely. Scattered details come from a random generator seeded by the
 * id, while the large shapes have fixed places. Many fills start at x = -10 and are 1100 wide,
 * which leaves 10 units to spare on both sides of the 1080.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>The eight backdrops of the sound player, in the 1080 × 1920 design space; the middle stays calm.</summary>
internal static class Backgrounds
{
    public static void Draw(Canvas c, int id)
    {
        // The seed depends only on the id, so a scene looks the same whichever others are drawn.
        // Within a scene the draws form one sequence: adding or removing one shifts every random
        // value after it.
        var rng = new Rng(900 + id);
        switch (id)
        {
            case 0: SunnyHills(c, rng); break;
            case 1: StarryNight(c, rng); break;
            // Needs no generator, as all its positions are calculated.
            case 2: RetroSunset(c); break;
            case 3: Seaside(c, rng); break;
            case 4: CityDusk(c, rng); break;
            case 5: Candy(c, rng); break;
            case 6: Space(c, rng); break;
            // Takes id 7 and any id not listed above.
            default: Forest(c, rng); break;
        }
    }

    private static void SunnyHills(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#7FD3FF"), Color4.Hex("#D6F4FF"));
        // The wide, faint disc goes down first and serves as a glow around the solid sun.
        c.Fill(Circle(820, 300, 200), Palette.Yellow, 0.25f, 120);
        c.Fill(Circle(820, 300, 110), Color4.Hex("#FFE27A"));
        Scenery.Cloud(c, 80, 240, 1.1f);
        Scenery.Cloud(c, 520, 520, 0.8f);
        Scenery.Cloud(c, 150, 760, 0.6f, 0.9f);
        c.Fill(Scenery.Hills(1260, 80, 1.2f, 0.4f), Color4.Hex("#9ADB8A"));
        // Trees stand 230 apart with a shift of up to 40 either way, so the trunks of two
        // neighbours stay at least 150 apart.
        for (var i = 0; i < 5; i++)
            Scenery.RoundTree(c, 100 + i * 230 + rng.Range(-40, 40), 1280 + rng.Range(-30, 30), 1.1f, Color4.Hex("#5DB36E"));
        c.Fill(Scenery.Hills(1480, 70, 0.9f, 2.1f), Color4.Hex("#73C46A"));
        c.Fill(Scenery.Hills(1700, 60, 1.4f, 4.0f), Color4.Hex("#57AE57"));
        for (var i = 0; i < 24; i++)
        {
            var x = rng.Range(20, 1060);
            var y = rng.Range(1620, 1900);
            // The yellow centre below lies at the average of the three petals, (x + 6, y + 1).
            // Every third flower is pink, which makes 8 of the 24.
            c.Fill(Circle(x, y, 9) | Circle(x + 12, y - 6, 9) | Circle(x + 6, y + 9, 9), i % 3 == 0 ? Palette.Pink : Palette.White);
            c.Fill(Circle(x + 6, y + 1, 6), Palette.Yellow);
        }
    }

    private static void StarryNight(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#151338"), Color4.Hex("#3B2F7A"), Color4.Hex("#6B4FA0"));
        Scenery.Stars(c, rng, 160, 1300);
        c.Fill(Circle(760, 380, 220), Color4.Hex("#FFF3C4"), 0.18f, 160);
        // A crescent: the smaller disc, moved 55 right and 40 up, is cut out of the larger one and
        // leaves the lit edge at the lower left.
        var moon = Circle(760, 380, 120) - Circle(815, 340, 105);
        c.Fill(moon, Color4.Hex("#FFF3C4"));
        c.Fill(Scenery.Hills(1420, 90, 1.1f, 1.0f), Color4.Hex("#2A2458"));
        c.Fill(Scenery.Hills(1640, 70, 1.6f, 2.4f), Color4.Hex("#1E1A45"));
        for (var i = 0; i < 6; i++)
            Scenery.Pine(c, 80 + i * 190 + rng.Range(-30, 30), 1700, 1.3f, Color4.Hex("#16133A"));
        c.Fill(Rect(-10, 1760, 1100, 170), Color4.Hex("#120F30"));
    }

    private static void RetroSunset(Canvas c)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#2B1B5A"), Color4.Hex("#B23A8A"), Color4.Hex("#FF8C5A"), Color4.Hex("#FFD27A"));
        var sun = Circle(540, 1050, 330);
        var cuts = new List<Shape>();
        // The slots start 44 apart and thicken from 8 to 32, so the sun's strips thin out
        // downwards: the gap is 36 after the first slot and 16 before the last. They all lie below
        // the sun's centre at 1050.
        for (var i = 0; i < 7; i++)
            cuts.Add(Rect(100, 1060 + i * 44, 880, 8 + i * 4));
        // The gradient's ends, 720 and 1380, are the top and bottom of the sun, so it shows the
        // full range of colour.
        c.Fill(sun - Shape.Union(cuts), Paint.Vertical(720, 1380, Color4.Hex("#FFE66D"), Color4.Hex("#FF6B9A")));
        c.Fill(Polygon((-10, 1400), (260, 1080), (420, 1250), (600, 1020), (820, 1260), (1090, 1100), (1090, 1930), (-10, 1930)), Color4.Hex("#3A1F66"));
        c.Fill(Rect(-10, 1380, 1100, 550), Paint.Vertical(1380, 1920, Color4.Hex("#2A1550"), Color4.Hex("#140A2E")));
        var grid = new List<Shape>();
        // The lines are 60 apart at the horizon and 260 at the bottom, fanning out from x = 540,
        // which gives the floor its perspective. The outermost end far off the canvas.
        for (var i = -10; i <= 10; i++)
            grid.Add(Line(4, (540 + i * 60, 1380), (540 + i * 260, 1930)));
        for (var k = 0; k < 8; k++)
        {
            // The power above 1 crowds the rows near the horizon and spreads them towards the
            // viewer: k = 0 gives 1380, k = 4 about 1535 and k = 7 about 1805.
            var y = 1380 + 540 * MathF.Pow(k / 8f, 1.8f);
            grid.Add(Rect(-10, y, 1100, 3 + k * 0.6f));
        }
        // The lines are joined before the fill because it is partly transparent; filled one by
        // one, the crossings would be painted twice and stand out. The intersection keeps them on
        // the floor.
        c.Fill(Shape.Union(grid) & Rect(-10, 1380, 1100, 550), Color4.Hex("#FF6BD5"), 0.7f);
    }

    private static void Seaside(Canvas c, Rng rng)
    {
        // The sky stops at 1100, where the sea fill begins.
        Scenery.Sky(c, 1100, Color4.Hex("#6FC8FF"), Color4.Hex("#CDEFFF"));
        Scenery.Cloud(c, 600, 220, 1.0f);
        Scenery.Cloud(c, 60, 460, 0.7f);
        c.Fill(Circle(240, 300, 90), Color4.Hex("#FFE27A"));
        c.Fill(Ellipse(860, 1110, 220, 60), Color4.Hex("#F2D59B"));
        c.Fill(RoundRect(850, 920, 18, 190, 9).Rotate(8, 860, 1100), Palette.Brown);
        // Each leaf is built at the origin, moved beside the trunk's top and only then turned
        // about (880, 915). Its centre is 65 units from that pivot and its half-length 90, so all
        // leaves overlap there by 25.
        foreach (var a in new[] { -40f, -5f, 30f, 160f, 200f })
            c.Fill(Ellipse(0, 0, 90, 22).Move(945, 915).Rotate(a, 880, 915), Palette.Green);
        // Painted after the island, so the water hides the part of it below 1100.
        c.Fill(Rect(-10, 1100, 1100, 830), Paint.Vertical(1100, 1920, Color4.Hex("#3CB5E6"), Color4.Hex("#1F78C8")));
        for (var row = 0; row < 9; row++)
        {
            // The gaps between waves grow by 8 each time, 89, 97, 105 and so on, which makes the
            // near water look closer. The last rows fall under the sand or below the canvas.
            var y = 1150 + row * 85 + row * row * 4f;
            // The 41 points run from -20 to 1100, past both edges, and adding the row to the angle
            // keeps the crests of neighbouring waves from lining up.
            var pts = Enumerable.Range(0, 41).Select(i => new System.Numerics.Vector2(-20 + i * 28, y + 10 * MathF.Sin(i * 0.9f + row)));
            c.Fill(Line(6 + row, pts), Palette.White, 0.22f);
        }
        c.Fill(Polygon((160, 1310), (300, 1310), (280, 1350), (180, 1350)), Palette.Red);
        c.Fill(Polygon((230, 1300), (230, 1180), (300, 1290)), Palette.White);
        c.Fill(Rect(-10, 1780, 1100, 150), Color4.Hex("#F4DCA8"));
        c.Fill(Scenery.Hills(1790, 20, 2.5f, 0.3f) & Rect(-10, 1740, 1100, 200), Color4.Hex("#F4DCA8"));
        for (var i = 0; i < 5; i++)
            c.Fill(Star(rng.Range(60, 1020), rng.Range(1820, 1890), 22, 10, 5), Palette.Coral);
    }

    private static void CityDusk(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#3A3A8C"), Color4.Hex("#8E5BB8"), Color4.Hex("#FF9E7A"));
        Scenery.Stars(c, rng, 50, 600, 0.7f);
        c.Fill(Circle(280, 620, 90), Color4.Hex("#FFD7A8"), 0.9f);
        // Fills one street from left to right until it passes the edge. Each building is 8
        // narrower than its slot, which leaves a gap, and reaches 600 below the base line so that
        // no sky shows under it before the next row covers it.
        void Row(float baseY, Color4 colour, float minH, float maxH, bool windows)
        {
            var x = -20f;
            while (x < 1100)
            {
                var w = rng.Range(90, 170);
                var h = rng.Range(minH, maxH);
                var b = Rect(x, baseY - h, w - 8, h + 600);
                c.Fill(b, colour);
                if (rng.Chance(0.3f))
                    c.Fill(Rect(x + w / 2 - 10, baseY - h - 50, 6, 50), colour);
                // A row without windows takes no random draws for them, so switching this for one
                // row also changes the rows drawn after it.
                if (windows)
                    for (var wy = baseY - h + 30; wy < 1900; wy += 56)
                        for (var wx = x + 18; wx < x + w - 30; wx += 36)
                            if (rng.Chance(0.45f))
                                c.Fill(RoundRect(wx, wy, 18, 26, 4), Color4.Hex("#FFE08A"), 0.9f);
                x += w;
            }
        }
        // The rows go from far to near, each lower and darker than the last, and the farthest has
        // no lit windows.
        Row(1250, Color4.Hex("#5C4C9E"), 200, 520, false);
        Row(1450, Color4.Hex("#3D2F73"), 260, 600, true);
        Row(1760, Color4.Hex("#2A2152"), 120, 380, true);
    }

    private static void Candy(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#FFD6EC"), Color4.Hex("#E7D4FF"), Color4.Hex("#C9F1FF"));
        Color4[] soft = [Color4.Hex("#FFB3D9"), Color4.Hex("#C6B3FF"), Color4.Hex("#A8E6FF"), Color4.Hex("#FFE3A3"), Color4.Hex("#B8F2C9")];
        for (var i = 0; i < 16; i++)
        {
            var r = rng.Range(60, 200);
            var x = rng.Range(-40, 1120);
            // The first eight discs go to the top and the rest to the bottom. With a radius of up
            // to 200 they reach at most 760 from above and 1160 from below, so the middle stays
            // free of them.
            var y = i < 8 ? rng.Range(-40, 560) : rng.Range(1360, 1960);
            var col = soft[i % soft.Length];
            c.Fill(Circle(x, y, r), col, 0.85f);
            // Offset and size both scale with the radius, so the highlight stays inside its disc
            // at any size.
            c.Fill(Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f), Palette.White, 0.6f);
        }
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Range(0, 1080);
            var y = rng.Range(0, 1920);
            var col = soft[i % soft.Length].Darker(0.1f);
            // Only the even pieces draw an angle, since a circle needs none; each strip is centred
            // on (x, y) and turns about that point.
            c.Fill(i % 2 == 0 ? RoundRect(x - 14, y - 5, 28, 10, 5).Rotate(rng.Range(0, 180), x, y) : Circle(x, y, 7), col);
        }
    }

    private static void Space(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#0E0B2A"), Color4.Hex("#2A1460"), Color4.Hex("#12103A"));
        c.Fill(Ellipse(300, 900, 500, 260).Rotate(-30, 300, 900), Color4.Hex("#7B3FD0"), 0.25f, 220);
        c.Fill(Ellipse(820, 1300, 400, 220).Rotate(20, 820, 1300), Color4.Hex("#2FA3D6"), 0.2f, 200);
        Scenery.Stars(c, rng, 220, 1920);
        var planet = Circle(800, 420, 150);
        c.Fill(planet, Paint.Vertical(270, 570, Color4.Hex("#FF9E7A"), Color4.Hex("#D9487A")));
        // The bands are wider than the planet and are cut to its disc, so their ends follow its
        // curve.
        c.Fill((Rect(600, 380, 400, 22) | Rect(600, 450, 400, 16)) & planet, Palette.White, 0.2f);
        var ring = Ellipse(800, 430, 260, 60).Outline(22).Rotate(-14, 800, 430);
        // Removes the ring's upper half where it crosses the planet, so it seems to pass behind
        // and return in front. The rectangle ends at the ring's centre line and is turned by the
        // same angle; growing the planet by 4 leaves a thin gap at the crossing.
        c.Fill(ring - (Rect(500, 280, 600, 150).Rotate(-14, 800, 430) & planet.Grow(4)), Color4.Hex("#FFE08A"), 0.9f);
        c.Fill(Circle(210, 1560, 90), Paint.Vertical(1470, 1650, Color4.Hex("#7FE3C4"), Color4.Hex("#2E9C8C")));
        c.Fill(Circle(185, 1530, 18) | Circle(240, 1590, 12), Palette.Ink, 0.2f);
        c.Fill(Circle(900, 1700, 40), Color4.Hex("#C3B1FF"));
    }

    private static void Forest(Canvas c, Rng rng)
    {
        Scenery.Sky(c, 1920, Color4.Hex("#BFE9E0"), Color4.Hex("#E9F7E4"));
        c.Fill(Circle(540, 520, 140), Color4.Hex("#FFF7D6"), 0.9f);
        Color4[] layers = [Color4.Hex("#9FD3B5"), Color4.Hex("#72B994"), Color4.Hex("#4E9C78"), Color4.Hex("#2F7A5C")];
        for (var layer = 0; layer < layers.Length; layer++)
        {
            var baseY = 1000 + layer * 260f;
            c.Fill(Rect(-10, baseY - 20, 1100, 1930 - baseY), layers[layer]);
            // Nearer layers have larger trees: the scale goes 1.3, 1.75, 2.2, 2.65.
            var s = 1.3f + layer * 0.45f;
            // The step grows with the scale, about 82 to 137 in the first layer and 167 to 278 in
            // the last, so the bigger trees are not packed tighter. It is drawn anew after each
            // tree.
            for (var x = -40f; x < 1120; x += rng.Range(90, 150) * s * 0.7f)
                Scenery.Pine(c, x, baseY, s * rng.Range(0.8f, 1.15f), layers[layer]);
            // A pale haze over the foot of this layer; the next layer is painted on top of it,
            // which sets the two apart in depth.
            c.Fill(Rect(-10, baseY - 40, 1100, 60), Palette.White, 0.12f, 30);
        }
    }
}
