/*
 * Paints ten animal heads from simple shapes in a space of 100 units, with y growing downwards. An
 * id is first turned into an animal, and the drawing method then builds that animal's shapes,
 * casts one shadow from its outline and paints the parts from back to front. Later paint covers
 * earlier paint, so the order of calls within a case decides what lies in front. Shared helpers
 * add muzzles and eyes; frog and sheep draw their own eyes.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>
/// The order is part of the id mapping, since an id is cast to its position here; moving a name
/// changes which head an id gets.
/// </summary>
internal enum Animal { Dog, Cat, Cow, Duck, Bird, Pig, Lion, Frog, Sheep, Mouse }

/// <summary>Cartoon animal heads for the animal sounds, one per id, in the 100-unit space.</summary>
internal static class Animals
{
    /// <summary>
    /// Ids count from 1 and wrap after ten: 1 gives Dog, 10 gives Mouse and 11 gives Dog again.
    /// </summary>
    public static Animal ForId(int id) => (Animal)((id - 1) % 10);

    public static void Draw(Look l, Animal a)
    {
        var c = l.Canvas;
        switch (a)
        {
            case Animal.Dog:
            {
                var head = Ellipse(50, 54, 30, 28);
                // Each ear turns about a point near its own top, by opposite angles, so the two
                // hang as mirror images about x = 50.
                var ears = Ellipse(22, 50, 10, 22).Rotate(18, 22, 40) | Ellipse(78, 50, 10, 22).Rotate(-18, 78, 40);
                // The shadow is cast from the joined outline, before any part is painted, so the
                // parts do not shade one another.
                l.Shadow(head | ears);
                l.Shaded(head, Color4.Hex("#E0A96D"));
                l.Shaded(ears, Palette.Brown);
                // The patch is cut to the head shrunk by one unit, so its colour cannot spill over
                // the rim.
                c.Fill(Ellipse(62, 44, 11, 10) & head.Grow(-1), Palette.Brown.Lighter(0.2f));
                Muzzle(l, 50, 66, Color4.Hex("#F6E3C8"));
                Eyes(l, 40, 60, 46);
                l.Part(Ellipse(50, 61, 6, 4.5f), Palette.Ink);
                l.Part(RoundRect(45, 74, 10, 12, 5), Palette.Pink);
                break;
            }
            case Animal.Cat:
                Cats.Head(l, Palette.Orange, Palette.Orange.Darker(0.2f), 50, 54, 1f);
                break;
            case Animal.Cow:
            {
                var head = Ellipse(50, 50, 28, 30);
                var horns = Polygon((26, 30), (16, 14), (32, 24)) | Polygon((74, 30), (84, 14), (68, 24));
                var ears = Ellipse(18, 42, 11, 6).Rotate(20, 18, 42) | Ellipse(82, 42, 11, 6).Rotate(-20, 82, 42);
                var snout = Ellipse(50, 70, 22, 14);
                l.Shadow(head | horns | ears | snout);
                l.Part(horns, Palette.Cream);
                // The ears go under the head, which hides their inner ends: they reach x = 29 and
                // x = 71, inside the face.
                l.Shaded(ears, Palette.White);
                l.Shaded(head, Palette.White);
                // The right patch would reach x = 74 at y = 30, outside the head, so cutting it to
                // the shrunken head matters here.
                c.Fill((Ellipse(36, 36, 10, 8) | Ellipse(66, 30, 8, 6)) & head.Grow(-2), Palette.Ink.Lighter(0.1f));
                l.Shaded(snout, Palette.Pink.Lighter(0.2f));
                c.Fill(Ellipse(42, 70, 3, 4) | Ellipse(58, 70, 3, 4), Palette.Ink);
                Eyes(l, 38, 62, 46);
                break;
            }
            case Animal.Duck:
            {
                var head = Circle(50, 46, 30);
                var beak = Ellipse(50, 68, 22, 9);
                l.Shadow(head | beak);
                l.Shaded(head, Palette.Yellow);
                // Both strands start at y = 16, which is the top of the head (46 - 30), and so
                // look rooted in it.
                l.Canvas.Fill(Line(3, (50, 16), (46, 8)) | Line(3, (52, 16), (58, 9)), Palette.Ink);
                l.Part(beak, Palette.Orange);
                // Runs through the beak's middle height, y = 68, and stops 4 units short of either
                // end, dividing it into an upper and a lower half.
                c.Fill(Line(2.2f, (32, 68), (68, 68)), Palette.Ink, 0.6f);
                Eyes(l, 38, 62, 46);
                break;
            }
            case Animal.Bird:
            {
                var body = Circle(50, 52, 30);
                var wing = Ellipse(72, 60, 12, 16).Rotate(-20, 72, 60);
                var tuft = Ellipse(46, 20, 4, 9).Rotate(-20, 46, 20) | Ellipse(54, 20, 4, 9).Rotate(20, 54, 20);
                var beak = Polygon((44, 56), (56, 56), (50, 66));
                // The beak is left out of the outline because it lies wholly within the body.
                l.Shadow(body | wing | tuft);
                // Painted before the body, which covers the lower ends of the feathers from y = 22
                // down.
                l.Shaded(tuft, Palette.Sky.Darker(0.15f));
                l.Shaded(body, Palette.Sky);
                c.Fill(Ellipse(50, 64, 18, 14) & body.Grow(-1), Palette.Cream);
                l.Shaded(wing, Palette.Sky.Darker(0.12f));
                l.Part(beak, Palette.Orange);
                Eyes(l, 40, 60, 46);
                break;
            }
            case Animal.Pig:
            {
                var head = Circle(50, 52, 32);
                var ears = Polygon((22, 32), (22, 12), (40, 24)) | Polygon((78, 32), (78, 12), (60, 24));
                l.Shadow(head | ears);
                l.Shaded(ears, Palette.Pink.Darker(0.1f));
                l.Shaded(head, Color4.Hex("#FFB3CF"));
                var snout = Ellipse(50, 62, 14, 10);
                l.Part(snout, Palette.Pink);
                c.Fill(Ellipse(45, 62, 2.6f, 4) | Ellipse(55, 62, 2.6f, 4), Palette.Ink);
                Eyes(l, 38, 62, 44);
                c.Fill(Ellipse(26, 62, 5, 3) | Ellipse(74, 62, 5, 3), Palette.Red, 0.35f);
                break;
            }
            case Animal.Lion:
            {
                // The fixed seed gives the mane the same uneven edge on every run.
                var rng = new Rng(77);
                var mane = Burst(50, 52, 46, 36, 14, rng, 0.06f);
                var head = Circle(50, 54, 27);
                // The mane alone makes the outline: the head reaches 29 units from its centre and
                // the ears about 34, both under the 36 given to the burst.
                l.Shadow(mane);
                l.Part(mane, Palette.Orange.Darker(0.12f));
                var ears = Circle(30, 34, 7) | Circle(70, 34, 7);
                l.Part(ears, Palette.Yellow.Darker(0.1f));
                l.Shaded(head, Palette.Yellow);
                Muzzle(l, 50, 66, Palette.Cream);
                l.Part(Polygon((44, 58), (56, 58), (50, 64)), Palette.Brown);
                Eyes(l, 40, 60, 48);
                break;
            }
            case Animal.Frog:
            {
                var head = Ellipse(50, 60, 36, 26);
                var eyeBumps = Circle(32, 36, 12) | Circle(68, 36, 12);
                l.Shadow(head | eyeBumps);
                l.Shaded(eyeBumps, Palette.Green.Lighter(0.15f));
                l.Shaded(head, Palette.Green.Lighter(0.15f));
                l.Part(Circle(32, 36, 7) | Circle(68, 36, 7), Palette.White);
                // The pupils sit one unit inwards and one down from the whites, so the shared eye
                // helper, which draws plain dark dots, does not fit here.
                c.Fill(Circle(33, 37, 3.5f) | Circle(67, 37, 3.5f), Palette.Ink);
                c.Fill(Line(3.6f, Arc(50, 52, 24, 30, 150, 24)), Palette.Ink);
                c.Fill(Ellipse(26, 64, 6, 3.5f) | Ellipse(74, 64, 6, 3.5f), Palette.Pink, 0.6f);
                break;
            }
            case Animal.Sheep:
            {
                var wool = Circle(50, 30, 14) | Circle(32, 38, 14) | Circle(68, 38, 14) | Circle(26, 58, 13) | Circle(74, 58, 13) | Circle(50, 44, 16);
                var face = Ellipse(50, 60, 18, 22);
                var ears = Ellipse(26, 58, 10, 5).Rotate(20, 26, 58) | Ellipse(74, 58, 10, 5).Rotate(-20, 74, 58);
                l.Shadow(wool | face | ears);
                l.Part(wool, Palette.White);
                l.Shaded(ears, Palette.Ink.Lighter(0.3f));
                l.Shaded(face, Palette.Ink.Lighter(0.3f));
                // These tufts go on after the face, so the wool hangs over the forehead, which
                // starts at y = 38.
                l.Part(Circle(42, 28, 9) | Circle(56, 28, 9) | Circle(49, 36, 9), Palette.White);
                // Dark dots would be lost on the dark face, so white discs go down first and
                // smaller pupils on top of them.
                l.Part(Circle(43, 56, 4.5f) | Circle(57, 56, 4.5f), Palette.White);
                c.Fill(Circle(43, 57, 2.4f) | Circle(57, 57, 2.4f), Palette.Ink);
                c.Fill(Line(2.6f, Arc(50, 68, 6, 20, 160, 10)), Palette.White);
                break;
            }
            // Takes Mouse and any value without a case of its own.
            default:
            {
                var ears = Circle(24, 30, 18) | Circle(76, 30, 18);
                var head = Ellipse(50, 58, 28, 26);
                l.Shadow(ears | head);
                l.Shaded(ears, Palette.Silver.Darker(0.15f));
                l.Canvas.Fill(Circle(24, 30, 11) | Circle(76, 30, 11), Palette.Pink);
                l.Shaded(head, Palette.Silver.Darker(0.1f));
                Eyes(l, 40, 60, 54);
                l.Part(Circle(50, 68, 5), Palette.Pink);
                // The whiskers come after the head because they start on the face and run out past
                // its edge.
                c.Fill(Line(1.6f, (40, 70), (22, 66)) | Line(1.6f, (40, 73), (22, 76)) | Line(1.6f, (60, 70), (78, 66)) | Line(1.6f, (60, 73), (78, 76)), Palette.Ink);
                break;
            }
        }
    }

    /// <summary>
    /// Two ellipses, 8 units either side of the centre and 10 in half-width, overlap by 4 in the
    /// middle; for a centre of 50 the pair spans 32 to 68.
    /// </summary>
    private static void Muzzle(Look l, float cx, float cy, Color4 colour) =>
        l.Part(Ellipse(cx - 8, cy, 10, 8) | Ellipse(cx + 8, cy, 10, 8), colour);

    /// <summary>
    /// The highlights shift up and left in both eyes instead of being mirrored, as if lit from one
    /// side. They reach about 3.7 units from the eye's centre and so stay inside its radius of 4.6.
    /// </summary>
    private static void Eyes(Look l, float lx, float rx, float y)
    {
        l.Canvas.Fill(Circle(lx, y, 4.6f) | Circle(rx, y, 4.6f), Palette.Ink);
        l.Canvas.Fill(Circle(lx - 1.4f, y - 1.6f, 1.6f) | Circle(rx - 1.4f, y - 1.6f, 1.6f), Palette.White);
    }
}
