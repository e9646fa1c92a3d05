namespace Whiskball.Engine;

/// <summary>The back end when there is no device: it makes no voices, so nothing is ever sent to it.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    private SilentAudioBackend()
    {
    }

    public int CreateVoice(AudioClip clip) => 0;

    public void Play(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void ReleaseVoice(int voice)
    {
    }
}
