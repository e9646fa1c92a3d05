using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// GPU textures for sprites, loaded from their PNG files the first time they are drawn and shrunk to the
/// size they are drawn at (<see cref="PictureScale"/>). Pictures up to <see cref="MaxPackedSide"/>
/// pixels a side share atlas pages, so a screen of many distinct pictures (and the flat rectangles, drawn
/// with a white patch of the first page, and the font's glyphs) draws without changing texture; larger
/// ones get their own. When the pages are full, the pictures no screen shows any more leave and their room
/// is used again (<see cref="AtlasPages"/>), so browsing adds no page once every screen has been seen.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPackedSide = 1024;

    // Each packed picture is ringed by a copy of its edge pixels (Ring), so bilinear sampling at its
    // border reads what clamping at a texture's edge would.
    private const int Border = Ring.Width;

    private const string TrimmedKey = "#part";

    // Decoded pictures waiting for the GPU at once, in bytes: a screen of large ones (the background picker's
    // eight) would otherwise sit decoded all together, a spike of several MiB.
    private const long WaitingBytes = 1 << 20;

    private readonly Dictionary<string, TexturePicture?> _pictures = new(StringComparer.Ordinal);
    // How each picture was loaded since the scene began, so one that leaves and comes back looks the same.
    private readonly Dictionary<string, Source> _sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _trimmedKeys = new(StringComparer.Ordinal);
    private readonly AtlasPages _atlas = new(PageSize);
    private readonly List<string> _left = new();
    private readonly List<(string Key, AtlasPlace Place)> _moved = new();
    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<string, OwnTexture> _own = new(StringComparer.Ordinal);
    private readonly float _windowScale;
    private Texture2D? _font;
    private long _frame;
    private bool _decoded;

    /// <param name="windowScale">Window pixels per pixel of the 1080 x 1920 screen the content is made for.</param>
    public TextureCache(float windowScale) => _windowScale = windowScale;

    /// <summary>Makes Raylib draw flat rectangles from a white patch on the first page, so they need no texture change.</summary>
    public unsafe void ServeShapes()
    {
        const int side = 3 + 2 * Border;
        if (_atlas.Reserve(side, side) is not { } place)
            return;
        EnsurePages();
        var white = new byte[side * side * 4];
        white.AsSpan().Fill(255);
        fixed (byte* data = white)
            Raylib.UpdateTextureRec(_pages[0], new Rectangle(place.X, place.Y, side, side), data);
        // The middle of a white 3 x 3 patch: pure white, whatever the filter.
        Raylib.SetShapesTexture(_pages[0], new Rectangle(place.X + Border + 1, place.Y + Border + 1, 1, 1));
    }

    /// <summary>
    /// Forgets every picture, so the next scene's go together on the first page, beside the font, instead of
    /// into the gaps the last scene left across pages. Pictures still shown are loaded again when next drawn;
    /// the font and the white patch stay.
    /// </summary>
    public void StartOver()
    {
        for (var i = _pages.Count - 1; i > 0; i--)
        {
            Raylib.UnloadTexture(_pages[i]);
            _pages.RemoveAt(i);
        }
        foreach (var own in _own.Values)
            Raylib.UnloadTexture(own.Texture);
        _own.Clear();
        _atlas.Clear();
        _pictures.Clear();
        _sources.Clear();
    }

    /// <summary>Atlas pages made so far and pictures with a texture of their own.</summary>
    public int PageCount => _pages.Count;

    public int OwnTextureCount => _own.Count;

    /// <summary>A frame begins: the pictures it draws are the ones shown from now on.</summary>
    public void NextFrame()
    {
        if (_decoded)
        {
            // What the decoding threads freed goes back to the system: their heaps would keep it otherwise.
            _decoded = false;
            NativeHeap.Trim();
        }
        _frame++;
        _atlas.NextFrame();
    }

    /// <summary>Whether the sprite's picture was looked for already (loaded or not); a loaded one counts as shown in this frame.</summary>
    public bool Touch(Sprite sprite) => !sprite.HasFile || Touch(sprite.RelativePath);

    private bool Touch(string key)
    {
        if (!_pictures.ContainsKey(key))
            return false;
        if (!_atlas.Touch(key) && _own.TryGetValue(key, out var own))
            own.Shown = _frame;
        return true;
    }

    /// <summary>
    /// The sprite's picture; <paramref name="drawnSize"/> is the size in window pixels it is drawn at now. With
    /// <paramref name="trim"/> only its part that is not see-through is stored (<see cref="TexturePicture.Part"/>),
    /// for a drawer that places the part where it sits in the whole.
    /// </summary>
    public bool TryGet(Sprite sprite, Vector2 drawnSize, [NotNullWhen(true)] out TexturePicture? picture, bool trim = false)
    {
        picture = null;
        if (!sprite.HasFile)
            return false;
        // A trimmed picture is stored apart, so a drawer of whole pictures never gets a part.
        var key = trim ? TrimmedKeyOf(sprite.RelativePath) : sprite.RelativePath;
        if (!Touch(key))
        {
            var source = SourceOf(key, sprite, drawnSize, trim);
            _pictures[key] = Finish(key, Decode(source));
        }
        if (_pictures[key] is not { } p)
            return false;
        picture = p;
        return true;
    }

    /// <summary>Made once per picture, so a steady frame allocates nothing.</summary>
    private string TrimmedKeyOf(string path)
    {
        if (!_trimmedKeys.TryGetValue(path, out var key))
        {
            key = path + TrimmedKey;
            _trimmedKeys[path] = key;
        }
        return key;
    }

    /// <summary>
    /// Loads the pictures not loaded yet of those a frame is about to draw (each with the size it is drawn
    /// at): decoded and shrunk on worker threads, so a screen of new pictures does not wait for all of them in
    /// turn; put on the GPU here, on the window's thread.
    /// </summary>
    public void LoadAll(List<(Sprite Sprite, Vector2 DrawnSize)> wanted)
    {
        var fresh = new List<Source>();
        foreach (var (sprite, drawn) in wanted)
            if (sprite.HasFile && !_pictures.ContainsKey(sprite.RelativePath) && !fresh.Exists(f => f.Key == sprite.RelativePath))
                fresh.Add(SourceOf(sprite.RelativePath, sprite, drawn, trim: false));
        if (fresh.Count == 0)
            return;
        DecodeEach(fresh, (i, decoded) => _pictures[fresh[i].Key] = Finish(fresh[i].Key, decoded));
    }

    /// <summary>Where a picture is loaded from and at what scale: as it was first drawn since the scene began.</summary>
    private Source SourceOf(string key, Sprite sprite, Vector2 drawnSize, bool trim)
    {
        if (!_sources.TryGetValue(key, out var source))
        {
            var scale = PictureScale.LoadScale(_windowScale, drawnSize, new Vector2(sprite.Width, sprite.Height));
            var halvings = PictureScale.Halvings(sprite.Width, sprite.Height, scale);
            var bytes = (long)(sprite.Width >> halvings) * (sprite.Height >> halvings) * 4;
            source = new Source(key, sprite.FullPath, scale, trim, bytes);
            _sources[key] = source;
        }
        return source;
    }

    /// <summary>
    /// Decodes the pictures on worker threads and hands each to <paramref name="finish"/> on this thread as soon
    /// as it is ready. The next starts while no more than <see cref="WaitingBytes"/> of them are decoded or
    /// being decoded (one always may). Plain tasks rather than a parallel loop: the loop's library and its event
    /// source cost the first frame a few milliseconds to load.
    /// </summary>
    private static void DecodeEach(List<Source> pictures, Action<int, Decoded?> finish)
    {
        if (pictures.Count == 1)
        {
            finish(0, Decode(pictures[0]));
            return;
        }
        var running = new List<(int Index, Task<Decoded?> Task)>();
        long waiting = 0;
        var next = 0;
        while (next < pictures.Count || running.Count > 0)
        {
            for (; next < pictures.Count && (running.Count == 0 || waiting + pictures[next].Bytes <= WaitingBytes); next++)
            {
                var source = pictures[next];
                running.Add((next, Task.Run(() => Decode(source))));
                waiting += source.Bytes;
            }
            var done = Task.WaitAny(running.ConvertAll(r => (Task)r.Task).ToArray());
            var (index, task) = running[done];
            running.RemoveAt(done);
            finish(index, task.Result);
            waiting -= pictures[index].Bytes;
        }
    }

    private TexturePicture? Finish(string key, Decoded? decoded)
    {
        TexturePicture? picture = null;
        _decoded = true;
        if (decoded is { } d)
        {
            var image = d.Image;
            picture = Upload(key, ref image) is { } p ? p with { Inset = d.Inset, Part = d.Part } : null;
            Raylib.UnloadImage(image);
        }
        if (picture is null)
            MissingContent.Report($"Picture could not be loaded: {key}");
        return picture;
    }

    /// <summary>
    /// A picture's file, the scale it is loaded at and about the bytes it takes decoded. The records kept by key
    /// are classes: the runtime's own compiled code serves collections of them, where collections of this
    /// assembly's structs are compiled at start-up, in the first frame.
    /// </summary>
    private sealed record Source(string Key, string FullPath, float Scale, bool Trim, long Bytes);

    /// <summary>A picture too big for a page, in a texture of its own, and the last frame that showed it.</summary>
    private sealed class OwnTexture(Texture2D texture, long shown)
    {
        public Texture2D Texture { get; } = texture;

        public long Shown { get; set; } = shown;
    }

    /// <summary>A picture decoded, shrunk, trimmed and looked over, not yet on the GPU.</summary>
    private readonly record struct Decoded(Image Image, int Inset, Rectangle? Part);

    /// <summary>No GPU work: any thread may do it.</summary>
    private static unsafe Decoded? Decode(Source source)
    {
        var path = source.FullPath;
        if (!File.Exists(path))
            return null;
        if (ShrunkPicture.Load(path, source.Scale) is not { } loaded)
            return null;
        var image = loaded;
        var inset = OpaqueInset.Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        var part = source.Trim ? Trim(ref image) : (Rectangle?)null;
        return new Decoded(image, inset, part);
    }

    /// <summary>Crops the image to its part that is not see-through; where that part sits, as fractions of the whole.</summary>
    private static unsafe Rectangle Trim(ref Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        var part = ClearMargin.Of(pixels, image.Width, image.Height);
        ClearMargin.Crop(pixels, image.Width, part);
        var fraction = new Rectangle((float)part.X / image.Width, (float)part.Y / image.Height, (float)part.Width / image.Width,
            (float)part.Height / image.Height);
        image.Width = part.Width;
        image.Height = part.Height;
        return fraction;
    }

    /// <summary>
    /// Puts a picture on the GPU: on an atlas page when it is small enough, else in a texture of its own. The
    /// image is turned to RGBA in place; the caller still unloads it.
    /// </summary>
    private unsafe TexturePicture? Upload(string key, ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Width <= MaxPackedSide && image.Height <= MaxPackedSide)
        {
            var place = Pack(key, image.Width, image.Height);
            Write(place, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            return PictureAt(place);
        }
        if (LoadOwn(image) is not { } texture)
            return null;
        _own[key] = new OwnTexture(texture, _frame);
        return new TexturePicture(texture, new Rectangle(0, 0, texture.Width, texture.Height));
    }

    private static Texture2D? LoadOwn(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
            return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Puts a picture whose own edges are see-through (a font's glyph atlas, as wide as a page) at the top of the
    /// first page without a border; a cleared row under it keeps what is packed below from bleeding in. It stays
    /// there through every clearing. Call it before anything else is put on the GPU.
    /// </summary>
    public unsafe TexturePicture? UploadUnbordered(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Width > PageSize || image.Height + 1 > PageSize || _atlas.Reserve(image.Width, image.Height + 1) is not { } place)
        {
            // Too big for a page: a texture of its own, kept through StartOver.
            _font = LoadOwn(image);
            return _font is { } own ? new TexturePicture(own, new Rectangle(0, 0, own.Width, own.Height)) : null;
        }
        EnsurePages();
        var page = _pages[0];
        Raylib.UpdateTextureRec(page, new Rectangle(place.X, place.Y, image.Width, image.Height), image.Data);
        var cleared = new byte[image.Width * 4];
        fixed (byte* row = cleared)
            Raylib.UpdateTextureRec(page, new Rectangle(place.X, place.Y + image.Height, image.Width, 1), row);
        return new TexturePicture(page, new Rectangle(place.X, place.Y, image.Width, image.Height));
    }

    /// <summary>
    /// Room for a picture with its ring. When pictures no longer shown had to leave for it, those still shown
    /// that moved are loaded again into their new places, as they were.
    /// </summary>
    private unsafe AtlasPlace Pack(string key, int width, int height)
    {
        _left.Clear();
        _moved.Clear();
        var place = _atlas.Place(key, width + 2 * Border, height + 2 * Border, _left, _moved);
        EnsurePages();
        foreach (var gone in _left)
            _pictures.Remove(gone);
        if (_left.Count > 0)
            UnloadUnshownOwn();
        if (_moved.Count == 0)
            return place;
        // What this frame drew so far must reach the screen before the pages under it change.
        Rlgl.DrawRenderBatchActive();
        _decoded = true;
        DecodeEach(_moved.ConvertAll(m => _sources[m.Key]), (i, decoded) =>
        {
            var (moved, at) = _moved[i];
            if (decoded is not { } d)
            {
                // Gone from the disk since: looked for again once it has left.
                _pictures[moved] = null;
                return;
            }
            var image = d.Image;
            Write(at, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            _pictures[moved] = PictureAt(at) with { Inset = d.Inset, Part = d.Part };
            Raylib.UnloadImage(image);
        });
        return place;
    }

    /// <summary>Pictures with a texture of their own go too once no frame shows them.</summary>
    private void UnloadUnshownOwn()
    {
        foreach (var (key, own) in _own.ToArray())
        {
            if (own.Shown >= _frame - 1)
                continue;
            Raylib.UnloadTexture(own.Texture);
            _own.Remove(key);
            _pictures.Remove(key);
        }
    }

    private TexturePicture PictureAt(AtlasPlace place) =>
        new(_pages[place.Page], new Rectangle(place.X + Border, place.Y + Border, place.Width - 2 * Border, place.Height - 2 * Border));

    /// <summary>Copies an RGBA picture into its place, ringed.</summary>
    private unsafe void Write(AtlasPlace place, ReadOnlySpan<byte> rgba, int width, int height)
    {
        var page = _pages[place.Page];
        int x = place.X, y = place.Y, paddedWidth = place.Width;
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
    }

    /// <summary>A GPU texture for each page the atlas has.</summary>
    private void EnsurePages()
    {
        while (_pages.Count < _atlas.PageCount)
            _pages.Add(NewPage());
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
        foreach (var page in _pages)
            Raylib.UnloadTexture(page);
        foreach (var own in _own.Values)
            Raylib.UnloadTexture(own.Texture);
        if (_font is { } font)
            Raylib.UnloadTexture(font);
        _pages.Clear();
        _own.Clear();
        _pictures.Clear();
    }
}
