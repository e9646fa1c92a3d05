using Raylib_cs;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// Draws the raw images that show a camera texture. There is no camera here, so a playing texture shows a
/// moving made-up picture: a soft sky over a floor, with lights drifting across it. A camera preview is the
/// backmost thing on a phone's screen, so these are drawn before the world, where the UI pass skips them.
/// </summary>
public static class CameraPictureRenderer
{
    private static readonly Raylib_cs.Color Sky = new(92, 124, 160, 255);
    private static readonly Raylib_cs.Color Floor = new(58, 52, 48, 255);
    private static readonly Raylib_cs.Color Light = new(255, 240, 200, 70);
    private static readonly Raylib_cs.Color Stopped = new(0, 0, 0, 255);

    public static bool Shows(UIRawImage raw) => raw.Texture is CameraTexture;

    public static void DrawBehindWorld()
    {
        var items = UIRoot.DrawList;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Graphic is UIRawImage { Texture: CameraTexture camera } raw)
                Draw(item.Rect.ScreenBounds, camera, raw.Color.A * item.Alpha);
        }
    }

    private static void Draw(UIRect bounds, CameraTexture camera, float alpha)
    {
        if (alpha <= 0f || bounds.Width <= 0f || bounds.Height <= 0f)
            return;
        int x = (int)bounds.X, y = (int)bounds.Y, w = (int)MathF.Ceiling(bounds.Width), h = (int)MathF.Ceiling(bounds.Height);
        if (!camera.IsPlaying)
        {
            Raylib.DrawRectangle(x, y, w, h, Fade(Stopped, alpha));
            return;
        }
        Raylib.BeginScissorMode(x, y, w, h);
        var t = Time.TimeSinceStart;
        // A slow sway, as a hand-held phone gives.
        var horizon = y + h * (0.55f + 0.03f * MathF.Sin(t * 0.7f));
        Raylib.DrawRectangleGradientV(x, y, w, (int)(horizon - y) + 1, Fade(Sky, alpha), Fade(Floor, alpha));
        Raylib.DrawRectangle(x, (int)horizon, w, h, Fade(Floor, alpha));
        for (var n = 0; n < 5; n++)
        {
            var phase = t * (0.08f + 0.03f * n) + n * 0.37f;
            var cx = x + w * (phase - MathF.Floor(phase));
            var cy = y + h * (0.2f + 0.12f * n) + 20f * MathF.Sin(t + n);
            Raylib.DrawCircle((int)cx, (int)cy, w * (0.06f + 0.02f * n), Fade(Light, alpha));
        }
        Raylib.EndScissorMode();
    }

    private static Raylib_cs.Color Fade(Raylib_cs.Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
}
