namespace Whiskball.Engine;

/// <summary>
/// Scenes by name. Content registers a builder per scene; loading one replaces the loaded scene,
/// keeping objects marked to survive scene loads.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static string? _requested;

    public static string? ActiveSceneName { get; private set; }

    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Loads <paramref name="name"/> at the end of the current frame.</summary>
    public static void Load(string name) => _requested = name;

    /// <summary>Replaces the loaded scene now; hosts use it before the first frame.</summary>
    public static void LoadImmediately(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            EngineLog.Error($"Scene '{name}' is not registered.");
            return;
        }
        Lifecycle.UnloadScene();
        ActiveSceneName = name;
        using (Lifecycle.Batch())
            build();
    }

    internal static void LoadRequested()
    {
        if (_requested is null)
            return;
        var name = _requested;
        _requested = null;
        try
        {
            LoadImmediately(name);
        }
        catch (Exception e)
        {
            // What was built stays; the frame must still finish.
            EngineLog.Error($"Building scene '{name}' failed: {e}");
        }
    }

    /// <summary>The first component of <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => Lifecycle.FindFirst<T>();

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? FindObject(string name) => Lifecycle.FindObject(name);

    public static SceneObject? FindWithTag(string tag) => Lifecycle.FindWithTag(tag);

    /// <summary>Every live object, in creation order (survivors included).</summary>
    public static IReadOnlyList<SceneObject> AllObjects => Lifecycle.Objects;

    internal static void Reset()
    {
        Builders.Clear();
        _requested = null;
        ActiveSceneName = null;
    }
}
