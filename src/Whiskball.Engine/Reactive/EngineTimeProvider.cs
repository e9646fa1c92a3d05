/*
 * Drives the reactive library's timers from engine time. CreateTimer arms a timer, which puts it
 * in the provider's list; Step then fires the armed timers that are due and drops the disarmed
 * ones. Change, Fire and disposal only set a timer's state, and removal from the list is left to
 * the end of Step.
 */
namespace Whiskball.Engine;

/// <summary>
/// Time for the reactive library from the engine clock: timers fire in the frame in which engine time
/// reaches them, headless included, never on a thread-pool timer.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    public static EngineTimeProvider Instance { get; private set; } = new();

    private readonly List<EngineTimer> _timers = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Engine seconds become ticks of 100 ns, matching TimestampFrequency: 1.5 s gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Time.TimeAsDouble * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new EngineTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    internal void Step()
    {
        var now = GetTimestamp();
        // Timers made by a callback wait for the next frame: a chain of zero-delay timers must not spin here.
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t.Armed && now >= t.DueAt)
                t.Fire(now);
        }
        // Removal waits until the loop is over, so indices stay valid while callbacks disarm
        // timers.
        _timers.RemoveAll(static t => !t.Armed);
    }

    private void Track(EngineTimer timer)
    {
        // Change may re-arm a timer that is still listed, and a second entry could fire it twice
        // in one step.
        if (!_timers.Contains(timer))
            _timers.Add(timer);
    }

    private sealed class EngineTimer(EngineTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public bool Armed;
        public long DueAt;
        private long _period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                Armed = false;
                return true;
            }
            DueAt = owner.GetTimestamp() + Math.Max(0, dueTime.Ticks);
            // Zero stands for a one-shot timer, whether the period was infinite, zero or negative.
            _period = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(0, period.Ticks);
            Armed = true;
            owner.Track(this);
            return true;
        }

        public void Fire(long now)
        {
            // The next state is set before the callback, so a Change or Dispose made inside it has
            // the last word. Due at 100 with period 30, a firing at 110 sets 130 and keeps the
            // rhythm; a firing at 200 sets 200, not 130, so missed periods are skipped rather than
            // made up one by one.
            if (_period > 0)
                DueAt = Math.Max(DueAt + _period, now);
            else
                Armed = false;
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                // A repeating timer stays armed after a failure and fires again when next due.
                EngineLog.Error($"Timer failed: {e}");
            }
        }

        public void Dispose() => Armed = false;

        public ValueTask DisposeAsync()
        {
            Armed = false;
            return ValueTask.CompletedTask;
        }
    }

    internal static void ResetAll()
    {
        Instance = new EngineTimeProvider();
        R3.ObservableSystem.DefaultTimeProvider = Instance;
    }
}
