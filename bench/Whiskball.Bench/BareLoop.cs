using System.Numerics;
using Raylib_cs;
using Whiskball.Desktop;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Color = Raylib_cs.Color;

namespace Whiskball.Bench;

/// <summary>
/// The yardstick: a bare Raylib loop drawing a typical casual screen with no game behind it: a full-screen
/// backdrop, 59 textured quads (grouped by texture), 40 rounded panels and 30 text runs.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private static readonly string[] Pictures =
    [
        "Sprites/UI/button_play.png", "Sprites/UI/panel_header.png", "Sprites/MiniGame/mode_0.png",
        "Sprites/UI/toggle_on.png", "Sprites/UI/button_green.png",
    ];

    private readonly Texture2D _backdrop;
    private readonly Texture2D[] _textures;
    private readonly Font _font;

    public RenderStats Stats { get; } = new();

    public BareLoop()
    {
        _backdrop = Load("Sprites/MiniGame/play_field.png");
        _textures = new Texture2D[Pictures.Length];
        for (var i = 0; i < Pictures.Length; i++)
            _textures[i] = Load(Pictures[i]);
        _font = Raylib.LoadFontEx(FontFile(), FontLibrary.BaseSize, null, 0);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    private static Texture2D Load(string picture)
    {
        var texture = Raylib.LoadTexture(Path.Combine(EnginePaths.StreamingAssetsPath, picture));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static string FontFile()
    {
        const string dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        return File.Exists(dejavu) ? dejavu : Directory.EnumerateFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories).First();
    }

    /// <summary>One frame's drawing; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Stats.BeginFrame();
        Raylib.ClearBackground(new Color(30, 42, 58, 255));
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Stats.Use(_backdrop.Id);
        Raylib.DrawTexturePro(_backdrop, new Rectangle(0, 0, _backdrop.Width, _backdrop.Height), new Rectangle(0, 0, w, h),
            Vector2.Zero, 0f, Color.White);
        for (var i = 0; i < 59; i++)
        {
            var texture = _textures[i * _textures.Length / 59];
            var dest = new Rectangle(20 + i % 8 * 64, 40 + i / 8 * 70, 56, 56);
            Stats.Use(texture.Id);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, Color.White);
        }
        Stats.Use(Raylib.GetShapesTexture().Id);
        for (var i = 0; i < 40; i++)
            Raylib.DrawRectangleRounded(new Rectangle(24 + i % 4 * 128, 600 + i / 4 * 34, 116, 28), 0.4f, 6,
                new Color(250, 240, 220, 200));
        Stats.Use(_font.Texture.Id);
        for (var i = 0; i < 30; i++)
            Raylib.DrawTextEx(_font, "Score 12345", new Vector2(30 + i % 3 * 170, 610 + i / 3 * 34), 24f, 0f, new Color(59, 47, 74, 255));
    }

    public void Dispose()
    {
        Raylib.UnloadFont(_font);
        Raylib.UnloadTexture(_backdrop);
        foreach (var t in _textures)
            Raylib.UnloadTexture(t);
    }

    /// <summary>
    /// The yardstick for start-up: open the window and the audio device, draw one frame, close; with
    /// <paramref name="sayShown"/>, once the frame is shown it says so in the line the game writes then.
    /// </summary>
    public static int FirstFrame(bool sayShown) => Run(1, sayShown ? static () => Console.WriteLine(DesktopHost.FirstFrameLine) : null);

    /// <summary>Opens the window and the audio device as the game does, draws <paramref name="frames"/> frames, closes.</summary>
    public static int Run(int frames, Action? firstFrameShown = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.InitAudioDevice();
        Raylib.SetTargetFPS(60);
        using (var loop = new BareLoop())
        {
            for (var i = 0; i < frames; i++)
            {
                Raylib.BeginDrawing();
                loop.Draw();
                Raylib.EndDrawing();
                if (i == 0)
                    firstFrameShown?.Invoke();
            }
        }
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }
}
