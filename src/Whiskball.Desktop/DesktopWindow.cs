using Raylib_cs;
using Whiskball.Desktop.Diagnostics;

namespace Whiskball.Desktop;

/// <summary>Opens the game's window, or says in one line why there is none.</summary>
internal static class DesktopWindow
{
    /// <summary>Null when the window is open, else the reason it is not.</summary>
    public static string? Open(int width, int height)
    {
        // Without a display the library would fail half-way and crash, so it is not asked at all.
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            return "no display to open the window on: DISPLAY is not set (start the game in a desktop session, or under xvfb-run)";
        // A failure the library reports while opening cannot be returned from: it would go on without a window.
        RaylibLog.WindowFailed = static reason =>
        {
            Console.Error.WriteLine($"Whiskball: {NoWindow(reason)}");
            Environment.Exit(1);
        };
        try
        {
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
            Raylib.InitWindow(width, height, "Whiskball");
        }
        finally
        {
            RaylibLog.WindowFailed = null;
        }
        return Raylib.IsWindowReady() ? null : NoWindow(RaylibLog.LastWindowError ?? "the library gave no reason");
    }

    private static string NoWindow(string reason) =>
        $"no window could be opened ({reason}); the game needs a display with OpenGL 3.3";

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
