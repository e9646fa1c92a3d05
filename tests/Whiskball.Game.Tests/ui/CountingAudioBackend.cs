/*
 * Stands in for real audio output in tests: Install makes a new instance the current back end, and
 * clip names are then listed in the order of the calls. Play and Stop look the voice up by number,
 * so they throw for one never created or already released.
 */
using Whiskball.Engine;

namespace Whiskball.Game.Tests.UI;

/// <summary>An audio back end that writes down the clips it is asked to play and to stop.</summary>
internal sealed class CountingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, string> _voices = new();
    private int _next;

    public List<string> Played { get; } = new();

    public List<string> Stopped { get; } = new();

    public static CountingAudioBackend Install()
    {
        var backend = new CountingAudioBackend();
        AudioSystem.Backend = backend;
        return backend;
    }

    public int CreateVoice(AudioClip clip)
    {
        // The number is raised before use, so the first voice is 1.
        _voices[++_next] = clip.Name;
        return _next;
    }

    public void Play(int voice) => Played.Add(_voices[voice]);

    public void Stop(int voice) => Stopped.Add(_voices[voice]);

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void ReleaseVoice(int voice) => _voices.Remove(voice);
}
