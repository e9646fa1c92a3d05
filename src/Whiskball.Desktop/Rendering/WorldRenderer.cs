using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using EngineColor = Whiskball.Engine.Color;

namespace Whiskball.Desktop.Rendering;

/// <summary>Draws the world's sprites through the main camera, lowest sorting order first.</summary>
public sealed class WorldRenderer(TextureCache textures)
{
    private readonly List<SpriteRenderer> _visible = new();

    private static readonly Comparison<SpriteRenderer> BySortingOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.SceneObject.Id.CompareTo(b.SceneObject.Id);

    public void Draw()
    {
        var camera = Camera.Main;
        Raylib.ClearBackground(camera is null ? new Raylib_cs.Color(0, 0, 0, 255) : ToRaylib(camera.BackgroundColor));
        CameraPictureRenderer.DrawBehindWorld();
        if (camera is null)
            return;

        _visible.Clear();
        var objects = Scenes.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var r = objects[i].GetComponent<SpriteRenderer>();
            if (r is not null && r.IsActiveAndEnabled && r.Color.A > 0f)
                _visible.Add(r);
        }
        _visible.Sort(BySortingOrder);

        var pixelsPerUnit = 1f / Math.Max(camera.UnitsPerPixel, 1e-6f);
        foreach (var r in _visible)
            DrawSprite(camera, r, pixelsPerUnit);
    }

    private void DrawSprite(Camera camera, SpriteRenderer r, float pixelsPerUnit)
    {
        var obj = r.SceneObject;
        var scale = obj.LossyScale;
        var size = r.LocalSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var centre = camera.WorldToScreenPoint(obj.Position);
        // Raylib's origin is the top-left corner; the engine's is the bottom-left.
        var dest = new Rectangle(centre.X, Screen.Height - centre.Y, size.X, size.Y);
        var origin = size / 2f;
        var rotation = -obj.Rotation;
        var tint = ToRaylib(r.Color);
        if (r.Sprite is { } sprite && textures.TryGet(sprite, out var texture))
        {
            var flip = (r.FlipX ? -1f : 1f) * MathF.Sign(scale.X == 0 ? 1 : scale.X);
            var source = new Rectangle(0, 0, texture.Width * flip, texture.Height * MathF.Sign(scale.Y == 0 ? 1 : scale.Y));
            Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        }
        else
        {
            Raylib.DrawRectanglePro(dest, origin, rotation, tint);
        }
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));
}
