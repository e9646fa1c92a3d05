using System.Globalization;

namespace Whiskball.Engine.Tests.Audio;

/// <summary>A back end that writes down every call, as "play 1", "volume 1 0.5", "create click -> 1".</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _live = new();
    private int _next;

    public List<string> Calls { get; } = new();

    /// <summary>Makes a fresh recording back end the engine's audio back end.</summary>
    public static RecordingAudioBackend Install()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.Backend = backend;
        return backend;
    }

    /// <summary>Voices made and not yet released.</summary>
    public IReadOnlyCollection<int> LiveVoices => _live;

    public int CreateVoice(AudioClip clip)
    {
        var voice = ++_next;
        _live.Add(voice);
        Calls.Add($"create {clip.Name} -> {voice}");
        return voice;
    }

    public void Play(int voice) => Record("play", voice);

    public void Stop(int voice) => Record("stop", voice);

    public void Pause(int voice) => Record("pause", voice);

    public void Resume(int voice) => Record("resume", voice);

    public void SetVolume(int voice, float volume)
    {
        Assert.Contains(voice, _live);
        Calls.Add($"volume {voice} {volume.ToString(CultureInfo.InvariantCulture)}");
    }

    public void ReleaseVoice(int voice)
    {
        Assert.True(_live.Remove(voice), $"voice {voice} released twice or never made");
        Calls.Add($"release {voice}");
    }

    private void Record(string what, int voice)
    {
        Assert.Contains(voice, _live);
        Calls.Add($"{what} {voice}");
    }
}
