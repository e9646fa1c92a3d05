using Whiskball.Engine;

namespace Scipts.StrangeVer;

/// <summary>Run an action after some seconds or frames on the default routine scheduler.</summary>
public static class Ultis
{
    public static void WaitThenInvoke(float seconds, Action onFinish) =>
        RoutineScheduler.RunCoroutine(WaitThenInvokeF(seconds, onFinish));

    public static IEnumerator<float> WaitThenInvokeF(float seconds, Action onFinish)
    {
        ArgumentNullException.ThrowIfNull(onFinish);
        return WaitSeconds(seconds, onFinish);
    }

    private static IEnumerator<float> WaitSeconds(float seconds, Action onFinish)
    {
        yield return RoutineScheduler.WaitForSeconds(seconds);
        onFinish();
    }

    /// <summary>0 or less runs <paramref name="onFinish"/> before this returns; k runs it k frames later.</summary>
    public static RoutineHandle WaitSomeFramesThenInvoke(int delayFrames, Action onFinish) =>
        RoutineScheduler.RunCoroutine(WaitFramesThenInvokeF(delayFrames, onFinish));

    public static IEnumerator<float> WaitFramesThenInvokeF(int numberOfFrames, Action onFinish)
    {
        ArgumentNullException.ThrowIfNull(onFinish);
        return WaitFrames(numberOfFrames, onFinish);
    }

    private static IEnumerator<float> WaitFrames(int numberOfFrames, Action onFinish)
    {
        var n = Math.Max(numberOfFrames, 0);
        while (n > 0)
        {
            yield return RoutineScheduler.WaitForOneFrame;
            n--;
        }
        onFinish();
    }

    public static void WaitNextFrameThenInvoke(Action onFinish) =>
        RoutineScheduler.RunCoroutine(WaitNextFrameThenInvokeF(onFinish));

    public static IEnumerator<float> WaitNextFrameThenInvokeF(Action onFinish) => WaitFramesThenInvokeF(1, onFinish);

    /// <summary>Ends a frame wait; its action does not run.</summary>
    public static void Stop(RoutineHandle handle) => RoutineScheduler.KillCoroutines(handle);
}
