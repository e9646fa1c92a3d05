/*
 * Checks what happens when objects are created in the middle of other engine work. One test loads
 * a scene whose component copies a template from its own Awake; the other copies a template whose
 * builder throws halfway. Both start a new HeadlessHost and clear the shared Recorder.Log first,
 * then compare the log and the scene contents with what the engine should have done.
 */
namespace Whiskball.Engine.Tests.Scene;

/// <summary>Lifecycle steps that create, copy or destroy objects while the engine is running other steps.</summary>
public class LifecycleReentryTests
{
    /// <summary>
    /// The label is set inside the builder, so a copy of this template logs as "part" without
    /// further setup.
    /// </summary>
    private static readonly SceneObject Part = SceneObject.CreateTemplate("part",
        o => o.AddComponent<Recorder>(r => r.Label = "part"));

    /// <summary>Copies a template in its Awake, as a pool filling itself would.</summary>
    private sealed class CopiesInAwake : Component
    {
        protected internal override void Awake()
        {
            Recorder.Log.Add("owner.Awake begins");
            SceneObject.Instantiate(Part);
            Recorder.Log.Add("owner.Awake ends");
        }

        protected internal override void OnEnable() => Recorder.Log.Add("owner.OnEnable");
    }

    [Fact]
    public void A_copy_made_inside_a_batched_awake_does_not_run_other_steps_before_that_awake_ends()
    {
        _ = new HeadlessHost();
        Recorder.Log.Clear();
        Scenes.Register("s", () =>
        {
            new SceneObject("owner").AddComponent<CopiesInAwake>();
            new SceneObject("later").AddComponent<Recorder>(r => r.Label = "later");
        });

        Scenes.LoadImmediately("s");

        // The copy's own Awake and OnEnable run nested inside the owner's Awake. The owner's
        // OnEnable and the Awake of "later" wait until that call returns.
        Assert.Equal(new[]
        {
            "owner.Awake begins", "part.Awake", "part.OnEnable", "owner.Awake ends", "owner.OnEnable",
            "later.Awake", "later.OnEnable",
        }, Recorder.Log);
    }

    [Fact]
    public void A_copy_whose_builder_fails_leaves_nothing_behind()
    {
        _ = new HeadlessHost();
        Recorder.Log.Clear();
        var parent = new SceneObject("parent");
        var broken = SceneObject.CreateTemplate("broken", o =>
        {
            o.AddComponent<Recorder>(r => r.Label = "broken");
            // The builder runs first for the template, which has no parent, and again for the
            // copy, which already has one. The condition therefore lets CreateTemplate succeed and
            // fails only the copy.
            if (o.Parent is not null)
                throw new InvalidOperationException("builder failed");
        });

        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(broken, parent));

        Assert.Empty(parent.Children);
        Assert.Null(Scenes.FindObject("broken"));
        Assert.DoesNotContain(Scenes.AllObjects, o => o.Name == "broken");
        // The Recorder was added before the throw, so an empty log shows that its Awake was held
        // back until the build had finished.
        Assert.Empty(Recorder.Log);
    }
}
