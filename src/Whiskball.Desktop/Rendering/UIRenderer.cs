using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws the UI's draw list (canvases back to front, as the last layout pass left it): images with their
/// sprites and colours, raw images, and text in its rectangle, each faded by its canvas groups and clipped
/// to its list view. What <see cref="DrawListAnalysis"/> found is applied: folded veils and hidden pictures
/// are left out, the rest drawn with their folds and around the holes opaque pictures make.
/// </summary>
public sealed class UIRenderer(TextureCache textures, LabelDrawer labels, FoldShader shader, RenderStats stats)
{
    private readonly DrawListAnalysis _analysis = new(textures);
    private readonly List<(Sprite Sprite, Vector2 DrawnSize)> _new = new();
    private bool _prepared;
    private UIRect? _activeClip;

    /// <summary>
    /// Loads the pictures this frame shows for the first time and analyses its draw list. Returns the fold for
    /// what is drawn before the UI, with the window pixels the UI certainly covers. Call it before each
    /// <see cref="Draw"/>; without it everything is drawn as it is.
    /// </summary>
    public ColourFold Prepare(bool foldVeils, out UIRect? hole)
    {
        var items = UIRoot.DrawList;
        LoadNewPictures(items);
        _prepared = true;
        return _analysis.Analyse(items, foldVeils, out hole);
    }

    /// <summary>The pictures this frame shows for the first time, loaded together.</summary>
    private void LoadNewPictures(ReadOnlySpan<UIDrawItem> items)
    {
        _new.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            var sprite = items[i].Graphic switch
            {
                UIImage image => image.Sprite,
                UIRawImage raw => raw.Texture as Sprite,
                _ => null,
            };
            if (sprite is not null && !textures.Touch(sprite))
                _new.Add((sprite, items[i].Rect.ScreenSize));
        }
        if (_new.Count > 0)
            textures.LoadAll(_new);
    }

    public void Draw()
    {
        var items = UIRoot.DrawList;
        var prepared = _prepared;
        _prepared = false;
        for (var i = 0; i < items.Length; i++)
        {
            var fold = prepared ? _analysis.Fold(i) : ColourFold.None;
            if (prepared && _analysis.LeftOut(i) || fold.Hides)
                continue;
            var hole = prepared ? _analysis.Hole(i) : null;
            ref readonly var item = ref items[i];
            var rect = item.Rect;
            SetClip(rect.IsClipped ? rect.Clip : null);
            shader.Use(fold);
            var alpha = item.Alpha;
            switch (item.Graphic)
            {
                case UIImage image:
                    DrawPicture(rect, image.Sprite, image.Color, alpha, image.FillAmount, image.PreserveAspect, hole);
                    break;
                case UIRawImage raw when CameraPictureRenderer.Shows(raw):
                    break;
                case UIRawImage raw:
                    DrawPicture(rect, raw.Texture as Sprite, raw.Color, alpha, 1f, preserveAspect: false, hole);
                    break;
                case UILabel label:
                    labels.Draw(rect, label, alpha);
                    break;
            }
        }
        SetClip(null);
        shader.End();
    }

    private void SetClip(UIRect? clip)
    {
        if (clip == _activeClip)
            return;
        stats.Break();
        if (_activeClip is not null)
            Raylib.EndScissorMode();
        _activeClip = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private void DrawPicture(RectTransform rect, Sprite? sprite, Engine.Color color, float alpha, float fill, bool preserveAspect,
        UIRect? hole)
    {
        var tint = RaylibColour.Faded(color, alpha);
        if (tint.A == 0 || fill <= 0f)
            return;
        var size = rect.ScreenSize;
        var origin = rect.ScreenOrigin;
        if (sprite is not null && textures.TryGet(sprite, size, out var picture))
        {
            var drawn = size;
            var source = picture.Source;
            if (preserveAspect && source.Width > 0 && source.Height > 0)
            {
                var scale = MathF.Min(size.X / source.Width, size.Y / source.Height);
                drawn = new Vector2(source.Width, source.Height) * scale;
                origin += (drawn - size) / 2f;
            }
            stats.Use(picture.Texture.Id);
            if (hole is { } h && fill >= 1f && !preserveAspect && rect.ScreenRotation == 0f && Occlusion.Surrounds(DrawListAnalysis.TopLeft(rect), h))
            {
                Occlusion.DrawAround(picture.Texture, source, DrawListAnalysis.TopLeft(rect), h, tint);
                return;
            }
            source.Width *= fill;
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, drawn.X * fill, drawn.Y);
            Raylib.DrawTexturePro(picture.Texture, source, dest, origin, rect.ScreenRotation, tint);
        }
        else
        {
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, size.X * fill, size.Y);
            stats.Use(Raylib.GetShapesTexture().Id);
            Raylib.DrawRectanglePro(dest, origin, rect.ScreenRotation, tint);
        }
    }
}
