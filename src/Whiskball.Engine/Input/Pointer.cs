using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// The primary pointer (the finger, or the left mouse button). Hosts feed it before each frame; positions
/// are screen pixels with the origin at the bottom-left corner.
/// </summary>
public static class Pointer
{
    private static bool _fedHeld;
    private static bool _wasHeld;
    private static bool _pressedSinceFrame;
    private static bool _releasedSinceFrame;

    public static Vector2 Position { get; private set; }

    public static bool IsHeld { get; private set; }

    /// <summary>The button went down in this frame.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>The button went up in this frame.</summary>
    public static bool WentUp { get; private set; }

    /// <summary>Mouse-wheel steps in this frame (positive away from the user).</summary>
    public static float Wheel { get; private set; }

    private static float _fedWheel;

    /// <summary>
    /// Runs once a frame in the input step, once this frame's pointer state is set and before the UI's
    /// events (which read the pointer themselves), whether or not the pointer moved or changed.
    /// </summary>
    public static event Action? Dispatching;

    public static void Feed(Vector2 position, bool held, float wheel = 0f)
    {
        Position = position;
        if (held != _fedHeld)
        {
            if (held)
                _pressedSinceFrame = true;
            else
                _releasedSinceFrame = true;
        }
        _fedHeld = held;
        _fedWheel += wheel;
    }

    /// <summary>The button state last fed, which the next frame will see.</summary>
    internal static bool FedHeld => _fedHeld;

    internal static void Dispatch()
    {
        // A press and a release fed between two frames (or a release and a press) are both kept: the
        // first edge shows in this frame, the second in the next.
        var held = _fedHeld;
        if (held == _wasHeld && (held ? _releasedSinceFrame : _pressedSinceFrame))
            held = !held;
        _pressedSinceFrame = _releasedSinceFrame = false;
        IsHeld = held;
        WentDown = IsHeld && !_wasHeld;
        WentUp = !IsHeld && _wasHeld;
        Wheel = _fedWheel;
        _fedWheel = 0f;
        _wasHeld = IsHeld;
        try
        {
            Dispatching?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Pointer handler failed: {e}");
        }
    }

    internal static void EndFrame()
    {
        WentDown = false;
        WentUp = false;
        Wheel = 0f;
    }

    internal static void Reset()
    {
        _fedHeld = _wasHeld = IsHeld = WentDown = WentUp = false;
        _pressedSinceFrame = _releasedSinceFrame = false;
        Position = Vector2.Zero;
        _fedWheel = Wheel = 0f;
        Dispatching = null;
    }
}
