/*
 * Holds the shared colours as static fields, each parsed once from its hex text when the type is
 * initialised. Drawing code reads the named ones directly, while SoundArt indexes CategoryColours
 * with a category's Value to colour tiles. That makes the order of the array part of its meaning:
 * fifteen entries serve the values 0 to 14, and moving one recolours the tiles of other
 * categories.
 */
using Whiskball.ContentGen.Raster;

namespace Whiskball.ContentGen.Art;

/// <summary>The one palette every picture takes its colours from.</summary>
internal static class Palette
{
    public static readonly Color4 Ink = Color4.Hex("#2E2A4F");
    public static readonly Color4 Cream = Color4.Hex("#FFF6E5");
    public static readonly Color4 White = Color4.Hex("#FFFFFF");
    /// <summary>
    /// Repeats the hex of Ink instead of referring to it, so a change to Ink leaves shadows as they
    /// were until this text is changed too. The alpha of 0.28 belongs to the colour itself; callers
    /// such as Tiles.Draw pass a further opacity to Fill.
    /// </summary>
    public static readonly Color4 Shadow = Color4.Hex("#2E2A4F").WithAlpha(0.28f);

    public static readonly Color4 Red = Color4.Hex("#F25F5C");
    public static readonly Color4 Coral = Color4.Hex("#FF7F6B");
    public static readonly Color4 Orange = Color4.Hex("#FF9F43");
    public static readonly Color4 Yellow = Color4.Hex("#FFD23F");
    public static readonly Color4 Lime = Color4.Hex("#A8D84E");
    public static readonly Color4 Green = Color4.Hex("#3BB273");
    public static readonly Color4 Mint = Color4.Hex("#3DDC97");
    public static readonly Color4 Teal = Color4.Hex("#2EC4B6");
    public static readonly Color4 Sky = Color4.Hex("#56C2F2");
    public static readonly Color4 Blue = Color4.Hex("#4D7CFE");
    public static readonly Color4 Purple = Color4.Hex("#8E6CEF");
    public static readonly Color4 Lavender = Color4.Hex("#C3B1FF");
    public static readonly Color4 Pink = Color4.Hex("#FF8CC6");
    public static readonly Color4 Brown = Color4.Hex("#A86B4C");
    public static readonly Color4 Steel = Color4.Hex("#5E6A82");
    public static readonly Color4 Silver = Color4.Hex("#D5DDE8");
    public static readonly Color4 Night = Color4.Hex("#24214A");

    /// <summary>The background colour of each category's tiles, by category value.</summary>
    public static readonly Color4[] CategoryColours =
    [
        Color4.Hex("#8CCB5E"), // farting
        Color4.Hex("#FF7A59"), // air horn
        Color4.Hex("#6B5CA5"), // horror
        Color4.Hex("#FFC845"), // meme
        Color4.Hex("#3FA7D6"), // taser
        Color4.Hex("#F7A541"), // animal
        Color4.Hex("#6C7A96"), // gun
        Color4.Hex("#EE5873"), // siren
        Color4.Hex("#2EC4B6"), // car horn
        Color4.Hex("#F78FB3"), // haircut
        Color4.Hex("#74B566"), // door bell
        Color4.Hex("#4D8DFF"), // notification
        Color4.Hex("#FF6B35"), // explosion
        Color4.Hex("#5CC8E0"), // breaking
        Color4.Hex("#A68BE0"), // asmr
    ];
}
