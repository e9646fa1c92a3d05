/*
 * Draws a side view of a toy gun from a table of proportions. For turns a GunModel into a Build of
 * sizes and optional add-ons, and Draw places the parts relative to the body's edges, so that one
 * routine serves all the models. The shadow is laid down first, then the parts from back to front,
 * with the body covering the joints of the grip, barrel and magazine. Sights, scope and muzzle
 * effects come after the body because they sit on top of it.
 */
using Whiskball.ContentGen.Raster;
using static Whiskball.ContentGen.Raster.Shapes;

namespace Whiskball.ContentGen.Art;

internal enum GunModel { Pistol, Revolver, Blaster, Shotgun, Rifle, Smg, Magnum, Laser, Derringer, Sniper }

/// <summary>Toy-like cartoon guns seen from the side, muzzle to the right, in the 100-unit space.</summary>
internal static class Guns
{
    /// <summary>
    /// BarrelEnd is the x position of the muzzle, not a length, and has to lie beyond BodyX + BodyW
    /// - 6, where the barrel begins. GripSlant is how far the grip's lower back corner shifts to
    /// the left.
    /// </summary>
    private sealed record Build(float BarrelEnd, float BarrelH, float BodyX, float BodyW, float BodyH, float GripSlant,
        bool Cylinder = false, bool Stock = false, bool Scope = false, bool Magazine = false, bool Pump = false,
        bool Fins = false, bool Glow = false);

    /// <summary>
    /// Sniper is the default row, so a model added without its own row is drawn as a sniper rifle.
    /// </summary>
    private static Build For(GunModel m) => m switch
    {
        GunModel.Pistol => new(82, 12, 24, 58, 16, 12),
        GunModel.Revolver => new(88, 8, 28, 30, 16, 14, Cylinder: true),
        GunModel.Blaster => new(84, 12, 22, 50, 20, 10, Fins: true, Glow: true),
        GunModel.Shotgun => new(97, 8, 32, 30, 14, 8, Stock: true, Pump: true),
        GunModel.Rifle => new(97, 6, 32, 36, 14, 8, Stock: true, Magazine: true),
        GunModel.Smg => new(84, 8, 26, 44, 16, 8, Magazine: true),
        GunModel.Magnum => new(92, 10, 26, 34, 18, 16, Cylinder: true),
        GunModel.Laser => new(86, 10, 20, 44, 22, 12, Glow: true, Scope: true),
        GunModel.Derringer => new(70, 10, 30, 30, 14, 18),
        _ => new(98, 6, 30, 34, 14, 8, Stock: true, Scope: true),
    };

