/*
 * Draws a cat in replaceable pieces, along with the racket and ball of its game. Head, Mouth and
 * Blink share one way of scaling and placing their shapes, so a mouth or closed eyelids given the
 * same centre and scale as a head land exactly on it. Body paints a whole sitting cat from a
 * CatLook, calling Head for the upper part, and leaves the racket out so that it can be a picture
 * of its own. Everything needed is passed in; the only shared data is the fixed table of looks.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>The cat: its head (shared with the animal icon and the sound player's mascot), its whole body and rackets.</summary>
internal static class Cats
{
    /// <summary>A cat head centred on (cx, cy); <paramref name="s"/> scales it (1 fills a 100-unit icon).</summary>
    public static void Head(Look l, Color4 fur, Color4 stripes, float cx, float cy, float s, bool mouth = true, bool brows = false)
    {
        var c = l.Canvas;
        // Scales about (50, 54) and then moves that point to (cx, cy), so the coordinates below
        // can be written for a full-size head. Line widths made inside P scale too. Mouth and
        // Blink repeat this function and must keep the same anchor.
        Shape P(Shape shape) => shape.ScaleAbout(s, 50, 54).Move(cx - 50, cy - 54);
        var head = P(Ellipse(50, 56, 34, 28));
        var ears = P(Polygon((20, 46), (22, 14), (44, 32)) | Polygon((80, 46), (78, 14), (56, 32)));
        l.Shadow(head | ears);
        // The ears come before the head, which covers their lower ends.
        l.Shaded(ears, fur);
        c.Fill(P(Polygon((25, 38), (26, 22), (38, 31)) | Polygon((75, 38), (74, 22), (62, 31))), Palette.Pink);
        l.Shaded(head, fur);
        c.Fill(P(Line(3.4f, (50, 30), (50, 38)) | Line(3.4f, (42, 31), (44, 37)) | Line(3.4f, (58, 31), (56, 37))), stripes);
        c.Fill(P(Ellipse(50, 70, 16, 10)) & head, Palette.Cream, 0.9f);
        c.Fill(P(Ellipse(36, 52, 6, 7.5f) | Ellipse(64, 52, 6, 7.5f)), Palette.Ink);
        c.Fill(P(Circle(34, 49.5f, 2.4f) | Circle(62, 49.5f, 2.4f)), Palette.White);
        // The brows slope down towards the nose, which gives the cat a stern look.
        if (brows)
            c.Fill(P(Line(3.4f, (28, 40), (42, 44)) | Line(3.4f, (72, 40), (58, 44))), Palette.Ink);
        l.Part(P(Polygon((45, 62), (55, 62), (50, 67))), Palette.Pink.Darker(0.1f));
        // With mouth set to false the place stays empty for Mouth to fill. The two arcs equal
        // those of the closed mouth there and should be changed together.
        if (mouth)
            c.Fill(P(Line(2.6f, Arc(45.5f, 67, 4.5f, 20, 160, 10)) | Line(2.6f, Arc(54.5f, 67, 4.5f, 20, 160, 10))), Palette.Ink);
        c.Fill(P(Line(1.6f, (30, 64), (12, 60)) | Line(1.6f, (30, 68), (12, 70)) | Line(1.6f, (70, 64), (88, 60)) | Line(1.6f, (70, 68), (88, 70))), Palette.Ink);
        c.Fill(P(Ellipse(28, 64, 5, 3) | Ellipse(72, 64, 5, 3)), Palette.Pink, 0.5f);
    }

    /// <summary>The mouth alone, where <see cref="Head"/> puts it: closed (a small smile) or open (speaking).</summary>
    public static void Mouth(Look l, bool open, float cx, float cy, float s)
    {
        Shape P(Shape shape) => shape.ScaleAbout(s, 50, 54).Move(cx - 50, cy - 54);
        if (open)
        {
            // The tongue is cut to this ellipse: both end at y = 80.5, but the tongue's lower
            // sides would otherwise stick out.
            var mouth = Ellipse(50, 73, 8, 7.5f);
            l.Part(P(mouth), Color4.Hex("#7A2E3A"));
            l.Canvas.Fill(P(Ellipse(50, 77.5f, 5, 3) & mouth), Palette.Pink);
        }
        else
        {
            l.Canvas.Fill(P(Line(2.6f, Arc(45.5f, 67, 4.5f, 20, 160, 10)) | Line(2.6f, Arc(54.5f, 67, 4.5f, 20, 160, 10))), Palette.Ink);
        }
    }

    /// <summary>Closed eyes drawn over the open ones, for a blink.</summary>
    public static void Blink(Look l, Color4 fur, float cx, float cy, float s)
    {
        Shape P(Shape shape) => shape.ScaleAbout(s, 50, 54).Move(cx - 50, cy - 54);
        // The lids are 1.5 units larger than Head's eyes on every side, so fur hides both the eyes
        // and their lights before the lid lines are drawn. The fur colour has to be the head's, or
        // patches show.
        l.Canvas.Fill(P(Ellipse(36, 52, 7.5f, 9) | Ellipse(64, 52, 7.5f, 9)), fur);
        l.Canvas.Fill(P(Line(3, Arc(36, 50, 6, 20, 160, 10)) | Line(3, Arc(64, 50, 6, 20, 160, 10))), Palette.Ink);
    }

    /// <summary>
    /// Band is null for a cat without a headband, in which case Body skips both the strip and its
    /// loose end.
    /// </summary>
    public sealed record CatLook(Color4 Fur, Color4 Stripes, Color4? Band, bool Brows);

    public static readonly CatLook[] Modes =
    [
        new(Palette.Orange, Palette.Orange.Darker(0.25f), null, false),
        new(Color4.Hex("#9AA5B8"), Color4.Hex("#5E6A82"), Palette.Sky, false),
        new(Color4.Hex("#3C3A5C"), Color4.Hex("#2A2845"), Palette.Red, true),
    ];

    /// <summary>
    /// The mini game's cat, sitting and facing the player, its right paw raised where the racket picture's
    /// handle goes (at about (80, 52) of the 100-unit space).
    /// </summary>
    public static void Body(Look l, CatLook look)
    {
        var c = l.Canvas;
        var body = Ellipse(50, 74, 24, 22);
        // The angle runs on to 400 rather than restarting at 40, so the arc keeps turning one way
        // over the top. It begins near (69, 76), inside the body, which is painted later and hides
        // the root.
        var tail = Line(8, Arc(80, 80, 12, 200, 400, 24));
        var feet = Ellipse(38, 94, 9, 5) | Ellipse(62, 94, 9, 5);
        // The arm ends where the racket's handle is held, and the paw circle is centred one unit
        // higher; move both, and the racket's placement, together.
        var arm = Line(9, (66, 66), (76, 58), (80, 52));
        var otherArm = Line(9, (34, 66), (30, 80));
        l.Shadow(body | tail | feet, 2);
        l.Part(tail, look.Fur.Darker(0.08f));
        l.Shaded(body, look.Fur);
        c.Fill(Ellipse(50, 80, 13, 14) & body, Palette.Cream, 0.9f);
        l.Part(feet, look.Fur.Lighter(0.1f));
        l.Part(otherArm, look.Fur);
        l.Part(arm, look.Fur);
        l.Part(Circle(80, 51, 5.5f), look.Fur.Lighter(0.1f));
        Head(l, look.Fur, look.Stripes, 50, 34, 0.62f, true, look.Brows);
        if (look.Band is { } band)
        {
            var strip = RoundRect(28, 22, 44, 5.5f, 2.7f);
            // Follows the head as Head places it: centre y 56 becomes 54 + 2 × 0.62 - 20 = 35.2,
            // and the radii 34 and 28 become about 21 and 17. The strip is cut to this outline
            // plus 1.5, so it bends with the head and stands slightly proud of it. A new head
            // position or scale needs new numbers here.
            var headArea = Ellipse(50, 35.2f, 21.5f, 18);
            l.Part(strip & headArea.Grow(1.5f), band);
            l.Part(Polygon((72, 24), (80, 20), (79, 30)), band);
        }
    }

    /// <summary>A racket standing on its handle: the handle's end is at the bottom centre of the picture.</summary>
    public static void Racket(Look l, Color4 frame, Color4 grip)
    {
        var c = l.Canvas;
        var head = Ellipse(50, 34, 27, 31);
        var face = Ellipse(50, 34, 21, 25);
        var throat = Polygon((44, 62), (56, 62), (53, 72), (47, 72));
        var handle = RoundRect(45, 70, 10, 28, 4);
        l.Shadow(head | handle, 2);
        c.Fill(face, Palette.White, 0.35f);
        var strings = new List<Shape>();
        // Nine strings each way; subtracting 0.6, half the width, centres each on its position.
        // The outermost lie 18.4 and 20.8 from the centre, within the face's radii of 21 and 25,
        // and the overlong strips are cut to the face afterwards.
        for (var i = -4; i <= 4; i++)
        {
            strings.Add(Rect(50 + i * 4.6f - 0.6f, 0, 1.2f, 70));
            strings.Add(Rect(20, 34 + i * 5.2f - 0.6f, 60, 1.2f));
        }
        c.Fill(Shape.Union(strings) & face, Palette.Ink, 0.55f);
        // The frame is a ring, so the strings remain visible and the area between them
        // translucent; painted after them, it covers their ends.
        l.Part(head - face, Paint.Vertical(3, 65, frame.Lighter(0.2f), frame.Darker(0.1f)));
        l.Part(throat, frame.Darker(0.1f));
        l.Shaded(handle, grip);
        c.Fill((Line(1.6f, (45, 76), (55, 80)) | Line(1.6f, (45, 83), (55, 87)) | Line(1.6f, (45, 90), (55, 94))) & handle, Palette.Ink, 0.45f);
        l.Shine(head - face, Ellipse(34, 18, 9, 4).Rotate(-40, 34, 18), 0.6f);
    }

    /// <summary>A tennis ball with its seam, so its spin shows.</summary>
    public static void Ball(Look l)
    {
        var ball = Circle(50, 50, 44);
        l.Part(ball, Paint.Radial(Canvas.V(38, 36), 60, Color4.Hex("#F4FF8A"), Color4.Hex("#D4EC3A"), Color4.Hex("#A9C421")));
        // The two seam arcs belong to circles centred outside the ball, at x = -4 and 104, and
        // bulge towards each other to x = 38 and 62.
        var seam = Line(5, Arc(-4, 50, 42, -50, 50, 24)) | Line(5, Arc(104, 50, 42, 130, 230, 24));
        l.Canvas.Fill(seam & ball.Grow(-2), Palette.White);
        l.Shine(ball, Ellipse(36, 30, 12, 7).Rotate(-35, 36, 30), 0.5f);
        // Drawn last to give the ball an even edge over the seam and shine.
        l.Canvas.Stroke(ball, l.Outline, Palette.Ink);
    }
}
