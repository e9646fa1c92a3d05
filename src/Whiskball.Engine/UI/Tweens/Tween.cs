using System.Numerics;

namespace Whiskball.Engine.UI;

internal enum TweenKind
{
    Scale,
    LocalRotation,
    GroupAlpha,
    GraphicAlpha,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
}

/// <summary>
/// One running animation of a value, made by <see cref="Tweens"/>. Settings may be chained right after it is
/// made. The start value is read when the tween starts (after its delay), so a relative tween adds to
/// whatever the value is then. Killing it stops it where it is unless asked to complete it.
/// </summary>
public sealed class Tween
{
    /// <summary>Bounds the plays counted in one step, so the count of an endless loop stays in range.</summary>
    private const double MaxPlaysPerStep = 1e12;

    private Vector3 _start;
    private Vector3 _change;
    private readonly Vector3 _target;
    private float _delayLeft;
    private float _elapsed;
    private long _loopsDone;
    private bool _started;
    private Action? _onComplete;

    internal Tween(TweenKind kind, object target, SceneObject targetObject, Vector3 value, float duration)
    {
        Kind = kind;
        Target = target;
        TargetObject = targetObject;
        _target = value;
        Duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
    }

    internal TweenKind Kind { get; }

    /// <summary>The tweened thing: a scene object, a canvas group, a graphic or a rectangle.</summary>
    public object Target { get; }

    /// <summary>The object the target belongs to; the tween stops when it is destroyed.</summary>
    public SceneObject TargetObject { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times it plays; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsRelative { get; private set; }

    /// <summary>An id in one global space: killing by id stops every tween with it.</summary>
    public int? Id { get; private set; }

    /// <summary>Running or waiting for its delay.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>A paused tween keeps its place, its value and its delay until it is unpaused.</summary>
    public bool IsPaused { get; set; }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary><paramref name="loops"/> plays in all (-1 endless), joined as <paramref name="type"/> says.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>The given value is a change from the start value, not the end value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    public Tween SetId(int id)
    {
        Id = id;
        return this;
    }

    /// <summary>Runs once, when the last loop ends (or when killed with completion).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && TargetObject.IsAlive())
        {
            if (!_started)
                Begin();
            Apply(EndValue());
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once the tween is over.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
            return false;
        if (!TargetObject.IsAlive())
        {
            IsActive = false;
            return false;
        }
        if (IsPaused)
            return true;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return true;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started)
            Begin();
        if (Duration <= 0f)
        {
            Apply(EndValue());
            Finish();
            return false;
        }
        _elapsed += dt;
        if (_elapsed >= Duration)
        {
            // Whole plays are counted at once: a duration tiny next to the frame must not spin the frame.
            var plays = Math.Min(Math.Floor((double)_elapsed / Duration), MaxPlaysPerStep);
            if (Loops >= 0 && _loopsDone + plays >= Loops)
            {
                _loopsDone = Loops;
                Apply(EndValue());
                Finish();
                return false;
            }
            _elapsed = (float)Math.Clamp(_elapsed - plays * Duration, 0d, Duration);
            if (_elapsed >= Duration)
                _elapsed = 0f;
            _loopsDone += (long)plays;
            if (LoopType == LoopType.Incremental)
                _start += _change * (float)plays;
        }
        Apply(ValueAt(_elapsed / Duration));
        return true;
    }

    private void Begin()
    {
        _started = true;
        _start = Read();
        _change = IsRelative ? _target : _target - _start;
    }

    private Vector3 ValueAt(float t)
    {
        var backwards = LoopType == LoopType.Yoyo && _loopsDone % 2 == 1;
        var eased = Easing.Evaluate(Ease, backwards ? 1f - t : t);
        return _start + _change * eased;
    }

    /// <summary>Where the last loop ends: a yoyo with an even number of plays is back at its start.</summary>
    private Vector3 EndValue()
    {
        if (LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0)
            return _start;
        return _start + _change;
    }

    private void Finish()
    {
        IsActive = false;
        var action = _onComplete;
        _onComplete = null;
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Tween completion failed: {e}");
        }
    }

    private Vector3 Read()
    {
        switch (Kind)
        {
            case TweenKind.Scale:
                return TargetObject.LocalScale;
            case TweenKind.LocalRotation:
                return new Vector3(TargetObject.LocalRotation, 0f, 0f);
            case TweenKind.GroupAlpha:
                return new Vector3(((CanvasGroup)Target).Alpha, 0f, 0f);
            case TweenKind.GraphicAlpha:
                return new Vector3(((Graphic)Target).Color.A, 0f, 0f);
            default:
                var p = ((RectTransform)Target).AnchoredPosition;
                return Kind switch
                {
                    TweenKind.AnchoredPositionX => new Vector3(p.X, 0f, 0f),
                    TweenKind.AnchoredPositionY => new Vector3(p.Y, 0f, 0f),
                    _ => new Vector3(p, 0f),
                };
        }
    }

    private void Apply(Vector3 v)
    {
        switch (Kind)
        {
            case TweenKind.Scale:
                TargetObject.LocalScale = v;
                break;
            case TweenKind.LocalRotation:
                TargetObject.LocalRotation = v.X;
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)Target).Alpha = v.X;
                break;
            case TweenKind.GraphicAlpha:
                var graphic = (Graphic)Target;
                graphic.Color = graphic.Color.WithAlpha(v.X);
                break;
            case TweenKind.AnchoredPosition:
                ((RectTransform)Target).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.AnchoredPositionX:
                var rx = (RectTransform)Target;
                rx.AnchoredPosition = new Vector2(v.X, rx.AnchoredPosition.Y);
                break;
            case TweenKind.AnchoredPositionY:
                var ry = (RectTransform)Target;
                ry.AnchoredPosition = new Vector2(ry.AnchoredPosition.X, v.X);
                break;
        }
    }
}
