/*
 * Paints two complete advert cards, BubblePaws and RocketPup, on a canvas supplied by the caller.
 * Both follow the same order: Card fills the background, the artwork goes on top, and Title and
 * PlayBadge come last so that the lettering stays readable over the picture. Their random
 * generators start from constant seeds, so a card's layout does not depend on what was drawn
 * before it.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

/// <summary>Cards for the two sibling apps shown in the grids' ad slots (100-unit space).</summary>
internal static class HouseAds
{
    private static void Card(Canvas c, Color4 top, Color4 bottom)
    {
        var card = RoundRect(2, 2, 96, 96, 12);
        c.Fill(card, Paint.Vertical(2, 98, top, bottom));
        // The inset is half the stroke width, which keeps the border's outer edge on the card's
        // edge instead of spilling past it.
        c.Stroke(card.Grow(-1.2f), 2.4f, Palette.Ink);
    }

    private static void Title(Canvas c, string line, float cy, float height)
    {
        var text = StrokeFont.Centred(line, 50, cy, height, height * 0.22f);
        // The same lettering is filled three times, from the widest to the narrowest; in another
        // order the larger copies would hide the yellow.
        c.Fill(text.Grow(1.8f).Move(0, 0.8f), Palette.Ink);
        c.Fill(text.Grow(0.8f), Palette.White);
        c.Fill(text, Palette.Yellow);
    }

    private static void PlayBadge(Canvas c)
    {
        var pill = RoundRect(30, 82, 40, 13, 6.5f);
        c.Ink(pill, Paint.Vertical(82, 95, UIArt.ButtonGreen.Lighter(0.2f), UIArt.ButtonGreen), 1.8f, Palette.Ink);
        c.Fill(StrokeFont.Centred("PLAY", 50, 88.5f, 5.2f, 1.6f), Palette.White);
    }

    public static void BubblePaws(Canvas c)
    {
        Card(c, Color4.Hex("#5FD0F5"), Color4.Hex("#4D7CFE"));
        var rng = new Rng(31);
        Color4[] bubbles = [Palette.Pink, Palette.Yellow, Palette.Mint, Palette.Orange, Palette.Lavender];
        for (var i = 0; i < 9; i++)
        {
            // The bubbles fill a loose grid of three by three: i 5 is column 2, row 1, near (86,
            // 55). Rows are 13 apart and bubbles at least about 14 across, so lower rows overlap
            // those above. The last row stays above the badge, which starts at y 82.
            var x = 14 + (i % 3) * 36 + rng.Range(-4, 4);
            var y = 42 + (i / 3) * 13 + rng.Range(-2, 2);
            var r = rng.Range(7, 10);
            var bubble = Circle(x, y, r);
            c.Ink(bubble, Paint.Radial(Canvas.V(x - r / 3, y - r / 3), r * 1.4f, Palette.White, bubbles[i % bubbles.Length]), 1.6f, Palette.Ink);
            var paw = Ellipse(x, y + r * 0.18f, r * 0.34f, r * 0.28f) | Circle(x - r * 0.36f, y - r * 0.2f, r * 0.14f) | Circle(x, y - r * 0.36f, r * 0.14f) | Circle(x + r * 0.36f, y - r * 0.2f, r * 0.14f);
            c.Fill(paw, Palette.Ink, 0.45f);
        }
        Title(c, "BUBBLE", 12, 11);
        Title(c, "PAWS", 26, 9);
        PlayBadge(c);
    }

    public static void RocketPup(Canvas c)
    {
        Card(c, Color4.Hex("#2A1F6B"), Color4.Hex("#8E5BD8"));
        Scenery.Stars(c, new Rng(8), 30, new RectF(4, 4, 96, 96), 0.2f);
        var l = new Look(c, 1.8f);
        var body = new PathBuilder().MoveTo(50, 28).QuadTo(64, 40, 62, 64).LineTo(38, 64).QuadTo(36, 40, 50, 28).Build();
        var finL = Polygon((39, 54), (28, 70), (38, 66));
        var finR = finL.MirrorX(50);
        var flame = new PathBuilder().MoveTo(42, 64).LineTo(58, 64).QuadTo(56, 74, 50, 82).QuadTo(44, 74, 42, 64).Build();
        // The flame is painted before the fins and hull so that they cover its top edge.
        c.Fill(flame.Grow(2), Palette.Orange, 0.8f, 2);
        c.Fill(flame, Palette.Yellow);
        l.Part(finL | finR, Palette.Red);
        l.Part(body, Paint.Linear(Canvas.V(38, 0), Canvas.V(62, 0), Palette.Silver, Palette.White, Palette.Silver));
        l.Part(Circle(50, 46, 7), Palette.Sky);
        // Scaling by 0.13 shrinks the 100-unit dog to 13 units, and the offsets of half that
        // centre it at (50, 47) in the porthole. Dividing the outline by the same factor brings it
        // back to 1.8 on the card. The block must end before the titles, which use the card's own
        // scale.
        using (c.Place(50 - 6.5f, 47 - 6.5f, 0.13f))
            Animals.Draw(new Look(c, 1.8f / 0.13f), Animal.Dog);
        Title(c, "ROCKET", 12, 11);
        Title(c, "PUP", 26, 9);
        PlayBadge(c);
    }
}
