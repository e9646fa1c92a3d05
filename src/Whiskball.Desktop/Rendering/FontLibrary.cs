using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The text font: a TTF found on the system at run time (with the accented letters the translations
/// need), else the library's built-in font. Its glyphs are laid out on an atlas page of the pictures, so
/// a label between two pictures does not change texture.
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

    private readonly bool _owned;

    public Font Font { get; }

    public FontLibrary(TextureCache textures)
    {
        var path = Candidates.FirstOrDefault(File.Exists) ?? FindAnyTtf();
        if (path is not null && Load(path, textures) is { } font)
        {
            Font = font;
            _owned = true;
            return;
        }
        Console.Error.WriteLine("Whiskball: no TTF font found; using the built-in font");
        Font = Raylib.GetFontDefault();
    }

    /// <summary>What Raylib's own TTF loading does, with the glyph atlas put on a page instead of a texture of its own.</summary>
    private static Font? Load(string path, TextureCache textures)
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
        var placed = atlas.Data == null ? null : textures.Upload(ref atlas);
        Raylib.UnloadImage(atlas);
        if (placed is not { } picture)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        for (var i = 0; i < codepoints.Length; i++)
        {
            recs[i].X += picture.Source.X;
            recs[i].Y += picture.Source.Y;
        }
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = picture.Texture,
            Recs = recs,
            Glyphs = glyphs,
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
        if (!_owned)
            return;
        Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Raylib.MemFree(Font.Recs);
    }
}
