namespace Whiskball.Engine;

/// <summary>
/// Makes the noise. The engine keeps playing time on its own clock and only tells the back end when a
/// voice starts, stops, pauses or changes volume, so the game behaves the same with no sound card.
/// A voice is one independent playing copy of a clip; 0 means "no voice" and is never passed back.
/// </summary>
public interface IAudioBackend
{
    /// <summary>A new voice for the clip, or 0 when the clip cannot be played here.</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Plays from the start, also when the voice is already playing.</summary>
    void Play(int voice);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>0 (silent) to 1 (full).</summary>
    void SetVolume(int voice, float volume);

    void ReleaseVoice(int voice);
}
