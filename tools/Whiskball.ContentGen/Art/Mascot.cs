/*
 * Draws the cat as separate layers for stacking, plus a row of sound bars with its own coordinate
 * space. Body, Head, Mouth and Blink clear nothing and know nothing of each other; they line up
 * only because they share one design frame, one set of head constants and the same outline width.
 * Head, Mouth and Blink hand the drawing itself to Cats.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>
/// The sound player's character, a cat in a hoodie, as layers that share one frame (100 × 133 units): stacking
/// body, head, a mouth and optionally the blink at one position gives the whole character.
/// </summary>
internal static class Mascot
{
    public const float DesignWidth = 100, DesignHeight = 133.33f;
    /// <summary>
    /// The three head layers must be given the same values, or the mouth and the blink would slip
    /// off the face when stacked.
    /// </summary>
    private const float HeadX = 50, HeadY = 44, HeadScale = 0.9f;
    private static readonly Color4 Fur = Palette.Orange;
    private static readonly Color4 Hoodie = Palette.Purple;

    public static void Body(Canvas c)
    {
        var l = new Look(c, 2.8f);
        var tail = Line(7, Arc(80, 112, 12, 180, 380, 24));
        var torso = new PathBuilder().MoveTo(30, 78).QuadTo(50, 70, 70, 78).LineTo(76, 118).QuadTo(50, 126, 24, 118).Build();
        var hood = Ellipse(50, 80, 26, 8);
        var armL = Line(11, (30, 84), (20, 104), (22, 114));
        var armR = Line(11, (70, 84), (80, 104), (78, 114));
        var feet = Ellipse(38, 126, 11, 5.5f) | Ellipse(62, 126, 11, 5.5f);
        // One shadow is cast for the whole body here, before any part is painted. The head is not
        // in it, being a layer of its own.
        l.Shadow(torso | armL | armR | feet | tail, 2);
        l.Part(tail, Fur.Darker(0.05f));
        l.Part(feet, Fur.Lighter(0.1f));
        l.Shaded(torso, Hoodie);
        l.Part(hood, Hoodie.Darker(0.15f));
        l.Part(RoundRect(38, 100, 24, 12, 5), Hoodie.Darker(0.12f));
        c.Fill(Line(1.6f, (45, 84), (44, 96)) | Line(1.6f, (55, 84), (56, 96)), Palette.White);
        c.Fill(Circle(44, 97, 1.8f) | Circle(56, 97, 1.8f), Palette.White);
        // Arms follow the torso and pocket so that they lie in front, and the paws come after them
        // to cover the sleeve ends.
        l.Part(armL, Hoodie.Lighter(0.05f));
        l.Part(armR, Hoodie.Lighter(0.05f));
        l.Part(Circle(22, 115, 5) | Circle(78, 115, 5), Fur.Lighter(0.1f));
        l.Shine(torso, RoundRect(30, 82, 6, 28, 3), 0.3f);
    }

    /// <summary>
    /// The mouth is switched off because the Mouth layer supplies it, open or closed, without the
    /// head being redrawn.
    /// </summary>
    public static void Head(Canvas c) => Cats.Head(new Look(c, 2.8f), Fur, Fur.Darker(0.25f), HeadX, HeadY, HeadScale, mouth: false);

    public static void Mouth(Canvas c, bool open) => Cats.Mouth(new Look(c, 2.8f), open, HeadX, HeadY, HeadScale);

    public static void Blink(Canvas c) => Cats.Blink(new Look(c, 2.8f), Fur, HeadX, HeadY, HeadScale);

    /// <summary>Equaliser bars under the character while a sound plays (300 × 100 space).</summary>
    public static void SoundWave(Canvas c)
    {
        float[] heights = [20, 38, 60, 80, 52, 90, 66, 44, 74, 56, 30, 18];
        for (var i = 0; i < heights.Length; i++)
        {
            // Bars are 14 wide and start every 24 units, so the twelfth ends at 276 + 14 = 290 of
            // 300; a thirteenth would begin at the right edge. Heights are centred on y 50, so the
            // tallest, 90, spans 5 to 95. Keep them at 14 or more, twice the corner radius.
            var x = 12 + i * 24f;
            var h = heights[i];
            var bar = RoundRect(x, 50 - h / 2, 14, h, 7);
            c.Ink(bar, Paint.Vertical(50 - h / 2, 50 + h / 2, Palette.Mint, Palette.Sky), 3, Palette.Ink);
        }
    }
}
