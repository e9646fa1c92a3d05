/*
 * Pins down when components receive their lifecycle steps as objects are created, switched on and
 * off, and destroyed, and how lookups and transforms follow the hierarchy. Recorder components
 * write their steps to a shared log, the tests advance frames with HeadlessHost.Step, and the log
 * is then compared in exact order. The number after "@" in an entry is the frame count, which is 1
 * during the first Step of a new host. Small private components cover spawning and throwing inside
 * Update.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this gives every test a new host
    /// and an empty log, even though the log is static.
    /// </summary>
    public LifecycleTests()
    {
        _ = new HeadlessHost();
        Recorder.Log.Clear();
    }

    [Fact]
    public void Steps_run_in_lifecycle_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>(r => r.Label = "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Log);

        host.Step();
        host.Step();
        // Destroy takes effect at the end of the next Step, so the object still counts as alive
        // here and still gets Update@3 before OnDisable and OnDestroy.
        SceneObject.Destroy(obj);
        Assert.True(obj.IsAlive());
        Assert.False(obj.IsDestroyed);
        host.Step();

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.Update@2",
            "a.Update@3", "a.OnDisable", "a.OnDestroy",
        }, Recorder.Log);
        Assert.False(obj.IsAlive());
        Assert.Null(Scenes.FindFirst<Recorder>());
    }

    [Fact]
    public void A_component_added_during_updates_starts_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        host.Step();
        Recorder.Log.Clear();
        spawner.SpawnNow = true;
        host.Step();
        // The object was spawned during the updates of frame 2. It gets Awake and OnEnable at
        // once, but Start and its first Update wait for frame 3.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Recorder.Log);
        host.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start@3", "late.Update@3" }, Recorder.Log);
    }

    private sealed class Spawner : Component
    {
        public bool SpawnNow;

        protected internal override void Update()
        {
            if (!SpawnNow)
                return;
            // The flag is cleared before spawning so that one request makes one object. Left set,
            // it would add another "late" in frame 3 and spoil the expected log.
            SpawnNow = false;
            new SceneObject("late").AddComponent<Recorder>(r => r.Label = "late");
        }
    }

    [Fact]
    public void Inactive_objects_wait_for_activation_before_their_creation_step()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        // The parent is switched off before the child gets its component, so Awake is held back
        // although the child itself was never deactivated.
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.SetParent(parent);
        child.AddComponent<Recorder>(r => r.Label = "c");
        host.Step();
        Assert.Empty(Recorder.Log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Recorder.Log);
        // Switched off before any frame has run Start. The pending Start is kept, and runs once in
        // frame 2 after the parent comes back, while Awake is not repeated.
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", Recorder.Log[^1]);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start@2", "c.Update@2" }, Recorder.Log);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_reports_disable_once()
    {
        var host = new HeadlessHost();
        var r = new SceneObject("o").AddComponent<Recorder>(x => x.Label = "r");
        host.Step();
        r.Enabled = false;
        // Setting the same value again is no change, so the log holds a single OnDisable.
        r.Enabled = false;
        host.Step();
        r.Enabled = true;
        host.Step();
        // Frame 2 leaves no Update because the component was disabled. Enabling it again repeats
        // OnEnable but not Awake or Start.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start@1", "r.Update@1", "r.OnDisable", "r.OnEnable", "r.Update@3" }, Recorder.Log);
    }

    [Fact]
    public void A_failing_step_is_reported_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        EngineLog.Clear();
        // Created before "good", so the exception comes up before the other object's Update has
        // had its turn.
        new SceneObject("bad").AddComponent<Throwing>();
        new SceneObject("good").AddComponent<Recorder>(r => r.Label = "g");
        host.Step();
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Update of Throwing"));
        Assert.Contains("g.Update@1", Recorder.Log);
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Hierarchy_lookups_and_transforms_compose_through_parents()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new SceneObject("child") { Tag = "Player" };
        child.SetParent(root, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 1, 0);
        var marker = root.AddComponent<Recorder>();

        // The parent's scale applies to the child's offset before the parent's position is added:
        // 10 + 2 * 1 = 12 and 0 + 2 * 1 = 2.
        Assert.Equal(new Vector3(12, 2, 0), child.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
        Assert.Same(marker, child.GetComponentInParent<Recorder>());
        Assert.Same(child, root.FindChild("child"));
        Assert.Same(child, Scenes.FindWithTag("Player"));

        // Rotation is in degrees, counter-clockwise. The scaled offset (2, 2) turns into (-2, 2),
        // which puts the child at (10 - 2, 0 + 2) = (8, 2). The comparison allows for rounding in
        // the sine and cosine.
        root.LocalRotation = 90f;
        var p = child.Position;
        Assert.Equal(8f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
    }

    [Fact]
    public void First_active_component_skips_inactive_objects()
    {
        _ = new HeadlessHost();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Recorder>();
        // The hidden object was created first, so a search that ignored activity could return its
        // component instead.
        hidden.SetActive(false);
        var shown = new SceneObject("shown").AddComponent<Recorder>();
        Assert.Same(shown, Scenes.FindFirst<Recorder>());
    }
}
