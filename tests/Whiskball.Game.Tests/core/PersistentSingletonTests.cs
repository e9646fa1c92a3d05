/*
 * Checks which copy of a PersistentSingleton holds the claim while scenes load, reload and lose
 * their objects. ProbeSingleton adds itself to the static Woken list, so a test can reach a copy
 * that is about to be destroyed, and _enabled tells a copy that claimed from one that was turned
 * away. The scene First brings a probe and Other does not. A scene loaded through the host is
 * ready on return, whereas tests that call Scenes.Load step the host before looking.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class PersistentSingletonTests
{
    private readonly HeadlessHost _host = new();

    public PersistentSingletonTests()
    {
        // The list is static and outlasts a test, and the tests pick copies by position, so it
        // must start empty.
        ProbeSingleton.Woken.Clear();
        Scenes.Register("First", static () => new SceneObject("Root").AddComponent<ProbeSingleton>());
        Scenes.Register("Other", static () => new SceneObject("Plain"));
    }

    [Fact]
    public void The_first_copy_claims_and_survives_a_scene_load()
    {
        _host.LoadScene("First");
        var first = Assert.Single(ProbeSingleton.Woken);

        // Other has no probe, so the one found afterwards can only be the copy carried over from
        // First.
        Scenes.Load("Other");
        _host.Step(2);

        Assert.True(first.IsAlive());
        Assert.True(first._enabled);
        Assert.Same(first, ProbeSingleton.Instance);
        Assert.Null(Scenes.FindObject("Root")?.Parent);
    }

    [Fact]
    public void A_second_copy_from_a_scene_reload_destroys_its_object_at_the_end_of_that_frame()
    {
        _host.LoadScene("First");
        _host.Step();
        var first = ProbeSingleton.Woken[0];

        _host.LoadScene("First");
        var copy = ProbeSingleton.Woken[1];
        // The derived step runs in the copy too, and the destruction waits for the end of the frame.
        Assert.NotSame(first, copy);
        Assert.True(copy.SceneObject.IsAlive());
        Assert.False(copy._enabled);

        _host.Step();

        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.True(first.IsAlive());
        Assert.Same(first, ProbeSingleton.Instance);
    }

    [Fact]
    public void A_reload_requested_inside_a_frame_leaves_only_the_first_copy_one_frame_later()
    {
        _host.LoadScene("First");
        var first = ProbeSingleton.Woken[0];

        Scenes.Load("First");
        // This step brings in the second copy, which wakes as Woken[1]; one more step and it is
        // gone.
        _host.Step();
        var copy = ProbeSingleton.Woken[1];
        _host.Step();

        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, Scenes.FindFirst<ProbeSingleton>());
        Assert.Same(first, ProbeSingleton.Instance);
    }

    [Fact]
    public void Instance_with_none_in_the_scene_makes_one_already_claimed()
    {
        _host.LoadScene("Other");

        var made = ProbeSingleton.Instance;

        // The new probe is already in the list, so its Awake ran inside the Instance getter.
        Assert.Same(made, Assert.Single(ProbeSingleton.Woken));
        Assert.True(made._enabled);
        Assert.Same(made, ProbeSingleton.Instance);
        Scenes.Load("Other");
        _host.Step(2);
        Assert.True(made.IsAlive());
    }

    [Fact]
    public void Instance_returns_the_component_already_in_the_scene()
    {
        _host.LoadScene("First");

        Assert.Same(ProbeSingleton.Woken[0], ProbeSingleton.Instance);
        Assert.Single(ProbeSingleton.Woken);
    }

    [Fact]
    public void A_component_found_by_Instance_before_its_creation_step_still_survives_scene_loads()
    {
        Scenes.Register("Early", static () =>
        {
            // Asker comes before Root, so its Awake can ask for Instance ahead of the probe's own.
            // Being found early must not keep the probe from becoming persistent, or the load of
            // Other would remove it.
            new SceneObject("Asker").AddComponent<AsksInAwake>();
            new SceneObject("Root").AddComponent<ProbeSingleton>();
        });
        _host.LoadScene("Early");
        var found = ProbeSingleton.Woken[0];
        Assert.Same(found, AsksInAwake.Seen);

        Scenes.Load("Other");
        _host.Step(2);

        Assert.True(found.IsAlive());
        Assert.Same(found, ProbeSingleton.Instance);
    }

    [Fact]
    public void Destroying_the_claimed_one_lets_the_next_copy_claim()
    {
        _host.LoadScene("First");
        var first = ProbeSingleton.Woken[0];
        SceneObject.Destroy(first.SceneObject);
        _host.Step();

        _host.LoadScene("First");

        var second = ProbeSingleton.Woken[1];
        // A claim still held by the destroyed probe would have turned this copy away, leaving
        // _enabled false and the object gone after the step.
        Assert.True(second._enabled);
        _host.Step();
        Assert.True(second.IsAlive());
        Assert.Same(second, ProbeSingleton.Instance);
    }

    [Fact]
    public void The_creation_step_outside_play_mode_claims_nothing()
    {
        Application.IsPlaying = false;

        _host.LoadScene("First");
        _host.LoadScene("First");
        _host.Step();

        // Both copies wake but neither claims, so the second is not treated as a duplicate and
        // survives the step.
        Assert.Equal(2, ProbeSingleton.Woken.Count);
        Assert.All(ProbeSingleton.Woken, s => Assert.False(s._enabled));
        Assert.True(ProbeSingleton.Woken[1].IsAlive());
    }

    public sealed class ProbeSingleton : PersistentSingleton<ProbeSingleton>
    {
        public static readonly List<ProbeSingleton> Woken = new();

        /// <summary>
        /// The base step goes first, so whether the copy claimed is settled by the time it is
        /// listed.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            Woken.Add(this);
        }
    }

    private sealed class AsksInAwake : Component
    {
        public static ProbeSingleton? Seen;

        protected internal override void Awake() => Seen = ProbeSingleton.Instance;
    }
}
