using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Game.Minigame;

/// <summary>
/// Moves its object along one quadratic arc at a time, growing or shrinking it on the way. In free move the
/// object carries on past the end point along the continued curve instead of arriving.
/// </summary>
public sealed class ParabolProjectile : Component
{
    private Vector3 _startPos;
    private Vector3 _endPos;
    private Vector3 _midPos;
    private float _projMaxHeight = 5f;
    private float _projCountdown = 3f;
    private float _reversedProjDur;
    private bool _isReady;
    internal bool _isFreeMove;
    internal Action? _actionOnReachTarget;
    private Vector3 _startScale;
    private Vector3 _targetScale;

    /// <summary>1 at the start of an arc, 0 at its end, negative beyond it.</summary>
    public float CurrentProgress => _projCountdown * _reversedProjDur;

    public float MaxHeight => _projMaxHeight;

    public Vector3 ControlPoint => _midPos;

    public bool IsReady => _isReady;

    public void SetData(Vector3 startPos, Vector3 endPos, Vector3 startScale, Vector3 targetScale, float duration)
    {
        var h = EngineRandom.Range(3, 7);
        _startPos = startPos;
        _endPos = endPos;
        _startScale = startScale;
        _targetScale = targetScale;
        var mid = (startPos + endPos) / 2f;
        _midPos = new Vector3(mid.X, mid.Y + h, mid.Z);
        _projMaxHeight = h;
        _projCountdown = duration;
        _reversedProjDur = 1f / duration;
        SceneObject.LocalScale = startScale;
    }

    public void Active()
    {
        _isReady = true;
        SceneObject.SetActive(true);
    }

    public void Stop()
    {
        _isReady = false;
        SceneObject.SetActive(false);
    }

    public void SetActionOnReachTarget(Action action) => _actionOnReachTarget = action;

    public void SetFreeMove(bool isFreeMove) => _isFreeMove = isFreeMove;

    protected override void Update()
    {
        if (_isReady && !GameManager.RallyWaits)
            UpdateProjectilePos(Time.DeltaTime);
    }

    internal void UpdateProjectilePos(float dt)
    {
        var c = _projCountdown;
        if (c <= 0f && !_isFreeMove)
            return;
        _projCountdown = c - dt;
        if (c - dt > 0f || _isFreeMove)
        {
            // From the countdown before this step, so the object is drawn one frame behind.
            var t = 1f - c * _reversedProjDur;
            SceneObject.LocalScale = _startScale + (_targetScale - _startScale) * Math.Clamp(t, 0f, 1f);
            var xy = Bezier(new Vector2(_startPos.X, _startPos.Y), new Vector2(_midPos.X, _midPos.Y),
                new Vector2(_endPos.X, _endPos.Y), t);
            var z = Bezier(_startPos.Z, _midPos.Z, _startPos.Z, t);
            SceneObject.Position = new Vector3(xy, z);
        }
        else
        {
            _actionOnReachTarget?.Invoke();
        }
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);

    private static float Bezier(float a, float b, float c, float t)
    {
        var ab = a + (b - a) * t;
        var bc = b + (c - b) * t;
        return ab + (bc - ab) * t;
    }
}
