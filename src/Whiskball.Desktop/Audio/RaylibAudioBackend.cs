using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Audio;

/// <summary>
/// The engine's voices on the sound card. Each clip's samples are loaded once; a voice is an alias that
/// shares them, so one clip can sound several times at once. With no audio device every voice is refused
/// and the game runs silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound?> _samples = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sound> _voices = new();
    private int _lastVoice;
    private bool _open;

    /// <summary>Opens the audio device; it touches neither the window nor the engine, so any thread may make it.</summary>
    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        _open = Raylib.IsAudioDeviceReady();
        Silent = !_open;
    }

    /// <summary>No audio device was found: the game runs without sound.</summary>
    public bool Silent { get; }

    public int CreateVoice(AudioClip clip)
    {
        if (!_open || !clip.HasFile || Samples(clip) is not { } samples)
            return 0;
        var alias = Raylib.LoadSoundAlias(samples);
        if (!Raylib.IsSoundValid(alias))
            return 0;
        var voice = ++_lastVoice;
        _voices[voice] = alias;
        return voice;
    }

    public void Play(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.PlaySound(sound);
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.StopSound(sound);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.PauseSound(sound);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.ResumeSound(sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.SetSoundVolume(sound, volume);
    }

    public void ReleaseVoice(int voice)
    {
        if (_voices.Remove(voice, out var sound))
            Raylib.UnloadSoundAlias(sound);
    }

    /// <summary>Frees every voice and sample and closes the device; later calls do nothing.</summary>
    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        // Aliases share their clip's samples, so they go first.
        foreach (var alias in _voices.Values)
            Raylib.UnloadSoundAlias(alias);
        _voices.Clear();
        foreach (var samples in _samples.Values)
            if (samples is { } sound)
                Raylib.UnloadSound(sound);
        _samples.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound? Samples(AudioClip clip)
    {
        if (_samples.TryGetValue(clip.RelativePath, out var cached))
            return cached;
        var sound = Raylib.LoadSound(clip.FullPath);
        cached = Raylib.IsSoundValid(sound) ? sound : null;
        // Remembered either way, so a clip the device cannot decode is tried and reported once.
        if (cached is null)
            MissingContent.Report($"Sound could not be loaded: {clip.RelativePath}");
        _samples[clip.RelativePath] = cached;
        return cached;
    }
}
