/*
 * Draws the interface pictures, each method in the fixed design space that Pictures gives its
 * canvas. Round buttons share one path: RoundButton paints the body, then Glyph lays a white
 * symbol over it. The padlock, markers, stars and small icons go through a Look, which carries the
 * outline width, and cast their shadow before their parts are painted. Layers are placed by paint
 * order, so moving a call can hide a detail.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Buttons, panels, toggles, stars, markers and small icons of the interface.</summary>
internal static class UIArt
{
    public static readonly Color4 ButtonGreen = Color4.Hex("#4CC76A");
    /// <summary>
    /// Pictures also uses this colour for the player's racket, so changing it recolours more than
    /// buttons.
    /// </summary>
    public static readonly Color4 ButtonBlue = Color4.Hex("#4D9BFF");
    public static readonly Color4 ButtonOrange = Color4.Hex("#FFA23A");
    public static readonly Color4 ButtonRed = Color4.Hex("#FF5C63");
    public static readonly Color4 ButtonPurple = Color4.Hex("#8E6CEF");

    /// <summary>
    /// The width is in design units, and the default suits the 100-unit pictures; Logo makes its
    /// own Look with 10 for its space of 1000.
    /// </summary>
    private static Look L(Canvas c, float outline = 3.6f) => new(c, outline);

    /// <summary>A raised round button face (100-unit space) with room for a glyph in the middle.</summary>
    public static void RoundButton(Canvas c, Color4 colour)
    {
        c.Fill(Circle(50, 53, 44), Palette.Shadow, 1, 3);
        // The base reaches down to y = 96 and the face painted next ends at 88, which leaves a
        // dark rim below that makes the button look raised.
        c.Ink(Circle(50, 52, 44), colour.Darker(0.3f), 3.6f, Palette.Ink);
        // The face is centred on (50, 47), not (50, 50), so glyphs are laid out around y = 47. The
        // gradient's 6 and 88 are the face's top and bottom.
        c.Fill(Circle(50, 47, 41), Paint.Vertical(6, 88, colour.Lighter(0.2f), colour));
        c.Fill(Ellipse(50, 28, 28, 13) & Circle(50, 47, 40), Palette.White, 0.25f);
    }

    /// <summary>
    /// Call it after the button's body, since it paints on top. The faint copy 2.5 units lower must
    /// come before the white glyph, which would otherwise be darkened by it.
    /// </summary>
    private static void Glyph(Canvas c, Shape glyph)
    {
        c.Fill(glyph.Move(0, 2.5f), Palette.Ink, 0.35f);
        c.Ink(glyph, Palette.White, 3.2f, Palette.Ink);
    }

    public static void Play(Canvas c)
    {
        RoundButton(c, ButtonGreen);
        // The corners average to x = (40 + 40 + 70) / 3 = 50 and y = 47, so the triangle looks
        // centred although it reaches further to the right than to the left.
        Glyph(c, Polygon((40, 28), (40, 66), (70, 47)).Grow(3));
    }

    public static void Back(Canvas c)
    {
        RoundButton(c, ButtonBlue);
        Glyph(c, Polygon((24, 47), (46, 27), (46, 39), (72, 39), (72, 55), (46, 55), (46, 67)).Grow(1.5f));
    }

    public static void Arrow(Canvas c, bool next)
    {
        RoundButton(c, ButtonPurple);
        // Drawn pointing left; mirroring about x = 50 moves the tip from 38 to 62 for the next
        // button.
        var chevron = Line(11, (56, 28), (38, 47), (56, 66));
        Glyph(c, next ? chevron.MirrorX(50) : chevron);
    }

    public static void Close(Canvas c)
    {
        RoundButton(c, ButtonRed);
        Glyph(c, Line(11, (33, 30), (67, 64)) | Line(11, (67, 30), (33, 64)));
    }

    public static void Settings(Canvas c)
    {
        RoundButton(c, ButtonOrange);
        var teeth = new List<Shape> { Circle(50, 47, 21) };
        for (var i = 0; i < 8; i++)
            teeth.Add(RoundRect(45, 18, 10, 14, 3).Rotate(i * 45, 50, 47));
        // The hole is cut from the finished union, so Glyph outlines its inner edge too and the
        // button shows through.
        Glyph(c, Shape.Union(teeth) - Circle(50, 47, 9));
    }

    /// <summary>A wide raised pill (300 × 100 space) for a text label.</summary>
    public static void Pill(Canvas c, Color4 colour)
    {
        c.Fill(RoundRect(4, 10, 292, 84, 42), Palette.Shadow, 1, 4);
        c.Ink(RoundRect(4, 8, 292, 84, 42), colour.Darker(0.3f), 4, Palette.Ink);
        // The face ends at y = 82 and the base at 92, giving a 10-unit lip. Both corner radii are
        // half their heights, which makes the ends fully round.
        c.Fill(RoundRect(7, 8, 286, 74, 37), Paint.Vertical(8, 82, colour.Lighter(0.2f), colour));
        c.Fill(RoundRect(26, 14, 248, 18, 9), Palette.White, 0.25f);
    }

    public static void VideoPill(Canvas c)
    {
        Pill(c, ButtonOrange);
        // The camera stays at the left, between x = 30 and 86, which leaves the rest of the pill
        // free for a label. The lens starts 2 units inside the body so that the two join into one
        // shape.
        var cam = RoundRect(30, 30, 40, 30, 7) | Polygon((68, 45), (86, 32), (86, 58));
        c.Ink(cam, Palette.White, 3.2f, Palette.Ink);
        c.Fill(Polygon((44, 37), (44, 53), (57, 45)), ButtonRed);
    }

    /// <summary>The padlock, centred on (cx, cy) with height about 2 × r.</summary>
    private static void Padlock(Look l, float cx, float cy, float r)
    {
        // The point (cx, cy) is the middle of the body's top edge: the shackle rises 0.86r above
        // it and the body hangs 1.25r below. Angles 180 to 360 are the upper half, as y grows
        // downwards. The legs run 0.1r into the body, which is painted later and hides their ends.
        var shackle = ArcBand(cx, cy - r * 0.2f, r * 0.55f, r * 0.22f, 180, 360) | Rect(cx - r * 0.66f, cy - r * 0.2f, r * 0.22f, r * 0.3f) | Rect(cx + r * 0.44f, cy - r * 0.2f, r * 0.22f, r * 0.3f);
        var body = RoundRect(cx - r * 0.85f, cy, r * 1.7f, r * 1.25f, r * 0.25f);
        l.Shadow(shackle | body);
        l.Part(shackle, Palette.Silver);
        l.Part(body, Paint.Vertical(cy, cy + r * 1.25f, Palette.Yellow.Lighter(0.2f), Palette.Orange));
        l.Detail(Circle(cx, cy + r * 0.5f, r * 0.17f) | RoundRect(cx - r * 0.07f, cy + r * 0.5f, r * 0.14f, r * 0.42f, r * 0.07f));
        l.Shine(body, RoundRect(cx - r * 0.7f, cy + r * 0.1f, r * 1.4f, r * 0.22f, r * 0.11f), 0.45f);
    }

    public static void LockOverlay(Canvas c)
    {
        // These are the numbers of the card in Tiles.Draw, so the dimming covers a tile's face and
        // leaves its lip. Change both together.
        c.Fill(RoundRect(3, 3, 94, 90, 16), Palette.Ink, 0.5f);
        var l = L(c);
        // With r = 17 the lock ends near y = 59, clear of the badge that starts at 64.
        Padlock(l, 50, 38, 17);
        var badge = RoundRect(56, 64, 32, 22, 7);
        l.Part(badge, ButtonRed);
        c.Fill(Polygon((67, 69), (67, 81), (78, 75)), Palette.White);
    }

    /// <summary>
    /// A cy of 44 centres the whole lock: with r = 30 it spans about 18 to 81.5.
    /// </summary>
    public static void LockIcon(Canvas c) => Padlock(L(c), 50, 44, 30);

    public static void SelectedMarker(Canvas c)
    {
        var l = L(c);
        var disc = Circle(50, 50, 40);
        l.Shadow(disc);
        l.Part(disc, Paint.Vertical(10, 90, ButtonGreen.Lighter(0.2f), ButtonGreen.Darker(0.1f)));
        c.Fill(Line(11, (31, 50), (44, 63), (69, 36)), Palette.White);
    }

    /// <summary>A frame around a chosen thumbnail (100 × 178 space, the thumbnail's 9:16 plus a margin).</summary>
    public static void SelectedFrame(Canvas c)
    {
        var frame = RoundRect(3, 3, 94, 172, 9);
        // Only bands along the edge are filled, so the middle stays open for the thumbnail. The
        // wider dark band goes first and shows as a rim on both sides of the yellow one.
        c.Fill(frame.Outline(7), Palette.Ink);
        c.Fill(frame.Outline(4), Palette.Yellow);
    }

    public static void StarPicture(Canvas c, bool full)
    {
        var l = L(c);
        // Both states use this same outer star, so swapping the pictures does not move or resize
        // it.
        var star = Star(50, 53, 44, 20, 5).Grow(3);
        l.Shadow(star);
        if (full)
        {
            l.Part(star, Paint.Vertical(8, 95, Palette.Yellow.Lighter(0.35f), Palette.Yellow, Palette.Orange));
            l.Shine(star, Ellipse(40, 34, 10, 6).Rotate(-30, 40, 34), 0.6f);
        }
        else
        {
            l.Part(star, Color4.Hex("#C9C4DE"));
            c.Fill(Star(50, 55, 30, 14, 5), Color4.Hex("#ADA6C9"));
        }
    }

    /// <summary>The popup panel (900 × 1100 space): a cream card with a thick outline and an inner well.</summary>
    public static void Panel(Canvas c)
    {
        // The card ends at y = 1080 of 1100, which leaves little room below for the shadow, moved
        // down by 18.
        var card = RoundRect(20, 40, 860, 1040, 70);
        c.Fill(card.Move(0, 18), Palette.Shadow, 1, 16);
        c.Ink(card, Paint.Vertical(40, 1080, Palette.Cream, Color4.Hex("#FBE8CF")), 12, Palette.Ink);
        // The well begins 140 units below the card's top, leaving a plain strip above it.
        c.Fill(RoundRect(60, 180, 780, 840, 44), Color4.Hex("#F3DDBF"));
        c.Fill(RoundRect(60, 184, 780, 20, 10), Palette.Ink, 0.08f);
    }

    /// <summary>An open option list (280 × 564 space): the panel's cream card and outline, in a dropdown's shape.</summary>
    public static void OptionList(Canvas c)
    {
        var card = RoundRect(4, 4, 272, 556, 34);
        c.Ink(card, Paint.Vertical(4, 560, Palette.Cream, Color4.Hex("#FBE8CF")), 8, Palette.Ink);
    }

    /// <summary>A ribbon header for the panel's title (800 × 180 space).</summary>
    public static void PanelHeader(Canvas c)
    {
        var colour = ButtonPurple;
        var tailL = Polygon((10, 70), (130, 70), (130, 160), (10, 160), (50, 115));
        // Mirrors about the middle of the 800-unit width, so the left tail's 10 to 130 becomes 670
        // to 790.
        var tailR = tailL.MirrorX(400);
        c.Ink(tailL | tailR, colour.Darker(0.3f), 8, Palette.Ink);
        // Painted after the tails, the band covers their inner ends; they reach y = 160, 20 units
        // below it, and so seem to pass behind.
        var band = RoundRect(70, 20, 660, 120, 30);
        c.Fill(band.Move(0, 8), Palette.Shadow, 1, 6);
        c.Ink(band, Paint.Vertical(20, 140, colour.Lighter(0.2f), colour), 8, Palette.Ink);
        c.Fill(RoundRect(100, 32, 600, 22, 11), Palette.White, 0.25f);
    }

    /// <summary>An on/off switch (200 × 100 space).</summary>
    public static void Toggle(Canvas c, bool on)
    {
        var track = RoundRect(6, 14, 188, 76, 38);
        c.Ink(track, on ? ButtonGreen : Color4.Hex("#C9C4DE"), 5, Palette.Ink);
        c.Fill(RoundRect(12, 20, 176, 18, 9), Palette.Ink, 0.12f);
        // The knob's centres lie 50 units either side of the track's middle at x = 100, so the two
        // states are mirror images in position.
        var x = on ? 150f : 50f;
        c.Fill(Circle(x, 56, 32), Palette.Shadow, 1, 4);
        c.Ink(Circle(x, 52, 31), Paint.Vertical(20, 84, Palette.White, Color4.Hex("#E6E2F2")), 5, Palette.Ink);
    }

    public static void Icon(Canvas c, string name)
    {
        var l = L(c);
        // Matching is exact and case-sensitive, and an unknown name draws the hand without an
        // error.
        switch (name)
        {
            case "sound":
            {
                var speaker = Polygon((14, 38), (30, 38), (52, 18), (52, 82), (30, 62), (14, 62));
                l.Shadow(speaker);
                l.Part(speaker, ButtonBlue);
                c.Fill(ArcBand(52, 50, 16, 6, -50, 50) | ArcBand(52, 50, 30, 6, -50, 50), Palette.Ink);
                break;
            }
            case "vibrate":
            {
                var phone = RoundRect(32, 12, 36, 76, 8);
                l.Shadow(phone);
                l.Part(phone, ButtonPurple);
                c.Fill(RoundRect(37, 20, 26, 54, 3), Palette.Sky.Lighter(0.4f));
                c.Fill(Line(4, (20, 34), (14, 42), (20, 50), (14, 58), (20, 66)) | Line(4, (80, 34), (86, 42), (80, 50), (86, 58), (80, 66)), Palette.Ink);
                break;
            }
            case "flash":
            {
                var torch = Polygon((30, 14), (70, 14), (62, 40), (62, 86), (38, 86), (38, 40));
                l.Shadow(torch);
                l.Part(torch, Paint.Vertical(14, 86, Palette.Steel.Lighter(0.3f), Palette.Steel));
                l.Part(Polygon((54, 44), (44, 60), (51, 60), (46, 76), (58, 56), (51, 56), (56, 44)), Palette.Yellow);
                l.Part(RoundRect(26, 8, 48, 10, 4), Palette.Yellow.Lighter(0.3f));
                break;
            }
            case "language":
            {
                var globe = Circle(50, 50, 38);
                l.Shadow(globe);
                l.Part(globe, Palette.Sky);
                // The grid lines are cut to the globe because some, such as the upper and lower
                // parallels, are written as plain bars without regard to its curve.
                c.Fill((Ellipse(50, 50, 16, 38).Outline(4) | Rect(12, 48, 76, 4) | Rect(18, 30, 64, 3.5f) | Rect(18, 67, 64, 3.5f) | Rect(48, 12, 4, 76)) & globe, Palette.Ink, 0.8f);
                // The grid was painted over the globe's outline, so the outline is stroked again
                // with the Look's own width.
                c.Stroke(globe, l.Outline, Palette.Ink);
                break;
            }
            case "timer":
            {
                var face = Circle(50, 56, 34);
                l.Shadow(face);
                // The button and stem come before the face, which covers the stem's lower end.
                l.Part(RoundRect(42, 10, 16, 10, 3) | Rect(47, 18, 6, 6), Palette.Steel);
                l.Part(face, Palette.White);
                c.Fill(Line(5, (50, 56), (50, 36)) | Line(5, (50, 56), (64, 64)), Palette.Ink);
                // Angles run clockwise from the right, so -90 to 30 goes from twelve to four
                // o'clock, the directions of the two hands: (14, 8) from the centre is about 30°.
                c.Fill(ArcBand(50, 56, 28, 6, -90, 30), ButtonRed, 0.8f);
                break;
            }
            case "loop":
            {
                // The two arcs leave 40° gaps at the right and left, where the arrowheads sit.
                // Each head is the other turned by half a circle about (50, 50).
                var top = Line(9, Shapes.Arc(50, 50, 28, 200, 340, 24));
                var bottom = Line(9, Shapes.Arc(50, 50, 28, 20, 160, 24));
                var heads = Polygon((76, 30), (90, 48), (68, 50)) | Polygon((24, 70), (10, 52), (32, 50));
                // Passing the union to Shadow and Part makes one outline run round the whole sign,
                // with no seams at the heads.
                l.Shadow(top | bottom | heads);
                l.Part(top | bottom | heads, ButtonGreen);
                break;
            }
            case "camera":
            {
                var body = RoundRect(10, 28, 80, 56, 12) | RoundRect(34, 18, 32, 16, 5);
                l.Shadow(body);
                l.Part(body, Palette.Steel);
                l.Part(Circle(50, 56, 18), Palette.Ink.Lighter(0.3f));
                c.Fill(Circle(50, 56, 10), Palette.Sky);
                c.Fill(Circle(46, 52, 3.5f), Palette.White);
                c.Fill(Circle(78, 38, 4), ButtonRed);
                break;
            }
            case "eye":
            {
                // A quadratic curve reaches only halfway to its control point, so controls at y =
                // 6 and 94 put the lids at 28 and 72, clear of the iris at 33 to 67.
                var eye = new PathBuilder().MoveTo(8, 50).QuadTo(50, 6, 92, 50).QuadTo(50, 94, 8, 50).Build();
                l.Shadow(eye);
                l.Part(eye, Palette.White);
                l.Part(Circle(50, 50, 17), ButtonBlue);
                c.Fill(Circle(50, 50, 8), Palette.Ink);
                c.Fill(Circle(45, 45, 4), Palette.White);
                break;
            }
            default:
            {
                // A hand pointing up with its index finger, for the "tap here" guide.
                var fist = RoundRect(30, 44, 50, 46, 16);
                var index = RoundRect(30, 6, 17, 52, 8.5f);
                var knuckles = RoundRect(46, 40, 13, 22, 6.5f) | RoundRect(57, 42, 13, 22, 6.5f) | RoundRect(68, 46, 12, 20, 6);
                var thumb = RoundRect(16, 54, 26, 13, 6.5f).Rotate(-30, 29, 60);
                // United first so that the outline follows the whole hand; the fingers would
                // otherwise be ringed one by one.
                var hand = fist | index | knuckles | thumb;
                l.Shadow(hand);
                l.Part(hand, Color4.Hex("#FFD8B8"));
                // The union removed the borders between fingers, so these short lines put them
                // back where neighbouring fingers overlap, near x = 47, 58 and 69.
                c.Fill(Line(2.4f, (58, 54), (58, 62)) | Line(2.4f, (69, 56), (69, 63)) | Line(2.4f, (47, 54), (47, 62)), Palette.Ink, 0.55f);
                c.Fill(RoundRect(33.5f, 10, 10, 9, 4.5f), Palette.White, 0.6f);
                break;
            }
        }
    }

    /// <summary>The game's title word (1000 × 360 space).</summary>
    public static void Logo(Canvas c)
    {
        var word = StrokeFont.Centred("WHISKBALL", 500, 245, 100, 30);
        // The layers go from widest to narrowest, since each hides the middle of the one before.
        // Growth of 18 and then 7 leaves a dark band of 11 units around a white one of 7.
        c.Fill(word.Grow(18).Move(0, 14), Palette.Shadow, 1, 10);
        c.Fill(word.Grow(18), Palette.Ink);
        c.Fill(word.Grow(7), Palette.White);
        // The gradient runs 55 units either way from 245, the y passed to Centred.
        c.Fill(word, Paint.Vertical(190, 300, Palette.Yellow.Lighter(0.2f), Palette.Orange, Palette.Coral));
        var l = new Look(c, 10);
        // Painted last so that the cat's head lies over the word wherever they meet.
        Cats.Head(l, Palette.Orange, Palette.Orange.Darker(0.25f), 500, 98, 1.7f);
    }
}
