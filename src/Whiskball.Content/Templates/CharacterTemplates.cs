/*
 * Builds the look of each sound category's cat and registers it as a template. Register walks two
 * tables: one gives a template to every sound of a category, the other a single template to a
 * whole category. SoundLook and CategoryLook turn a type into a CharacterLook, which holds the
 * tints, the prop, its place and a callback that builds the effect. The look is made at
 * registration, while CharacterRig.Build and the effect callback run only when the template's own
 * build callback does. The small effect methods at the end each add one particle burst under the
 * rig's hidden effect object.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using static Whiskball.Content.Templates.TemplateParts;

namespace Whiskball.Content.Templates;

/// <summary>
/// The character templates: one per sound for the categories whose path names the sound, one per category for
/// the others. Each holds the sound's (or category's) picture as a prop and speaks with its category's effect.
/// </summary>
internal static class CharacterTemplates
{
    // Sounds per category in the shipped catalogue; the content tests hold the two together.
    private static readonly (SoundType Type, int Count)[] PerSound =
    [
        (SoundType.FARTING, 7),
        (SoundType.AIRHORN, 5),
        (SoundType.HORROR, 10),
        (SoundType.ANIMAL, 10),
        (SoundType.ASMR, 10),
    ];

    /// <summary>
    /// Each type here needs its own arm in CategoryLook, because Register builds the looks at once
    /// and a missing arm makes it throw.
    /// </summary>
    private static readonly SoundType[] PerCategory =
    [
        SoundType.SIREN, SoundType.CARHORN, SoundType.HAIRCUT, SoundType.DOORBELL, SoundType.NOTIFICATION, SoundType.BREAKING,
    ];

    // Hoodie tints, multiplied into the purple hoodie, so each sound's character wears its own colour.
    private static readonly Color[] Hoodies =
    [
        Color.White, Color.FromHex("#ffb0b0"), Color.FromHex("#a8f0ff"), Color.FromHex("#fff09a"), Color.FromHex("#9fe8b8"),
        Color.FromHex("#ffd0a0"), Color.FromHex("#c8c8d8"), Color.FromHex("#b0c0ff"), Color.FromHex("#ff9ee0"), Color.FromHex("#8a8aa8"),
    ];

    /// <summary>
    /// Five tints serve ten horror sounds, so sound 6 wears the same hoodie as sound 1.
    /// </summary>
    private static readonly Color[] HorrorHoodies =
    [
        Color.FromHex("#5a5a70"), Color.FromHex("#70506a"), Color.FromHex("#4a6058"), Color.FromHex("#606060"), Color.FromHex("#584878"),
    ];

    private static readonly Color[] GasTints =
    [
        Color.FromHex("#c8f08a"), Color.FromHex("#e8f070"), Color.FromHex("#a0e0a0"), Color.FromHex("#d0e8b0"),
    ];

    private static readonly Color[] RingTints =
    [
        Color.FromHex("#ffd23f"), Color.FromHex("#ff9f43"), Color.FromHex("#56c2f2"), Color.FromHex("#3ddc97"), Color.FromHex("#ff8cc6"),
    ];

    // Where the hands hold a prop, in the layers' frame; the left hand shows it mirrored.
    private static readonly Vector2 RightHand = new(2.1f, -1.9f);
    private static readonly Vector2 LeftHand = new(-2.1f, -1.9f);

    /// <summary>
    /// Registers 48 templates: 42 from the per-sound counts (7 + 5 + 10 + 10 + 10) and six shared
    /// ones.
    /// </summary>
    public static void Register()
    {
        foreach (var (type, count) in PerSound)
            for (var id = 1; id <= count; id++)
            {
                // The look is a fresh local on each pass, so each callback below keeps its own.
                // Calling SoundLook inside the callback would read the loop's shared id, which has
                // moved on by the time the callback runs.
                var look = SoundLook(type, id);
                AnimTemplates.Add(AnimTemplates.PathOf(type, id), root => CharacterRig.Build(root, look));
            }
        foreach (var type in PerCategory)
        {
            // The template is registered under id 1 because all the category's sounds share it.
            var look = CategoryLook(type);
            AnimTemplates.Add(AnimTemplates.PathOf(type, 1), root => CharacterRig.Build(root, look));
        }
    }

    /// <summary>
    /// The enum member's name becomes the folder name, so renaming a SoundType member also moves
    /// the path: AIRHORN with id 3 gives Sprites/Sounds/AIRHORN/icon_3.png.
    /// </summary>
    private static string SoundIcon(SoundType type, int id) => $"Sprites/Sounds/{type}/icon_{id}.png";

    private static string CategoryIcon(SoundType type) => $"Sprites/Categories/{type}_icon.png";

    /// <summary>
    /// Ids start at 1 and wrap round the palette: with five colours, id 5 takes index 4 and id 6
    /// returns to index 0. An id of 0 would give index -1 and throw.
    /// </summary>
    private static Color Pick(Color[] colours, int id) => colours[(id - 1) % colours.Length];

    /// <summary>
    /// The id is a parameter here, so the effect callbacks below capture the value of this one call
    /// and can still pick the right tint later.
    /// </summary>
    private static CharacterLook SoundLook(SoundType type, int id)
    {
        var hoodie = Pick(Hoodies, id);
        // Odd sounds hold their prop in the right hand, even ones in the left.
        var right = id % 2 == 1;
        var hand = right ? RightHand : LeftHand;
        // The two angles mirror each other about the vertical (180 - 10 = 170), so the rings leave
        // slightly upwards on the side of the holding hand.
        var outward = right ? 10f : 170f;
        var prop = SoundIcon(type, id);
        // Effect positions are in the rig's frame, not relative to the prop, so the arms whose
        // effect belongs to the hand add the hand's position themselves. Animal rings shift their
        // tint by two places: id 1 takes index 2, and id 4 wraps to index 0.
        return type switch
        {
            // The prop goes to the hand away from the tail, which is where the gas comes out.
            SoundType.FARTING => new CharacterLook(hoodie, Color.White, prop, LeftHand, 2.1f, new Vector2(1.9f, -3f),
                e => GasPuffs(e, Pick(GasTints, id)))
            { PropFlipped = true },
            SoundType.AIRHORN => new CharacterLook(hoodie, Color.White, prop, hand, 2.2f, hand + new Vector2(right ? 1f : -1f, 0.3f),
                e => SoundRings(e, Vector2.Zero, outward, Pick(RingTints, id)))
            { PropFlipped = !right },
            SoundType.HORROR => new CharacterLook(Pick(HorrorHoodies, id), Color.FromHex("#b8d8b0"), prop, hand, 2.1f, new Vector2(0f, -3.4f),
                e => Fog(e, id))
            { PropFlipped = !right },
            SoundType.ANIMAL => new CharacterLook(hoodie, Color.White, prop, hand + new Vector2(0f, 0.4f), 2.5f, hand + new Vector2(0f, 1.6f),
                e => SoundRings(e, Vector2.Zero, 90f, Pick(RingTints, id + 2)))
            { PropFlipped = !right },
            SoundType.ASMR => new CharacterLook(hoodie, Color.FromHex("#fff0f4"), prop, hand, 2f, hand + new Vector2(0f, 1.2f),
                e => SoftRings(e, id))
            { PropFlipped = !right },
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Its sounds share one template."),
        };
    }

    /// <summary>
    /// Positions are fixed here, with no alternating hand, so only the doorbell, held in the left
    /// hand, is mirrored.
    /// </summary>
    private static CharacterLook CategoryLook(SoundType type)
    {
        var prop = CategoryIcon(type);
        return type switch
        {
            // The siren sits on the head like a hat and throws red rings one way and blue the other.
            SoundType.SIREN => new CharacterLook(Color.FromHex("#c8c8d8"), Color.White, prop, new Vector2(0f, 3.7f), 2f, new Vector2(0f, 3.9f), e =>
            {
                // The offsets are relative to the effect object at (0, 3.9), so the red rings
                // start at (-0.5, 3.9) in the rig's frame, and 160 degrees sends them up and to
                // the left.
                SoundRings(e, new Vector2(-0.5f, 0f), 160f, Color.FromHex("#ff4040"));
                // The mirror image of the red rings: 180 - 160 = 20 degrees, up and to the right.
                SoundRings(e, new Vector2(0.5f, 0f), 20f, Color.FromHex("#4080ff"));
            }),
            SoundType.CARHORN => new CharacterLook(Color.FromHex("#fff09a"), Color.White, prop, RightHand, 2.3f, RightHand + new Vector2(1f, 0.4f),
                e => SoundRings(e, Vector2.Zero, 15f, Color.FromHex("#ffd23f"))),
            SoundType.HAIRCUT => new CharacterLook(Color.FromHex("#ff9ee0"), Color.White, prop, new Vector2(2.3f, 1.8f), 2f, new Vector2(1.5f, 1.9f),
                HairFalling),
            SoundType.DOORBELL => new CharacterLook(Color.FromHex("#9fe8b8"), Color.White, prop, LeftHand, 2.2f, LeftHand + new Vector2(0f, 1.4f),
                e => SoundRings(e, Vector2.Zero, 110f, Color.FromHex("#ffd23f")))
            { PropFlipped = true },
            SoundType.NOTIFICATION => new CharacterLook(Color.FromHex("#a8f0ff"), Color.White, prop, RightHand, 2f, RightHand + new Vector2(0f, 1.3f),
                e => SoundRings(e, Vector2.Zero, 70f, Color.FromHex("#3ddc97"))),
            SoundType.BREAKING => new CharacterLook(Color.FromHex("#ffb0b0"), Color.White, prop, RightHand, 2.2f, RightHand, Shards),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Its sounds have templates of their own."),
        };
    }

    /// <summary>
    /// Order 7 puts the puffs just above the prop, which the rig draws at 6.
    /// </summary>
    private static void GasPuffs(SceneObject effect, Color tint) =>
        Burst(effect, "Gas", "Sprites/Effects/gas_cloud.png", Vector2.Zero, 7, p =>
        {
            p.BurstCount = 5;
            p.StartColor = tint;
            p.StartSize = 0.9f;
            p.EndSizeFactor = 2.4f;
            p.StartSpeed = 1.6f;
            p.Lifetime = 0.9f;
            p.Direction = -15f;
            p.Spread = 100f;
        });

    /// <summary>
    /// Order -1 puts the fog behind the cat, whose lowest layer, the body, is at 0. The three tints
    /// repeat from id 4 onwards.
    /// </summary>
    private static void Fog(SceneObject effect, int id) =>
        Burst(effect, "Fog", "Sprites/Effects/gas_cloud.png", Vector2.Zero, -1, p =>
        {
            p.BurstCount = 8;
            p.StartColor = Pick([Color.FromHex("#7a6a9acc"), Color.FromHex("#5a7a6acc"), Color.FromHex("#8a5a6acc")], id);
            p.StartSize = 1.4f;
            p.EndSizeFactor = 2.5f;
            p.StartSpeed = 1f;
            p.Lifetime = 1.4f;
            p.Direction = 90f;
            p.Spread = 170f;
        });

    /// <summary>
    /// Fewer, slower and longer-lived rings than those of SoundRings, in three tints that repeat
    /// from id 4 onwards, at the same order of 8.
    /// </summary>
    private static void SoftRings(SceneObject effect, int id) =>
        Burst(effect, "Soft Rings", "Sprites/Effects/sound_ring.png", Vector2.Zero, 8, p =>
        {
            p.BurstCount = 2;
            p.StartColor = Pick([Color.FromHex("#c3b1ffcc"), Color.FromHex("#ff8cc6cc"), Color.FromHex("#a8f0ffcc")], id);
            p.StartSize = 0.6f;
            p.EndSizeFactor = 3.5f;
            p.StartSpeed = 0.6f;
            p.Lifetime = 1.3f;
            p.Direction = 90f;
            p.Spread = 60f;
        });

    /// <summary>
    /// Straight down is -90, so -100 lets the tufts fall with a slight lean to the left. No tint is
    /// set, which leaves the particle system's own start colour in force.
    /// </summary>
    private static void HairFalling(SceneObject effect) =>
        Burst(effect, "Hair", "Sprites/Effects/hair_tuft.png", Vector2.Zero, 7, p =>
        {
            p.BurstCount = 6;
            p.StartSize = 0.55f;
            p.StartSpeed = 2.2f;
            p.Lifetime = 0.9f;
            p.Direction = -100f;
            p.Spread = 100f;
        });

    /// <summary>
    /// Direction, spread and end size are not set here, so the shards fly by the particle system's
    /// defaults and a change to those changes this effect.
    /// </summary>
    private static void Shards(SceneObject effect) =>
        Burst(effect, "Shards", "Sprites/Effects/shard.png", Vector2.Zero, 7, p =>
        {
            p.BurstCount = 10;
            p.StartSize = 0.5f;
            p.StartSpeed = 4f;
            p.Lifetime = 0.7f;
        });
}
