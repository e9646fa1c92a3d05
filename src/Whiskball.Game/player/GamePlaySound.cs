using Whiskball.Engine;

namespace Whiskball.Game.Player;

/// <summary>
/// The one audio source of the prank sounds. The sound object plays through it, the sound player's loop
/// toggle sets its loop flag and the settings' sound switch mutes it.
/// </summary>
public sealed class GamePlaySound : Component
{
    private static GamePlaySound? _instance;

    // Set by SoundObjectTemplate.
    internal AudioSource audioSource = null!;

    /// <summary>Set in the scene for trying a clip out; the game never reads it.</summary>
    public AudioClip? audioClipTest;

    static GamePlaySound()
    {
        // A fresh engine has no objects, so nothing stays claimed.
        EngineRuntime.Resetting += static () => _instance = null;
    }

    /// <summary>The first source to wake; a later one leaves it in place.</summary>
    public static GamePlaySound? Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        if (!_instance.IsAlive())
            _instance = this;
    }

    /// <summary>Plays <paramref name="audioClip"/> from its start, also when it is already playing.</summary>
    public void PlaySound(AudioClip? audioClip)
    {
        audioSource.Clip = audioClip;
        audioSource.Play();
    }

    public void PauseSound(AudioClip? audioClip)
    {
        audioSource.Clip = audioClip;
        audioSource.Pause();
    }

    /// <summary>True mutes.</summary>
    public void OnOffSound(bool value) => audioSource.Mute = value;

    public void StopSound()
    {
        if (audioSource.IsPlaying)
            audioSource.Stop();
    }

    public void LoopSound(bool value) => audioSource.Loop = value;

    public bool IsPlaySound() => audioSource.IsPlaying;

    /// <summary>
    /// True once the clip has run out: the source then holds its time at the clip's length until the next
    /// play or stop, so the exact comparison holds at any frame rate, while a stopped or looping source never
    /// reads the end.
    /// </summary>
    public bool CheckFinishSound() => audioSource.Time == audioSource.ClipLength;
}
