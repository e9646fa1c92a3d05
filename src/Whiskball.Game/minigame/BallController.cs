using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;

namespace Whiskball.Game.Minigame;

/// <summary>
/// The ball of the mini game: chains its arcs between the cat and the player, opens the window in which the
/// player's racket may hit it, counts the score and reports a ball that flew too far.
/// </summary>
public sealed class BallController : Component
{
    /// <summary>The hit window opens once the ball has covered this share of its arc toward the player.</summary>
    public const float HitWindowProgress = 0.05f;

    /// <summary>Past its target by this share of an arc's duration, the ball is missed.</summary>
    public const float MissProgress = -0.8f;

    /// <summary>
    /// However long the frames, the window stays open for this many frames before a miss counts, so one slow
    /// frame cannot jump over it.
    /// </summary>
    public const int MinWindowFrames = 3;

    public const string PlayerTag = "Player";

    /// <summary>Where the cat may aim, in front of the player: x from -2.5 to 2.5, y from -1.5 down to -4.</summary>
    public const float RandomTargetHalfWidth = 2.5f;
    public const float RandomTargetTop = -1.5f;
    public const float RandomTargetBottom = -4f;

    private static readonly Vector3 NearScale = new(3f, 3f, 3f);
    private static readonly Vector3 FarScale = Vector3.One;

    // Set by WhiskballScene.
    internal Vector3 posCat;
    internal Vector3 posBegin;
    internal ParabolProjectile parabolProjectile = null!;
    internal CircleCollider2D _circleCollider2D = null!;
    internal AudioClip? sound;

    internal float randomPosX;
    internal float randomPosY;
    internal bool _isMoveToCat = true;
    internal bool _isPlaying;
    private float _moveDuration;
    private int _point;
    internal Action<int>? _actionOnPointIncrease;
    internal Action? _actionOnGameOver;

    private Action? _onReachTarget;
    private Tween? _spin;
    private int _windowFrames;

    public bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value;
    }

    public int CurrentPoint => _point;

    /// <summary>The ball is on its way to the cat (or waits to be served to it).</summary>
    public bool IsMovingToCat => _isMoveToCat;

    public void SetActionOnGameOver(Action action) => _actionOnGameOver = action;

    public void SetActionOnPointIncrease(Action<int> action) => _actionOnPointIncrease = action;

    /// <summary>A new game (<paramref name="isRevive"/> false) or a resumed one, waiting hidden at the start point.</summary>
    public void PlayGame(bool isRevive, float durationMode)
    {
        if (!isRevive)
        {
            _point = 0;
            parabolProjectile.Active();
            _isPlaying = true;
        }
        else
        {
            parabolProjectile.Stop();
            _isPlaying = false;
        }

        SceneObject.Position = posBegin;
        _isMoveToCat = true;
        _actionOnPointIncrease?.Invoke(_point);
        _moveDuration = durationMode;
        parabolProjectile._actionOnReachTarget = _onReachTarget ??= ActionOnReachTarget;
        parabolProjectile._isFreeMove = false;
        parabolProjectile.SetData(SceneObject.Position, posCat, NearScale, FarScale, _moveDuration);

        // One spin at a time: a spin left from an earlier game would add its turn to this one.
        _spin?.Kill();
        _spin = Tweens.LocalRotate(SceneObject, 90f, _moveDuration * 0.5f)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        SetWindow(false);
    }

    /// <summary>Sets the ball prepared by a revive on its way.</summary>
    public void ActiveBall() => parabolProjectile.Active();

    /// <summary>Takes the ball out of play: hidden, frozen and no longer spinning.</summary>
    public void StopBall()
    {
        _isPlaying = false;
        parabolProjectile.Stop();
        _spin?.Kill();
        _spin = null;
        SetWindow(false);
    }

    protected override void Update()
    {
        var waits = GameManager.RallyWaits;
        if (_spin is not null)
            _spin.IsPaused = waits;
        // Waiting, the hit window keeps its frames too.
        if (!_isPlaying || waits)
            return;
        var p = parabolProjectile.CurrentProgress;
        if (p >= HitWindowProgress)
            return;
        if (_isMoveToCat)
        {
            GameManager.instance?._catController.RotateVot();
            return;
        }

        if (p < MissProgress && _windowFrames >= MinWindowFrames)
        {
            EngineLog.Info("Game Over");
            _isPlaying = false;
            parabolProjectile.Stop();
            _actionOnGameOver?.Invoke();
            return;
        }
        if (!_circleCollider2D.Enabled)
            SetWindow(true);
        _windowFrames++;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != PlayerTag)
            return;
        _point++;
        _actionOnPointIncrease?.Invoke(_point);
        parabolProjectile._isFreeMove = false;
        parabolProjectile.SetData(SceneObject.Position, posCat, NearScale, FarScale, _moveDuration);
        _isMoveToCat = true;
        SetWindow(false);
        PlayVbrate();
        SoundEffects.PlayOneShot(sound);
    }

    private void ActionOnReachTarget()
    {
        if (!_isMoveToCat)
            return;
        SetRandomPos();
        parabolProjectile._isFreeMove = true;
        parabolProjectile.SetData(posCat, new Vector3(randomPosX, randomPosY, 0f), FarScale, NearScale, _moveDuration);
        _isMoveToCat = false;
        PlayVbrate();
        SoundEffects.PlayOneShot(sound);
    }

    /// <summary>Draws a new target for the cat's return.</summary>
    public void SetRandomPos()
    {
        randomPosX = EngineRandom.Range(-RandomTargetHalfWidth, RandomTargetHalfWidth);
        randomPosY = EngineRandom.Range(RandomTargetTop, RandomTargetBottom);
    }

    private void SetWindow(bool open)
    {
        _circleCollider2D.Enabled = open;
        _windowFrames = 0;
    }

    private static void PlayVbrate()
    {
        if (ServiceLocator.Instance.Resolve<SettingController>().IsVibrateOn)
            GameSingleton.Instance.NativeBridge.Vibrate();
    }
}
