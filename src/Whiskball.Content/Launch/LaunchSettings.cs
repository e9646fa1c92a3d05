namespace Whiskball.Content.Launch;

/// <summary>What a launch starts: the scene, the link the app is opened from, and the services it runs over.</summary>
public sealed record LaunchSettings
{
    public string Scene { get; init; } = GameContent.FirstScene;

    /// <summary>The deep link the app is started from, if any.</summary>
    public string? Link { get; init; }

    /// <summary>Every ad answered at once by the game's editor bridge, instead of the native library.</summary>
    public bool EditorBridge { get; init; }

    /// <summary>False when the caller installs a phone of its own.</summary>
    public bool StandIn { get; init; } = true;

    /// <summary>Opens a checked URL outside the app; null: nothing here opens URLs.</summary>
    public Action<Uri>? OpenUrl { get; init; }

    /// <summary>The content registered before the first scene; all of the game's by default.</summary>
    public Action RegisterContent { get; init; } = GameContent.Register;

    /// <summary>Runs after the content is registered and before the first scene is built.</summary>
    public Action<GameLaunch>? BeforeFirstScene { get; init; }
}
