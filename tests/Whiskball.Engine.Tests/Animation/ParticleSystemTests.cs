/*
 * Drives a ParticleSystem through its life in a headless host: burst on enable or Play, flight and
 * fade, then stop or loop. Make builds a system with five particles living half a second, and
 * Renderers fetches their sprites for checks of colour, place and size. The host has a fixed seed,
 * and time moves only through its steps, so a check made without a step sees the burst as it was
 * launched.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Animation;

public class ParticleSystemTests
{
    private const float Dt = 1f / 60f;

    private static ParticleSystem Make(Action<ParticleSystem>? configure = null, bool active = true)
    {
        var obj = new SceneObject("sparks");
        obj.SetActive(active);
        // The caller's settings come after the defaults and so override them. They are set in this
        // callback because adding the component to an active object already fires the first burst.
        return obj.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 5;
            p.Lifetime = 0.5f;
            configure?.Invoke(p);
        });
    }

    private static List<SpriteRenderer> Renderers(ParticleSystem system)
    {
        var list = new List<SpriteRenderer>();
        system.GetParticleRenderers(list);
        return list;
    }

    [Fact]
    public void Enabling_bursts_every_particle_in_the_start_colour_and_they_fade_out_within_their_lifetime()
    {
        var host = new HeadlessHost(seed: 3);
        var colour = new Color(0.2f, 0.8f, 1f);
        var system = Make(p => p.StartColor = colour);

        // No step has run yet: the burst comes from adding the component.
        Assert.True(system.IsPlaying);
        Assert.Equal(5, system.AliveCount);
        Assert.All(Renderers(system), r => Assert.Equal(colour, r.Color));

        // Ten steps are about 0.17 s, a third of the lifetime, so the particles have moved and
        // begun to fade but are not gone.
        host.Step(10, Dt);
        Assert.All(Renderers(system), r =>
        {
            Assert.True(r.Color.A < 1f);
            Assert.NotEqual(Vector3.Zero, r.SceneObject.LocalPosition);
        });

        // Brings the total to about 0.67 s, past the 0.5 s lifetime.
        host.StepSeconds(0.5f, Dt);
        Assert.Equal(0, system.AliveCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void A_new_start_colour_tints_the_next_burst()
    {
        var host = new HeadlessHost(seed: 3);
        var system = Make();
        host.Step(2, Dt);

        system.StartColor = Color.Red;
        // Particles already in flight keep their old colour; if the setter had recoloured them all
        // to pure red, nothing would match here.
        Assert.Contains(Renderers(system), r => r.Color.R < 1f || r.Color.G > 0f);
        system.Play();

        Assert.All(Renderers(system), r => Assert.Equal(Color.Red, r.Color));
    }

    [Fact]
    public void A_looping_system_bursts_again_when_the_last_particle_has_faded()
    {
        var host = new HeadlessHost(seed: 3);
        var system = Make(p => p.Loop = true);

        // Four lifetimes of 0.5 s, so a system that did not loop would have been empty long
        // before.
        host.StepSeconds(2f, Dt);

        Assert.True(system.IsPlaying);
        Assert.True(system.AliveCount > 0);
    }

    [Fact]
    public void Disabling_clears_the_particles_and_enabling_again_bursts_anew()
    {
        var host = new HeadlessHost(seed: 3);
        var system = Make(p => p.Loop = true);
        host.Step(5, Dt);

        system.SceneObject.SetActive(false);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.AliveCount);

        // Exactly five again: a fresh burst, with none left over from before.
        system.SceneObject.SetActive(true);
        Assert.Equal(5, system.AliveCount);
    }

    [Fact]
    public void Without_play_on_enable_nothing_flies_until_play()
    {
        var host = new HeadlessHost(seed: 3);
        var system = Make(p => p.PlayOnEnable = false);
        // Gives the system a few frames in which it could wrongly start by itself.
        host.Step(3, Dt);
        Assert.Equal(0, system.AliveCount);

        system.Play();

        Assert.Equal(5, system.AliveCount);
    }

    [Fact]
    public void Particles_leave_within_the_emission_cone()
    {
        var host = new HeadlessHost(seed: 5);
        var system = Make(p =>
        {
            p.BurstCount = 20;
            p.Direction = 90f;
            p.Spread = 60f;
        });

        host.Step(5, Dt);

        // A spread of 60 degrees around 90 means 30 to each side, so 60 to 120, with 0.1 of slack
        // for rounding. The angle of a particle's position stands for its direction, as it is
        // measured from the system's own origin.
        Assert.All(Renderers(system), r =>
        {
            var at = r.SceneObject.LocalPosition;
            var degrees = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI;
            Assert.InRange(degrees, 59.9f, 120.1f);
        });
    }

    [Fact]
    public void Particles_grow_to_their_end_size()
    {
        var host = new HeadlessHost(seed: 3);
        var system = Make(p =>
        {
            p.StartSize = 0.4f;
            p.EndSizeFactor = 3f;
            p.Lifetime = 1f;
        });
        Assert.All(Renderers(system), r => Assert.Equal(0.4f, r.SceneObject.LocalScale.X, 4));

        // Thirty steps are 0.5 s, half the lifetime. The size is on its way from 0.4 to 0.4 * 3 =
        // 1.2, and even growth would give 0.8, so the 0.6 below does not tie the test to an exact
        // curve.
        host.Step(30, Dt);

        Assert.All(Renderers(system), r => Assert.True(r.SceneObject.LocalScale.X > 0.6f));
    }
}
