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

    public static Vector2 Position { get; private set; }

    public static bool IsHeld { get; private set; }

    /// <summary>The button went down in this frame.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>The button went up in this frame.</summary>
    public static bool WentUp { get; private set; }

    /// <summary>Mouse-wheel steps in this frame (positive away from the user).</summary>
    public static float Wheel { get; private set; }

    private static float _fedWheel;

    /// <summary>Handlers of pointer edges (the UI's event system); run in the input step of the frame.</summary>
    public static event Action? Dispatching;

    public static void Feed(Vector2 position, bool held, float wheel = 0f)
    {
        Position = position;
        _fedHeld = held;
        _fedWheel += wheel;
    }

    internal static void Dispatch()
    {
        IsHeld = _fedHeld;
        WentDown = IsHeld && !_wasHeld;
        WentUp = !IsHeld && _wasHeld;
        Wheel = _fedWheel;
        _fedWheel = 0f;
        _wasHeld = IsHeld;
        Dispatching?.Invoke();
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
        Position = Vector2.Zero;
        _fedWheel = Wheel = 0f;
        Dispatching = null;
    }
}
