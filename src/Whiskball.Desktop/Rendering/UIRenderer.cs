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
public sealed class UIRenderer(TextureCache textures, LabelDrawer labels, FoldShader shader, Blending blending, RenderStats stats)
{
    private readonly DrawListAnalysis _analysis = new(textures);
    private readonly List<(Sprite Sprite, Vector2 DrawnSize)> _new = new();
    private readonly UIRect[] _pieces = new UIRect[Occlusion.MaxPieces];
    private bool _prepared;
    private UIRect? _activeClip;
    private UIRect? _scissor;

    /// <summary>
    /// Loads the pictures this frame shows for the first time and analyses its draw list
    /// (<see cref="DrawListAnalysis.Analyse"/>). Returns the fold for what is drawn before the UI. Call it before
    /// each <see cref="Draw"/>; without it everything is drawn as it is.
    /// </summary>
    public ColourFold Prepare(bool foldVeils, bool occlude, ReadOnlySpan<UIRect> over)
    {
        var items = UIRoot.DrawList;
        LoadNewPictures(items);
        _prepared = true;
        return _analysis.Analyse(items, foldVeils, occlude, over);
    }

    /// <summary>The window pixels the UI certainly covers, after <see cref="Prepare"/>.</summary>
    public ReadOnlySpan<UIRect> Covered => _analysis.AllHoles;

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
            var holes = prepared ? _analysis.Holes(i) : default;
            ref readonly var item = ref items[i];
            var rect = item.Rect;
            SetClip(rect.IsClipped ? rect.Clip : null);
            shader.Use(fold);
            var alpha = item.Alpha;
            switch (item.Graphic)
            {
                case UIImage image:
                    DrawPicture(rect, image.Sprite, image.Color, alpha, image.FillAmount, image.PreserveAspect, holes);
                    break;
                case UIRawImage raw when CameraPictureRenderer.Shows(raw):
                    break;
                case UIRawImage raw:
                    DrawPicture(rect, raw.Texture as Sprite, raw.Color, alpha, 1f, preserveAspect: false, holes);
                    break;
                case UILabel label:
                    blending.Opaque(false);
                    labels.Draw(rect, label, alpha);
                    break;
            }
        }
        SetClip(null);
        shader.End();
        blending.End();
    }

    private void SetClip(UIRect? clip)
    {
        if (clip == _activeClip)
            return;
        _scissor = clip is { } c ? DrawListAnalysis.Scissor(c) : null;
        stats.Clip(_scissor);
        if (_activeClip is not null)
            Raylib.EndScissorMode();
        _activeClip = clip;
        if (_scissor is { } s)
            Raylib.BeginScissorMode((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
    }

    private void DrawPicture(RectTransform rect, Sprite? sprite, Engine.Color color, float alpha, float fill, bool preserveAspect,
        ReadOnlySpan<UIRect> holes)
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
            blending.Opaque(picture.Inset == 0 && tint.A == 255);
            stats.Use(picture.Texture.Id);
            if (holes.Length > 0 && fill >= 1f && !preserveAspect && rect.ScreenRotation == 0f)
            {
                Occlusion.DrawAround(picture.Texture, source, DrawListAnalysis.TopLeft(rect), holes, tint, _scissor, _pieces, stats);
                return;
            }
            source.Width *= fill;
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, drawn.X * fill, drawn.Y);
            stats.Fill(dest, origin, rect.ScreenRotation);
            Raylib.DrawTexturePro(picture.Texture, source, dest, origin, rect.ScreenRotation, tint);
        }
        else
        {
            var dest = new Rectangle(rect.ScreenPivot.X, rect.ScreenPivot.Y, size.X * fill, size.Y);
            blending.Opaque(tint.A == 255);
            stats.Use(Raylib.GetShapesTexture().Id);
            stats.Fill(dest, origin, rect.ScreenRotation);
            Raylib.DrawRectanglePro(dest, origin, rect.ScreenRotation, tint);
        }
    }
}
