namespace Whiskball.Engine;

/// <summary>
/// Resources by path. Content registers a loader per path; a loader runs once and its result is kept.
/// A path that names nothing (or whose loader fails) gives null, never an error.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Loaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Loaded = new(StringComparer.Ordinal);

    /// <summary>How many loaders have run; lets tests see that a path is loaded at most once.</summary>
    public static int LoadCount { get; private set; }

    public static void Register(string path, Func<object?> loader)
    {
        Loaders[path] = loader;
        Loaded.Remove(path);
    }

    public static bool IsRegistered(string path) => Loaders.ContainsKey(path);

    public static IEnumerable<string> RegisteredPaths => Loaders.Keys;

    /// <summary>The resource at <paramref name="path"/> when it is a <typeparamref name="T"/>, else null.</summary>
    public static T? Load<T>(string path) where T : class => LoadObject(path) as T;

    public static object? LoadObject(string? path)
    {
        if (path is null)
            return null;
        if (Loaded.TryGetValue(path, out var kept))
            return kept;
        if (!Loaders.TryGetValue(path, out var loader))
            return null;
        object? value;
        try
        {
            LoadCount++;
            value = loader();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Loading resource '{path}' failed: {e.Message}");
            value = null;
        }
        Loaded[path] = value;
        return value;
    }

    /// <summary>
    /// Starts a load that completes on the next frame's routine step; <see cref="ResourceRequest.Asset"/>
    /// read before then finishes the load at once, as an engine's asynchronous load allows.
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => new(path, typeof(T));

    /// <summary>Forgets every loader and loaded value (a fresh engine).</summary>
    public static void Clear()
    {
        Loaders.Clear();
        Loaded.Clear();
        LoadCount = 0;
    }
}

/// <summary>An asynchronous resource load.</summary>
public sealed class ResourceRequest
{
    private readonly string _path;
    private readonly Type _type;
    private readonly long _startFrame;
    private object? _asset;
    private bool _done;

    internal ResourceRequest(string path, Type type)
    {
        _path = path;
        _type = type;
        _startFrame = Time.FrameCount;
    }

    public bool IsDone => _done || Time.FrameCount > _startFrame;

    public float Progress => IsDone ? 1f : 0.9f;

    /// <summary>The loaded resource when it is of the requested type, else null.</summary>
    public object? Asset
    {
        get
        {
            if (!_done)
            {
                var value = Resources.LoadObject(_path);
                _asset = value is not null && _type.IsInstanceOfType(value) ? value : null;
                _done = true;
            }
            return _asset;
        }
    }
}
