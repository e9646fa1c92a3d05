using System.Numerics;
using System.Buffers;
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
    // Pages are allocated without an upload, so only the part pictures were written to takes memory.
    public const int PageSize = 4096;
    public const int MaxPackedSide = 2048;

    // Each packed picture is ringed by a copy of its edge pixels, so bilinear sampling at its border
    // reads what clamping at a texture's edge would.
    private const int Border = 1;

    private readonly Dictionary<string, TexturePicture?> _pictures = new(StringComparer.Ordinal);
    private readonly List<(Texture2D Texture, AtlasPacker Packer)> _pages = new();
    private readonly List<Texture2D> _own = new();
    private readonly float _windowScale;

    /// <param name="windowScale">Window pixels per pixel of the 1080 x 1920 screen the content is made for.</param>
    public TextureCache(float windowScale)
    {
        _windowScale = windowScale;
        var white = new byte[3 * 3 * 4];
        white.AsSpan().Fill(255);
        var (page, x, y) = Pack(white, 3, 3);
        // Flat rectangles sample the middle of a white 3 x 3 patch: pure white, whatever the filter.
        Raylib.SetShapesTexture(page, new Rectangle(x + 1, y + 1, 1, 1));
    }

    /// <summary>Atlas pages made so far (one at least) and pictures with a texture of their own.</summary>
    public int PageCount => _pages.Count;

    public int OwnTextureCount => _own.Count;

    /// <summary>The sprite's picture; <paramref name="drawnSize"/> is the size in window pixels it is drawn at now.</summary>
    public bool TryGet(Sprite sprite, Vector2 drawnSize, out TexturePicture picture)
    {
        picture = default;
        if (!sprite.HasFile)
            return false;
        if (!_pictures.TryGetValue(sprite.RelativePath, out var cached))
        {
            var scale = PictureScale.LoadScale(_windowScale, drawnSize, new Vector2(sprite.Width, sprite.Height));
            cached = File.Exists(sprite.FullPath) ? Load(sprite.FullPath, scale) : null;
            if (cached is null)
                EngineLog.Warning($"Picture could not be loaded: {sprite.RelativePath}");
            _pictures[sprite.RelativePath] = cached;
        }
        if (cached is not { } p)
            return false;
        picture = p;
        return true;
    }

    private unsafe TexturePicture? Load(string path, float drawnScale)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            return null;
        try
        {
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
            return Upload(ref image) is { } picture ? picture with { Inset = inset } : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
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
        var size = paddedWidth * paddedHeight * 4;
        var padded = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            Extrude(rgba, width, height, padded.AsSpan(0, size));
            fixed (byte* data = padded)
                Raylib.UpdateTextureRec(page, new Rectangle(x, y, paddedWidth, paddedHeight), data);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(padded);
        }
        return (page, x + Border, y + Border);
    }

    /// <summary>The picture with its outermost pixels repeated once around it.</summary>
    internal static void Extrude(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> padded)
    {
        var paddedWidth = width + 2 * Border;
        for (var py = 0; py < height + 2 * Border; py++)
        {
            var sy = Math.Clamp(py - Border, 0, height - 1);
            var source = rgba.Slice(sy * width * 4, width * 4);
            var target = padded.Slice(py * paddedWidth * 4, paddedWidth * 4);
            source.CopyTo(target.Slice(Border * 4));
            for (var b = 0; b < Border; b++)
            {
                source[..4].CopyTo(target.Slice(b * 4, 4));
                source.Slice((width - 1) * 4, 4).CopyTo(target.Slice((Border + width + b) * 4, 4));
            }
        }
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
