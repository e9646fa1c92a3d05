namespace Whiskball.Desktop.Tests;

/// <summary>A table of tests that need a display; skipped, with the reason, when there is none and no Xvfb.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!VirtualScreen.Available)
            Skip = "no display and no Xvfb on this machine";
    }
}
