using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>An axis-aligned rectangle in screen pixels, origin at the top-left corner, y growing downwards.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 topLeftPoint) =>
        topLeftPoint.X >= X && topLeftPoint.X <= Right && topLeftPoint.Y >= Y && topLeftPoint.Y <= Bottom;

    /// <summary>The overlap of both; an empty rectangle when they do not meet.</summary>
    public UIRect Intersect(UIRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        return new UIRect(x, y, MathF.Max(0f, r - x), MathF.Max(0f, b - y));
    }
}
