using System.Numerics;
using Raylib_cs;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// What an opaque picture drawn later hides need not be filled: pictures wholly under it are left out, and an
/// unturned picture reaching round it (a backdrop under a popup's panel) is drawn as the up to four bands
/// around it. Each band samples its part of the picture exactly as the whole would, so the pixels stay.
/// </summary>
public static class Occlusion
{
    /// <summary>
    /// The window pixels a picture drawn unturned at <paramref name="dest"/> (top-left corner and size) certainly
    /// covers: its opaque inset scaled to the window, rounded inwards to whole pixels; null when too thin.
    /// </summary>
    public static UIRect? Hole(Rectangle dest, Rectangle source, int inset)
    {
        if (inset < 0 || source.Width <= 0f || source.Height <= 0f || dest.Width <= 0f || dest.Height <= 0f)
            return null;
        var dx = inset * dest.Width / source.Width;
        var dy = inset * dest.Height / source.Height;
        var left = MathF.Ceiling(dest.X + dx);
        var top = MathF.Ceiling(dest.Y + dy);
        var right = MathF.Floor(dest.X + dest.Width - dx);
        var bottom = MathF.Floor(dest.Y + dest.Height - dy);
        return right - left >= 1f && bottom - top >= 1f ? new UIRect(left, top, right - left, bottom - top) : null;
    }

    public static bool Inside(UIRect r, UIRect hole) =>
        r.X >= hole.X && r.Y >= hole.Y && r.Right <= hole.Right && r.Bottom <= hole.Bottom;

    public static float Area(UIRect? r) => r is { } v ? v.Width * v.Height : 0f;

    /// <summary>A band of a picture drawn around a hole: the part of the picture and where it goes.</summary>
    public readonly record struct Band(Rectangle Source, Rectangle Dest);

    /// <summary>
    /// Draws an unturned picture (source with positive sizes, dest from its top-left corner) but for the hole,
    /// which must lie inside it.
    /// </summary>
    public static void DrawAround(Texture2D texture, Rectangle source, Rectangle dest, UIRect hole, Raylib_cs.Color tint)
    {
        Span<Band> bands = stackalloc Band[4];
        var count = Bands(source, dest, hole, bands);
        for (var i = 0; i < count; i++)
            Raylib.DrawTexturePro(texture, bands[i].Source, bands[i].Dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>Whether a picture reaches round the hole on every side, so it can be drawn around it.</summary>
    public static bool Surrounds(Rectangle dest, UIRect hole) =>
        dest.X <= hole.X && dest.Y <= hole.Y && dest.X + dest.Width >= hole.Right && dest.Y + dest.Height >= hole.Bottom;

    /// <summary>
    /// The bands of the picture around the hole (above, below, left, right; empty ones left out), each with the
    /// part of the source that the whole picture maps there. Returns how many were written.
    /// </summary>
    public static int Bands(Rectangle source, Rectangle dest, UIRect hole, Span<Band> into)
    {
        var right = dest.X + dest.Width;
        var bottom = dest.Y + dest.Height;
        var count = 0;
        Add(source, dest, dest.X, dest.Y, right, hole.Y, into, ref count);
        Add(source, dest, dest.X, hole.Bottom, right, bottom, into, ref count);
        Add(source, dest, dest.X, hole.Y, hole.X, hole.Bottom, into, ref count);
        Add(source, dest, hole.Right, hole.Y, right, hole.Bottom, into, ref count);
        return count;
    }

    private static void Add(Rectangle source, Rectangle dest, float x0, float y0, float x1, float y1, Span<Band> into, ref int count)
    {
        if (x1 <= x0 || y1 <= y0)
            return;
        var sx = source.Width / dest.Width;
        var sy = source.Height / dest.Height;
        var part = new Rectangle(source.X + (x0 - dest.X) * sx, source.Y + (y0 - dest.Y) * sy, (x1 - x0) * sx, (y1 - y0) * sy);
        into[count++] = new Band(part, new Rectangle(x0, y0, x1 - x0, y1 - y0));
    }
}
