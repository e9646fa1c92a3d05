/*
 * Checks how the effects take a tint and how long the broken screen stays. The constructor
 * registers the templates and the popup design first, because the tests then spawn from ObjectPool
 * or push the popup by name. Time passes only through the steps of the host in PopupWorld, which
 * makes the exact frame counts in the pool tests possible.
 */
using Scipts.Guns;
using Whiskball.Content.Popups;
using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Tests.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>The tints of the effects, the broken-screen effect and its popup.</summary>
public sealed class EffectComponentTests : IDisposable
{
    // Frames of 1/32 s add up to whole seconds exactly.
    private const float Frame = 1f / 32f;

    private static readonly Color Tint = new(0.2f, 0.9f, 0.4f, 0.8f);

    private readonly PopupWorld _world = new();

    public EffectComponentTests()
    {
        AnimTemplates.Register();
        BrokenScreenTemplate.Register();
        BrokenScreenPopupDesign.Register();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_muzzle_tint_sets_the_start_colour_of_each_of_its_particle_systems(int count)
    {
        var systems = new ParticleSystem[count];
        for (var i = 0; i < count; i++)
            systems[i] = new SceneObject("Fire " + i).AddComponent<ParticleSystem>();
        // This system is not in the muzzle's array and must keep its white. With a count of 0 it
        // is the only thing checked, besides that an empty array does not throw.
        var other = new SceneObject("Other").AddComponent<ParticleSystem>();
        var muzzle = new SceneObject("Muzzle").AddComponent<MuzzleColorController>(m => m._particleSystems = systems);

        ((IColorController)muzzle).SetColor(Tint);

        Assert.All(systems, s => Assert.Equal(Tint, s.StartColor));
        Assert.Equal(Color.White, other.StartColor);
    }

    [Fact]
    public void The_bolt_tint_colours_the_glow_and_does_nothing_without_its_effect()
    {
        var bolt = new SceneObject("Bolt").AddComponent<LightningBolt>();
        var tinted = new SceneObject("Tinted").AddComponent<LightingBoltColorController>(c => c._lightningBoltScript = bolt);
        var bare = new SceneObject("Bare").AddComponent<LightingBoltColorController>();

        // The component without an effect goes first, while the glow is still white; after the
        // other tint a stray change could not be told apart.
        bare.SetColor(Tint);
        Assert.Equal(Color.White, bolt.GlowTintColor);
        tinted.SetColor(Tint);
        Assert.Equal(Tint, bolt.GlowTintColor);
    }

    [Theory]
    [InlineData("Anims/TaserFX/Taser FX")]
    [InlineData("Anims/GunFx/Gun FX")]
    public void The_shipped_effects_can_be_tinted_while_they_speak(string path)
    {
        var effect = ObjectPool.Spawn(path)!;
        var skeleton = effect.GetComponent<SkeletonAnimation>()!;
        // The tint is looked for on the skeleton's Effect, so the speak animation is set and a
        // frame run before the effect is read.
        skeleton.AnimationName = SkeletonAnimation.Speak;
        _world.Host.Step();
        var tint = skeleton.Effect!.GetComponent<IColorController>();
        Assert.NotNull(tint);

        tint.SetColor(Tint);
        // Long enough for every looping burst to have started again in the new colour.
        _world.Host.Step(60);

        // The taser's glow is its arcs; the gun's fire is its sparks, its smoke stays grey.
        var renderers = new List<SpriteRenderer>();
        // The two kinds of effect keep their renderers in different places: the bolt lists its
        // arcs, while the muzzle's are gathered from each of its particle systems.
        if (tint is LightingBoltColorController bolt)
            renderers.AddRange(bolt._lightningBoltScript!.Arcs);
        else
            foreach (var system in ((MuzzleColorController)tint)._particleSystems)
                system.GetParticleRenderers(renderers);
        Assert.NotEmpty(renderers);
        // Alpha is set to 0 on both sides so that only red, green and blue are compared; a
        // renderer's own transparency does not matter here.
        Assert.All(renderers, r => Assert.Equal(Tint.WithAlpha(0f), r.Color.WithAlpha(0f)));
    }

    private static BrokenScreenView SpawnBrokenScreen()
    {
        var obj = ObjectPool.Spawn(GameConstants.PREFAB_BROKENSCREEN);
        Assert.NotNull(obj);
        return Assert.IsType<BrokenScreenView>(obj.GetComponent<BrokenScreenView>());
    }

    [Fact]
    public void A_broken_screen_left_alone_returns_to_the_pool_two_seconds_after_its_spawn()
    {
        var view = SpawnBrokenScreen();

        // 63 frames of 1/32 s make 1.96875 s, still short of the limit; the 64th reaches exactly 2
        // s and the object goes back.
        _world.Host.Step(63, Frame);
        Assert.True(ObjectPool.IsSpawned(view.SceneObject));
        _world.Host.Step(1, Frame);

        Assert.False(ObjectPool.IsSpawned(view.SceneObject));
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_broken_screen_hidden_early_is_not_recycled_by_its_routine_and_shown_again_stays_a_full_two_seconds()
    {
        var view = SpawnBrokenScreen();
        _world.Host.Step(32, Frame);

        // Deactivated after 1 s, the object stays spawned through 2 s more, so its time does not
        // run on while it is hidden. The count starts afresh when it is shown: 63 frames are too
        // few, even though 32 had passed before.
        view.SceneObject.SetActive(false);
        _world.Host.Step(64, Frame);
        Assert.True(ObjectPool.IsSpawned(view.SceneObject));

        view.SceneObject.SetActive(true);
        _world.Host.Step(63, Frame);
        Assert.True(view.SceneObject.ActiveSelf);
        _world.Host.Step(1, Frame);
        Assert.False(ObjectPool.IsSpawned(view.SceneObject));
    }

    [Fact]
    public void A_broken_screen_recycled_early_and_spawned_again_stays_a_full_two_seconds()
    {
        var view = SpawnBrokenScreen();
        _world.Host.Step(32, Frame);
        ObjectPool.Recycle(view.SceneObject);
        _world.Host.Step(16, Frame);

        // The pool hands back the same object, which is what makes the test count. A timer
        // surviving from the first spawn had 1 s left, of which 16 frames used half, so it would
        // recycle the object 16 frames into its second stay.
        Assert.Same(view, SpawnBrokenScreen());
        _world.Host.Step(63, Frame);
        Assert.True(ObjectPool.IsSpawned(view.SceneObject));
        _world.Host.Step(1, Frame);
        Assert.False(ObjectPool.IsSpawned(view.SceneObject));
    }

    [Fact]
    public void The_broken_screen_popup_closes_with_its_button()
    {
        var popup = _world.Push(GameConstants.POPUP_BROKENSCREEN_NAME);
        var close = popup.SceneObject.GetComponent<BrokenScreenPopup>()!.closeButton!;

        _world.Tap(close.SceneObject);

        _world.RunUntilGone(popup);
    }
}
