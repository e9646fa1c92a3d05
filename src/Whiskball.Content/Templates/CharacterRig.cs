using System.Numerics;
using Whiskball.Engine;
using static Whiskball.Content.Templates.TemplateParts;

namespace Whiskball.Content.Templates;

/// <summary>How one character template looks: tints of its layers, the prop it holds and its speaking effect.</summary>
internal sealed record CharacterLook(Color Hoodie, Color Fur, string PropPath, Vector2 PropAt, float PropWidth,
    Vector2 EffectAt, Action<SceneObject> BuildEffect)
{
    /// <summary>Mirrors the held picture, for a prop in the left hand.</summary>
    public bool PropFlipped { get; init; }
}

/// <summary>
/// The sound player's cat in a hoodie as a rig: the picture layers (600 × 800 pixels, stacked at one place,
/// 6 × 8 world units) under a body part that breathes and sways, the face layers under a head part turning
/// about the neck, a held prop and a speaking effect, all driven by one skeleton at the root.
/// </summary>
internal static class CharacterRig
{
    private const string Layers = "Sprites/Character/";

    // The neck in the layers' shared frame; the head turns about it.
    private static readonly Vector2 Neck = new(0f, -0.32f);

    public static void Build(SceneObject root, CharacterLook look)
    {
        var rig = Child(root, "Rig", Vector2.Zero);
        Picture(rig, "Body", Layers + "body.png", Vector2.Zero, 0, look.Hoodie);
        var prop = Picture(rig, "Prop", look.PropPath, look.PropAt, 6, width: look.PropWidth);
        prop.FlipX = look.PropFlipped;

        var head = Child(rig, "Head", Neck);
        Picture(head, "Face", Layers + "head.png", -Neck, 1, look.Fur);
        var mouthClosed = Picture(head, "Mouth Closed", Layers + "mouth_closed.png", -Neck, 2);
        var mouthOpen = Picture(head, "Mouth Open", Layers + "mouth_open.png", -Neck, 2, shown: false);
        // The lids carry the fur's tint so a blink matches the face.
        var eyesClosed = Picture(head, "Eyes Closed", Layers + "eyes_closed.png", -Neck, 3, look.Fur, shown: false);

        var effect = Child(rig, "Effect", look.EffectAt);
        effect.SetActive(false);
        look.BuildEffect(effect);

        root.AddComponent<SkeletonAnimation>(s =>
        {
            s.Body = rig;
            s.Head = head;
            s.MouthClosed = mouthClosed.SceneObject;
            s.MouthOpen = mouthOpen.SceneObject;
            s.EyesClosed = eyesClosed.SceneObject;
            s.Effect = effect;
            s.AnimationName = SkeletonAnimation.Idle;
        });
    }
}
