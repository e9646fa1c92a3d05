using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>The routines behind what runs for a while on the phone (an ad's countdown, a shake, a flash).</summary>
internal static class Countdown
{
    /// <summary>Starts <paramref name="steps"/> in place of <paramref name="running"/>, so a second call starts over.</summary>
    public static RoutineHandle Restart(RoutineHandle running, IEnumerator<float> steps)
    {
        RoutineScheduler.KillCoroutines(running);
        return RoutineScheduler.RunCoroutine(steps);
    }
}
