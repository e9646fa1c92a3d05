using System.Numerics;

namespace Whiskball.Engine;

/// <summary>A 2D trigger area. When two enabled colliders start to overlap, both objects hear of it.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre offset in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>In the physics step's list (enabled and active).</summary>
    internal bool Registered { get; set; }

    public Vector2 WorldCenter
    {
        get
        {
            var p = Vector2.Transform(Offset, SceneObject.LocalToWorld);
            return p;
        }
    }

    /// <summary>The world-space box around the collider, for the overlap test and for drawing.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds { get; }

    protected internal override void OnEnable() => Physics2D.Add(this);

    protected internal override void OnDisable() => Physics2D.Remove(this);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = SceneObject.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var c = WorldCenter;
            var r = new Vector2(WorldRadius);
            return (c - r, c + r);
        }
    }
}

/// <summary>An axis-aligned box (the object's rotation is not applied).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var s = SceneObject.LossyScale;
            var half = new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2f;
            var c = WorldCenter;
            return (c - half, c + half);
        }
    }
}
