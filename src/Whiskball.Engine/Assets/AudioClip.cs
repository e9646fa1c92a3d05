namespace Whiskball.Engine;

/// <summary>
/// A sound from a PCM WAV file under <c>content/</c>. Its length is read from the header, so the game
/// knows how long a clip lasts without a sound card.
/// </summary>
public sealed class AudioClip : Asset
{
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    public string RelativePath { get; }

    public string FullPath => Path.Combine(EnginePaths.StreamingAssetsPath, RelativePath);

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    private AudioClip(string relativePath, float length, int sampleRate, int channels)
    {
        RelativePath = relativePath;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
        Name = Path.GetFileNameWithoutExtension(relativePath);
    }

    /// <summary>A clip with no file, for tests.</summary>
    public static AudioClip Silent(float length, string name = "silent") =>
        new("", length, 44100, 1) { Name = name };

    // A reset may point the content folder somewhere else.
    internal static void ClearCache()
    {
        lock (Cache)
            Cache.Clear();
    }

    /// <summary>The cached clip for a WAV under the content folder, or null when there is no readable WAV.</summary>
    public static AudioClip? Load(string relativePath)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(relativePath, out var cached))
                return cached;
            var full = Path.Combine(EnginePaths.StreamingAssetsPath, relativePath);
            AudioClip? clip = WavHeader.TryRead(full, out var info)
                ? new AudioClip(relativePath, info.Seconds, info.SampleRate, info.Channels)
                : null;
            if (clip is null)
                MissingContent.Report($"Audio clip not found: {relativePath}");
            else
                Cache[relativePath] = clip;
            return clip;
        }
    }

    public bool HasFile => RelativePath.Length > 0;
}
