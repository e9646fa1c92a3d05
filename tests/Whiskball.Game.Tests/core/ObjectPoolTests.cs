/*
 * Exercises ObjectPool: spawning from a template or a resource path, recycling, startup pools,
 * bulk recycling and destruction, and what happens to copies across scene loads. The tests share
 * two templates: _bullet, whose copies count their Awake calls through Counter, and _spark, which
 * carries no component of its own. Calls go through ObjectPool's static members or through the
 * same operations called on a template or copy, and both forms act on the current
 * ObjectPool.instance. Destruction waits for the end of a frame, so tests step the host before
 * checking it.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class ObjectPoolTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _bullet;
    private readonly SceneObject _spark;

    public ObjectPoolTests()
    {
        Counter.Awakes = 0;
        _bullet = SceneObject.CreateTemplate("Bullet", static o => o.AddComponent<Counter>());
        _spark = SceneObject.CreateTemplate("Spark", static _ => { });
        // The counter is static and shared by the tests. This second reset drops anything counted
        // while the templates were being made, so later numbers come from copies alone.
        Counter.Awakes = 0;
    }

    [Fact]
    public void The_first_spawn_makes_a_pool_of_one_and_hands_that_copy_out_active()
    {
        _bullet.LocalScale = new Vector3(2, 2, 1);

        var copy = ObjectPool.Spawn(_bullet)!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(2, 2, 1), copy.LocalScale);
        // The single pooled copy is the one handed out, so no idle copy remains while one counts
        // as spawned.
        Assert.Equal(0, ObjectPool.CountPooled(_bullet));
        Assert.Equal(1, ObjectPool.CountSpawned(_bullet));
        Assert.True(ObjectPool.IsSpawned(copy));
        Assert.Equal(1, Counter.Awakes);
    }

    [Fact]
    public void Copies_beyond_the_idle_ones_are_made_fresh_and_all_join_the_pool_when_recycled()
    {
        var a = ObjectPool.Spawn(_bullet)!;
        var b = ObjectPool.Spawn(_bullet)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, ObjectPool.CountSpawned(_bullet));

        a.Recycle();
        b.Recycle();

        Assert.Equal(2, ObjectPool.CountPooled(_bullet));
        Assert.Equal(0, ObjectPool.CountSpawned(_bullet));
        // Idle copies leave in the order they came back: a was recycled before b, so a is handed
        // out first and b stays as the one pooled copy. The Awake count remains 2 because reuse
        // does not run the creation step again.
        Assert.Same(a, ObjectPool.Spawn(_bullet));
        Assert.Equal(1, ObjectPool.CountPooled(_bullet));
        Assert.Equal(2, Counter.Awakes);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_copy_gets_the_template_scale_and_the_given_local_place_whatever_its_parent(float parentScale)
    {
        _bullet.LocalScale = new Vector3(2, 2, 1);
        var parent = new SceneObject("Parent") { LocalScale = new Vector3(parentScale) };

        var first = ObjectPool.Spawn(_bullet, parent, new Vector3(5, 6, 0), 30f)!;
        // The first use leaves a changed scale and a 30 degree rotation behind. The second spawn
        // passes no rotation, so it must bring the scale back to the template's (2, 2, 1) and the
        // rotation to 0. The values are local: a parent scaled by 3 leaves them as they are.
        first.LocalScale = Vector3.One;
        first.Recycle();
        var again = _bullet.Spawn(parent, new Vector3(1, 2, 0))!;

        Assert.Same(first, again);
        Assert.Same(parent, again.Parent);
        Assert.Equal(new Vector3(2, 2, 1), again.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), again.LocalPosition);
        Assert.Equal(0f, again.LocalRotation);
    }

    [Fact]
    public void A_recycled_copy_is_parked_inactive_under_the_pool_where_it_stood()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(10, 0, 0) };
        var copy = ObjectPool.Spawn(_bullet, parent, new Vector3(1, 1, 0))!;

        copy.Recycle();

        Assert.Same(ObjectPool.instance.SceneObject, copy.Parent);
        Assert.False(copy.ActiveSelf);
        // Recycling moves the copy under the pool object but keeps its world position: parent at x
        // 10 plus local x 1 gives 11.
        Assert.Equal(new Vector3(11, 1, 0), copy.Position);
        Assert.False(ObjectPool.IsSpawned(copy));
    }

    [Fact]
    public void CreatePool_makes_inactive_copies_whose_creation_steps_wait_for_their_spawn()
    {
        _bullet.CreatePool(3);

        Assert.Equal(3, ObjectPool.CountPooled(_bullet));
        Assert.Equal(3, ObjectPool.CountAllPooled());
        Assert.All(_bullet.GetPooled(), c => Assert.False(c.ActiveSelf));
        Assert.True(_bullet.ActiveSelf);
        // Copies in the pool are inactive, and Awake runs at a copy's first activation, so three
        // copies made in advance have counted nothing yet.
        Assert.Equal(0, Counter.Awakes);

        // A template that already has a pool keeps it as it is: asking for 5 does not top up the
        // 3.
        _bullet.CreatePool(5);
        Assert.Equal(3, ObjectPool.CountPooled(_bullet));
    }

    [Fact]
    public void Recycling_an_object_the_pool_did_not_hand_out_destroys_it_at_the_end_of_the_frame()
    {
        var stranger = new SceneObject("Stranger");

        stranger.Recycle();

        // The object is still alive right after Recycle; the step that ends the frame removes it.
        // It never enters a pool, so the pooled count stays 0.
        Assert.True(stranger.IsAlive());
        _host.Step();
        Assert.True(stranger.IsDestroyed);
        Assert.Equal(0, ObjectPool.CountAllPooled());
    }

    [Fact]
    public void A_path_naming_no_template_spawns_nothing_and_is_looked_up_once()
    {
        Assert.Null(ObjectPool.Spawn("Effects/Missing"));

        // Registered later: the cached miss stands.
        var loads = 0;
        Resources.Register("Effects/Missing", () => { loads++; return _bullet; });

        Assert.Null(ObjectPool.Spawn("Effects/Missing", new SceneObject("Parent")));
        // The factory would raise this count if the path were looked up again, so 0 shows that the
        // remembered miss answers before Resources is asked.
        Assert.Equal(0, loads);
        Assert.Equal(0, ObjectPool.CountAllPooled());
    }

    [Fact]
    public void A_template_by_path_is_loaded_once_and_pooled_as_that_template()
    {
        var loads = 0;
        Resources.Register("Effects/Bullet", () => { loads++; return _bullet; });

        var a = ObjectPool.Spawn("Effects/Bullet")!;
        a.Recycle();
        var b = ObjectPool.Spawn("Effects/Bullet", new Vector3(3, 0, 0))!;

        Assert.Equal(1, loads);
        Assert.Same(a, b);
        // The path resolves to _bullet itself, so copies spawned by path show up in the counts
        // asked of the template.
        Assert.Equal(1, _bullet.CountSpawned());
    }

    [Theory]
    [InlineData("Effects/NotATemplate")]
    [InlineData("Effects/Text")]
    public void A_path_naming_something_other_than_a_template_spawns_nothing(string path)
    {
        // Each case must give null for its own reason: the first is a live SceneObject that was
        // not made with CreateTemplate, the second is not a SceneObject at all.
        Resources.Register("Effects/NotATemplate", static () => new SceneObject("Live"));
        Resources.Register("Effects/Text", static () => "hello");

        Assert.Null(ObjectPool.Spawn(path));
    }

    [Fact]
    public void RecycleAll_of_one_template_leaves_the_other_templates_out()
    {
        ObjectPool.Spawn(_bullet);
        ObjectPool.Spawn(_bullet);
        var spark = ObjectPool.Spawn(_spark)!;

        _bullet.RecycleAll();

        Assert.Equal(0, _bullet.CountSpawned());
        Assert.Equal(2, _bullet.CountPooled());
        Assert.True(ObjectPool.IsSpawned(spark));
        Assert.True(spark.ActiveSelf);

        ObjectPool.RecycleAll();
        // The two bullets were already idle; recycling without a template brings in the spark as
        // the third.
        Assert.Equal(3, ObjectPool.CountAllPooled());
    }

    [Fact]
    public void A_copy_destroyed_while_idle_is_skipped_by_the_next_spawn()
    {
        _bullet.CreatePool(2);
        var idle = _bullet.GetPooled();
        // The destroyed copy still has an entry at the front of the idle ones. The spawn drops
        // that entry and takes the next, so both are gone from the pool and the count is 0.
        SceneObject.Destroy(idle[0]);
        _host.Step();

        Assert.Same(idle[1], ObjectPool.Spawn(_bullet));
        Assert.Equal(0, _bullet.CountPooled());
    }

    [Fact]
    public void DestroyPooled_and_DestroyAll_empty_the_pool_but_keep_it()
    {
        var handedOut = ObjectPool.Spawn(_bullet)!;
        _bullet.CreatePool(4);
        ObjectPool.Spawn(_spark);

        _bullet.DestroyAll();
        _host.Step();

        // DestroyAll reaches copies that are in use as well as idle ones, but stays within the one
        // template: the spark is still spawned.
        Assert.True(handedOut.IsDestroyed);
        Assert.Equal(0, _bullet.CountPooled());
        Assert.Equal(0, _bullet.CountSpawned());
        Assert.Equal(1, _spark.CountSpawned());
        // The pool entry stays, so the next spawn makes a fresh copy rather than a pool of one.
        var fresh = ObjectPool.Spawn(_bullet)!;
        Assert.True(fresh.ActiveSelf);
        Assert.Equal(0, _bullet.CountPooled());
    }

    [Fact]
    public void GetSpawned_and_GetPooled_clear_the_given_list_unless_asked_to_append()
    {
        var a = ObjectPool.Spawn(_bullet)!;
        // The list starts with a foreign entry to show the clearing: it becomes [a], then [a, a]
        // when appending, then empty because no bullet is idle.
        var list = new List<SceneObject> { _spark };

        Assert.Equal(new[] { a }, _bullet.GetSpawned(list));
        Assert.Equal(new[] { a, a }, _bullet.GetSpawned(list, appendList: true));
        Assert.Empty(_bullet.GetPooled(list));
    }

    [Fact]
    public void With_no_pool_in_the_scene_the_first_use_makes_an_object_named_ObjectPool()
    {
        Assert.Null(Scenes.FindObject("ObjectPool"));

        ObjectPool.Spawn(_spark);

        var holder = Scenes.FindObject("ObjectPool");
        Assert.NotNull(holder);
        Assert.Same(holder, ObjectPool.instance.SceneObject);
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        Assert.Equal(Vector3.One, holder.LocalScale);
    }

    [Fact]
    public void A_scene_reload_takes_the_pool_away_and_old_copies_recycled_later_are_destroyed()
    {
        var loads = 0;
        Resources.Register("Effects/Bullet", () => { loads++; return _bullet; });
        Scenes.Register("Level", static () => new SceneObject("Floor"));
        _host.LoadScene("Level");
        var old = ObjectPool.Spawn("Effects/Bullet")!;
        var keeper = new SceneObject("Keeper");
        keeper.DontDestroyOnLoad();
        // Hanging the copy under an object that survives loading lets it outlive the pool that
        // made it. The new pool has no record of it, so Recycle destroys it like any stranger.
        old.SetParent(keeper);

        _host.LoadScene("Level");
        var newPool = ObjectPool.instance;
        old.Recycle();
        _host.Step();

        Assert.True(old.IsDestroyed);
        Assert.True(newPool.IsAlive());
        Assert.NotNull(ObjectPool.Spawn("Effects/Bullet"));
        // The template found by path is remembered beyond the scene load, so the factory is not
        // called a second time.
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The numbers are the bullet copies expected right after the component is added, after one
    /// step, and after the manual calls.
    /// </summary>
    [Theory]
    [InlineData(StartupPoolMode.Awake, 2, 2, 2)]
    [InlineData(StartupPoolMode.Start, 0, 2, 2)]
    [InlineData(StartupPoolMode.CallManually, 0, 0, 2)]
    public void Startup_pools_are_made_once_when_their_mode_says(StartupPoolMode mode, int atCreation,
        int afterStart, int afterManualCall)
    {
        // The setup callback runs before Awake; otherwise the Awake mode could not have made its
        // two copies by the time AddComponent returns.
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>(p =>
        {
            p.startupPoolMode = mode;
            p.startupPools = [new StartupPool { size = 2, template = _bullet }, new StartupPool { size = 0, template = _spark }];
        });
        Assert.Same(pool, ObjectPool.instance);
        Assert.Equal(atCreation, _bullet.CountPooled());

        _host.Step();
        Assert.Equal(afterStart, _bullet.CountPooled());

        ObjectPool.CreateStartupPools();
        // The second call must add nothing: the startup pools are made once, whichever mode or
        // call came first.
        ObjectPool.CreateStartupPools();
        Assert.Equal(afterManualCall, _bullet.CountPooled());
        Assert.All(_bullet.GetPooled(), c => Assert.Same(pool.SceneObject, c.Parent));
    }

    [Fact]
    public void A_later_pool_component_takes_over()
    {
        var first = new SceneObject("A").AddComponent<ObjectPool>();
        ObjectPool.Spawn(_bullet);

        var second = new SceneObject("B").AddComponent<ObjectPool>();

        Assert.Same(second, ObjectPool.instance);
        Assert.NotSame(first, second);
        // Counts are asked of the current instance, so the copy handed out by the first pool is
        // unknown here.
        Assert.Equal(0, _bullet.CountSpawned());
    }

    [Fact]
    public void An_empty_template_spawns_nothing_and_makes_no_pool()
    {
        // The cast picks the template overload; a bare null would also fit the one taking a path.
        Assert.Null(ObjectPool.Spawn((SceneObject?)null));
        ObjectPool.CreatePool(null, 3);
        Assert.Equal(0, ObjectPool.CountAllPooled());
    }

    private sealed class Counter : Component
    {
        public static int Awakes;

        protected internal override void Awake() => Awakes++;
    }
}
