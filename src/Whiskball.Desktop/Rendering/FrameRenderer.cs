using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws a whole frame of the game in the open window: the world, the UI over it and what the phone shows
/// over both. Owns the textures, the font and the shader, which must go before the window closes.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly FoldShader _shader;
    private readonly WorldRenderer _world;
    private readonly UIRenderer _ui;
    private readonly Blending _blending;
    private bool _started;
    private string? _scene;

    public FrameRenderer(NativeLibraryStandIn phone)
    {
        Stats = new RenderStats();
        _textures = new TextureCache(PictureScale.ForWindowHeight(Screen.Height));
        _fonts = new FontLibrary(_textures);
        _shader = new FoldShader(Stats);
        _blending = new Blending(Stats);
        _world = new WorldRenderer(_textures, _shader, _blending, Stats);
        Text = new TextMeasure(_fonts.MeasureLine);
        _ui = new UIRenderer(_textures, new LabelDrawer(_fonts, Text, Stats), _shader, _blending, Stats);
        Overlay = new PhoneOverlayRenderer(phone, _fonts, Text);
    }

    /// <summary>The texts measured in the font that draws them; the host points the labels' fitting here.</summary>
    public TextMeasure Text { get; }

    public PhoneOverlayRenderer Overlay { get; }

    /// <summary>Draw calls and texture changes of the last frame drawn.</summary>
    public RenderStats Stats { get; }

    public TextureCache Textures => _textures;

    /// <summary>
    /// Every picture drawn in full and blended, nothing left out or folded: what the frame must look like.
    /// </summary>
    internal bool DrawWhole
    {
        get => _blending.Always;
        set => _blending.Always = value;
    }

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        if (!_started)
        {
            // The font's page first, so the pictures and flat rectangles share it.
            _fonts.Complete();
            _textures.ServeShapes();
            _started = true;
            _scene = Scenes.ActiveSceneName;
        }
        else if (!string.Equals(_scene, Scenes.ActiveSceneName, StringComparison.Ordinal))
        {
            // Another scene, other pictures: packed afresh, they share the font's page again.
            _textures.StartOver();
            _scene = Scenes.ActiveSceneName;
        }
        Stats.BeginFrame();
        _textures.NextFrame();
        if (Overlay.CoversGame)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        }
        else if (DrawWhole)
        {
            Raylib.BeginMode2D(new Camera2D { Offset = Overlay.ShakeOffset, Zoom = 1f });
            _world.Draw(ColourFold.None, default);
            _ui.Draw();
            Raylib.EndMode2D();
        }
        else
        {
            var shake = Overlay.ShakeOffset;
            // A shaken UI no longer covers the window's edges, so its veils are drawn as they are then; and it
            // moves under the clips and the phone's boxes, which stay put, so nothing is taken as hidden.
            var steady = shake == Vector2.Zero;
            Span<UIRect> over = stackalloc UIRect[2];
            var boxes = Overlay.Covered(over);
            var below = _ui.Prepare(foldVeils: _shader.Available && steady, occlude: steady, over[..boxes]);
            Raylib.BeginMode2D(new Camera2D { Offset = shake, Zoom = 1f });
            _world.Draw(below, _ui.Covered);
            _ui.Draw();
            Raylib.EndMode2D();
        }
        Overlay.Draw();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
