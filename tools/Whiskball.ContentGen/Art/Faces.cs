/*
 * Draws a round cartoon face from a table of interchangeable parts. Draw looks up the eyes, mouth,
 * tilt and extras for a FaceKind in For, then paints from back to front: shadow, head, blush,
 * eyes, brows, mouth, and finally the hat, tears, sweat or snore marks. The features are laid out
 * upright and pass through one shared rotation, handed to DrawEyes and DrawMouth as a function, so
 * they turn together as a group. Later fills cover earlier ones, so the order of the calls is part
 * of the picture.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

internal enum FaceKind
{
    Laughing, Cool, Shocked, Wink, Love, Dizzy, SideEye, Nervous, Sleepy, Rolling, Smug, Scream, Party, StarStruck, Angry,
}

/// <summary>Round cartoon faces for the meme sounds, in the 100-unit icon space.</summary>
internal static class Faces
{
    private enum Eyes { Laugh, Round, Big, Shades, Wink, Hearts, Spiral, Side, Closed, Stars, Angry }

    private enum Mouth { Grin, O, TallO, Smirk, Tongue, Smile, Wavy, Flat, Teeth }

    /// <summary>
    /// Tilt is in degrees about the head's centre, and a positive value leans the top of the face
    /// to the right. The flags are independent of each other, so a kind can combine them, as Scream
    /// does with Brows and Sweat.
    /// </summary>
    private sealed record Parts(Eyes Eyes, Mouth Mouth, float Tilt = 0, bool Tears = false, bool Sweat = false,
        bool Blush = false, bool Brows = false, bool Hat = false, bool Snore = false);

    /// <summary>
    /// Angry has no row of its own and takes the default, so a kind added to FaceKind without a row
    /// here would also come out angry instead of failing.
    /// </summary>
    private static Parts For(FaceKind kind) => kind switch
    {
        FaceKind.Laughing => new(Eyes.Laugh, Mouth.Grin, Tilt: -10, Tears: true),
        FaceKind.Cool => new(Eyes.Shades, Mouth.Smirk, Tilt: 6),
        FaceKind.Shocked => new(Eyes.Big, Mouth.O, Brows: true),
        FaceKind.Wink => new(Eyes.Wink, Mouth.Tongue, Tilt: 8, Blush: true),
        FaceKind.Love => new(Eyes.Hearts, Mouth.Smile, Blush: true),
        FaceKind.Dizzy => new(Eyes.Spiral, Mouth.Wavy, Tilt: -6),
        FaceKind.SideEye => new(Eyes.Side, Mouth.Flat, Brows: true),
        FaceKind.Nervous => new(Eyes.Round, Mouth.Teeth, Sweat: true, Brows: true),
        FaceKind.Sleepy => new(Eyes.Closed, Mouth.O, Tilt: 10, Snore: true),
        FaceKind.Rolling => new(Eyes.Laugh, Mouth.Grin, Tilt: -40, Tears: true),
        FaceKind.Smug => new(Eyes.Side, Mouth.Smirk, Tilt: 4, Blush: true),
        FaceKind.Scream => new(Eyes.Big, Mouth.TallO, Brows: true, Sweat: true),
        FaceKind.Party => new(Eyes.Laugh, Mouth.Grin, Tilt: 6, Hat: true),
        FaceKind.StarStruck => new(Eyes.Stars, Mouth.Grin),
        _ => new(Eyes.Angry, Mouth.Teeth),
    };

    public static void Draw(Look l, Color4 skin, FaceKind kind)
    {
        var p = For(kind);
        var c = l.Canvas;
        // Shapes that belong to the face must go through T before they are drawn; one that skips
        // it stays upright while the rest leans. The clipping with & is done before T, while both
        // shapes are still in upright coordinates.
        Shape T(Shape s) => s.Rotate(p.Tilt, 50, 52);
        // The centre is also the pivot used by T, so turning this circle would change nothing and
        // it is drawn without T. Moving one without the other would make the features slide off
        // the head as the tilt grows.
        var head = Circle(50, 52, 40);
        // The hat has its own fixed lean of 14 degrees about the middle of its base and ignores
        // Tilt.
        var hatCone = Polygon((39, 18), (61, 18), (52, 3)).Rotate(14, 50, 18);
        // The cone sticks out above the head, so it has to join the silhouette here for the hat to
        // cast a shadow too.
        l.Shadow(p.Hat ? head | hatCone : head);
        l.Part(head, Paint.Radial(Canvas.V(40, 36), 56, skin.Lighter(0.35f), skin, skin.Darker(0.18f)));
        // The highlight is left out of T so that the light stays at the upper left however far the
        // face rolls.
        l.Shine(head, Ellipse(34, 30, 12, 7).Rotate(-30, 34, 30), 0.4f);
        if (p.Blush)
            c.Fill(T(Ellipse(26, 62, 7, 4.5f) | Ellipse(74, 62, 7, 4.5f)), Palette.Pink, 0.8f);

        DrawEyes(l, p.Eyes, T);
        if (p.Brows)
            c.Fill(T(Line(4, (28, 30), (42, 27)) | Line(4, (58, 27), (72, 30))), Palette.Ink);
        DrawMouth(l, p.Mouth, T);

        if (p.Hat)
        {
            l.Part(hatCone, Paint.Vertical(3, 18, Palette.Purple, Palette.Pink));
            // The stripes are wider than the cone and turn about the same point, then get cut to
            // the cone shrunk by 1, which keeps them off its outline.
            c.Fill((Rect(30, 8, 40, 2.6f) | Rect(30, 13, 40, 2.6f)).Rotate(14, 50, 18) & hatCone.Grow(-1), Palette.Yellow);
            // The pompom is placed by hand at the turned tip: (52, 3) rotated by 14 degrees about
            // (50, 18) lands near (55.6, 3.9). A change to the cone or its angle needs a new
            // centre here.
            l.Part(Circle(55.4f, 4.4f, 4), Palette.Yellow);
        }
        if (p.Tears)
        {
            // The drop is built around the origin, a circle with a triangle pointing up from it,
            // so that Move can place the same shape on both cheeks. T comes after Move, which
            // swings the tears round the head with the face.
            var drop = Circle(0, 0, 6) | Polygon((-5.6f, -2), (5.6f, -2), (0, -12));
            l.Part(T(drop.Move(16, 50)), Palette.Sky);
            l.Part(T(drop.Move(84, 50)), Palette.Sky);
        }
        if (p.Sweat)
            l.Part(T((Circle(0, 0, 5) | Polygon((-4.7f, -1.5f), (4.7f, -1.5f), (0, -11))).Move(80, 30)), Palette.Sky.Lighter(0.2f));
        if (p.Snore)
        {
            // The two Z shapes hang in the air beside the head, so they are drawn without T and
            // stay level while the sleeper tilts.
            l.Canvas.Fill(Line(3, (78, 12), (88, 12), (78, 22), (88, 22)), Palette.Ink);
            l.Canvas.Fill(Line(2.4f, (88, 2), (94, 2), (88, 8), (94, 8)), Palette.Ink);
        }
    }

    /// <summary>
    /// Eye centres are fixed at x 35 and 65, y 42, before t turns them. Angry is handled by the
    /// default case, which would also catch an added value that has no case.
    /// </summary>
    private static void DrawEyes(Look l, Eyes eyes, Func<Shape, Shape> t)
    {
        var c = l.Canvas;
        const float lx = 35, rx = 65, y = 42;
        switch (eyes)
        {
            case Eyes.Laugh:
                c.Fill(t(Line(4.5f, Arc(lx, y + 4, 8, 200, 340, 12)) | Line(4.5f, Arc(rx, y + 4, 8, 200, 340, 12))), Palette.Ink);
                break;
            case Eyes.Round:
            case Eyes.Big:
            {
                // Pupils scale with the eye, from a radius of 3.15 at r 7 to 4.5 at r 10, but the
                // white glint keeps its size and must be filled after the pupil to be seen.
                var r = eyes == Eyes.Big ? 10f : 7f;
                var whites = Circle(lx, y, r) | Circle(rx, y, r);
                l.Part(t(whites), Palette.White);
                c.Fill(t(Circle(lx, y + 1, r * 0.45f) | Circle(rx, y + 1, r * 0.45f)), Palette.Ink);
                c.Fill(t(Circle(lx - 1.5f, y - 1, 1.6f) | Circle(rx - 1.5f, y - 1, 1.6f)), Palette.White);
                break;
            }
            case Eyes.Shades:
            {
                var lens = RoundRect(20, 34, 26, 16, 7) | RoundRect(54, 34, 26, 16, 7);
                l.Part(t(lens | Rect(44, 37, 12, 4) | Line(3, (20, 38), (12, 34)) | Line(3, (80, 38), (88, 34))), Palette.Ink);
                c.Fill(t(Line(3, (25, 38), (31, 44)) | Line(3, (59, 38), (65, 44))), Palette.White, 0.7f);
                break;
            }
            case Eyes.Wink:
                c.Fill(t(Line(4.5f, Arc(lx, y + 4, 8, 200, 340, 12))), Palette.Ink);
                c.Fill(t(Ellipse(rx, y, 5, 7)), Palette.Ink);
                c.Fill(t(Circle(rx - 1.5f, y - 2.5f, 1.8f)), Palette.White);
                break;
            case Eyes.Hearts:
                foreach (var x in new[] { lx, rx })
                {
                    var heart = Circle(x - 4.5f, y - 2, 5.5f) | Circle(x + 4.5f, y - 2, 5.5f) | Polygon((x - 9.6f, y), (x + 9.6f, y), (x, y + 11));
                    l.Part(t(heart), Palette.Red);
                }
                break;
            case Eyes.Spiral:
                foreach (var x in new[] { lx, rx })
                {
                    // The curve winds outwards as i goes from 0 to 59: the angle reaches 17.7
                    // radians, about 2.8 turns, while the radius grows from 0.4 to 9.84. The two
                    // spirals therefore stay clear of each other, with their centres 30 apart.
                    var pts = Enumerable.Range(0, 60).Select(i =>
                    {
                        var a = i * 0.3f;
                        var r = 0.4f + i * 0.16f;
                        return new System.Numerics.Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
                    });
                    c.Fill(t(Line(2.6f, pts)), Palette.Ink);
                }
                break;
            case Eyes.Side:
            {
                var whites = Ellipse(lx, y, 9, 6) | Ellipse(rx, y, 9, 6);
                l.Part(t(whites), Palette.White);
                // A pupil shifted by 5 with radius 4 just reaches the end of the white at 9, where
                // the ellipse is already narrower than the pupil, so the overlap is cut away.
                c.Fill(t((Circle(lx + 5, y, 4) | Circle(rx + 5, y, 4)) & whites), Palette.Ink);
                // The heavy lid is a bar from y 34 to 40.5 cut to the eye shape. Growing the
                // whites by 2 lets it reach past their top edge at y 36.
                c.Fill(t(Rect(24, y - 8, 52, 6.5f) & whites.Grow(2)), Palette.Ink);
                break;
            }
            case Eyes.Closed:
                // Angles 20 to 160 take the opposite side of the circle from the 200 to 340 of
                // Laugh, so the lids curve the other way.
                c.Fill(t(Line(4.5f, Arc(lx, y - 2, 8, 20, 160, 12)) | Line(4.5f, Arc(rx, y - 2, 8, 20, 160, 12))), Palette.Ink);
                break;
            case Eyes.Stars:
                l.Part(t(Star(lx, y, 11, 5, 5) | Star(rx, y, 11, 5, 5)), Palette.Yellow.Lighter(0.2f));
                break;
            default:
                l.Part(t(Circle(lx, y + 2, 6) | Circle(rx, y + 2, 6)), Palette.White);
                c.Fill(t(Circle(lx + 1, y + 3, 3) | Circle(rx - 1, y + 3, 3)), Palette.Ink);
                // The brows fall towards the nose, from y 28 to 38, and come last because they
                // overlap the tops of the eyes.
                c.Fill(t(Line(5, (22, 28), (44, 38)) | Line(5, (78, 28), (56, 38))), Palette.Ink);
                break;
        }
    }

    private static void DrawMouth(Look l, Mouth mouth, Func<Shape, Shape> t)
    {
        var c = l.Canvas;
        var dark = Color4.Hex("#7A2E3A");
        switch (mouth)
        {
            case Mouth.Grin:
            {
                // Cutting the ellipse at its own centre line leaves a bowl from y 60 to 82. The
                // tongue and teeth are clipped to the same shape, so they follow its curve.
                var m = Ellipse(50, 60, 24, 22) & Rect(20, 60, 60, 30);
                l.Part(t(m), dark);
                c.Fill(t(Ellipse(50, 80, 12, 7) & m), Palette.Pink);
                c.Fill(t(Rect(26, 60, 48, 6) & m), Palette.White);
                break;
            }
            case Mouth.O:
                l.Part(t(Ellipse(50, 70, 8, 9)), dark);
                break;
            case Mouth.TallO:
                l.Part(t(Ellipse(50, 72, 11, 16)), dark);
                c.Fill(t(Ellipse(50, 80, 7, 5)), Palette.Pink);
                break;
            case Mouth.Smirk:
                c.Fill(t(Line(4.5f, (36, 70), (52, 70), (64, 62))), Palette.Ink);
                break;
            case Mouth.Tongue:
            {
                c.Fill(t(Line(4.5f, Arc(50, 58, 16, 20, 160, 16))), Palette.Ink);
                var tongue = RoundRect(50, 66, 14, 16, 7).Rotate(-10, 56, 70);
                l.Part(t(tongue), Palette.Pink);
                c.Fill(t(Line(2, (57, 70), (58, 77))), Palette.Red.Darker(0.2f));
                break;
            }
            case Mouth.Smile:
                c.Fill(t(Line(4.5f, Arc(50, 56, 18, 25, 155, 16))), Palette.Ink);
                break;
            case Mouth.Wavy:
            {
                // 25 points run from x 34 to 66, and the sine covers 19.2 radians, about three
                // waves. The division by 24f keeps the steps fractional; whole-number division
                // would bunch the points unevenly.
                var pts = Enumerable.Range(0, 25).Select(i => new System.Numerics.Vector2(34 + i * 32 / 24f, 70 + 3.5f * MathF.Sin(i * 0.8f)));
                c.Fill(t(Line(4.2f, pts)), Palette.Ink);
                break;
            }
            case Mouth.Flat:
                c.Fill(t(Line(4.5f, (38, 70), (62, 70))), Palette.Ink);
                break;
            default:
            {
                var m = RoundRect(30, 62, 40, 16, 7);
                l.Part(t(m), Palette.White);
                // The bite line and tooth gaps are clipped to the rounded mouth, and the outline
                // is stroked again on top of them to finish the edge.
                c.Fill(t((Rect(30, 69.4f, 40, 1.8f) | Rect(39, 62, 1.8f, 16) | Rect(49, 62, 1.8f, 16) | Rect(59, 62, 1.8f, 16)) & m), Palette.Ink);
                c.Stroke(t(m), l.Outline, Palette.Ink);
                break;
            }
        }
    }
}
