/*
 * Pins the order of work inside one frame, and the limits of the frame clock and of the random
 * ranges. Each test builds a HeadlessHost, which starts the engine's static state afresh, and then
 * drives or reads the engine through its static classes. The order test queues one piece of work
 * for each step of the frame before the single Step call; each piece appends a word to a shared
 * list, which is compared as a whole, so a moved, missing or repeated step fails it.
 */
using System.Numerics;
using R3;

namespace Whiskball.Engine.Tests;

public class FrameOrderTests
{
    /// <summary>
    /// Static because AddComponent constructs the Probe, which leaves no way to hand it a list; the
    /// test must clear it before use.
    /// </summary>
    private static readonly List<string> Log = new();

    private sealed class Probe : Component
    {
        protected internal override void Start() => Log.Add("start");
        protected internal override void Update() => Log.Add("update");
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add("trigger");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_its_steps_in_the_documented_order()
    {
        var host = new HeadlessHost();
        Log.Clear();
        Scenes.Register("next", () => Log.Add("scene load"));
        var a = new SceneObject("a");
        a.AddComponent<CircleCollider2D>();
        a.AddComponent<Probe>();
        new SceneObject("b").AddComponent<CircleCollider2D>();
        BackKey.Pressed += () => Log.Add("back");
        // Dispatching is raised without regard to a press, so the check keeps only the frame in
        // which the pointer went down.
        Pointer.Dispatching += () => { if (Pointer.WentDown) Log.Add("pointer"); };
        IEnumerator<float> R()
        {
            // Nothing is logged before this yield, so "routine" marks where a waiting coroutine is
            // resumed within the frame.
            yield return RoutineScheduler.WaitForOneFrame;
            Log.Add("routine");
        }
        RoutineScheduler.RunCoroutine(R());
        Observable.TimerFrame(1).Subscribe(_ => Log.Add("frame timer"));
        MainThread.Post(() => Log.Add("posted"));
        host.PressBack();
        host.PointerDown(Vector2.Zero);
        // Destroyed before the frame, yet "start", "trigger" and "update" are still expected from
        // it: destruction waits until late in the frame, just ahead of the scene load.
        SceneObject.Destroy(a);
        Scenes.Load("next");

        host.Step();

        Assert.Equal(new[]
        {
            "start", "trigger", "back", "pointer", "update", "routine", "frame timer", "posted", "destroy", "scene load",
        }, Log);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void Delta_time_is_capped_so_a_stall_cannot_skip_ahead()
    {
        var host = new HeadlessHost();
        host.Step(2.5f);
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime);
        Assert.Equal(Time.MaxDeltaTime, Time.TimeSinceStart, 5);
        // A negative step counts as zero, so the clock never runs backwards here.
        host.Step(-1f);
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(5, 2, 5)]
    public void Int_ranges_exclude_the_top(int min, int max, int onlyValue)
    {
        _ = new HeadlessHost(seed: 7);
        // 3 to 4 can only give 3. An empty range (3, 3) or a reversed one (5, 2) gives its first
        // argument instead of throwing. Fifty draws make a stray value likely to show.
        for (var i = 0; i < 50; i++)
            Assert.Equal(onlyValue, EngineRandom.Range(min, max));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends()
    {
        _ = new HeadlessHost(seed: 3);
        for (var i = 0; i < 1000; i++)
        {
            var v = EngineRandom.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
        }
    }
}
