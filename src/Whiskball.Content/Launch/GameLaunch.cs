using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.StandIn;

namespace Whiskball.Content.Launch;

/// <summary>The app's start, which the window, every test bed and every bench go through.</summary>
public sealed class GameLaunch(LaunchSettings settings) : IAppLaunch
{
    public GameLaunch()
        : this(new LaunchSettings())
    {
    }

    /// <summary>The native library's stand-in, once installed; null when the caller brings its own phone.</summary>
    public NativeLibraryStandIn? Phone { get; private set; }

    public void InstallServices()
    {
        GameSingleton.UseEditorBridge = settings.EditorBridge;
        if (settings.StandIn)
            Phone = NativeLibraryStandIn.Install();
        DeepLinks.StartupUrl = settings.Link;
        UrlOpener.Handler = settings.OpenUrl;
        settings.RegisterContent();
    }

    public void LoadFirstScene()
    {
        settings.BeforeFirstScene?.Invoke(this);
        Engine.Scenes.LoadImmediately(settings.Scene);
    }

    /// <summary>
    /// The reminders are scheduled (and saved, on a first launch) once the first scene's root has run its
    /// start-up step and the first frame is shown.
    /// </summary>
    public void FirstFrameShown() => _ = new AndroidNotificationHelper();
}
