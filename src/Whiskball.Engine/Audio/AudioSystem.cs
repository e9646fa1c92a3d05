namespace Whiskball.Engine;

/// <summary>The installed audio back end, and the per-frame step that moves every playing sound on the engine clock.</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = SilentAudioBackend.Instance;

    /// <summary>Silent until a host installs a device; null puts the silent one back.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? SilentAudioBackend.Instance;
    }

    internal static void Step()
    {
        AudioSource.StepAll(Time.DeltaTime, Time.FrameCount);
        SoundEffects.Step(Time.DeltaTime);
    }

    internal static void Reset()
    {
        AudioSource.ResetAll();
        SoundEffects.Reset();
        _backend = SilentAudioBackend.Instance;
    }
}
