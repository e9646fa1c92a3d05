using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// What opaque pictures drawn later hide need not be filled: pictures wholly under one are left out, and an
/// unturned picture under some (a backdrop under a popup's panel, or under a grid of tiles) is drawn only in
/// the rectangles of it that are left around them, each the whole quad cut by the scissor, so the pixels stay.
/// </summary>
public static class Occlusion
{
    /// <summary>
    /// Holes a picture is drawn around at most: each one more splits it into more pieces, and the largest
    /// (found first, as the panels over the rest) save the most.
    /// </summary>
    public const int MaxHoles = 16;

    /// <summary>
    /// The least share of the window a hole must have to be cut round: each piece is a draw of its own, which
    /// costs about what filling a few thousand pixels does.
    /// </summary>
    public const float MinHoleShare = 1f / 64f;

    /// <summary>
    /// Room <see cref="Pieces"/> needs: a picture drawn around <see cref="MaxHoles"/> holes is cut into at most
    /// half as many pieces, across and down.
    /// </summary>
    public const int MaxPieces = 2 * (2 * MaxHoles + 1) * (MaxHoles + 1);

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
        return Whole(new UIRect(dest.X + dx, dest.Y + dy, dest.Width - 2f * dx, dest.Height - 2f * dy));
    }

    /// <summary>The whole window pixels inside a rectangle; null when not one whole pixel is.</summary>
    public static UIRect? Whole(UIRect r)
    {
        var left = MathF.Ceiling(r.X);
        var top = MathF.Ceiling(r.Y);
        var right = MathF.Floor(r.Right);
        var bottom = MathF.Floor(r.Bottom);
        return right - left >= 1f && bottom - top >= 1f ? new UIRect(left, top, right - left, bottom - top) : null;
    }

    public static bool Inside(UIRect r, UIRect hole) =>
        r.X >= hole.X && r.Y >= hole.Y && r.Right <= hole.Right && r.Bottom <= hole.Bottom;

    /// <summary>Whether a rectangle lies wholly inside one of the holes.</summary>
    public static bool InsideAny(UIRect r, ReadOnlySpan<UIRect> holes)
    {
        foreach (var hole in holes)
            if (Inside(r, hole))
                return true;
        return false;
    }

    public static float Area(UIRect? r) => r is { } v ? v.Width * v.Height : 0f;

    /// <summary>
    /// Draws an unturned picture (dest from its top-left corner) but for the parts the holes cover: the whole
    /// quad once for each piece left around them (<see cref="Pieces"/>), cut to it by the scissor, so each pixel
    /// is sampled exactly as the whole quad samples it. <paramref name="clip"/> is the scissor it is drawn in
    /// (none: the whole window), set again afterwards; <paramref name="pieces"/> is room for
    /// <see cref="MaxPieces"/>.
    /// </summary>
    public static void DrawAround(Texture2D texture, Rectangle source, Rectangle dest, ReadOnlySpan<UIRect> holes, Raylib_cs.Color tint,
        UIRect? clip, Span<UIRect> pieces, RenderStats stats)
    {
        var count = Pieces(dest, holes, MinHoleShare * Screen.Width * Screen.Height, pieces);
        if (count == 1 && pieces[0] == new UIRect(dest.X, dest.Y, dest.Width, dest.Height))
        {
            stats.Fill(dest);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            // Out to whole pixels: the inner cuts are on them already, the outer edges are the quad's own.
            var piece = pieces[i];
            var left = MathF.Floor(piece.X);
            var top = MathF.Floor(piece.Y);
            var cut = new UIRect(left, top, MathF.Ceiling(piece.Right) - left, MathF.Ceiling(piece.Bottom) - top);
            if (clip is { } c)
                cut = cut.Intersect(c);
            if (cut.Width <= 0f || cut.Height <= 0f)
                continue;
            Raylib.BeginScissorMode((int)cut.X, (int)cut.Y, (int)cut.Width, (int)cut.Height);
            stats.Break();
            stats.Use(texture.Id);
            stats.Fill(new Rectangle(piece.X, piece.Y, piece.Width, piece.Height));
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
        if (clip is { } back)
            Raylib.BeginScissorMode((int)back.X, (int)back.Y, (int)back.Width, (int)back.Height);
        else
            Raylib.EndScissorMode();
        stats.Break();
    }

    /// <summary>
    /// The pieces of a rectangle left around the holes that take at least <paramref name="minArea"/> of it, none
    /// overlapping another, as few as cutting it into rows or into columns gives (<paramref name="into"/> has
    /// room for <see cref="MaxPieces"/>). The holes lie on whole window pixels, so the cuts do too. Returns how
    /// many were written: the whole rectangle as one piece when no hole is cut round.
    /// </summary>
    public static int Pieces(Rectangle dest, ReadOnlySpan<UIRect> holes, float minArea, Span<UIRect> into)
    {
        var area = new UIRect(dest.X, dest.Y, dest.Width, dest.Height);
        Span<UIRect> met = stackalloc UIRect[MaxHoles];
        var m = 0;
        for (var i = 0; i < holes.Length && m < MaxHoles; i++)
        {
            var part = holes[i].Intersect(area);
            if (part.Width > 0f && part.Height > 0f && Area(part) >= minArea)
                met[m++] = part;
        }
        met = met[..m];
        var rows = Cut(area, met, down: false, into);
        var columns = Cut(area, met, down: true, into[rows..]);
        if (columns >= rows)
            return rows;
        into.Slice(rows, columns).CopyTo(into);
        return columns;
    }

    /// <summary>
    /// Cuts the rectangle into rows at the holes' top and bottom edges and each row round the holes across it,
    /// a piece going on down while the cuts below it are the same; <paramref name="down"/> cuts it into columns
    /// the same way, as if turned.
    /// </summary>
    private static int Cut(UIRect area, Span<UIRect> met, bool down, Span<UIRect> into)
    {
        if (down)
        {
            area = Turned(area);
            for (var i = 0; i < met.Length; i++)
                met[i] = Turned(met[i]);
        }
        Span<float> edges = stackalloc float[2 * MaxHoles + 2];
        var e = 0;
        edges[e++] = area.Y;
        edges[e++] = area.Bottom;
        foreach (var hole in met)
        {
            edges[e++] = hole.Y;
            edges[e++] = hole.Bottom;
        }
        edges = edges[..e];
        SortWith(edges, default);

        // The holes across a row, left to right: where each begins and ends.
        Span<float> from = stackalloc float[MaxHoles];
        Span<float> to = stackalloc float[MaxHoles];
        var count = 0;
        // The pieces of the row above, still open for the row below to go on.
        var openFrom = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            float top = edges[i], bottom = edges[i + 1];
            if (bottom <= top)
                continue;
            // Any hole that meets this row spans it, its edges being cuts.
            var a = 0;
            foreach (var hole in met)
            {
                if (hole.Y <= top && hole.Bottom >= bottom)
                {
                    from[a] = hole.X;
                    to[a++] = hole.Right;
                }
            }
            SortWith(from[..a], to[..a]);
            var start = count;
            var x = area.X;
            for (var j = 0; j <= a; j++)
            {
                var end = j < a ? from[j] : area.Right;
                if (end > x)
                    into[count++] = new UIRect(x, top, end - x, bottom - top);
                if (j < a)
                    x = MathF.Max(x, to[j]);
            }
            if (SameColumns(into, openFrom, start, count))
            {
                // The same cuts as the row above: its pieces go on down.
                for (var k = openFrom; k < start; k++)
                    into[k] = into[k] with { Height = bottom - into[k].Y };
                count = start;
            }
            else
            {
                openFrom = start;
            }
        }
        if (down)
        {
            for (var i = 0; i < count; i++)
                into[i] = Turned(into[i]);
            for (var i = 0; i < met.Length; i++)
                met[i] = Turned(met[i]);
        }
        return count;
    }

    /// <summary>A rectangle mirrored across the diagonal: its rows are the original's columns.</summary>
    private static UIRect Turned(UIRect r) => new(r.Y, r.X, r.Height, r.Width);

    /// <summary>
    /// Sorts the keys ascending, moving the values (empty, or as many as the keys) with them: a few dozen at
    /// most, by insertion.
    /// </summary>
    private static void SortWith(Span<float> keys, Span<float> values)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var value = values.IsEmpty ? 0f : values[i];
            var j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                if (!values.IsEmpty)
                    values[j + 1] = values[j];
            }
            keys[j + 1] = key;
            if (!values.IsEmpty)
                values[j + 1] = value;
        }
    }

    private static bool SameColumns(Span<UIRect> pieces, int above, int start, int end)
    {
        if (end - start != start - above || start == above)
            return false;
        for (var k = 0; k < end - start; k++)
        {
            var upper = pieces[above + k];
            var lower = pieces[start + k];
            if (upper.X != lower.X || upper.Width != lower.Width)
                return false;
        }
        return true;
    }
}
