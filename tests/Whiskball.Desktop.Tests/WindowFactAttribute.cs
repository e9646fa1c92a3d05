namespace Whiskball.Desktop.Tests;

/// <summary>A test that needs a display: an X server, or Xvfb to start one. Skipped, with the reason, when neither exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualScreen.Available)
            Skip = "no display and no Xvfb on this machine";
    }
}
