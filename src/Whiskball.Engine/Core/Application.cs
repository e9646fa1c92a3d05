namespace Whiskball.Engine;

public static class Application
{
    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Always true outside an editor preview, which this engine does not have.</summary>
    public static bool IsPlaying { get; internal set; } = true;

    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        TargetFrameRate = 60;
        IsPlaying = true;
        QuitRequested = false;
    }
}
