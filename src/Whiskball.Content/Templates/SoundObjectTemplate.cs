using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Player;
using static Whiskball.Content.Templates.TemplateParts;

namespace Whiskball.Content.Templates;

/// <summary>
/// The sound player's sound object: the still picture of the picture categories (768 pixels, 7.68 world units
/// across, centred at the origin) that carries the sound's animation, and below it a sound wave that breathes
/// at rest and throws rings while the sound speaks.
/// </summary>
public static class SoundObjectTemplate
{
    public const string Path = "Guns/BOOM/Gun 2";

    /// <summary>Where the sound wave sits, below the picture's frame.</summary>
    public static readonly Vector2 WaveAt = new(0f, -5.4f);

    private static readonly Color WaveGlow = Color.FromHex("#ffd23f");

    public static void Register() =>
        Resources.Register(Path, static () => SceneObject.CreateTemplate("Gun 2", Build));

    /// <summary>The one source of the prank sounds, for the scene that shows the sound player.</summary>
    public static GamePlaySound BuildGamePlaySound()
    {
        var obj = new SceneObject("GamePlaySound");
        var source = obj.AddComponent<AudioSource>();
        return obj.AddComponent<GamePlaySound>(g => g.audioSource = source);
    }

    private static void Build(SceneObject root)
    {
        // Below the animation templates' pictures, which draw over the still picture.
        var visual = Child(root, "Visual", Vector2.Zero).AddComponent<SpriteRenderer>(r =>
            r.SortingOrder = AnimTemplates.SortingOrder - 1);
        var wave = BuildWave(root);
        root.AddComponent<SoundController>(c =>
        {
            c.skeletonSoundWave = wave;
            c.sprVisualObj = visual;
        });
    }

    private static SkeletonAnimation BuildWave(SceneObject root)
    {
        var rig = Child(root, "Sound Wave", WaveAt);
        var body = Child(rig, "Body", Vector2.Zero);
        Picture(body, "Wave", "Sprites/Character/sound_wave.png", Vector2.Zero, -1, width: 6f);
        var effect = Child(rig, "Effect", Vector2.Zero);
        effect.SetActive(false);
        Picture(effect, "Glow", "Sprites/Character/sound_wave.png", Vector2.Zero, 0, WaveGlow.WithAlpha(0.7f), width: 6.6f);
        SoundRings(effect, new Vector2(-2.6f, 0f), 180f, WaveGlow, order: 0);
        SoundRings(effect, new Vector2(2.6f, 0f), 0f, WaveGlow, order: 0);
        return rig.AddComponent<SkeletonAnimation>(s =>
        {
            s.Body = body;
            s.Effect = effect;
            s.AnimationName = SkeletonAnimation.Idle;
        });
    }
}
