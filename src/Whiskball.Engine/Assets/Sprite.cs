namespace Whiskball.Engine;

/// <summary>
/// A picture from a PNG file under <c>content/</c>. The size comes from the file's header, so layout
/// and tests know it without decoding pixels; the renderer loads the pixels when it first draws it.
/// </summary>
public sealed class Sprite : Texture
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>Path relative to the content folder, with forward slashes.</summary>
    public string RelativePath { get; }

    public string FullPath => Path.Combine(EnginePaths.StreamingAssetsPath, RelativePath);

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>World units per picture pixel are 1 / this.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    private Sprite(string relativePath, int width, int height)
    {
        RelativePath = relativePath;
        Width = width;
        Height = height;
        Name = System.IO.Path.GetFileNameWithoutExtension(relativePath);
    }

    /// <summary>A sprite made in code (tests, flat colour blocks); it has no file.</summary>
    public static Sprite Blank(int width, int height, string name = "blank") =>
        new("", width, height) { Name = name };

    // A reset may point the content folder somewhere else.
    internal static void ClearCache()
    {
        lock (Cache)
            Cache.Clear();
    }

    /// <summary>The cached sprite for a PNG under the content folder, or null when there is no readable PNG.</summary>
    public static Sprite? Load(string relativePath)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(relativePath, out var cached))
                return cached;
            var full = Path.Combine(EnginePaths.StreamingAssetsPath, relativePath);
            Sprite? sprite = PngHeader.TryReadSize(full, out var w, out var h)
                ? new Sprite(relativePath, w, h)
                : null;
            if (sprite is null)
                MissingContent.Report($"Sprite not found: {relativePath}");
            else
                Cache[relativePath] = sprite;
            return sprite;
        }
    }

    public bool HasFile => RelativePath.Length > 0;
}