    public static void Draw(Look l, Color4 metal, GunModel model, Color4? accent = null)
    {
        var b = For(model);
        // This colour is shared by the grip, the stock and the pump. An accent from the caller
        // wins; without one the two energy guns get orange and the others brown.
        var grip = accent ?? (model is GunModel.Blaster or GunModel.Laser ? Palette.Orange : Palette.Brown);
        const float y = 34; // top of the body
        var body = RoundRect(b.BodyX, y, b.BodyW, b.BodyH, 4);
        // The barrel starts 6 units inside the body to hide the joint. For the shotgun that is 32
        // + 30 - 6 = 56, giving a barrel 41 long up to 97.
        var barrel = RoundRect(b.BodyX + b.BodyW - 6, y + 2, b.BarrelEnd - (b.BodyX + b.BodyW - 6), b.BarrelH, 3);
        var gx = b.BodyX + 4;
        // The lower back corner moves by the full slant and the front one by half, so the grip
        // widens downwards. The revolver, with gx 32 and slant 14, goes from 16 wide at the top to
        // 23 near the bottom, from x 18 to 41.
        var gripShape = new PathBuilder().MoveTo(gx, y + b.BodyH - 2).LineTo(gx + 16, y + b.BodyH - 2)
            .LineTo(gx + 16 - b.GripSlant * 0.5f, y + b.BodyH + 28).QuadTo(gx + 12 - b.GripSlant * 0.5f, y + b.BodyH + 33, gx + 4 - b.GripSlant, y + b.BodyH + 31)
            .LineTo(gx - b.GripSlant, y + b.BodyH + 28).Build();
        var guard = ArcBand(gx + 24, y + b.BodyH + 1, 7, 3.4f, 0, 180);
        var silhouette = body | barrel | gripShape | guard;
        Shape? stock = null;
        if (b.Stock)
        {
            stock = Polygon((b.BodyX + 2, y + 2), (b.BodyX + 2, y + b.BodyH), (4, y + b.BodyH + 14), (2, y + 6));
            // The stock has to join the silhouette before the shadow is drawn. The add-ons further
            // down are not part of it and leave the shadow as it is.
            silhouette |= stock;
        }
        l.Shadow(silhouette);

        if (stock is not null)
            l.Shaded(stock, grip);
        l.Part(guard, metal.Darker(0.2f));
        l.Canvas.Fill(Line(2.6f, (gx + 22, y + b.BodyH), (gx + 20, y + b.BodyH + 6)), Palette.Ink);
        l.Shaded(gripShape, grip);
        l.Canvas.Fill((Line(1.6f, (gx + 3, y + b.BodyH + 8), (gx + 11, y + b.BodyH + 8)) | Line(1.6f, (gx + 2, y + b.BodyH + 14), (gx + 10, y + b.BodyH + 14))) & gripShape, Palette.Ink, 0.5f);
        // The magazine's top reaches 3 units into the body, which is painted later and hides the
        // joint.
        if (b.Magazine)
            l.Shaded(RoundRect(b.BodyX + b.BodyW - 16, y + b.BodyH - 3, 9, 24, 2).Rotate(8, b.BodyX + b.BodyW - 11, y + b.BodyH), metal.Darker(0.25f));
        l.Shaded(barrel, metal.Darker(0.1f));
        if (b.Pump)
            l.Shaded(RoundRect(b.BodyX + b.BodyW + 8, y + b.BarrelH + 1, 26, 9, 3), grip);
        l.Shaded(body, metal);
        l.Shine(body, RoundRect(b.BodyX + 3, y + 2, b.BodyW - 8, 3.5f, 1.7f), 0.5f);
        l.Canvas.Fill((Rect(b.BodyX + b.BodyW - 22, y + 3, 1.8f, b.BodyH - 6) | Rect(b.BodyX + b.BodyW - 17, y + 3, 1.8f, b.BodyH - 6)) & body, Palette.Ink, 0.35f);
        if (b.Cylinder)
        {
            var cyl = RoundRect(b.BodyX + b.BodyW - 10, y - 1, 16, b.BodyH + 2, 5);
            l.Shaded(cyl, metal.Lighter(0.1f));
            l.Canvas.Fill(Rect(b.BodyX + b.BodyW - 4, y + 1, 1.8f, b.BodyH - 2) & cyl, Palette.Ink, 0.5f);
        }
        if (b.Scope)
        {
            var scope = RoundRect(b.BodyX + 6, y - 12, 36, 9, 4.5f);
            // The mounts span y 30 to 35, overlapping both the body's top at 34 and the scope's
            // lower edge at 31, and the scope is then drawn over their upper ends.
            l.Part(Rect(b.BodyX + 14, y - 4, 4, 5) | Rect(b.BodyX + 30, y - 4, 4, 5), Palette.Ink);
            l.Shaded(scope, Palette.Ink.Lighter(0.25f));
            l.Canvas.Fill(Circle(b.BodyX + 41, y - 7.5f, 3), Palette.Sky);
        }
        if (b.Fins)
        {
            for (var i = 0; i < 3; i++)
                l.Part(RoundRect(b.BodyX + b.BodyW + 2 + i * 7, y - 3, 4, b.BarrelH + 10, 2), Palette.Yellow);
        }
        // Front sight and muzzle.
        l.Part(Rect(b.BarrelEnd - 6, y - 2.5f, 3.5f, 3), metal.Darker(0.3f));
        if (b.Glow)
        {
            // The glow is centred on the barrel's end, at y 42 for the blaster, and replaces the
            // dark bore that the other guns get.
            l.Canvas.Fill(Circle(b.BarrelEnd, y + 2 + b.BarrelH / 2, 9), Palette.Mint, 0.5f, 6);
            l.Part(Circle(b.BarrelEnd, y + 2 + b.BarrelH / 2, 4.5f), Palette.Mint.Lighter(0.4f));
        }
        else
        {
            l.Canvas.Fill(RoundRect(b.BarrelEnd - 2.5f, y + 4, 2.5f, b.BarrelH - 4, 1), Palette.Ink);
        }
    }
}
