namespace Whiskball.Engine.Tests;

/// <summary>A fact about Unix file permissions, which do not bind root: skipped as root and on Windows.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix file permissions";
        else if (Environment.UserName == "root")
            Skip = "root reads and writes files whatever their permissions";
    }
}

/// <summary>A theory about where Linux keeps an application's data: skipped on other systems.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the folder rules differ on this system";
    }
}
