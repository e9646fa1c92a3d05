namespace Whiskball.Engine;

/// <summary>
/// Runs routines on the main thread. A routine is a sequence of steps; after each step it yields a float
/// that says when to resume: <see cref="WaitForOneFrame"/> for the next frame, <see cref="WaitForSeconds"/>
/// for a time-out, <see cref="WaitUntilDone"/> for another routine's end. A new routine runs its first step
/// inside the call that starts it; later steps run in the scheduler's pass of a later frame. Killing a
/// routine, even inside its own step, lets that step finish and runs no further step.
/// Instances are components (a scene may carry its own); <see cref="Default"/> lives for the process.
/// </summary>
public sealed class RoutineScheduler : Component
{
    public const float WaitForOneFrame = float.NegativeInfinity;

    private sealed class Routine
    {
        public required IEnumerator<float> Steps;
        public required long Id;
        public float ResumeAt;
        public long YieldedFrame;
        public RoutineHandle WaitingFor;
        public bool Killed;
        public bool Paused;
    }

    private static readonly List<RoutineScheduler> Instances = new();
    private static readonly Dictionary<long, Routine> ById = new();
    private static RoutineScheduler? _default;
    private static long _nextId;

    [ThreadStatic] private static RoutineHandle _pendingWait;

    private readonly List<Routine> _routines = new();
    private bool _stepping;

    /// <summary>The process-wide instance, on its own object that survives scene loads.</summary>
    public static RoutineScheduler Default
    {
        get
        {
            if (_default.IsAlive())
                return _default!;
            var holder = new SceneObject("Routines");
            holder.DontDestroyOnLoad();
            _default = holder.AddComponent<RoutineScheduler>();
            return _default;
        }
    }

    /// <summary>The time at which this scheduler resumes routines; yield it to wait so many seconds.</summary>
    public static float WaitForSeconds(float seconds) => Time.TimeSinceStart + seconds;

    /// <summary>Yield this to resume once <paramref name="other"/> has ended (at once if it already has).</summary>
    public static float WaitUntilDone(RoutineHandle other)
    {
        _pendingWait = other;
        return float.NaN;
    }

    protected internal override void Awake() => Instances.Add(this);

    protected internal override void OnDestroy()
    {
        Instances.Remove(this);
        foreach (var r in _routines)
        {
            r.Killed = true;
            ById.Remove(r.Id);
        }
        _routines.Clear();
    }

    /// <summary>Starts a routine on <see cref="Default"/>.</summary>
    public static RoutineHandle RunCoroutine(IEnumerator<float> steps) => Default.Run(steps);

    /// <summary>Starts a routine on this instance; its first step runs now.</summary>
    public RoutineHandle Run(IEnumerator<float> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine { Steps = steps, Id = ++_nextId };
        ById[routine.Id] = routine;
        _routines.Add(routine);
        Advance(routine);
        return new RoutineHandle(routine.Id);
    }

    public static bool IsRunning(RoutineHandle handle) =>
        ById.TryGetValue(handle.Id, out var r) && !r.Killed;

    /// <summary>Ends the routine; it runs no further step. True when it was running.</summary>
    public static bool KillCoroutines(RoutineHandle handle)
    {
        if (!ById.Remove(handle.Id, out var r) || r.Killed)
            return false;
        r.Killed = true;
        return true;
    }

    public static void PauseCoroutines(RoutineHandle handle)
    {
        if (ById.TryGetValue(handle.Id, out var r))
            r.Paused = true;
    }

    public static void ResumeCoroutines(RoutineHandle handle)
    {
        if (ById.TryGetValue(handle.Id, out var r))
            r.Paused = false;
    }

    /// <summary>Kills every routine of this instance.</summary>
    public void KillAll()
    {
        foreach (var r in _routines)
        {
            r.Killed = true;
            ById.Remove(r.Id);
        }
    }

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
                if (!r.Killed)
                    n++;
            return n;
        }
    }

    internal static void StepAll()
    {
        for (var i = 0; i < Instances.Count; i++)
            Instances[i].Step();
    }

    private void Step()
    {
        if (_stepping)
            return;
        _stepping = true;
        var now = Time.TimeSinceStart;
        var frame = Time.FrameCount;
        // Routines started during this pass already ran their first step.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Killed || r.Paused || r.YieldedFrame >= frame)
                continue;
            if (r.WaitingFor.IsValid)
            {
                if (IsRunning(r.WaitingFor))
                    continue;
                r.WaitingFor = default;
            }
            else if (now < r.ResumeAt)
            {
                continue;
            }
            Advance(r);
        }
        _routines.RemoveAll(static r => r.Killed);
        _stepping = false;
    }

    private static void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Routine failed: {e}");
            more = false;
        }
        if (r.Killed)
            return;
        if (!more)
        {
            r.Killed = true;
            ById.Remove(r.Id);
            return;
        }
        r.YieldedFrame = Time.FrameCount;
        var value = r.Steps.Current;
        if (float.IsNaN(value))
        {
            r.WaitingFor = _pendingWait;
            _pendingWait = default;
            r.ResumeAt = float.NegativeInfinity;
        }
        else
        {
            r.ResumeAt = value;
        }
    }

    internal static void ResetAll()
    {
        Instances.Clear();
        ById.Clear();
        _default = null;
        _nextId = 0;
        _pendingWait = default;
    }
}
