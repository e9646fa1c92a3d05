namespace Whiskball.Engine;

/// <summary>
/// How the app starts, the same on every host: a host resets the engine and sets up its own screen, then
/// calls these in order. The host adds only its clock, its input and its drawing.
/// </summary>
public interface IAppLaunch
{
    /// <summary>
    /// The phone's services the app runs over (the native library, the start-up link, the URL handler), then the
    /// content. None of it needs the screen, the drawing or the sound, so a window host runs it on a worker while
    /// its window opens, and touches the engine only once it is done.
    /// </summary>
    void InstallServices();

    /// <summary>The first scene, built over the host's screen, drawing and sound.</summary>
    void LoadFirstScene();

    /// <summary>Runs once, after the first frame has been shown.</summary>
    void FirstFrameShown();
}
