/*
 * Checks that the sounds' animation templates are registered, spawn correctly and react to the
 * skeleton's animation name. The constructor registers the databases and templates and loads the
 * sound list, from which the tests pick their cases. Spawn then takes a copy from the object pool
 * under a parent object. From there a test sets AnimationName to Speak or Idle, steps the host,
 * and looks at the mouth, the effect and the particles.
 */
using System.Numerics;
using Whiskball.Content;
using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Catalogue;

/// <summary>The sound player's animation templates exist for the shipped sounds and play as the sound object plays them.</summary>
public sealed class AnimTemplateTests
{
    private const float Dt = 1f / 60f;

    private readonly HeadlessHost _host = new(seed: 7);
    private readonly List<SoundConfig> _sounds;

    public AnimTemplateTests()
    {
        EnginePaths.Reset();
        // Emptied before registration, so a test that inspects the log also sees warnings raised
        // while the templates are registered.
        EngineLog.Clear();
        ContentDatabases.Register();
        AnimTemplates.Register();
        _sounds = Assert.IsType<SoundDatabase>(Resources.Load<SoundDatabase>("Database/SoundDatabase")).GetAllSoundData();
    }

    /// <summary>
    /// These three types are left out of the mouth test and have a test of their own, which looks
    /// only at the effect and its particles.
    /// </summary>
    private static bool IsEffectCategory(SoundType type) => type is SoundType.TASER or SoundType.GUN or SoundType.EXPLOSION;

    /// <summary>
    /// Meme sounds are excluded because they have no template; the registration test below checks
    /// that loading one gives null.
    /// </summary>
    private IEnumerable<SoundConfig> AnimatedSounds => _sounds.Where(s => s.type != SoundType.MEME);

    /// <summary>Spawns a sound's template as the sound object does: from the pool, under the picture, scaled to 1.05.</summary>
    private static (SceneObject Anim, SkeletonAnimation Skeleton) Spawn(SoundConfig sound, SceneObject visual)
    {
        // Sounds that share a prefab path share a template, which is why the loops over all sounds
        // first reduce them to distinct paths.
        var anim = ObjectPool.Spawn(sound.GetPrefabPath(), visual);
        Assert.True(anim is not null, $"{sound.name}: nothing spawned from {sound.GetPrefabPath()}");
        anim.LocalScale = new Vector3(1.05f, 1.05f, 1f);
        var skeleton = anim.GetComponent<SkeletonAnimation>();
        Assert.True(skeleton is not null, $"{sound.name}: no skeleton at the root of {sound.GetPrefabPath()}");
        return (anim, skeleton);
    }

    [Fact]
    public void EverySoundButMemeHasATemplateAndNothingElseIsRegistered()
    {
        // Sets are used because several sounds may name the same path. Comparing both sides in
        // order then reveals a missing template as well as an extra one.
        var expected = AnimatedSounds.Select(s => s.GetPrefabPath()).ToHashSet();
        var registered = Resources.RegisteredPaths.Where(p => p.StartsWith("Anims/", StringComparison.Ordinal)).ToHashSet();

        Assert.Equal(expected.Order(), registered.Order());
        Assert.All(expected, path => Assert.True(Resources.Load<SceneObject>(path) is { IsTemplate: true }, path));
        // The list must contain at least one meme sound, or First throws before anything is
        // checked.
        Assert.Null(Resources.Load<SceneObject>(_sounds.First(s => s.type == SoundType.MEME).GetPrefabPath()));
    }

    [Theory]
    [InlineData("Anims/FARTING/FARTING 3", "FARTING 3")]
    [InlineData("Anims/ASMR/ASMR 10", "ASMR 10")]
    [InlineData("Anims/SIREN/SIREN", "SIREN")]
    [InlineData("Anims/TaserFX/Taser FX", "Taser FX")]
    [InlineData("Anims/GunFx/Gun FX", "Gun FX")]
    [InlineData("Anims/ExplosionFX/Explosion FX", "Explosion FX")]
    public void ATemplateIsNamedAfterTheLastPartOfItsPath(string path, string name)
    {
        Assert.Equal(name, Resources.Load<SceneObject>(path)!.Name);
    }

