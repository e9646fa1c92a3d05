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
        if (presses == 0 || Pressed is not { } listeners)
            return;
        // Each listener on its own, so one that fails does not keep the press from the others.
        var each = listeners.GetInvocationList();
        for (var i = 0; i < presses; i++)
        {
            foreach (var listener in each)
            {
                try
                {
                    ((Action)listener)();
                }
                catch (Exception e)
                {
                    EngineLog.Error($"Back key handler failed: {e}");
                }
            }
        }
    }

    internal static void Reset()
    {
        _pending = 0;
        Pressed = null;
    }
}
