namespace Whiskball.Desktop.Tests;

/// <summary>A test that needs a display: an X server, or Xvfb to start one. Skipped, with the reason, when neither exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopRun.XvfbRun is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display and no xvfb-run on this machine";
    }
}
