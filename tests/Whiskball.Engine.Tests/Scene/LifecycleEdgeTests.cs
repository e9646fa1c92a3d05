/*
 * Checks the order of lifecycle calls when a component hook changes or destroys its own object,
 * and how routines react to being killed or started there. The lifecycle tests attach Acts with a
 * hook, advance a HeadlessHost by frames, then compare the static Recorder.Log or look objects up
 * through Scenes. Hooks are set in the AddComponent callback, which has to run before Awake. The
 * first Step is frame 1, so Start@1 means the first frame.
 */
namespace Whiskball.Engine.Tests.Scene;

/// <summary>Objects that destroy or deactivate themselves from inside their own steps.</summary>
public class LifecycleEdgeTests
{
    /// <summary>
    /// Logs a lifecycle call first and runs its hook after, so the entry is there even when the
    /// hook destroys the object. Start and Update add the frame number, which pins them to a Step.
    /// </summary>
    private sealed class Acts : Component
    {
        public Action<Acts>? OnAwake;
        public Action<Acts>? OnUpdate;
        public Action<Acts>? OnDestroyed;

        protected internal override void Awake()
        {
            Recorder.Log.Add("Awake");
            OnAwake?.Invoke(this);
        }

        protected internal override void OnEnable() => Recorder.Log.Add("OnEnable");
        protected internal override void Start() => Recorder.Log.Add($"Start@{Time.FrameCount}");

        protected internal override void Update()
        {
            Recorder.Log.Add($"Update@{Time.FrameCount}");
            OnUpdate?.Invoke(this);
        }

        protected internal override void OnDisable() => Recorder.Log.Add("OnDisable");

        protected internal override void OnDestroy()
        {
            Recorder.Log.Add("OnDestroy");
            OnDestroyed?.Invoke(this);
        }
    }

    /// <summary>
    /// xUnit runs this before each test. The log is static, so entries of an earlier test would
    /// otherwise upset the exact comparisons.
    /// </summary>
    public LifecycleEdgeTests()
    {
        _ = new HeadlessHost();
        Recorder.Log.Clear();
    }

    /// <summary>
    /// Awake is not repeated on reactivation. OnEnable, Start and the first Update wait for it, the
    /// last two falling in frame 2.
    /// </summary>
    [Fact]
    public void Deactivating_itself_in_awake_holds_enable_until_it_is_active_again()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.AddComponent<Acts>(a => a.OnAwake = self => self.SceneObject.SetActive(false));
        host.Step();
        Assert.Equal(new[] { "Awake" }, Recorder.Log);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start@2", "Update@2" }, Recorder.Log);
    }

    /// <summary>
    /// Destroy takes effect later, so both lookups still succeed before the first Step. OnDestroy
    /// must come once and be the last entry.
    /// </summary>
    [Fact]
    public void Destroyed_in_awake_it_counts_until_the_end_of_the_frame_and_as_absent_after()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.AddComponent<Acts>(a => a.OnAwake = self => SceneObject.Destroy(self.SceneObject));
        Assert.NotNull(Scenes.FindObject("o"));
        Assert.NotNull(Scenes.FindFirst<Acts>());

        host.Step(2);

        Assert.Equal("OnDestroy", Recorder.Log[^1]);
        Assert.Single(Recorder.Log, "OnDestroy");
        Assert.Null(Scenes.FindObject("o"));
        Assert.Null(Scenes.FindFirst<Acts>());
        Assert.False(obj.IsAlive());
    }

    /// <summary>
    /// The child is destroyed twice over, through its parent and directly, yet OnDisable and
    /// OnDestroy appear once. Two further frames show that Update does not run again.
    /// </summary>
    [Fact]
    public void A_child_that_destroys_its_parent_in_update_goes_with_it_once()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.SetParent(parent);
        child.AddComponent<Acts>(a => a.OnUpdate = self =>
        {
            SceneObject.Destroy(self.SceneObject.Parent);
            SceneObject.Destroy(self.SceneObject);
        });

        host.Step(3);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start@1", "Update@1", "OnDisable", "OnDestroy" }, Recorder.Log);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.DoesNotContain(Scenes.AllObjects, o => o.Name is "parent" or "child");
    }

    [Fact]
    public void Routines_killed_and_started_from_on_destroy_behave()
    {
        var host = new HeadlessHost();
        var frames = 0;
        IEnumerator<float> Forever()
        {
            while (true)
            {
                frames++;
                yield return RoutineScheduler.WaitForOneFrame;
            }
        }
        var ran = false;
        IEnumerator<float> Once()
        {
            ran = true;
            yield break;
        }
        var handle = RoutineScheduler.RunCoroutine(Forever());
        var obj = new SceneObject("o");
        obj.AddComponent<Acts>(a => a.OnDestroyed = _ =>
        {
            RoutineScheduler.KillCoroutines(handle);
            RoutineScheduler.RunCoroutine(Once());
        });
        host.Step();
        SceneObject.Destroy(obj);
        host.Step();
        // Taken after the frame of the destruction, so the check does not depend on whether
        // Forever still ran in it.
        var seen = frames;
        host.Step(3);

        Assert.Equal(seen, frames);
        Assert.True(ran);
        Assert.False(RoutineScheduler.IsRunning(handle));
    }

    [Fact]
    public void Waiting_on_a_handle_that_names_nothing_resumes_in_the_next_frame()
    {
        var host = new HeadlessHost();
        // -1 stands for never resumed. Two steps are run, so a resume one frame late would give 2
        // and fail too.
        var resumedAt = -1L;
        IEnumerator<float> Waits()
        {
            yield return RoutineScheduler.WaitUntilDone(default);
            resumedAt = Time.FrameCount;
        }
        RoutineScheduler.RunCoroutine(Waits());
        host.Step(2);
        Assert.Equal(1, resumedAt);
    }
}
