using System.Numerics;
using EngineColor = Whiskball.Engine.Color;

namespace Whiskball.Desktop.Rendering;

/// <summary>The engine's colours (0 to 1) as the bytes Raylib draws with, rounded to the nearest.</summary>
public static class RaylibColour
{
    public static Raylib_cs.Color From(EngineColor c) => From(new Vector3(c.R, c.G, c.B), c.A);

    /// <summary>A colour with its opacity multiplied by <paramref name="alpha"/> (a canvas group's fade).</summary>
    public static Raylib_cs.Color Faded(EngineColor c, float alpha) => From(c.WithAlpha(c.A * alpha));

    public static Raylib_cs.Color From(Vector3 rgb, float alpha) => new(
        (byte)Math.Clamp(rgb.X * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(rgb.Y * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(rgb.Z * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));
}
