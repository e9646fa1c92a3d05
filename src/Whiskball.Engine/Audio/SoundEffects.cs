namespace Whiskball.Engine;

/// <summary>
/// Short sounds of the app (clicks, hits), fired and forgotten, each on a voice of its own that is freed
/// once its clip has run out on the engine clock. While muted nothing starts, and muting silences the
/// effects already playing.
/// </summary>
public static class SoundEffects
{
    private const double EndTolerance = 1e-6;

    private struct OneShot
    {
        public IAudioBackend Backend;
        public int Voice;
        public double Remaining;
        public long CountFromFrame;
    }

    private static readonly List<OneShot> Playing = new();
    private static bool _mute;

    public static bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (value)
                StopAll();
        }
    }

    /// <summary>Plays the clip once from its start, over whatever else is playing. Volume 0 to 1.</summary>
    public static void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (_mute || clip is not { HasFile: true })
            return;
        var backend = AudioSystem.Backend;
        var voice = backend.CreateVoice(clip);
        if (voice == 0)
            return;
        backend.SetVolume(voice, AudioSource.ClampVolume(volume));
        backend.Play(voice);
        Playing.Add(new OneShot
        {
            Backend = backend,
            Voice = voice,
            Remaining = clip.Length,
            CountFromFrame = Time.FrameCount + 1,
        });
    }

    public static void StopAll()
    {
        foreach (var shot in Playing)
        {
            shot.Backend.Stop(shot.Voice);
            shot.Backend.ReleaseVoice(shot.Voice);
        }
        Playing.Clear();
    }

    internal static void Step(float deltaTime)
    {
        var frame = Time.FrameCount;
        // Backwards, so a finished effect can be swapped with the last one and dropped.
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var shot = Playing[i];
            if (frame < shot.CountFromFrame)
                continue;
            shot.Remaining -= deltaTime;
            if (shot.Remaining > EndTolerance)
            {
                Playing[i] = shot;
                continue;
            }
            shot.Backend.ReleaseVoice(shot.Voice);
            Playing[i] = Playing[^1];
            Playing.RemoveAt(Playing.Count - 1);
        }
    }

    internal static void Reset()
    {
        StopAll();
        _mute = false;
    }
}
