/*
 * Draws the category symbols as layered shapes in a 100-unit square whose y axis runs downwards.
 * Draw picks a symbol by category number, handing two of them on to Faces and Guns, while Spooky
 * is a second way in that picks by sound id and shares Ghost with Draw. A drawing builds its
 * shapes, gives a silhouette to Look.Shadow and then paints from back to front, so the order of
 * the paint calls decides what covers what. Nothing is kept between calls: whatever varies comes
 * in through the Look, the main colour and, for a few symbols, the random source.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>
/// The symbol of each category in a 100 × 100 design space. <c>main</c> is the object's main colour, so
/// one drawing serves the category tile and, recoloured, every sound of the category.
/// </summary>
internal static class CategoryIcons
{
    /// <summary>
    /// Indexed by the same category number as the switch in Draw, so the two orders must stay in
    /// step. Draw does not read this table; the colour reaches it as an argument, which is what
    /// lets a caller recolour a symbol.
    /// </summary>
    public static readonly Color4[] MainColours =
    [
        Palette.Pink, // whoopee cushion
        Palette.Red, // air horn canister
        Color4.Hex("#F3F0FF"), // ghost
        Palette.Yellow, // laughing face
        Palette.Yellow, // bolt
        Color4.Hex("#B97A57"), // paw
        Palette.Steel, // pistol
        Palette.Red, // siren dome
        Palette.Teal, // car
        Palette.Pink, // scissor handles
        Palette.Yellow, // bell
        Palette.Blue, // chat bubble
        Palette.Orange, // burst
        Color4.Hex("#BFEFFF"), // glass
        Palette.Purple, // headphones
    ];

    /// <summary>
    /// Only Bolt, Boom and Glass receive rng; the other symbols follow from the Look and the colour
    /// alone. The default case draws headphones for category 14 and also for a number outside 0 to
    /// 14, so a new category needs its own case here as well as a colour in MainColours.
    /// </summary>
    public static void Draw(int category, Look l, Color4 main, Rng rng)
    {
        switch (category)
        {
            case 0: Cushion(l, main); break;
            case 1: AirHorn(l, main); break;
            case 2: Ghost(l, main); break;
            case 3: Faces.Draw(l, main, FaceKind.Laughing); break;
            case 4: Bolt(l, main, rng); break;
            case 5: Paw(l, main); break;
            case 6: Guns.Draw(l, main, GunModel.Pistol); break;
            case 7: Siren(l, main); break;
            case 8: Car(l, main); break;
            case 9: Scissors(l, main); break;
            case 10: Bell(l, main); break;
            case 11: Bubble(l, main); break;
            case 12: Boom(l, main, rng); break;
            case 13: Glass(l, main, rng); break;
            default: Headphones(l, main); break;
        }
    }

    private static void Cushion(Look l, Color4 main)
    {
        var body = Ellipse(50, 64, 40, 24);
        // The neck is built upright and then leaned 38 degrees to the left about (49, 46), which
        // carries its top from (49, 28) to about (38, 32), where the separately placed mouth sits.
        // Moving one means moving the other.
        var neck = (RoundRect(38, 28, 22, 26, 8) | Polygon((36, 50), (62, 50), (56, 40), (42, 40))).Rotate(-38, 49, 46);
        var mouth = Ellipse(41, 31, 12, 6).Rotate(-38, 41, 31);
        var cloud = Circle(76, 24, 9) | Circle(86, 16, 6.5f) | Circle(87, 29, 6) | Circle(68, 16, 5.5f);
        l.Shadow(body | neck | cloud);
        // The neck and mouth go first so that the body, painted after them, hides the lower end of
        // the neck.
        l.Shaded(neck, main.Darker(0.08f));
        l.Shaded(mouth, main.Darker(0.2f));
        l.Shaded(body, main);
        // The rectangle starts at the ellipse's centre line, y = 68, so only the lower half of the
        // ring survives and reads as a crease across the cushion.
        l.Canvas.Fill(Ellipse(50, 68, 32, 12).Outline(2.2f) & Rect(0, 68, 100, 30), main.Darker(0.25f));
        l.Shine(body, Ellipse(34, 54, 14, 6).Rotate(-20, 34, 54));
        l.Part(cloud, Palette.Lime);
        l.Shine(cloud, Circle(73, 21, 4), 0.6f);
    }

    private static void AirHorn(Look l, Color4 main)
    {
        var can = RoundRect(10, 46, 28, 44, 7);
        var cap = RoundRect(12, 36, 24, 12, 4);
        var cone = Polygon((34, 55), (34, 45), (76, 24), (76, 76));
        var bell = Ellipse(77, 50, 8, 27);
        l.Shadow(can | cap | cone | bell);
        // The cone starts at x = 34 while the can reaches x = 38; painting the can later hides
        // that overlap and makes the horn seem to come out from behind it.
        l.Shaded(cone, Palette.Silver);
        l.Shaded(bell, Palette.Orange);
        l.Canvas.Fill(Ellipse(77, 50, 4, 19), Palette.Orange.Darker(0.35f));
        l.Shaded(cap, Palette.Steel);
        l.Shaded(can, main);
        l.Canvas.Fill(RoundRect(14, 60, 20, 12, 3), Palette.White, 0.9f);
        l.Shine(can, RoundRect(14, 48, 6, 38, 3));
        // Two sound waves in front of the bell: the angles run from -40 to 40 degrees, so the arcs
        // open around the rightward direction.
        foreach (var r in new[] { 7f, 13f })
            l.Canvas.Fill(ArcBand(82, 50, r, 3.2f, -40, 40), Palette.Ink);
    }

    private static void Ghost(Look l, Color4 main)
    {
        // The hem is four circles of radius 7 set 14 apart, so they just touch and together span x
        // = 22 to 78, the same width as the rectangle above them. Changing one of these numbers
        // opens gaps or steps in the hem.
        var body = Circle(50, 42, 28) | Rect(22, 42, 56, 32)
                   | Circle(29, 73, 7) | Circle(43, 73, 7) | Circle(57, 73, 7) | Circle(71, 73, 7)
                   | Ellipse(20, 54, 7, 10).Rotate(30, 20, 54) | Ellipse(80, 54, 7, 10).Rotate(-30, 80, 54);
        // The whole body tilts here, so the eyes and mouth below repeat the same -8 degrees about
        // (50, 50) to stay in place on it.
        body = body.Rotate(-8, 50, 50);
        l.Shadow(body, 6);
        l.Part(body, Paint.Vertical(14, 82, main, main.Lerp(Palette.Lavender, 0.6f)));
        l.Shine(body, Ellipse(36, 28, 9, 6).Rotate(-30, 36, 28), 0.8f);
        var face = Ellipse(40, 44, 5, 7.5f) | Ellipse(58, 42, 5, 7.5f);
        l.Detail(face.Rotate(-8, 50, 50));
        l.Detail(Ellipse(51, 60, 6, 8).Rotate(-8, 50, 50));
        // These lights and the cheeks are not rotated because their coordinates already allow for
        // the tilt: the eye at (58, 42) turns to about (56.8, 41), and its light is at (56.5, 39).
        l.Canvas.Fill(Circle(38.5f, 41, 1.8f) | Circle(56.5f, 39, 1.8f), Palette.White);
        l.Canvas.Fill(Ellipse(30, 54, 4, 2.5f) | Ellipse(68, 51, 4, 2.5f), Palette.Pink, 0.8f);
    }

    /// <summary>The horror sounds take turns between a ghost, a skull and a pumpkin.</summary>
    public static void Spooky(Look l, Color4 main, int id)
    {
        // Ids counted from 1 cycle in order: 1 is the ghost, 2 the skull, 3 the pumpkin and 4 the
        // ghost again. Id 0 gives a remainder of -1 and falls to the pumpkin. The main colour only
        // affects the ghost, as the other two use fixed colours.
        switch ((id - 1) % 3)
        {
            case 0: Ghost(l, main); break;
            case 1: Skull(l); break;
            default: Pumpkin(l); break;
        }
    }

    private static void Skull(Look l)
    {
        // Skull and jaw are joined into one shape so that the shadow, the gradient and the shine
        // treat them as a single piece.
        var cranium = Circle(50, 42, 32) | RoundRect(32, 56, 36, 26, 8);
        l.Shadow(cranium);
        l.Part(cranium, Paint.Vertical(10, 82, Palette.White, Palette.Silver));
        l.Detail(Ellipse(37, 46, 9, 10) | Ellipse(63, 46, 9, 10));
        l.Detail(Polygon((50, 56), (45, 65), (55, 65)));
        // Three dark gaps, 8 units apart, run down to the jaw's lower edge at y = 82 and so leave
        // the teeth between them.
        l.Canvas.Fill(Rect(41, 72, 2.4f, 10) | Rect(49, 72, 2.4f, 10) | Rect(57, 72, 2.4f, 10), Palette.Ink);
        l.Canvas.Fill(Circle(37, 47, 3) | Circle(63, 47, 3), Palette.Red.Lighter(0.2f));
        l.Shine(cranium, Ellipse(36, 22, 10, 6).Rotate(-25, 36, 22), 0.8f);
    }

    private static void Pumpkin(Look l)
    {
        var orange = Color4.Hex("#FF8A1F");
        // The joined lobes serve the shadow only. Each lobe is shaded separately further down, the
        // middle one last, so that the ribs stay visible; the ellipses are repeated there and must
        // match these.
        var lobes = Ellipse(32, 58, 20, 28) | Ellipse(68, 58, 20, 28) | Ellipse(50, 58, 22, 30);
        var stem = RoundRect(45, 18, 10, 16, 3).Rotate(12, 50, 26);
        l.Shadow(lobes | stem);
        l.Shaded(stem, Palette.Green.Darker(0.2f));
        l.Shaded(Ellipse(32, 58, 20, 28), orange.Darker(0.06f));
        l.Shaded(Ellipse(68, 58, 20, 28), orange.Darker(0.06f));
        l.Shaded(Ellipse(50, 58, 22, 30), orange);
        l.Canvas.Fill(Polygon((34, 48), (44, 48), (39, 38)) | Polygon((56, 48), (66, 48), (61, 38)), Palette.Ink);
        // The zigzag runs left to right along the top, then two curves return along the bottom to
        // the starting point and close the grin.
        var grin = new PathBuilder().MoveTo(30, 62).LineTo(38, 66).LineTo(42, 62).LineTo(50, 68).LineTo(58, 62).LineTo(62, 66)
            .LineTo(70, 62).QuadTo(66, 80, 50, 80).QuadTo(34, 80, 30, 62).Build();
        l.Canvas.Fill(grin, Palette.Ink);
        // Shrinking the grin by 2.4 before filling it yellow leaves an ink rim of that width
        // around the glow.
        l.Canvas.Fill(grin.Grow(-2.4f), Palette.Yellow, 0.9f);
        l.Shine(Ellipse(50, 58, 22, 30), Ellipse(42, 40, 5, 9), 0.45f);
    }

    private static void Bolt(Look l, Color4 main, Rng rng)
    {
        var bolt = Polygon((60, 4), (22, 56), (46, 56), (36, 96), (80, 40), (55, 40), (70, 4));
        l.Shadow(bolt);
        l.Part(bolt, Paint.Vertical(4, 96, main.Lighter(0.3f), main, Palette.Orange));
        l.Shine(bolt, Polygon((60, 8), (30, 52), (40, 52), (64, 14)), 0.55f);
        // Even turns put a spark on the left (x from 10 to 24) and odd ones on the right (78 to
        // 92), so each side gets two. The random values are taken as x, then y; swapping them
        // would change the picture drawn from a given seed.
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? rng.Range(10, 24) : rng.Range(78, 92);
            var y = rng.Range(14, 86);
            l.Canvas.Fill(Star(x, y, 6, 2.2f, 4, 0), Palette.Sky.Lighter(0.3f));
        }
    }

    private static void Paw(Look l, Color4 main)
    {
        // The four curves mirror each other about x = 50, so a change on one side needs its
        // counterpart on the other.
        var pad = new PathBuilder().MoveTo(50, 48).CubicTo(68, 48, 80, 66, 74, 78).CubicTo(68, 90, 56, 82, 50, 82)
            .CubicTo(44, 82, 32, 90, 26, 78).CubicTo(20, 66, 32, 48, 50, 48).Build();
        var toes = new[]
        {
            Ellipse(23, 42, 8, 10.5f).Rotate(-25, 23, 42), Ellipse(39, 26, 8.5f, 11).Rotate(-8, 39, 26),
            Ellipse(61, 26, 8.5f, 11).Rotate(8, 61, 26), Ellipse(77, 42, 8, 10.5f).Rotate(25, 77, 42),
        };
        l.Shadow(Shape.Union(toes.Append(pad)));
        l.Shaded(pad, main);
        l.Shine(pad, Ellipse(42, 58, 10, 5).Rotate(-15, 42, 58), 0.5f);
        foreach (var t in toes)
        {
            l.Shaded(t, main);
            // The highlight is placed from the rotated toe's bounds, 2 left of the middle and 6
            // below the top, so it stays upright and follows a toe that is moved. For the toe at
            // (39, 26), whose top is near y = 15, that gives about (37, 21).
            var b = t.Bounds;
            l.Shine(t, Circle((b.X0 + b.X1) / 2 - 2, b.Y0 + 6, 3), 0.55f);
        }
    }

    private static void Siren(Look l, Color4 main)
    {
        // The rectangle cuts the circle down to its upper half, and the straight band below
        // overlaps it by one unit so that no seam shows between them.
        var dome = (Circle(50, 52, 25) & Rect(20, 20, 60, 32)) | Rect(25, 51, 50, 9);
        var foot = RoundRect(16, 60, 68, 16, 5);
        for (var i = 0; i < 5; i++)
        {
            // Gives -160, -125, -90, -55 and -20 degrees, a fan centred on straight up because y
            // grows downwards. The middle ray, for example, runs from (50, 18) to (50, 6). The
            // rays are painted before the shadow so that they lie behind everything else.
            var a = -160 + i * 35f;
            var r0 = 32f;
            var r1 = 44f;
            var rad = a * MathF.PI / 180;
            l.Canvas.Fill(Line(4.4f, (50 + r0 * MathF.Cos(rad), 50 + r0 * MathF.Sin(rad)), (50 + r1 * MathF.Cos(rad), 50 + r1 * MathF.Sin(rad))), Palette.Yellow.Darker(0.05f));
        }
        l.Shadow(dome | foot);
        // The disc's radius of 30 exceeds the dome's 25, so a pale rim of light remains visible
        // once the dome covers its middle.
        l.Canvas.Fill(Circle(50, 50, 30), main.Lighter(0.5f), 0.35f, 6);
        l.Part(dome, Paint.Radial(Canvas.V(44, 36), 30, main.Lighter(0.45f), main, main.Darker(0.2f)));
        l.Canvas.Fill(Rect(25, 51, 50, 2.4f), Palette.Ink, 0.35f);
        l.Shine(dome, RoundRect(34, 32, 6, 20, 3).Rotate(-20, 37, 42), 0.7f);
        l.Shaded(foot, Palette.Steel);
        l.Canvas.Fill(RoundRect(22, 65, 56, 4, 2), Palette.White, 0.25f);
    }

    private static void Car(Look l, Color4 main)
    {
        var cabin = new PathBuilder().MoveTo(26, 48).LineTo(35, 30).QuadTo(37, 27, 41, 27).LineTo(62, 27)
            .QuadTo(66, 27, 68, 30).LineTo(78, 48).Build();
        var body = RoundRect(8, 44, 84, 24, 9);
        var wheels = Circle(28, 68, 10) | Circle(72, 68, 10);
        l.Shadow(cabin | body | wheels);
        l.Shaded(cabin, main.Darker(0.05f));
        // The windows lie on the cabin but under the body: both cabin and windows reach below y =
        // 44, where the body begins, and the body painted next trims them to a straight edge.
        l.Canvas.Fill(Polygon((35, 46), (40, 32), (50, 32), (50, 46)) | Polygon((54, 46), (54, 32), (63, 32), (71, 46)), Palette.Sky.Lighter(0.35f));
        l.Shaded(body, main);
        l.Shine(body, RoundRect(14, 47, 60, 5, 2.5f), 0.45f);
        l.Canvas.Fill(RoundRect(84, 50, 6, 6, 2), Palette.Yellow);
        l.Canvas.Fill(RoundRect(9, 51, 5, 5, 2), Palette.Red);
        // The wheels are painted after the body to overlap its lower edge. Their positions and
        // radius repeat those of the wheel shapes used for the shadow and have to agree with them.
        foreach (var x in new[] { 28f, 72f })
        {
            l.Part(Circle(x, 68, 10), Palette.Ink.Lighter(0.15f));
            l.Canvas.Fill(Circle(x, 68, 4.5f), Palette.Silver);
        }
        l.Canvas.Fill(ArcBand(89, 38, 4, 2.6f, -60, 30) | ArcBand(89, 38, 8.5f, 2.6f, -60, 30), Palette.Ink);
    }

    private static void Scissors(Look l, Color4 main)
    {
        // Blade A and blade B mirror each other about x = 50. Blade A points up to the right, so
        // its handle, arm A and ring A, lies down to the left.
        var bladeA = Polygon((46, 58), (78, 8), (84, 12), (56, 60));
        var bladeB = Polygon((54, 58), (22, 8), (16, 12), (44, 60));
        // Subtracting the smaller disc leaves a real hole, so the background shows through the
        // finger rings.
        var ringA = Circle(32, 78, 12) - Circle(32, 78, 6.5f);
        var ringB = Circle(68, 78, 12) - Circle(68, 78, 6.5f);
        var armA = Polygon((44, 56), (52, 56), (38, 72), (32, 68));
        var armB = Polygon((48, 56), (56, 56), (68, 68), (62, 72));
        l.Shadow(bladeA | bladeB | ringA | ringB);
        // All of half B is painted before half A, which makes the blades cross with A in front;
        // the pivot comes last and covers the crossing.
        l.Part(bladeB, Paint.Linear(Canvas.V(20, 10), Canvas.V(50, 58), Palette.White, Palette.Silver));
        l.Part(armB | ringB, main.Darker(0.05f));
        l.Part(bladeA, Paint.Linear(Canvas.V(80, 10), Canvas.V(50, 58), Palette.White, Palette.Silver));
        l.Part(armA | ringA, main);
        l.Shine(ringA, Circle(26, 72, 4), 0.6f);
        l.Part(Circle(50, 55, 4.5f), Palette.Steel);
    }

    private static void Bell(Look l, Color4 main)
    {
        var body = new PathBuilder().MoveTo(24, 72).CubicTo(30, 66, 28, 52, 30, 42).CubicTo(32, 26, 42, 20, 50, 20)
            .CubicTo(58, 20, 68, 26, 70, 42).CubicTo(72, 52, 70, 66, 76, 72).Build();
        var rim = RoundRect(18, 68, 64, 11, 5.5f);
        var knob = Circle(50, 16, 6);
        var clapper = Circle(50, 84, 7);
        l.Shadow(body | rim | knob | clapper);
        // The clapper and knob are painted first because they stick out from behind: the rim hides
        // the clapper's top, from y = 77 to 79, and the body hides the bottom of the knob.
        l.Part(clapper, main.Darker(0.3f));
        l.Part(knob, main.Darker(0.1f));
        l.Part(body, Paint.Radial(Canvas.V(42, 34), 44, main.Lighter(0.4f), main, main.Darker(0.18f)));
        l.Shaded(rim, main.Darker(0.08f));
        l.Shine(body, RoundRect(36, 30, 6, 30, 3).Rotate(10, 39, 45), 0.6f);
        foreach (var s in new[] { -1f, 1f })
        {
            // The left arcs are centred on 180 degrees and the right ones on 0, which makes them
            // mirror about x = 50. The outer pair, at radius 45, spans 20 degrees where the inner
            // spans 30.
            l.Canvas.Fill(ArcBand(50, 46, 38, 3, s < 0 ? 195 : -15, s < 0 ? 165 : 15), Palette.Ink);
            l.Canvas.Fill(ArcBand(50, 46, 45, 3, s < 0 ? 190 : -10, s < 0 ? 170 : 10), Palette.Ink);
        }
    }

    private static void Bubble(Look l, Color4 main)
    {
        var box = RoundRect(8, 22, 70, 48, 16);
        var tail = Polygon((20, 62), (34, 64), (14, 84));
        var badge = Circle(78, 24, 15);
        l.Shadow(box | tail | badge);
        // Box and tail are painted as one shape so that no edge shows where they meet; the
        // gradient runs from the box's top, 22, to the tail's tip, 84.
        l.Part(box | tail, Paint.Vertical(22, 84, main.Lighter(0.15f), main.Darker(0.1f)));
        l.Canvas.Fill(Circle(28, 46, 5) | Circle(43, 46, 5) | Circle(58, 46, 5), Palette.White);
        l.Shine(box, RoundRect(14, 26, 40, 6, 3), 0.35f);
        l.Part(badge, Paint.Vertical(9, 39, Palette.Red.Lighter(0.15f), Palette.Red.Darker(0.1f)));
        l.Canvas.Fill(RoundRect(75.5f, 13, 5, 13, 2.5f) | Circle(78, 32, 3), Palette.White);
    }

    private static void Boom(Look l, Color4 main, Rng rng)
    {
        // Each burst's outer radius is close to the inner radius of the one around it (31 against
        // 30, 17 against 19), so a band of every colour stays visible. All three draw from the
        // same rng, so reordering these lines changes the shapes for a given seed.
        var outer = Burst(50, 50, 46, 30, 11, rng);
        var inner = Burst(50, 50, 31, 19, 9, rng);
        var core = Burst(50, 50, 17, 11, 7, rng, 0.1f);
        l.Shadow(outer);
        l.Part(outer, main.HueShift(-12).Darker(0.05f));
        l.Part(inner, Palette.Yellow);
        l.Canvas.Fill(core, Palette.Cream);
        for (var i = 0; i < 3; i++)
        {
            // Debris sits on a circle of radius 44, near the tips of the outer burst, at an angle
            // of its own for each piece; pieces may overlap.
            var a = rng.Range(0, MathF.Tau);
            l.Part(Circle(50 + 44 * MathF.Cos(a), 50 + 44 * MathF.Sin(a), rng.Range(2.5f, 4)), Palette.Steel);
        }
    }

    private static void Glass(Look l, Color4 main, Rng rng)
    {
        var frame = RoundRect(14, 10, 72, 80, 7);
        var pane = RoundRect(20, 16, 60, 68, 3);
        l.Shadow(frame);
        l.Shaded(frame, Palette.Brown);
        l.Canvas.Fill(pane, Paint.Linear(Canvas.V(20, 16), Canvas.V(80, 84), main.Lighter(0.3f), main, main.Darker(0.12f)));
        l.Canvas.Fill((Polygon((24, 80), (62, 18), (72, 18), (34, 80)) | Polygon((42, 80), (76, 26), (78, 34), (48, 80))) & pane, Palette.White, 0.35f);
        var hole = Polygon((50, 42), (60, 36), (66, 48), (56, 54));
        l.Canvas.Fill(hole, Palette.Ink, 0.8f);
        // The cracks start at (57, 46), inside the dark hole, which therefore looks like the point
        // of impact.
        var cx = 57f;
        var cy = 46f;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + rng.Range(-0.25f, 0.25f);
            var pts = new List<System.Numerics.Vector2> { new(cx, cy) };
            var r = 0f;
            // The distance grows by 9 to 16 a step while the angle wanders, so a crack moves
            // outwards without turning back. Running to 70 takes 5 to 8 steps and passes the
            // pane's farthest corner, about 53 away; cutting with the pane then ends each crack
            // exactly at the edge.
            while (r < 70)
            {
                r += rng.Range(9, 16);
                a += rng.Range(-0.3f, 0.3f);
                pts.Add(new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
            l.Canvas.Fill(Line(2.2f, pts) & pane, Palette.Ink);
        }
        l.Canvas.Fill(Circle(57, 46, 24).Outline(1.6f) & pane, Palette.Ink, 0.8f);
        // Stroked after the cracks so that their cut ends disappear under the pane's border.
        l.Canvas.Stroke(pane, 2.4f, Palette.Ink);
        l.Part(Polygon((82, 80), (90, 74), (92, 86)), main.Lighter(0.2f));
        l.Part(Polygon((8, 70), (13, 66), (12, 76)), main.Lighter(0.2f));
    }

    private static void Headphones(Look l, Color4 main)
    {
        // The band passes over the top from 185 to 355 degrees; its ends, near x = 18 and 82 at y
        // = 51, fall inside the cups, which are painted later and cover them.
        var band = ArcBand(50, 54, 32, 9, 185, 355);
        var cupL = RoundRect(10, 48, 20, 34, 9);
        var cupR = RoundRect(70, 48, 20, 34, 9);
        var padL = RoundRect(24, 52, 9, 26, 4);
        var padR = RoundRect(67, 52, 9, 26, 4);
        l.Shadow(band | cupL | cupR);
        l.Part(band, Paint.Vertical(20, 40, main.Lighter(0.2f), main));
        // Painted before the cups, so only the inner 3 units of each ear pad stay visible: the
        // left pad reaches x = 33 and its cup stops at 30.
        l.Part(padL | padR, Palette.Pink.Lighter(0.2f));
        l.Shaded(cupL, main);
        l.Shaded(cupR, main);
        l.Shine(cupL, RoundRect(13, 52, 4, 22, 2), 0.55f);
        l.Shine(cupR, RoundRect(73, 52, 4, 22, 2), 0.55f);
        l.Canvas.Fill(Star(50, 66, 7, 2.6f, 4, 0) | Star(62, 78, 4, 1.5f, 4, 0), Palette.Yellow);
    }
}
