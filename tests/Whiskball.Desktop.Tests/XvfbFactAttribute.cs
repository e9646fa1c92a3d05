namespace Whiskball.Desktop.Tests;

/// <summary>A test that needs the shared Xvfb itself (its Mesa renderer), not just some display.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (VirtualScreen.Xvfb is null)
            Skip = "no Xvfb on this machine";
    }
}
