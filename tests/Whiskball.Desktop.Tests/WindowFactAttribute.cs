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

/// <summary>A table of tests that need a display; skipped, with the reason, as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!VirtualScreen.Available)
            Skip = "no display and no Xvfb on this machine";
    }
}
