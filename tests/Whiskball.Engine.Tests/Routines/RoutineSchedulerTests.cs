namespace Whiskball.Engine.Tests.Routines;

public class RoutineSchedulerTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Logs one entry per step and one more on leaving the loop. With two steps started at frame 0
    /// it gives a0@0, a1@1 and a.end@2, so the end comes as many frames after the start as there
    /// are steps.
    /// </summary>
    private IEnumerator<float> Counter(string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _log.Add($"{name}{i}@{Time.FrameCount}");
            yield return RoutineScheduler.WaitForOneFrame;
        }
        _log.Add($"{name}.end@{Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call_and_the_rest_one_frame_apart()
    {
        var handle = RoutineScheduler.RunCoroutine(Counter("a", 2));
        Assert.Equal(new[] { "a0@0" }, _log);
        Assert.True(RoutineScheduler.IsRunning(handle));
        _host.Step(3);
        Assert.Equal(new[] { "a0@0", "a1@1", "a.end@2" }, _log);
        Assert.False(RoutineScheduler.IsRunning(handle));
    }

    [Fact]
    public void Waiting_seconds_resumes_in_the_first_frame_that_reaches_the_time()
    {
        IEnumerator<float> Wait()
        {
            yield return RoutineScheduler.WaitForSeconds(0.5f);
            _log.Add($"woke@{Time.FrameCount}");
        }
        RoutineScheduler.RunCoroutine(Wait());
        // 7 * 0.0625 = 0.4375 seconds is too early; the eighth frame reaches exactly 0.5.
        _host.Step(7, 0.0625f);
        Assert.Empty(_log);
        _host.Step(1, 0.0625f);
        Assert.Equal(new[] { "woke@8" }, _log);
    }

    [Fact]
    public void A_routine_killed_inside_its_own_step_finishes_that_step_and_runs_no_further()
    {
        // The handle is assigned only when RunCoroutine returns, after the first step has run.
        // That is why the kill sits in the second step, where the captured variable holds the real
        // handle.
        RoutineHandle self = default;
        IEnumerator<float> Suicidal()
        {
            _log.Add("step1");
            yield return RoutineScheduler.WaitForOneFrame;
            RoutineScheduler.KillCoroutines(self);
            _log.Add("rest of step2");
            yield return RoutineScheduler.WaitForOneFrame;
            _log.Add("step3");
        }
        self = RoutineScheduler.RunCoroutine(Suicidal());
        _host.Step(3);
        Assert.Equal(new[] { "step1", "rest of step2" }, _log);
        Assert.False(RoutineScheduler.IsRunning(self));
    }

    [Fact]
    public void Wait_until_done_resumes_after_the_other_routine_ends()
    {
        var inner = RoutineScheduler.RunCoroutine(Counter("inner", 2));
        IEnumerator<float> Outer()
        {
            // The waiter wakes in the same frame in which the inner routine ends, frame 2, not one
            // later.
            yield return RoutineScheduler.WaitUntilDone(inner);
            _log.Add($"outer@{Time.FrameCount}");
        }
        RoutineScheduler.RunCoroutine(Outer());
        _host.Step(3);
        Assert.Equal(new[] { "inner0@0", "inner1@1", "inner.end@2", "outer@2" }, _log);
    }

    [Fact]
    public void Instances_are_independent_and_die_with_their_object()
    {
        var holder = new SceneObject("timing");
        var instance = holder.AddComponent<RoutineScheduler>();
        // Five steps outlast the two frames stepped here, so a routine no longer running was
        // stopped by its holder's destruction and did not simply finish.
        var onInstance = instance.Run(Counter("i", 5));
        var onDefault = RoutineScheduler.RunCoroutine(Counter("d", 5));
        _host.Step();
        SceneObject.Destroy(holder);
        _host.Step();
        Assert.False(RoutineScheduler.IsRunning(onInstance));
        Assert.True(RoutineScheduler.IsRunning(onDefault));
    }

    [Fact]
    public void Killing_a_pending_routine_prevents_its_later_steps()
    {
        var handle = RoutineScheduler.RunCoroutine(Counter("k", 3));
        // The first step has already run and stays in the log. The kill reports true once, and
        // false when the handle has nothing left to stop.
        Assert.True(RoutineScheduler.KillCoroutines(handle));
        Assert.False(RoutineScheduler.KillCoroutines(handle));
        _host.Step(3);
        Assert.Equal(new[] { "k0@0" }, _log);
    }

    [Fact]
    public void A_paused_routine_waits_until_resumed()
    {
        var handle = RoutineScheduler.RunCoroutine(Counter("p", 1));
        RoutineScheduler.PauseCoroutines(handle);
        // Paused frames do not advance the routine: its end, due in frame 1, comes in frame 3, the
        // first one stepped after the resume.
        _host.Step(2);
        RoutineScheduler.ResumeCoroutines(handle);
        _host.Step();
        Assert.Equal(new[] { "p0@0", "p.end@3" }, _log);
    }
}
