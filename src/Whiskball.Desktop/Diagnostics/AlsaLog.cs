using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Whiskball.Engine;

namespace Whiskball.Desktop.Diagnostics;

/// <summary>
/// ALSA prints every failed probe for a sound card to the console; its reports go to the engine log as
/// debug lines instead. The audio back end says once when there is no sound.
/// </summary>
internal static unsafe class AlsaLog
{
    private const string Library = "libasound.so.2";

    /// <summary>Does nothing where there is no ALSA: the drawing library then picks another sound system or none.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            EngineLog.Debug($"{Library} has no snd_lib_error_set_handler; its reports stay on the console");
            return;
        }
        // The library stays loaded for the whole run (nothing frees it), so the handler stays in place.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, nint, nint, nint, nint, nint, nint, void>, int>)setHandler;
        set(&OnError);
    }

    // ALSA's handler is variadic. On the 64-bit Linux calling conventions the whole-number and pointer
    // arguments after the fixed ones arrive as further plain arguments would, so six are taken here; the
    // format decides how many of them are real, and only those are read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format, nint a0, nint a1, nint a2, nint a3, nint a4, nint a5)
    {
        try
        {
            var where = $"{Marshal.PtrToStringUTF8((IntPtr)file)}:{line} {Marshal.PtrToStringUTF8((IntPtr)function)}";
            // A 32-bit process lays the arguments out otherwise; its reports keep their format text.
            ReadOnlySpan<nint> args = Environment.Is64BitProcess ? [a0, a1, a2, a3, a4, a5] : [];
            var what = AlsaFormat.Fill(Marshal.PtrToStringUTF8((IntPtr)format) ?? "", args, p => Marshal.PtrToStringUTF8(p));
            EngineLog.Debug(error == 0 ? $"ALSA {where}: {what}" : $"ALSA {where}: {what} (error {error})");
        }
        catch (Exception e)
        {
            EngineLog.Debug($"ALSA report could not be read: {e.Message}");
        }
    }
}
