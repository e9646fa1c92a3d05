namespace Whiskball.Engine;

/// <summary>The device back key. Hosts record presses; each reaches the listeners in the input step of the next frame.</summary>
public static class BackKey
{
    private static int _pending;

    /// <summary>One call per press, in the frame's input step.</summary>
    public static event Action? Pressed;

    public static void Press() => Interlocked.Increment(ref _pending);

    internal static void Dispatch()
    {
        var presses = Interlocked.Exchange(ref _pending, 0);
        for (var i = 0; i < presses; i++)
        {
            try
            {
                Pressed?.Invoke();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Back key handler failed: {e}");
            }
        }
    }

    internal static void Reset()
    {
        _pending = 0;
        Pressed = null;
    }
}
