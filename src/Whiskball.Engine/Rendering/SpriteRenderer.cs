using System.Numerics;

namespace Whiskball.Engine;

/// <summary>
/// Draws a picture at its object's place in the world, seen through the main camera. Without a sprite
/// it draws a flat rectangle of <see cref="Size"/>.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Size in world units of a rectangle drawn without a sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The unscaled size in world units: the sprite's pixels over its pixels-per-unit, else <see cref="Size"/>.</summary>
    public Vector2 LocalSize => Sprite is { } s && s.HasFile
        ? new Vector2(s.Width / s.PixelsPerUnit, s.Height / s.PixelsPerUnit)
        : Size;
}
