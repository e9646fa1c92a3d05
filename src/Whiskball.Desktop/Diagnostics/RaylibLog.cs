using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Diagnostics;

/// <summary>
/// The drawing library's log, as debug lines of the engine log: the game says itself what a player must
/// know (no window, no sound), so the library's own warnings stay out of a normal start.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string GlfwError = "GLFW: Error: ";
    private const string Description = " Description: ";

    // The window system's error codes that leave no window or no OpenGL context.
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int FormatUnavailable = 0x10009;
    private const int PlatformUnavailable = 0x1000E;

    /// <summary>The last window-system error the library reported, to say why a window did not open.</summary>
    public static string? LastWindowError { get; private set; }

    /// <summary>Called when the library reports that it cannot open a window (set only while it opens one).</summary>
    public static Action<string>? WindowFailed { get; set; }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        // Nothing may be thrown back into the library.
        try
        {
            var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            EngineLog.Debug($"raylib {(TraceLogLevel)level}: {text}");
            if (TryReadWindowError(text, out var code, out var description))
            {
                LastWindowError = description;
                // The library goes on as if there were a window after these, and crashes.
                if (code is ApiUnavailable or VersionUnavailable or FormatUnavailable or PlatformUnavailable)
                    WindowFailed?.Invoke(description);
            }
            else if (text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            {
                WindowFailed?.Invoke(LastWindowError ?? text);
            }
        }
        catch (Exception e)
        {
            EngineLog.Debug($"raylib log line could not be read: {e.Message}");
        }
    }

    /// <summary>"GLFW: Error: CODE Description: TEXT", as the library reports a window-system error.</summary>
    private static bool TryReadWindowError(string text, out int code, out string description)
    {
        code = 0;
        description = "";
        if (!text.StartsWith(GlfwError, StringComparison.Ordinal))
            return false;
        var split = text.IndexOf(Description, StringComparison.Ordinal);
        if (split < 0
            || !int.TryParse(text.AsSpan(GlfwError.Length, split - GlfwError.Length), System.Globalization.CultureInfo.InvariantCulture, out code))
            return false;
        description = text[(split + Description.Length)..];
        return true;
    }
}
