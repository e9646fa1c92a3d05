/*
 * Registers three templates that consist of an effect alone, without a cat or a prop. Register
 * pairs each sound type with a position and a method that fills the effect, and Build makes the
 * hidden effect object, runs that method on it and hands the object to a skeleton at the root. The
 * filling methods place their pictures and bursts relative to the effect object, so moving the
 * position in Register moves the whole effect.
 */
using System.Numerics;
using Scipts.Guns;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Player;
using static Whiskball.Content.Templates.TemplateParts;

namespace Whiskball.Content.Templates;

/// <summary>
/// The effects drawn over the still pictures of the taser, gun and explosion sounds: hidden at rest, shown
/// while the sound speaks. They sit in the still picture's frame (7.68 world units across, its centre at
/// the origin), at the place its drawings put the taser's prongs, the gun's muzzle and the blast.
/// </summary>
internal static class EffectTemplates
{
    public static void Register()
    {
        AnimTemplates.Add(AnimTemplates.PathOf(SoundType.TASER, 1), root => Build(root, new Vector2(2.7f, 0.8f), TaserSparks));
        AnimTemplates.Add(AnimTemplates.PathOf(SoundType.GUN, 1), root => Build(root, new Vector2(2.75f, 0.7f), MuzzleFire));
        AnimTemplates.Add(AnimTemplates.PathOf(SoundType.EXPLOSION, 1), root => Build(root, new Vector2(0f, 0.2f), Blast));
    }

    /// <summary>
    /// The skeleton gets only an effect, with no body, head or mouth parts as in the character rig.
    /// </summary>
    private static void Build(SceneObject root, Vector2 at, Action<SceneObject> buildEffect)
    {
        var effect = Child(root, "Effect", at);
        // Switched off before it is filled, so the parts are added under an object that is already
        // hidden.
        effect.SetActive(false);
        buildEffect(effect);
        root.AddComponent<SkeletonAnimation>(s =>
        {
            s.Effect = effect;
            s.AnimationName = SkeletonAnimation.Idle;
        });
    }

    private static void TaserSparks(SceneObject effect)
    {
        var glow = Color.FromHex("#9fe3ff");
        Picture(effect, "Glow", "Sprites/Effects/spark.png", Vector2.Zero, 10, glow, width: 1.5f);
        var arcs = new SpriteRenderer[3];
        // The arcs cross at the centre at 0, 60 and 120 degrees, evenly spread over a half turn.
        for (var i = 0; i < arcs.Length; i++)
        {
            arcs[i] = Picture(effect, "Arc " + (i + 1), "Sprites/Effects/bolt.png", Vector2.Zero, 11, glow, width: 1.4f);
            arcs[i].SceneObject.LocalRotation = i * 60f;
        }
        var bolt = effect.AddComponent<LightningBolt>(b =>
        {
            b.Arcs = arcs;
            b.GlowTintColor = glow;
        });
        // The controller refers to the bolt component, so the bolt has to be created first.
        effect.AddComponent<LightingBoltColorController>(c => c._lightningBoltScript = bolt);
        Burst(effect, "Sparks", "Sprites/Effects/spark.png", Vector2.Zero, 12, p =>
        {
            p.BurstCount = 8;
            p.StartColor = glow;
            p.StartSize = 0.35f;
            p.StartSpeed = 3f;
            p.Lifetime = 0.35f;
        });
    }

    /// <summary>
    /// The flash is 2 units wide and centred at 0.9, so it runs from -0.1 to 1.9 and overlaps the
    /// muzzle slightly. Smoke at 9, flash at 10 and sparks at 11 stack from back to front.
    /// </summary>
    private static void MuzzleFire(SceneObject effect)
    {
        // The flash fires to the right, so its picture starts at the muzzle.
        Picture(effect, "Flash", "Sprites/Effects/muzzle_flash.png", new Vector2(0.9f, 0f), 10, width: 2f);
        Burst(effect, "Smoke", "Sprites/Effects/gas_cloud.png", new Vector2(0.3f, 0f), 9, p =>
        {
            p.BurstCount = 5;
            p.StartColor = Color.FromHex("#d0d0dcb0");
            p.StartSize = 0.5f;
            p.EndSizeFactor = 2.6f;
            p.StartSpeed = 1.2f;
            p.Lifetime = 0.9f;
            p.Direction = 35f;
            p.Spread = 50f;
        });
        // Kept in a variable because the colour controller below needs this burst.
        var sparks = Burst(effect, "Sparks", "Sprites/Effects/spark.png", new Vector2(0.5f, 0f), 11, p =>
        {
            p.BurstCount = 8;
            p.StartColor = Color.FromHex("#ffd23f");
            p.StartSize = 0.25f;
            p.StartSpeed = 5f;
            p.Lifetime = 0.25f;
            p.Direction = 0f;
            p.Spread = 70f;
        });
        // The smoke keeps its grey whatever colour the fire is given.
        effect.AddComponent<MuzzleColorController>(c => c._particleSystems = [sparks]);
    }

    /// <summary>
    /// The picture's 6.4 units leave 0.64 free on each side of the 7.68-unit frame. Smoke lies
    /// behind it and debris in front, and neither burst sets a direction or spread, so the particle
    /// system's defaults apply.
    /// </summary>
    private static void Blast(SceneObject effect)
    {
        Burst(effect, "Smoke", "Sprites/Effects/gas_cloud.png", Vector2.Zero, 9, p =>
        {
            p.BurstCount = 10;
            p.StartColor = Color.FromHex("#8c8aa6d0");
            p.StartSize = 1.2f;
            p.EndSizeFactor = 2.5f;
            p.StartSpeed = 2.5f;
            p.Lifetime = 1f;
        });
        Picture(effect, "Blast", "Sprites/Effects/boom.png", Vector2.Zero, 10, width: 6.4f);
        Burst(effect, "Debris", "Sprites/Effects/spark.png", Vector2.Zero, 11, p =>
        {
            p.BurstCount = 12;
            p.StartColor = Color.FromHex("#ff9f43");
            p.StartSize = 0.4f;
            p.StartSpeed = 6f;
            p.Lifetime = 0.6f;
        });
    }
}
