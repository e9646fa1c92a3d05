using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Audio;

/// <summary>
/// The engine's voices on the sound card. A voice is an alias sharing its clip's samples, so one clip can
/// sound several times at once; the samples are loaded for the first voice and go with the last
/// (<see cref="ClipSamples"/>). With no audio device every voice is refused and the game runs silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ClipSamples _samples = new(Load, Raylib.UnloadSound);
    private readonly Dictionary<int, (Sound Alias, string Clip)> _voices = new();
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
        if (!_open || !clip.HasFile || _samples.Take(clip.RelativePath, clip.Length) is not { } samples)
            return 0;
        var alias = Raylib.LoadSoundAlias(samples);
        if (!Raylib.IsSoundValid(alias))
        {
            _samples.Give(clip.RelativePath);
            return 0;
        }
        var voice = ++_lastVoice;
        _voices[voice] = (alias, clip.RelativePath);
        return voice;
    }

    public void Play(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.PlaySound(sound.Alias);
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.StopSound(sound.Alias);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.PauseSound(sound.Alias);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.ResumeSound(sound.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.SetSoundVolume(sound.Alias, volume);
    }

    public void ReleaseVoice(int voice)
    {
        if (!_voices.Remove(voice, out var sound))
            return;
        Raylib.UnloadSoundAlias(sound.Alias);
        _samples.Give(sound.Clip);
    }

    /// <summary>Frees every voice and sample and closes the device; later calls do nothing.</summary>
    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        // Aliases share their clip's samples, so they go first.
        foreach (var (alias, _) in _voices.Values)
            Raylib.UnloadSoundAlias(alias);
        _voices.Clear();
        _samples.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Sound? Load(string clip)
    {
        var sound = Raylib.LoadSound(Path.Combine(EnginePaths.StreamingAssetsPath, clip));
        if (Raylib.IsSoundValid(sound))
            return sound;
        MissingContent.Report($"Sound could not be loaded: {clip}");
        return null;
    }
}
