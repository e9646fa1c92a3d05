using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// GPU textures for sprites, loaded from their PNG files the first time they are drawn and shrunk to the
/// size they are drawn at (<see cref="PictureScale"/>). Pictures up to <see cref="MaxPackedSide"/>
/// pixels a side share atlas pages, so a screen of many distinct pictures (and the flat rectangles, drawn
/// with a white patch of the first page, and the font's glyphs) draws without changing texture; larger
/// ones get their own.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPackedSide = 1024;

    // Each packed picture is ringed by a copy of its edge pixels (Ring), so bilinear sampling at its
    // border reads what clamping at a texture's edge would.
    private const int Border = Ring.Width;

    private readonly Dictionary<string, TexturePicture?> _pictures = new(StringComparer.Ordinal);
    private readonly List<(Texture2D Texture, AtlasPacker Packer)> _pages = new();
    private readonly List<Texture2D> _own = new();
    private readonly float _windowScale;
    // What the first page keeps at its top through StartOver, and whether it serves the flat rectangles.
    private (int Width, int Height)? _unbordered;
    private bool _servesShapes;
    private uint _keptOwn;

    /// <param name="windowScale">Window pixels per pixel of the 1080 x 1920 screen the content is made for.</param>
    public TextureCache(float windowScale) => _windowScale = windowScale;

    /// <summary>Makes Raylib draw flat rectangles from a white patch on a page, so they need no texture change.</summary>
    public void ServeShapes()
    {
        var white = new byte[3 * 3 * 4];
        white.AsSpan().Fill(255);
        var (page, x, y) = Pack(white, 3, 3);
        // The middle of a white 3 x 3 patch: pure white, whatever the filter.
        Raylib.SetShapesTexture(page, new Rectangle(x + 1, y + 1, 1, 1));
        _servesShapes = true;
    }

    /// <summary>
    /// Forgets every picture, so the next scene's go together on the first page, beside the font, instead of
    /// into the gaps the last scene left across pages. Pictures still shown are loaded again when next drawn;
    /// what was put at the top of the first page without a border (the font) stays.
    /// </summary>
    public void StartOver()
    {
        for (var i = _pages.Count - 1; i > 0; i--)
            Raylib.UnloadTexture(_pages[i].Texture);
        if (_pages.Count > 1)
            _pages.RemoveRange(1, _pages.Count - 1);
        for (var i = _own.Count - 1; i >= 0; i--)
            if (_own[i].Id != _keptOwn)
            {
                Raylib.UnloadTexture(_own[i]);
                _own.RemoveAt(i);
            }
        _pictures.Clear();
        if (_pages.Count == 0)
            return;
        var packer = new AtlasPacker(PageSize);
        if (_unbordered is { } kept)
            packer.TryPlace(kept.Width, kept.Height, out _, out _);
        _pages[0] = (_pages[0].Texture, packer);
        if (_servesShapes)
            ServeShapes();
    }

    /// <summary>Atlas pages made so far and pictures with a texture of their own.</summary>
    public int PageCount => _pages.Count;

    public int OwnTextureCount => _own.Count;

    /// <summary>Whether the sprite's picture was looked for already (loaded or not).</summary>
    public bool Knows(Sprite sprite) => !sprite.HasFile || _pictures.ContainsKey(sprite.RelativePath);

    /// <summary>The sprite's picture; <paramref name="drawnSize"/> is the size in window pixels it is drawn at now.</summary>
    public bool TryGet(Sprite sprite, Vector2 drawnSize, out TexturePicture picture)
    {
        picture = default;
        if (!sprite.HasFile)
            return false;
        if (!_pictures.TryGetValue(sprite.RelativePath, out var cached))
        {
            cached = Load(sprite, PictureScale.LoadScale(_windowScale, drawnSize, new Vector2(sprite.Width, sprite.Height)));
            _pictures[sprite.RelativePath] = cached;
        }
        if (cached is not { } p)
            return false;
        picture = p;
        return true;
    }

    /// <summary>
    /// Loads the pictures not loaded yet of those a frame is about to draw (each with the size it is drawn
    /// at): decoded and shrunk on worker threads, so a screen of new pictures waits for the slowest rather
    /// than for all of them in turn; put on the GPU here, on the window's thread.
    /// </summary>
    public void LoadAll(List<(Sprite Sprite, Vector2 DrawnSize)> wanted)
    {
        var fresh = new List<(Sprite Sprite, float Scale)>();
        foreach (var (sprite, drawn) in wanted)
            if (sprite.HasFile && !_pictures.ContainsKey(sprite.RelativePath) && !fresh.Exists(f => f.Sprite == sprite))
                fresh.Add((sprite, PictureScale.LoadScale(_windowScale, drawn, new Vector2(sprite.Width, sprite.Height))));
        if (fresh.Count == 0)
            return;
        var decoded = new Decoded?[fresh.Count];
        Parallel.For(0, fresh.Count, i => decoded[i] = Decode(fresh[i].Sprite.FullPath, fresh[i].Scale));
        for (var i = 0; i < fresh.Count; i++)
            _pictures[fresh[i].Sprite.RelativePath] = Finish(fresh[i].Sprite, decoded[i]);
    }

    private TexturePicture? Load(Sprite sprite, float drawnScale) => Finish(sprite, Decode(sprite.FullPath, drawnScale));

    private TexturePicture? Finish(Sprite sprite, Decoded? decoded)
    {
        TexturePicture? picture = null;
        if (decoded is { } d)
        {
            var image = d.Image;
            picture = Upload(ref image) is { } p ? p with { Inset = d.Inset } : null;
            Raylib.UnloadImage(image);
        }
        if (picture is null)
            MissingContent.Report($"Picture could not be loaded: {sprite.RelativePath}");
        return picture;
    }

    /// <summary>A picture decoded, shrunk and looked over, not yet on the GPU.</summary>
    private readonly record struct Decoded(Image Image, int Inset);

    /// <summary>No GPU work: any thread may do it.</summary>
    private static unsafe Decoded? Decode(string path, float drawnScale)
    {
        if (!File.Exists(path))
            return null;
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var halvings = PictureScale.Halvings(image.Width, image.Height, drawnScale);
        for (var i = 0; i < halvings; i++)
        {
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
            PictureScale.Halve(pixels, image.Width, image.Height, pixels);
            image.Width /= 2;
            image.Height /= 2;
        }
        var inset = OpaqueInset.Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        return new Decoded(image, inset);
    }

    /// <summary>
    /// Puts a picture on the GPU: on an atlas page when it is small enough, else in a texture of its own. The
    /// image is turned to RGBA in place; the caller still unloads it.
    /// </summary>
    public unsafe TexturePicture? Upload(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Width <= MaxPackedSide && image.Height <= MaxPackedSide)
        {
            var (page, x, y) = Pack(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            return new TexturePicture(page, new Rectangle(x, y, image.Width, image.Height));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
            return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _own.Add(texture);
        return new TexturePicture(texture, new Rectangle(0, 0, texture.Width, texture.Height));
    }

    /// <summary>
    /// Puts a picture whose own edges are see-through (a font's glyph atlas, as wide as a page) at the top of a
    /// page of its own without a border; a cleared row under it keeps what is packed below from bleeding in.
    /// Later pictures go on the rest of that page.
    /// </summary>
    public unsafe TexturePicture? UploadUnbordered(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var packer = new AtlasPacker(PageSize);
        if (!packer.TryPlace(image.Width, image.Height + 1, out _, out _))
        {
            // Too big for a page: a texture of its own, kept through StartOver.
            var own = Upload(ref image);
            _keptOwn = own?.Texture.Id ?? 0;
            return own;
        }
        var page = NewPage();
        // The first page, the one StartOver keeps.
        _pages.Insert(0, (page, packer));
        _unbordered = (image.Width, image.Height + 1);
        Raylib.UpdateTextureRec(page, new Rectangle(0, 0, image.Width, image.Height), image.Data);
        var cleared = new byte[image.Width * 4];
        fixed (byte* row = cleared)
            Raylib.UpdateTextureRec(page, new Rectangle(0, image.Height, image.Width, 1), row);
        return new TexturePicture(page, new Rectangle(0, 0, image.Width, image.Height));
    }

    /// <summary>Copies an RGBA picture onto a page with room for it; returns the page and the picture's corner.</summary>
    private unsafe (Texture2D Page, int X, int Y) Pack(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int paddedWidth = width + 2 * Border, paddedHeight = height + 2 * Border;
        int x = 0, y = 0, index = -1;
        for (var i = 0; i < _pages.Count && index < 0; i++)
            if (_pages[i].Packer.TryPlace(paddedWidth, paddedHeight, out x, out y))
                index = i;
        if (index < 0)
        {
            _pages.Add((NewPage(), new AtlasPacker(PageSize)));
            index = _pages.Count - 1;
            _pages[index].Packer.TryPlace(paddedWidth, paddedHeight, out x, out y);
        }
        var page = _pages[index].Texture;
        // The picture goes up as it is; only its ring is gathered, a row and a column at a time.
        fixed (byte* data = rgba)
            Raylib.UpdateTextureRec(page, new Rectangle(x + Border, y + Border, width, height), data);
        Span<byte> row = stackalloc byte[paddedWidth * 4];
        Span<byte> column = stackalloc byte[height * 4];
        fixed (byte* r = row)
        fixed (byte* c = column)
        {
            Ring.Row(rgba, width, height, top: true, row);
            Raylib.UpdateTextureRec(page, new Rectangle(x, y, paddedWidth, 1), r);
            Ring.Row(rgba, width, height, top: false, row);
            Raylib.UpdateTextureRec(page, new Rectangle(x, y + Border + height, paddedWidth, 1), r);
            Ring.Column(rgba, width, height, left: true, column);
            Raylib.UpdateTextureRec(page, new Rectangle(x, y + Border, 1, height), c);
            Ring.Column(rgba, width, height, left: false, column);
            Raylib.UpdateTextureRec(page, new Rectangle(x + Border + width, y + Border, 1, height), c);
        }
        return (page, x + Border, y + Border);
    }

    private static unsafe Texture2D NewPage()
    {
        // Storage without an upload: only the placed pictures are ever written or sampled.
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        return page;
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            new Rectangle(0, 0, 1, 1));
        foreach (var (page, _) in _pages)
            Raylib.UnloadTexture(page);
        foreach (var texture in _own)
            Raylib.UnloadTexture(texture);
        _pages.Clear();
        _own.Clear();
        _pictures.Clear();
    }
}
