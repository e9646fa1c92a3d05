/*
 * Chooses what to draw for a sound or a category and in which colours, leaving the drawing to
 * other classes. Object picks by category name, while colours are looked up by category value.
 * Shapes, hues and random seeds are computed from the category and id alone, so a rebuild repeats
 * the same choices.
 */
using Whiskball.ContentGen.Data;
using Whiskball.ContentGen.Raster;

namespace Whiskball.ContentGen.Art;

/// <summary>Everything pictured for one sound (tile icon, tile background, still) and for a category tile.</summary>
internal static class SoundArt
{
    /// <summary>The sound's own colour: its category's, turned a little per id so neighbours differ.</summary>
    private static Color4 Variant(Color4 main, int id)
    {
        if (id == 1)
            return main;
        var (_, s, _) = main.ToHsl();
        // Turning the hue of a near-grey colour would hardly show, so it is blended 45% towards a
        // pastel chosen by id instead.
        if (s < 0.3f)
            return main.Lerp(Color4.FromHsl(id * 53, 0.75f, 0.78f), 0.45f);
        float[] turns = [28, -28, 52, -52, 80, -80, 110, -110, 140, -140, 170, 15, -15, 65, -65, 95, -95, 125];
        // Id 2 takes the first turn, 28, and id 20 takes it again after all 18. Ids must be at
        // least 1, as 0 would give a negative index.
        return main.HueShift(turns[(id - 2) % turns.Length]);
    }

    /// <summary>The sound's object in the 100-unit space: its icon, and at a larger size its still.</summary>
    public static void Object(Canvas canvas, Category cat, int id, float outline)
    {
        var l = new Look(canvas, outline);
        var rng = new Rng(cat.Seed(id));
        var main = CategoryIcons.MainColours[cat.Value];
        switch (cat.Name)
        {
            case "MEME":
                // The 15 faces repeat from id 16, which, being a multiple of 4, has the shifted
                // yellow that id 1 lacks.
                Faces.Draw(l, id % 4 == 0 ? Palette.Yellow.HueShift(-12) : Palette.Yellow, (FaceKind)((id - 1) % 15));
                break;
            case "GUN":
                Guns.Draw(l, Variant(main, id), (GunModel)((id - 1) % 10), id % 3 == 0 ? Palette.Ink.Lighter(0.25f) : null);
                break;
            case "TASER":
                Gadgets.Taser(l, Variant(Palette.Blue, id), id, rng);
                break;
            case "EXPLOSION":
                Gadgets.Explosive(l, Palette.Red, id, rng);
                break;
            case "HORROR":
                CategoryIcons.Spooky(l, Variant(main, id), id);
                break;
            case "ANIMAL":
                Animals.Draw(l, Animals.ForId(id));
                break;
            default:
                CategoryIcons.Draw(cat.Value, l, Variant(main, id), rng);
                break;
        }
    }

    public static void Tile(Canvas canvas, Category cat, int id)
    {
        // The shift stays between -25 and 24: id 1 gives 12, id 2 gives -1 and id 3 gives -14.
        var colour = Palette.CategoryColours[cat.Value].HueShift((id * 37 % 50) - 25);
        // Adding the id moves neighbouring sounds to different patterns.
        Tiles.Draw(canvas, colour, id + cat.Value, new Rng(cat.Seed(id) + 1000));
    }

    public static void CategoryIcon(Canvas canvas, Category cat) =>
        CategoryIcons.Draw(cat.Value, new Look(canvas), CategoryIcons.MainColours[cat.Value], new Rng(cat.Value + 5000));

    public static void CategoryTile(Canvas canvas, Category cat) =>
        Tiles.Draw(canvas, Palette.CategoryColours[cat.Value], cat.Value, new Rng(cat.Value + 6000));
}
