using System.Numerics;
using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The text font: a TTF found on the system at run time (with the accented letters the translations
/// need), else the library's built-in font. Its glyphs are drawn on a worker while the first scene is
/// built, and laid out on an atlas page of the pictures, so a label between two pictures does not change
/// texture.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    // Room around each glyph, as Raylib leaves it for its own TTF fonts.
    private const int GlyphPadding = 4;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    ];

    private readonly TextureCache _textures;
    private readonly Task<Glyphs?>? _rasterising;
    private Font _font;
    private bool _complete;
    private bool _owned;

    /// <summary>Starts drawing the glyphs on a worker, so that it overlaps the building of the first scene.</summary>
    public FontLibrary(TextureCache textures)
    {
        _textures = textures;
        var path = Candidates.FirstOrDefault(File.Exists) ?? FindAnyTtf();
        if (path is not null)
            _rasterising = Task.Run(() => Rasterise(path));
    }

    /// <summary>The font; the first use waits for its glyphs and puts them on the GPU (on the window's thread).</summary>
    public Font Font
    {
        get
        {
            Complete();
            return _font;
        }
    }

    /// <summary>One line of null-terminated UTF-8 as this font draws it (<see cref="LineMeasure"/>).</summary>
    public Vector2 MeasureLine(byte[] line, float pixelSize, float spacing)
    {
        fixed (byte* text = line)
            return Raylib.MeasureTextEx(Font, (sbyte*)text, pixelSize, spacing);
    }

    public void Complete()
    {
        if (_complete)
            return;
        _complete = true;
        if (_rasterising?.Result is { } glyphs && Place(glyphs, _textures) is { } font)
        {
            _font = font;
            _owned = true;
            return;
        }
        Console.Error.WriteLine("Whiskball: no TTF font found; using the built-in font");
        _font = Raylib.GetFontDefault();
    }

    /// <summary>
    /// Glyphs drawn and laid out on an atlas picture, not yet on the GPU. A class, so the task that makes them runs
    /// on the runtime's own compiled code.
    /// </summary>
    private sealed record Glyphs(nint Info, nint Recs, Image Atlas, int Count);

    /// <summary>What Raylib's own TTF loading does before the upload; no GPU work, so any thread may do it.</summary>
    private static Glyphs? Rasterise(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        ToRgba(ref atlas);
        // Rows are stored top first, so dropping the blank ones under the glyphs is a smaller height.
        atlas.Height = RowsUsed(new ReadOnlySpan<Rectangle>(recs, codepoints.Length), GlyphPadding, atlas.Height);
        return new Glyphs((nint)glyphs, (nint)recs, atlas, codepoints.Length);
    }

    /// <summary>
    /// The rows of a glyph atlas its glyphs reach, with the padding drawn around each: Raylib makes the atlas
    /// a power of two high, about half of it blank, and the rows left go to pictures on the font's page.
    /// </summary>
    public static int RowsUsed(ReadOnlySpan<Rectangle> glyphs, int padding, int height)
    {
        var bottom = 0f;
        foreach (var glyph in glyphs)
            bottom = Math.Max(bottom, glyph.Y + glyph.Height);
        return Math.Clamp((int)MathF.Ceiling(bottom) + padding, 1, height);
    }

    /// <summary>
    /// The glyph atlas (grey and alpha) as RGBA for the page, done here on the worker: Raylib's own conversion
    /// goes through floats and would hold the first frame up.
    /// </summary>
    private static void ToRgba(ref Image atlas)
    {
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
            return;
        var pixels = atlas.Width * atlas.Height;
        var source = new ReadOnlySpan<byte>(atlas.Data, pixels * 2);
        var rgba = (byte*)Raylib.MemAlloc((uint)(pixels * 4));
        var target = new Span<byte>(rgba, pixels * 4);
        for (var i = 0; i < pixels; i++)
        {
            var grey = source[2 * i];
            target[4 * i] = target[4 * i + 1] = target[4 * i + 2] = grey;
            target[4 * i + 3] = source[2 * i + 1];
        }
        Raylib.MemFree(atlas.Data);
        atlas.Data = rgba;
        atlas.Format = PixelFormat.UncompressedR8G8B8A8;
    }

    /// <summary>The atlas put on a page of its own, the glyph rectangles moved with it.</summary>
    private static Font? Place(Glyphs glyphs, TextureCache textures)
    {
        var atlas = glyphs.Atlas;
        var placed = atlas.Data == null ? null : textures.UploadUnbordered(ref atlas);
        Raylib.UnloadImage(atlas);
        var recs = (Rectangle*)glyphs.Recs;
        if (placed is not { } picture)
        {
            Raylib.UnloadFontData((GlyphInfo*)glyphs.Info, glyphs.Count);
            Raylib.MemFree(recs);
            return null;
        }
        for (var i = 0; i < glyphs.Count; i++)
        {
            recs[i].X += picture.Source.X;
            recs[i].Y += picture.Source.Y;
        }
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = GlyphPadding,
            Texture = picture.Texture,
            Recs = recs,
            Glyphs = (GlyphInfo*)glyphs.Info,
        };
    }

    private static string? FindAnyTtf()
    {
        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(root))
                continue;
            try
            {
                return Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories).FirstOrDefault();
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return null;
    }

    /// <summary>Basic Latin, Latin-1 and Latin Extended-A: enough for the shipped languages.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        list.AddRange([0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x20AC]);
        return list.ToArray();
    }

    /// <summary>The glyph data; the atlas page goes with the texture cache.</summary>
    public void Dispose()
    {
        Complete();
        if (!_owned)
            return;
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
        _owned = false;
    }
}