    [Fact]
    public void EveryTemplateSpawnsIdleWithAllItsPicturesAndNoneOfTheTemplatesPartsInTheScene()
    {
        var visual = new SceneObject("Visual");
        // The copies are not recycled in this loop, so one of each template is still live when the
        // drawing check at the end runs.
        foreach (var sound in AnimatedSounds.DistinctBy(s => s.GetPrefabPath()))
        {
            var (anim, skeleton) = Spawn(sound, visual);
            Assert.Equal(SkeletonAnimation.Idle, skeleton.AnimationName);
            Assert.False(skeleton.Effect!.ActiveInHierarchy, $"{anim.Name}: effect shown at rest");
            var renderers = new List<SpriteRenderer>();
            anim.GetComponentsInChildren(renderers, includeInactive: true);
            // Renderers named "Particle" are exempt from having a picture file, but the sorting
            // check on the next line includes them.
            Assert.All(renderers.Where(r => r.SceneObject.Name != "Particle"), r => Assert.True(r.Sprite is { HasFile: true }, $"{anim.Name}/{r.SceneObject.Name}"));
            Assert.All(renderers, r => Assert.True(r.SortingOrder >= AnimTemplates.SortingOrder - 1, $"{anim.Name}/{r.SceneObject.Name}"));
        }

        _host.Step();
        // The log was cleared in the constructor, so this covers registration, loading, spawning
        // and one frame, and allows nothing above Info.
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level != LogLevel.Info);
        // Only spawned copies draw: every live renderer belongs under the picture.
        var drawn = Scenes.AllObjects.Where(o => o.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true });
        Assert.All(drawn, o => Assert.NotNull(FindAncestor(o, visual)));
    }

    private static SceneObject? FindAncestor(SceneObject o, SceneObject ancestor)
    {
        // Starts at the parent, so an object is not counted as its own ancestor; gives null once
        // the root has been passed.
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == ancestor)
                return p;
        return null;
    }

    [Fact]
    public void ACharacterSpeaksWithItsMouthAndEffectAndGoesBackToIdle()
    {
        var visual = new SceneObject("Visual");
        foreach (var sound in AnimatedSounds.Where(s => !IsEffectCategory(s.type)).DistinctBy(s => s.GetPrefabPath()))
        {
            var (anim, skeleton) = Spawn(sound, visual);
            var mouthOpen = skeleton.MouthOpen!.GetComponent<SpriteRenderer>()!;
            Assert.False(mouthOpen.IsActiveAndEnabled, anim.Name);

            skeleton.AnimationName = SkeletonAnimation.Speak;
            var opened = 0;
            // Thirty frames are half a second at Dt. Between 5 and 25 of them must show the open
            // mouth, which rules out a mouth stuck open or stuck shut without fixing the exact
            // rhythm.
            for (var i = 0; i < 30; i++)
            {
                _host.Step(Dt);
                if (mouthOpen.IsActiveAndEnabled)
                    opened++;
            }

            Assert.InRange(opened, 5, 25);
            Assert.True(skeleton.Effect!.ActiveInHierarchy, anim.Name);
            var particles = skeleton.Effect.GetComponentInChildren<ParticleSystem>();
            Assert.True(particles is { IsPlaying: true }, $"{anim.Name}: no burst while speaking");

            skeleton.AnimationName = SkeletonAnimation.Idle;
            // The mouth and effect are checked one frame after the change to Idle, whereas the
            // effect test below expects its change without a step.
            _host.Step(Dt);
            Assert.False(mouthOpen.IsActiveAndEnabled, anim.Name);
            Assert.False(skeleton.Effect.ActiveInHierarchy, anim.Name);
            ObjectPool.Recycle(anim);
        }
    }

    [Theory]
    [InlineData(SoundType.TASER)]
    [InlineData(SoundType.GUN)]
    [InlineData(SoundType.EXPLOSION)]
    public void AnEffectShowsAndBurstsOnlyWhileSpeaking(SoundType type)
    {
        var visual = new SceneObject("Visual");
        var sound = _sounds.First(s => s.type == type);
        var (_, skeleton) = Spawn(sound, visual);
        var systems = new List<ParticleSystem>();
        skeleton.Effect!.GetComponentsInChildren(systems, includeInactive: true);
        // Assert.All passes on an empty list, so without this line the particle checks could
        // succeed with nothing to check.
        Assert.NotEmpty(systems);

        skeleton.AnimationName = SkeletonAnimation.Speak;
        _host.Step(10, Dt);

        Assert.True(skeleton.Effect.ActiveInHierarchy);
        Assert.All(systems, s => Assert.True(s.AliveCount > 0));

        skeleton.AnimationName = SkeletonAnimation.Idle;
        // No frame is stepped after the change to Idle: setting the name must itself hide the
        // effect and remove its live particles.
        Assert.False(skeleton.Effect.ActiveInHierarchy);
        Assert.All(systems, s => Assert.Equal(0, s.AliveCount));
    }

    [Fact]
    public void TheTaserArcsTakeAGlowTint()
    {
        var visual = new SceneObject("Visual");
        var (_, skeleton) = Spawn(_sounds.First(s => s.type == SoundType.TASER), visual);
        var bolt = skeleton.Effect!.GetComponent<LightningBolt>();
        Assert.NotNull(bolt);
        Assert.Equal(3, bolt.Arcs.Length);

        bolt.GlowTintColor = Color.Yellow;

        // Alpha is set to 0 on both sides, so only red, green and blue are compared and an arc may
        // have its own transparency.
        Assert.All(bolt.Arcs, a => Assert.Equal(Color.Yellow with { A = 0f }, a.Color with { A = 0f }));
    }

    [Fact]
    public void ARecycledTemplateComesBackIdleFromThePoolAndSpeaksAgain()
    {
        var visual = new SceneObject("Visual");
        var sound = _sounds.First(s => s.type == SoundType.FARTING && s.id == 3);
        var (anim, skeleton) = Spawn(sound, visual);
        skeleton.AnimationName = SkeletonAnimation.Speak;
        _host.Step(12, Dt);
        // What the sound object does when it is recycled: idle first, then back to the pool.
        skeleton.AnimationName = SkeletonAnimation.Idle;
        ObjectPool.Recycle(anim);

        var (again, skeletonAgain) = Spawn(sound, visual);

        // The pool must hand back the same object, so any state left over from the first use would
        // show up in the checks that follow.
        Assert.Same(anim, again);
        Assert.Same(skeleton, skeletonAgain);
        Assert.Equal(new Vector3(1.05f, 1.05f, 1f), again.LocalScale);
        Assert.Equal(SkeletonAnimation.Idle, skeletonAgain.AnimationName);
        skeletonAgain.AnimationName = SkeletonAnimation.Speak;
        _host.Step(5, Dt);
        // Only the five new frames may count, about 0.083 seconds. If the twelve from the first
        // use were carried over, the time would be about 0.283.
        Assert.Equal(5 * Dt, skeletonAgain.TrackTime, 4);
    }
}
