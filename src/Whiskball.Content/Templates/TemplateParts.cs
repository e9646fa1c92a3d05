using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Content.Templates;

/// <summary>Small builders shared by the animation templates: child objects, pictures and particle bursts.</summary>
internal static class TemplateParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var child = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        child.SetParent(parent, worldPositionStays: false);
        return child;
    }

    /// <summary>A picture from the content folder; <paramref name="width"/> in world units, or its own size when 0.</summary>
    public static SpriteRenderer Picture(SceneObject parent, string name, string spritePath, Vector2 at, int order,
        Color? tint = null, float width = 0f, bool shown = true)
    {
        var obj = Child(parent, name, at);
        var sprite = Sprite.Load(spritePath);
        if (width > 0f && sprite is not null)
        {
            var scale = width / (sprite.Width / sprite.PixelsPerUnit);
            obj.LocalScale = new Vector3(scale, scale, 1f);
        }
        return obj.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Color = tint ?? Color.White;
            r.SortingOrder = AnimTemplates.SortingOrder + order;
            r.Enabled = shown;
        });
    }

    /// <summary>A looping burst of pictures, for effects that run as long as the sound speaks.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, string spritePath, Vector2 at, int order,
        Action<ParticleSystem> configure)
    {
        var sprite = Sprite.Load(spritePath);
        return Child(parent, name, at).AddComponent<ParticleSystem>(p =>
        {
            p.Sprite = sprite;
            p.SortingOrder = AnimTemplates.SortingOrder + order;
            p.Loop = true;
            configure(p);
        });
    }

    /// <summary>Rings of sound flying out in one direction and widening.</summary>
    public static ParticleSystem SoundRings(SceneObject parent, Vector2 at, float direction, Color colour, int order = 8) =>
        Burst(parent, "Sound Rings", "Sprites/Effects/sound_ring.png", at, order, p =>
        {
            p.BurstCount = 3;
            p.StartColor = colour;
            p.StartSize = 0.7f;
            p.EndSizeFactor = 3f;
            p.StartSpeed = 2.6f;
            p.Lifetime = 0.6f;
            p.Direction = direction;
            p.Spread = 40f;
        });
}
