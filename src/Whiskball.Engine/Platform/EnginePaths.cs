namespace Whiskball.Engine;

/// <summary>Where the game keeps its own files and where its shipped read-only files are.</summary>
public static class EnginePaths
{
    public const string DataDirVariable = "WHISKBALL_DATA_DIR";

    private static string? _persistent;
    private static string? _streaming;
    private static string? _cache;

    /// <summary>
    /// <c>$WHISKBALL_DATA_DIR</c>, else <c>$XDG_DATA_HOME/Whiskball</c>, else <c>~/.local/share/Whiskball</c>.
    /// Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_persistent is null)
            {
                _persistent = ResolvePersistentDataPath();
                Directory.CreateDirectory(_persistent);
            }
            return _persistent;
        }
    }

    /// <summary>The <c>content/</c> folder beside the executable, else the repository's.</summary>
    public static string StreamingAssetsPath => _streaming ??= FindContentFolder();

    /// <summary>
    /// A folder for files the game may lose at any time: <c>cache</c> inside the persistent data folder
    /// (so a test's data folder holds it too). Created on first use.
    /// </summary>
    public static string TemporaryCachePath
    {
        get
        {
            if (_cache is null)
            {
                _cache = Path.Combine(PersistentDataPath, "cache");
                Directory.CreateDirectory(_cache);
            }
            return _cache;
        }
    }

    /// <summary>Forget the cached folders, so a test's fresh <c>WHISKBALL_DATA_DIR</c> takes effect.</summary>
    public static void Reset()
    {
        _persistent = null;
        _streaming = null;
        _cache = null;
    }

    /// <summary>Point the content folder somewhere else (tests and tools).</summary>
    public static void SetStreamingAssetsPath(string path) => _streaming = path;

    internal static string ResolvePersistentDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
            return Path.GetFullPath(overridden);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Whiskball");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Whiskball");
    }

    // When there is none, the files are reported missing one by one as the game asks for them.
    private static string FindContentFolder() =>
        ContentLookup.Find(AppContext.BaseDirectory).Folder ?? Path.Combine(AppContext.BaseDirectory, ContentLookup.FolderName);
}
