using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using EngineColor = Whiskball.Engine.Color;

namespace Whiskball.Desktop.Rendering;

/// <summary>Draws the world's sprites through the main camera, lowest sorting order first.</summary>
public sealed class WorldRenderer(TextureCache textures, FoldShader shader, Blending blending, RenderStats stats)
{
    private readonly List<SpriteRenderer> _visible = new();
    private readonly UIRect[] _pieces = new UIRect[Occlusion.MaxPieces];

    private static readonly Comparison<SpriteRenderer> BySortingOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.SceneObject.Id.CompareTo(b.SceneObject.Id);

    /// <summary>
    /// Clears the window and draws the world, its colours folded by the veils the UI draws over it, leaving out
    /// what the UI's <paramref name="holes"/> (window pixels) certainly cover.
    /// </summary>
    public void Draw(ColourFold fold, ReadOnlySpan<UIRect> holes)
    {
        var camera = Camera.Main;
        var background = RaylibColour.From(camera is null ? EngineColor.Black : camera.BackgroundColor);
        var folded = fold.Apply(new Vector3(background.R, background.G, background.B) / 255f);
        Raylib.ClearBackground(RaylibColour.From(folded, background.A / 255f));
        if (fold.Hides)
            return;
        // A camera preview is the backmost picture, dimmed by the veils above it like the world.
        shader.Use(fold);
        CameraPictureRenderer.DrawBehindWorld();
        shader.End();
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
        if (_visible.Count == 0)
            return;
        _visible.Sort(BySortingOrder);

        shader.Use(fold);
        var pixelsPerUnit = 1f / Math.Max(camera.UnitsPerPixel, 1e-6f);
        foreach (var r in _visible)
            DrawSprite(camera, r, pixelsPerUnit, holes);
        shader.End();
        blending.End();
    }

    private void DrawSprite(Camera camera, SpriteRenderer r, float pixelsPerUnit, ReadOnlySpan<UIRect> holes)
    {
        var obj = r.SceneObject;
        var scale = obj.LossyScale;
        // The size comes from the sprite's own pixel size, whatever size its texture was loaded at.
        var size = r.LocalSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var centre = camera.WorldToScreenPoint(obj.Position);
        // Raylib's origin is the top-left corner; the engine's is the bottom-left.
        var dest = new Rectangle(centre.X, Screen.Height - centre.Y, size.X, size.Y);
        var origin = size / 2f;
        var rotation = -obj.Rotation;
        var tint = RaylibColour.From(r.Color);
        if (r.Sprite is { } sprite && textures.TryGet(sprite, size, out var picture, trim: true))
        {
            var flipX = (r.FlipX ? -1f : 1f) * MathF.Sign(scale.X == 0 ? 1 : scale.X);
            var flipY = MathF.Sign(scale.Y == 0 ? 1 : scale.Y);
            var source = picture.Source;
            source.Width *= flipX;
            source.Height *= flipY;
            if (picture.Part is { } part)
            {
                // Only the part that shows is stored: drawn where it sits in the whole, mirrored with it.
                var left = flipX < 0f ? 1f - part.X - part.Width : part.X;
                var top = flipY < 0f ? 1f - part.Y - part.Height : part.Y;
                origin -= new Vector2(left * size.X, top * size.Y);
                dest.Width = part.Width * size.X;
                dest.Height = part.Height * size.Y;
            }
            var bounds = new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height);
            // The inset is the whole picture's; opaque all over, it had nothing to trim.
            blending.Opaque(picture.Inset == 0 && tint.A == 255);
            if (holes.Length > 0 && rotation == 0f)
            {
                if (Occlusion.InsideAny(new UIRect(bounds.X, bounds.Y, bounds.Width, bounds.Height), holes))
                    return;
                stats.Use(picture.Texture.Id);
                Occlusion.DrawAround(picture.Texture, source, bounds, holes, tint, clip: null, _pieces, stats);
                return;
            }
            stats.Use(picture.Texture.Id);
            stats.Fill(dest, origin, rotation);
            Raylib.DrawTexturePro(picture.Texture, source, dest, origin, rotation, tint);
        }
        else
        {
            blending.Opaque(tint.A == 255);
            stats.Use(Raylib.GetShapesTexture().Id);
            stats.Fill(dest, origin, rotation);
            Raylib.DrawRectanglePro(dest, origin, rotation, tint);
        }
    }
}
