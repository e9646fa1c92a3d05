using Raylib_cs;

namespace Whiskball.Desktop.Audio;

/// <summary>
/// The decoded samples of the clips that have voices, shared by the voices of each clip. A prank sound takes
/// a megabyte or more once decoded, so its samples go with its last voice instead of staying for every
/// sound ever played; a voice still sounding keeps them. Effects shorter than <see cref="KeptBelow"/> (a
/// click, a hit) stay once loaded: they are small and sound again and again.
/// </summary>
public sealed class ClipSamples(Func<string, Sound?> load, Action<Sound> unload)
{
    public const float KeptBelow = 0.5f;

    private readonly Dictionary<string, Entry> _clips = new(StringComparer.Ordinal);

    /// <summary>
    /// The samples for a new voice of the clip at <paramref name="path"/>, loaded when no voice has them, and
    /// the voice counted; null when they cannot be loaded, which is tried once.
    /// </summary>
    public Sound? Take(string path, float seconds)
    {
        if (!_clips.TryGetValue(path, out var entry))
        {
            entry = new Entry(load(path), seconds < KeptBelow);
            _clips[path] = entry;
        }
        if (entry.Samples is null)
            return null;
        entry.Voices++;
        return entry.Samples;
    }

    /// <summary>A voice of the clip taken with <see cref="Take"/> is gone; with the last one the samples go too.</summary>
    public void Give(string path)
    {
        if (!_clips.TryGetValue(path, out var entry) || entry.Samples is not { } samples || entry.Voices == 0)
            return;
        entry.Voices--;
        if (entry.Voices > 0 || entry.Kept)
            return;
        unload(samples);
        _clips.Remove(path);
    }

    /// <summary>Unloads every clip's samples; their voices must be gone already.</summary>
    public void Clear()
    {
        foreach (var entry in _clips.Values)
            if (entry.Samples is { } samples)
                unload(samples);
        _clips.Clear();
    }

    /// <summary>A class, not a struct: the runtime's own compiled code serves a dictionary of classes.</summary>
    private sealed class Entry(Sound? samples, bool kept)
    {
        public Sound? Samples { get; } = samples;

        public bool Kept { get; } = kept;

        public int Voices { get; set; }
    }
}
