/*
 * Checks how scenes are built, swapped and reported on, and how template copies take over state.
 * Scenes are registered as builder functions; host.LoadScene builds one directly, while
 * Scenes.Load leaves the change to the end of a frame, so tests call Step after it. Recorder.Log
 * shows the order of the steps, and EngineLog shows the errors that the engine caught.
 */
namespace Whiskball.Engine.Tests.Scene;

public class ScenesTests
{
    [Fact]
    public void Creation_steps_of_a_scene_run_after_it_is_built_and_before_any_start()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        Scenes.Register("s", () =>
        {
            // While a scene is being built, AddComponent does not run Awake at once, so "built a"
            // is logged before "a.Awake".
            new SceneObject("a").AddComponent<Recorder>(r => r.Label = "a");
            Recorder.Log.Add("built a");
            new SceneObject("b").AddComponent<Recorder>(r => r.Label = "b");
            Recorder.Log.Add("built b");
        });
        host.LoadScene("s");
        host.Step();
        // Creation steps go object by object, Awake then OnEnable, while Start runs for both
        // objects before either gets an Update.
        Assert.Equal(new[]
        {
            "built a", "built b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start@1", "b.Start@1", "a.Update@1", "b.Update@1",
        }, Recorder.Log);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_loaded_one_and_keeps_survivors()
    {
        var host = new HeadlessHost();
        SceneObject? keeper = null;
        Scenes.Register("first", () =>
        {
            keeper = new SceneObject("keeper");
            keeper.DontDestroyOnLoad();
            new SceneObject("plain").AddComponent<Recorder>(r => r.Label = "plain");
        });
        Scenes.Register("second", () => new SceneObject("fresh"));
        host.LoadScene("first");
        host.Step();
        // Drops the entries from loading and frame 1, so the log below covers the swap alone.
        Recorder.Log.Clear();

        Scenes.Load("second");
        // Load has only asked for the change, so the old scene is still there. Its object even
        // gets Update@2 before it is torn down at the end of that frame.
        Assert.NotNull(Scenes.FindObject("plain"));
        host.Step();

        Assert.Equal(new[] { "plain.Update@2", "plain.OnDisable", "plain.OnDestroy" }, Recorder.Log);
        Assert.True(keeper.IsAlive());
        Assert.Null(Scenes.FindObject("plain"));
        Assert.NotNull(Scenes.FindObject("fresh"));
        Assert.Equal("second", Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_nothing_changes()
    {
        var host = new HeadlessHost();
        new SceneObject("stays");
        EngineLog.Clear();
        Scenes.Load("nowhere");
        host.Step();
        Assert.NotNull(Scenes.FindObject("stays"));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("nowhere"));
    }

    [Fact]
    public void A_copy_of_a_template_is_built_fresh_with_the_template_state()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        // The builder runs once for the template itself and again for a copy, so the copy gets a
        // Recorder and a part of its own.
        var template = SceneObject.CreateTemplate("tpl", o =>
        {
            o.AddComponent<Recorder>(r => r.Label = "t");
            new SceneObject("part").SetParent(o, worldPositionStays: false);
        });
        // This is set after the builder has run, so the copy can have this scale only by taking
        // the template's state over, not by running the builder again.
        template.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        Assert.Empty(Recorder.Log);
        Assert.NotNull(template.GetComponent<Recorder>());

        // The copy takes over the inactive state too, which holds back its Awake until it is
        // activated below.
        template.SetActive(false);
        var copy = SceneObject.Instantiate(template)!;
        Assert.False(copy.ActiveSelf);
        Assert.Empty(Recorder.Log);
        Assert.NotNull(copy.FindChild("part"));
        Assert.Equal(template.LocalScale, copy.LocalScale);

        copy.SetActive(true);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, Recorder.Log);
        // Fails only if the object found under this name is a template. Finding nothing, or
        // finding a copy, makes the expression null and passes.
        Assert.Null(Scenes.FindObject("tpl") is { IsTemplate: true } ? template : null);
        host.Step();
    }

    [Fact]
    public void A_scene_whose_builder_fails_is_reported_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        Scenes.Register("broken", () =>
        {
            new SceneObject("built first");
            throw new InvalidOperationException("build failed");
        });
        var posted = 0;
        EngineLog.Clear();

        Scenes.Load("broken");
        host.Step();
        // Posted after the failed build to show that the next frame still runs its queued work.
        MainThread.Post(() => posted++);
        host.Step();

        Assert.Equal(1, posted);
        // The failed scene still becomes the active one and keeps the object it made before the
        // throw.
        Assert.Equal("broken", Scenes.ActiveSceneName);
        Assert.NotNull(Scenes.FindObject("built first"));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("build failed"));
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_is_built_follows_at_the_end_of_the_next_frame()
    {
        var host = new HeadlessHost();
        Scenes.Register("first", () =>
        {
            new SceneObject("in first");
            Scenes.Load("second");
        });
        Scenes.Register("second", () => new SceneObject("in second"));

        // The build runs inside this call and asks for "second" on the way. That request is not
        // carried out within the build, so "first" is active until the following Step ends.
        host.LoadScene("first");
        Assert.Equal("first", Scenes.ActiveSceneName);
        host.Step();

        Assert.Equal("second", Scenes.ActiveSceneName);
        Assert.Null(Scenes.FindObject("in first"));
        Assert.NotNull(Scenes.FindObject("in second"));
    }
}
