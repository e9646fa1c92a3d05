using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Rendering;

/// <summary>GPU textures for sprites, loaded from their PNG files the first time they are drawn.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        texture = default;
        if (!sprite.HasFile)
            return false;
        if (!_textures.TryGetValue(sprite.RelativePath, out var cached))
        {
            cached = null;
            if (File.Exists(sprite.FullPath))
            {
                var loaded = Raylib.LoadTexture(sprite.FullPath);
                if (loaded.Id != 0)
                {
                    Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                    cached = loaded;
                }
            }
            if (cached is null)
                EngineLog.Warning($"Picture could not be loaded: {sprite.RelativePath}");
            _textures[sprite.RelativePath] = cached;
        }
        if (cached is not { } t)
            return false;
        texture = t;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture)
                Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
