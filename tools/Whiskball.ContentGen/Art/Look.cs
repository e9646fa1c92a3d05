using Whiskball.ContentGen.Raster;

namespace Whiskball.ContentGen.Art;

/// <summary>
/// The shared drawing style: a flat fill, a dark rounded outline, a soft shadow under the object and a
/// light highlight on top. Widths are in the 100-unit design space of an icon.
/// </summary>
internal sealed class Look(Canvas canvas, float outline = 3.6f)
{
    public Canvas Canvas { get; } = canvas;
    public float Outline { get; } = outline;

    /// <summary>The object's drop shadow: call once with the union of its parts, before drawing them.</summary>
    public void Shadow(Shape silhouette, float dy = 3.5f) =>
        Canvas.Fill(silhouette.Grow(Outline / 2).Move(0, dy), Palette.Shadow, 1f, 2.5f);

    /// <summary>A part: fill, then its outline.</summary>
    public void Part(Shape shape, Paint fill) => Canvas.Ink(shape, fill, Outline, Palette.Ink);

    /// <summary>A part with a shaded lower side: its colour darkens towards the bottom.</summary>
    public void Shaded(Shape shape, Color4 colour)
    {
        var b = shape.Bounds;
        Part(shape, Paint.Vertical(b.Y0, b.Y1, colour.Lighter(0.12f), colour, colour.Darker(0.14f)));
    }

    /// <summary>A glossy white highlight clipped to the part.</summary>
    public void Shine(Shape part, Shape highlight, float opacity = 0.45f) =>
        Canvas.Fill(highlight & part.Grow(-Outline * 0.6f), Palette.White, opacity);

    public void Detail(Shape shape) => Canvas.Fill(shape, Palette.Ink);
}
