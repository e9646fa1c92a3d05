using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// The skeletal 2D animation of a character or effect, played procedurally on its rig: child objects with
/// pictures that the template hands over as parts. The current animation is set and read by name;
/// <see cref="Idle"/> breathes slowly, <see cref="Speak"/> bobs and tilts the head, flaps the mouth, sways
/// the body and shows the effect part. Every animation loops until another one is set. A part left unset
/// is simply not moved.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public const string Idle = "ilde";
    public const string Speak = "speak";

    // Motion constants, in seconds, world units and degrees.
    private const float BreathPeriod = 2.4f;
    private const float MouthPeriod = 0.22f;
    private const float IdleBlinkPeriod = 3.2f;
    private const float SpeakBlinkPeriod = 2f;
    private const float BlinkLength = 0.12f;

    private Part _body, _head, _mouthOpen, _mouthClosed, _eyesClosed, _effect;
    private string? _animationName;
    private bool _rigReady;

    /// <summary>Breathes and sways; the parent of the rest of the character.</summary>
    public SceneObject? Body { get => _body.Object; set => Assign(ref _body, value); }

    /// <summary>Bobs and tilts about its own position (the neck).</summary>
    public SceneObject? Head { get => _head.Object; set => Assign(ref _head, value); }

    /// <summary>Its picture shows in the open half of each mouth beat while speaking, hidden otherwise.</summary>
    public SceneObject? MouthOpen { get => _mouthOpen.Object; set => Assign(ref _mouthOpen, value); }

    /// <summary>Its picture shows whenever that of <see cref="MouthOpen"/> is hidden.</summary>
    public SceneObject? MouthClosed { get => _mouthClosed.Object; set => Assign(ref _mouthClosed, value); }

    /// <summary>Its picture shows for a short blink now and then.</summary>
    public SceneObject? EyesClosed { get => _eyesClosed.Object; set => Assign(ref _eyesClosed, value); }

    /// <summary>
    /// A flash, a blast or sparks: shown and pulsing only while speaking. It is switched on once per speak, so
    /// particle systems under it burst when the speak starts.
    /// </summary>
    public SceneObject? Effect { get => _effect.Object; set => Assign(ref _effect, value); }

    /// <summary>Seconds into the current animation.</summary>
    public float TrackTime { get; private set; }

    /// <summary>
    /// The current animation. Setting the name it already has changes nothing; another name starts that
    /// animation from its beginning. Null or empty puts the rig back in its rest pose.
    /// </summary>
    public string? AnimationName
    {
        get => _animationName;
        set
        {
            if (string.IsNullOrEmpty(value))
                value = null;
            if (value == _animationName)
                return;
            _animationName = value;
            TrackTime = 0f;
            if (value is not null and not Idle and not Speak)
                EngineLog.Warning($"Skeleton '{SceneObject.Name}': no animation '{value}'; it holds its rest pose.");
            if (_rigReady)
                ApplyPose();
        }
    }

    private void Assign(ref Part part, SceneObject? obj)
    {
        part = new Part(obj);
        if (_rigReady)
            part.CaptureRest();
    }

    protected internal override void Awake()
    {
        // The rest pose is the pose the template built; every animation moves the parts relative to it.
        _body.CaptureRest();
        _head.CaptureRest();
        _mouthOpen.CaptureRest();
        _mouthClosed.CaptureRest();
        _eyesClosed.CaptureRest();
        _effect.CaptureRest();
        _rigReady = true;
        ApplyPose();
    }

    protected internal override void Update()
    {
        TrackTime += Time.DeltaTime;
        ApplyPose();
    }

    private void ApplyPose()
    {
        var t = TrackTime;
        switch (_animationName)
        {
            case Idle:
                var breath = MathF.Sin(MathF.Tau * t / BreathPeriod);
                _body.Pose(Vector2.Zero, 0f, new Vector2(1f - 0.008f * breath, 1f + 0.018f * breath));
                // The head follows the chest a little late.
                _head.Pose(new Vector2(0f, 0.035f * MathF.Sin(MathF.Tau * t / BreathPeriod - 0.6f)), 0f, Vector2.One);
                SetMouth(open: false);
                _eyesClosed.ShowPicture(IsBlinking(t, IdleBlinkPeriod));
                _effect.Show(false);
                break;
            case Speak:
                var bounce = MathF.Abs(MathF.Sin(MathF.Tau * 1.3f * t));
                _body.Pose(Vector2.Zero, 3f * MathF.Sin(MathF.Tau * 0.9f * t), new Vector2(1f + 0.015f * bounce, 1f - 0.03f * bounce));
                _head.Pose(new Vector2(0f, 0.12f * MathF.Abs(MathF.Sin(MathF.Tau * 2.6f * t))),
                    6f * MathF.Sin(MathF.Tau * 1.4f * t), Vector2.One);
                SetMouth(open: t % MouthPeriod < MouthPeriod * 0.5f);
                _eyesClosed.ShowPicture(IsBlinking(t, SpeakBlinkPeriod));
                _effect.Show(true);
                var pulse = 1f + 0.18f * MathF.Sin(MathF.Tau * 9f * t);
                _effect.Pose(Vector2.Zero, 4f * MathF.Sin(MathF.Tau * 5f * t), new Vector2(pulse, pulse));
                break;
            default:
                _body.Rest();
                _head.Rest();
                _mouthOpen.Rest();
                _mouthClosed.Rest();
                _eyesClosed.Rest();
                _effect.Rest();
                break;
        }
    }

    private void SetMouth(bool open)
    {
        _mouthOpen.ShowPicture(open);
        _mouthClosed.ShowPicture(!open);
    }

    // The eyes close for the last moment of each period, so an animation never opens with a blink.
    private static bool IsBlinking(float t, float period) => t % period >= period - BlinkLength;

    /// <summary>One part of the rig with the pose it was built in.</summary>
    private struct Part(SceneObject? obj)
    {
        private Vector3 _restPosition, _restScale;
        private float _restRotation;
        private bool _restActive, _restPictureShown;
        private SpriteRenderer? _renderer;

        public SceneObject? Object { get; } = obj;

        public void CaptureRest()
        {
            if (Object is null)
                return;
            _restPosition = Object.LocalPosition;
            _restRotation = Object.LocalRotation;
            _restScale = Object.LocalScale;
            _restActive = Object.ActiveSelf;
            _renderer = Object.GetComponent<SpriteRenderer>();
            _restPictureShown = _renderer?.Enabled ?? true;
        }

        public readonly void Pose(Vector2 offset, float rotation, Vector2 scale)
        {
            if (!Object.IsAlive())
                return;
            Object!.LocalPosition = _restPosition + new Vector3(offset, 0f);
            Object.LocalRotation = _restRotation + rotation;
            Object.LocalScale = _restScale * new Vector3(scale, 1f);
        }

        public readonly void Show(bool visible)
        {
            if (Object.IsAlive())
                Object!.SetActive(visible);
        }

        /// <summary>
        /// Switches the part's picture rather than the object: mouths and eyes flip many times a second, and a
        /// renderer's switch is cheaper than a change of activity.
        /// </summary>
        public readonly void ShowPicture(bool visible)
        {
            if (_renderer.IsAlive())
                _renderer!.Enabled = visible;
        }

        public readonly void Rest()
        {
            Pose(Vector2.Zero, 0f, Vector2.One);
            Show(_restActive);
            ShowPicture(_restPictureShown);
        }
    }
}
