using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound object of the sound player: a sound-wave skeleton, the still picture of the picture categories
/// and the sound's animation object. A play starts the clip, sets both skeletons speaking, and vibrates and
/// flashes as the settings say; the object goes back to idle by itself once the clip has run out.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>How long the main skeleton rests before a replayed speak starts again.</summary>
    public const float SpeakRestartDelay = 0.1f;

    // MEME, TASER, GUN and EXPLOSION, as bits of the category values 0 to 12.
    private const int PictureCategories = 0x1058;
    private const int LastPictureCategory = 12;

    private static readonly Vector3 AnimScale = new(1.05f, 1.05f, 1f);

    private bool _isPlay;

    // Set by SoundObjectTemplate.
    internal SkeletonAnimation skeletonSoundWave = null!;
    internal string speakAnimationName = SkeletonAnimation.Speak;
    internal string idleAnimationName = SkeletonAnimation.Idle;
    internal SpriteRenderer sprVisualObj = null!;

    internal SkeletonAnimation? skeletonMain;
    internal SceneObject? anim;

    private SoundConfig? _soundConfig;
    private RoutineScheduler? _timing;
    private RoutineHandle _speakRestart;

    /// <summary>From a play until the object is back to normal.</summary>
    public bool IsPlaying => _isPlay;

    private static bool IsPictureCategory(SoundType type) =>
        type is >= 0 and <= (SoundType)LastPictureCategory && (PictureCategories & (1 << (int)type)) != 0;

    /// <summary>Binds the sound: its picture for the picture categories, its animation object unless a meme.</summary>
    public void Init(SoundConfig soundConfig)
    {
        _soundConfig = soundConfig;
        if (IsPictureCategory(soundConfig.type))
            sprVisualObj.Sprite = soundConfig.gamePlay;
        if (soundConfig.type != SoundType.MEME)
            SpawnAndSetupAnim(soundConfig.GetPrefabPath());
    }

    /// <summary>Plays the bound sound from its start, also while it plays.</summary>
    public void Play()
    {
        if (_soundConfig is null)
            return;
        _isPlay = true;
        GamePlaySound.Instance?.PlaySound(_soundConfig.soundEffect);
        skeletonSoundWave.AnimationName = speakAnimationName;
        PlaySkeletonAnimMain();
        // Read at every play: the switches may have changed since the last one.
        var settings = ServiceLocator.Instance.Resolve<SettingController>();
        if (settings.IsVibrateOn)
            GameSingleton.Instance.NativeBridge.Vibrate();
        if (settings.IsFlashOn)
            GameSingleton.Instance.NativeBridge.ActiveFlashLight();
    }

    /// <summary>Back to idle and silent.</summary>
    public void SetStateNormal()
    {
        _isPlay = false;
        // A speak restart still waiting would set a silent object speaking again.
        KillSpeakRestart();
        skeletonSoundWave.AnimationName = idleAnimationName;
        GamePlaySound.Instance?.StopSound();
        if (anim is not null && skeletonMain is not null)
            skeletonMain.AnimationName = idleAnimationName;
    }

    /// <summary>Stops a playing sound; nothing otherwise.</summary>
    public void Test()
    {
        if (_isPlay)
            SetStateNormal();
    }

    /// <summary>Shows or hides the whole object.</summary>
    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    protected override void Start() => _timing = GameSingleton.Instance.GameTiming;

    protected override void OnEnable() => SetStateNormal();

    protected override void Update()
    {
        // Without the shared source nothing is playing, so the play is over at once.
        if (_isPlay && (GamePlaySound.Instance is not { } sound || sound.CheckFinishSound()))
            SetStateNormal();
    }

    protected override void OnDisable()
    {
        SetStateNormal();
        if (_soundConfig is not null && IsPictureCategory(_soundConfig.type))
            sprVisualObj.Sprite = null;
        if (anim is not null)
        {
            ObjectPool.Recycle(anim);
            anim = null;
            skeletonMain = null;
        }
    }

    private void SpawnAndSetupAnim(string path)
    {
        anim = ObjectPool.Spawn(path, sprVisualObj.SceneObject);
        if (anim is null)
        {
            EngineLog.Warning($"No animation template at {path}; the sound plays without one.");
            return;
        }
        anim.LocalScale = AnimScale;
        skeletonMain = anim.GetComponent<SkeletonAnimation>();
    }

    private void PlaySkeletonAnimMain()
    {
        if (_soundConfig!.type == SoundType.MEME || skeletonMain is null)
            return;
        KillSpeakRestart();
        if (skeletonMain.AnimationName == speakAnimationName)
        {
            // Setting the name it already has would not restart it.
            skeletonMain.AnimationName = idleAnimationName;
            _speakRestart = (_timing ?? RoutineScheduler.Default).Run(RestartSpeak());
        }
        else
        {
            skeletonMain.AnimationName = speakAnimationName;
        }
    }

    private IEnumerator<float> RestartSpeak()
    {
        yield return RoutineScheduler.WaitForSeconds(SpeakRestartDelay);
        _speakRestart = default;
        if (skeletonMain.IsAlive())
            skeletonMain!.AnimationName = speakAnimationName;
    }

    private void KillSpeakRestart()
    {
        if (!_speakRestart.IsValid)
            return;
        RoutineScheduler.KillCoroutines(_speakRestart);
        _speakRestart = default;
    }
}
