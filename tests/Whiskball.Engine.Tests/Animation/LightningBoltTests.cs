/*
 * Builds a LightningBolt over three sprite arcs in a headless host and checks its two effects on
 * them: the tint reaches all arcs, and their angles jitter within bounds as frames pass.
 */
namespace Whiskball.Engine.Tests.Animation;

public class LightningBoltTests
{
    /// <summary>
    /// The arcs stand at 0, 30 and 60 degrees, different angles that let the jitter test tell each
    /// arc's own base angle apart.
    /// </summary>
    private static (LightningBolt Bolt, SpriteRenderer[] Arcs) Make()
    {
        var root = new SceneObject("bolt");
        var arcs = new SpriteRenderer[3];
        for (var i = 0; i < arcs.Length; i++)
        {
            var arc = new SceneObject("arc " + i) { LocalRotation = 30f * i };
            arc.SetParent(root, worldPositionStays: false);
            arcs[i] = arc.AddComponent<SpriteRenderer>();
        }
        return (root.AddComponent<LightningBolt>(b => b.Arcs = arcs), arcs);
    }

    [Fact]
    public void The_glow_tint_colours_every_arc_at_once()
    {
        _ = new HeadlessHost(seed: 1);
        var (bolt, arcs) = Make();
        var tint = new Color(1f, 0.9f, 0.2f);

        // No step follows, so the setter itself must colour the arcs.
        bolt.GlowTintColor = tint;

        // Alpha is levelled on both sides because it is not taken from the tint; the next check
        // gives it its own range.
        Assert.All(arcs, a => Assert.Equal(tint with { A = 0f }, a.Color with { A = 0f }));
        Assert.All(arcs, a => Assert.InRange(a.Color.A, 0.55f, 1f));
    }

    [Fact]
    public void Arcs_crackle_around_their_built_angle_and_keep_the_tint()
    {
        var host = new HeadlessHost(seed: 1);
        var (bolt, arcs) = Make();
        bolt.GlowTintColor = Color.Cyan;
        var before = arcs.Select(a => a.SceneObject.LocalRotation).ToArray();

        host.Step(10, 1f / 60f);

        // One moved arc is enough, as a random angle may happen to equal the old one.
        Assert.Contains(Enumerable.Range(0, arcs.Length), i => arcs[i].SceneObject.LocalRotation != before[i]);
        for (var i = 0; i < arcs.Length; i++)
        {
            // The bounds are measured from the built angle, not from the previous frame, so jitter
            // that added up over the steps could leave them.
            Assert.InRange(arcs[i].SceneObject.LocalRotation, 30f * i - bolt.Jitter, 30f * i + bolt.Jitter);
            Assert.Equal(Color.Cyan with { A = 0f }, arcs[i].Color with { A = 0f });
        }
    }
}
