using System.Runtime.InteropServices;

namespace Whiskball.Desktop.Tests.Diagnostics;

/// <summary>A test that calls the ALSA library itself: skipped where it is not installed.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    public AlsaFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _))
            Skip = "no ALSA library on this machine";
    }
}
