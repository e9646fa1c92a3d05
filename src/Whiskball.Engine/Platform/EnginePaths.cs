namespace Whiskball.Engine;

/// <summary>Where the game keeps its own files and where its shipped read-only files are.</summary>
public static class EnginePaths
{
    public const string DataDirVariable = "WHISKBALL_DATA_DIR";

    private static readonly object PrepareGate = new();
    private static string? _persistent;
    private static bool _canWritePersistent;
    private static string? _streaming;
    private static string? _cache;

    /// <summary>
    /// <c>$WHISKBALL_DATA_DIR</c>, else <c>Whiskball</c> in the platform's local application data folder
    /// (on Linux <c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c>). Created on first use, when the
    /// temporary files an earlier run left there are also removed. A folder that cannot be created or
    /// written is reported once; the game then runs without saving (<see cref="CanWritePersistentData"/>).
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            Prepare();
            return _persistent!;
        }
    }

    /// <summary>False when the data folder could not be created or written at first use: nothing is saved.</summary>
    public static bool CanWritePersistentData
    {
        get
        {
            Prepare();
            return _canWritePersistent;
        }
    }

    /// <summary>The <c>content/</c> folder beside the executable, else the repository's.</summary>
    public static string StreamingAssetsPath => _streaming ??= FindContentFolder();

    /// <summary>
    /// A folder for files the game may lose at any time: <c>cache</c> inside the persistent data folder
    /// (so a test's data folder holds it too). Created on first use; a folder that cannot be made leaves
    /// the error to the write that needs it.
    /// </summary>
    public static string TemporaryCachePath
    {
        get
        {
            if (_cache is null)
            {
                _cache = Path.Combine(PersistentDataPath, "cache");
                if (CanWritePersistentData)
                    TryCreate(_cache);
            }
            return _cache;
        }
    }

    /// <summary>Forget the cached folders, so a test's fresh <c>WHISKBALL_DATA_DIR</c> takes effect.</summary>
    public static void Reset()
    {
        // Under the preparation's lock: a preparation still under way on a worker would otherwise finish
        // after the reset and leave the folder it found before the variable changed.
        lock (PrepareGate)
        {
            _persistent = null;
            _canWritePersistent = false;
        }
        _streaming = null;
        _cache = null;
    }

    /// <summary>Point the content folder somewhere else (tests and tools).</summary>
    public static void SetStreamingAssetsPath(string path) => _streaming = path;

    internal static string? ResolvePersistentDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
            return Path.GetFullPath(overridden);
        // On Linux the runtime answers $XDG_DATA_HOME when it is an absolute path, else ~/.local/share.
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(local) ? null : Path.Combine(local, "Whiskball");
    }

    // Saves may reach here first from a worker thread.
    private static void Prepare()
    {
        if (Volatile.Read(ref _persistent) is not null)
            return;
        lock (PrepareGate)
        {
            if (_persistent is null)
                PrepareLocked();
        }
    }

    private static void PrepareLocked()
    {
        var path = ResolvePersistentDataPath();
        string? fault;
        if (path is null)
        {
            // Nothing is written there: the working folder stands in only so that paths can still be formed.
            path = Path.GetFullPath("Whiskball");
            fault = $"no local application data folder is known; set {DataDirVariable}";
        }
        else
        {
            fault = TryCreate(path) ?? TryWrite(path);
        }
        if (fault is null)
            AtomicFile.RemoveLeftovers(path);
        else
            EngineLog.Error($"The data folder \"{path}\" cannot be used ({fault}); the game runs without saving.");
        _canWritePersistent = fault is null;
        Volatile.Write(ref _persistent, path);
    }

    private static string? TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return File.Exists(folder) ? "a file is at that path" : e.Message;
        }
    }

    // A folder can exist and still refuse files (permissions, a read-only disk).
    private static string? TryWrite(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".write-check.{Guid.NewGuid():N}{AtomicFile.TempSuffix}");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // When there is none, the files are reported missing one by one as the game asks for them.
    private static string FindContentFolder() =>
        ContentLookup.Find(AppContext.BaseDirectory).Folder ?? Path.Combine(AppContext.BaseDirectory, ContentLookup.FolderName);
}
