namespace Whiskball.Engine;

/// <summary>
/// Plays one clip at a time on a scene object. Playing time follows the engine clock, not the device: a
/// source started during a frame counts from the next frame on; without <see cref="Loop"/> it stops by
/// itself once its time reaches the clip's length, and its time then reads exactly that length until the
/// next play or stop; with <see cref="Loop"/> it wraps to the start. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    // Frame times are floats: a sum within this of the length counts as the end, not one frame short of it.
    private const double EndTolerance = 1e-6;

    private static readonly List<AudioSource> Sounding = new();

    private AudioClip? _clip;
    private double _time;
    private bool _playing;
    private bool _paused;
    private long _countFromFrame;
    private bool _mute;
    private float _volume = 1f;
    private IAudioBackend? _voiceOwner;
    private int _voice;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = ClampVolume(value);
            ApplyVolume();
        }
    }

    /// <summary>Playing now; false while paused and after the clip has run out.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_time;

    /// <summary>Seconds; 0 without a clip.</summary>
    public float ClipLength => _clip?.Length ?? 0f;

    /// <summary>Plays the clip from its start, also when it is already playing or paused. Without a clip, nothing.</summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning($"Cannot play {this}: it is disabled");
            return;
        }
        _time = 0;
        _paused = false;
        StartCounting();
        var voice = EnsureVoice();
        if (voice != 0)
            _voiceOwner!.Play(voice);
    }

    /// <summary>Holds the playing time; <see cref="UnPause"/> goes on from it. Nothing unless playing.</summary>
    public void Pause()
    {
        if (!_playing)
            return;
        _playing = false;
        _paused = true;
        Sounding.Remove(this);
        if (_voice != 0)
            _voiceOwner!.Pause(_voice);
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        StartCounting();
        if (_voice != 0)
            _voiceOwner!.Resume(_voice);
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        var sounding = _playing || _paused;
        _playing = false;
        _paused = false;
        _time = 0;
        if (!sounding)
            return;
        Sounding.Remove(this);
        if (_voice != 0)
            _voiceOwner!.Stop(_voice);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    internal static void StepAll(float deltaTime, long frame)
    {
        // Backwards: a source whose clip runs out leaves the list.
        for (var i = Sounding.Count - 1; i >= 0; i--)
            Sounding[i].Advance(deltaTime, frame);
    }

    internal static void ResetAll()
    {
        for (var i = Sounding.Count - 1; i >= 0; i--)
            Sounding[i].Stop();
        Sounding.Clear();
    }

    private void Advance(float deltaTime, long frame)
    {
        if (frame < _countFromFrame)
            return;
        _time += deltaTime;
        double length = ClipLength;
        if (_time < length - EndTolerance)
            return;
        if (Loop && length > 0)
        {
            _time = _time >= length ? _time % length : 0;
            if (_voice != 0)
                _voiceOwner!.Play(_voice);
            return;
        }
        _time = length;
        _playing = false;
        Sounding.Remove(this);
        if (_voice != 0)
            _voiceOwner!.Stop(_voice);
    }

    private void StartCounting()
    {
        if (!_playing)
        {
            _playing = true;
            Sounding.Add(this);
        }
        _countFromFrame = Whiskball.Engine.Time.FrameCount + 1;
    }

    private int EnsureVoice()
    {
        var backend = AudioSystem.Backend;
        // A voice belongs to the back end that made it; after a change of back end the source gets a new one.
        if (!ReferenceEquals(_voiceOwner, backend))
            ReleaseVoice();
        if (_voice == 0 && _clip is { HasFile: true })
        {
            _voice = backend.CreateVoice(_clip);
            _voiceOwner = backend;
            ApplyVolume();
        }
        return _voice;
    }

    private void ReleaseVoice()
    {
        if (_voice != 0)
            _voiceOwner!.ReleaseVoice(_voice);
        _voice = 0;
        _voiceOwner = null;
    }

    private void ApplyVolume()
    {
        if (_voice != 0)
            _voiceOwner!.SetVolume(_voice, _mute ? 0f : _volume);
    }

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
