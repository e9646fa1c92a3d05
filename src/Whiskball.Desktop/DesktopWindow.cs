using System.Numerics;
using Raylib_cs;
using Whiskball.Desktop.Diagnostics;
using Whiskball.Engine;

namespace Whiskball.Desktop;

/// <summary>
/// The game's window: opened (or the reason it is not, in one line) at a size that fits the screen, then
/// resizable, maximisable and switched to fullscreen and back by F11. The engine's screen follows its size.
/// </summary>
internal static class DesktopWindow
{
    /// <summary>The share of the monitor a start size may take, leaving room for the desktop's panels and the title bar.</summary>
    private const float MonitorShare = 0.9f;

    private static int _width = 1;
    private static int _height = 1;

    /// <summary>
    /// Null when there is a display to try, else the reason there is none: without one the library would fail
    /// half-way and crash, so it is not asked at all.
    /// </summary>
    public static string? MissingDisplay() =>
        OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY")
            ? "no display to open the window on: DISPLAY is not set (start the game in a desktop session, or under xvfb-run)"
            : null;

    /// <summary>Null when the window is open, else the reason it is not. Ask <see cref="MissingDisplay"/> first.</summary>
    public static string? Open(int width, int height)
    {
        // A failure the library reports while opening cannot be returned from: it would go on without a window.
        RaylibLog.WindowFailed = static reason =>
        {
            Console.Error.WriteLine($"Whiskball: {NoWindow(reason)}");
            Environment.Exit(1);
        };
        try
        {
            // Hidden until it has its size and place, so a size too big for the screen never shows.
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(width, height, "Whiskball");
        }
        finally
        {
            RaylibLog.WindowFailed = null;
        }
        if (!Raylib.IsWindowReady())
            return NoWindow(RaylibLog.LastWindowError ?? "the library gave no reason");
        PlaceOnMonitor(width, height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return null;
    }

    /// <summary>
    /// The engine's screen takes the window's size: once the engine is reset, then once a frame before input,
    /// so the next layout fits a window resized, maximised or made fullscreen.
    /// </summary>
    public static void Follow()
    {
        if (Raylib.IsWindowResized())
            (_width, _height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.Width = _width;
        Screen.Height = _height;
    }

    /// <summary>Fullscreen on the window's monitor, or back to the window it was.</summary>
    public static void ToggleFullscreen()
    {
        if (Raylib.IsWindowReady())
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// A start size no bigger than <paramref name="room"/>: one that does not fit is scaled down, keeping its
    /// shape, until it does.
    /// </summary>
    public static (int Width, int Height) FitInside(int width, int height, Vector2 room)
    {
        if (room.X < 1f || room.Y < 1f || (width <= room.X && height <= room.Y))
            return (width, height);
        // The side that runs out of room first takes all of it; the other follows the shape.
        int roomWidth = (int)room.X, roomHeight = (int)room.Y;
        return (long)roomWidth * height < (long)roomHeight * width
            ? (roomWidth, Math.Clamp((int)Math.Round((double)height * roomWidth / width), 1, roomHeight))
            : (Math.Clamp((int)Math.Round((double)width * roomHeight / height), 1, roomWidth), roomHeight);
    }

    /// <summary>Scales the window down to fit its monitor when it must, and puts it wholly on that monitor.</summary>
    private static void PlaceOnMonitor(int width, int height)
    {
        (_width, _height) = (width, height);
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (area.X < 1f || area.Y < 1f)
            return;
        var room = width <= area.X && height <= area.Y ? area : area * MonitorShare;
        var (w, h) = FitInside(width, height, room);
        if (w != width || h != height)
            Raylib.SetWindowSize(w, h);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)(corner.X + (area.X - w) / 2f), (int)(corner.Y + (area.Y - h) / 2f));
        (_width, _height) = (w, h);
    }

    private static string NoWindow(string reason) =>
        $"no window could be opened ({reason}); the game needs a display with OpenGL 3.3";

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
