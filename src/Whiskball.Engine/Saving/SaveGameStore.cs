using System.Collections.Concurrent;

namespace Whiskball.Engine;

/// <summary>
/// The save-game store: whole records by identifier in the persistent data folder, each as a record file in
/// the saved record form with a meta file beside it. Loads run on the caller's thread; saves snapshot the
/// record on the caller's thread and are written in the background, one writer per identifier.
/// </summary>
public static class SaveGameStore
{
    // A load waits this long at most for its identifier's writes; a stuck disk must not freeze the game.
    private static readonly TimeSpan LoadWaitLimit = TimeSpan.FromSeconds(5);

    private static readonly ConcurrentDictionary<string, RecordFileWriter> Writers = new();

    /// <summary>
    /// Where a load's three check lines go: the engine console unless the game routes them through its own
    /// logger (whose switches are off in a shipped build).
    /// </summary>
    public static Action<string> CheckLog { get; set; } = EngineLog.Info;

    /// <summary>True when a file or folder is at the identifier's path, once its pending saves are written.</summary>
    public static bool Exists(string identifier)
    {
        var path = SavePaths.RecordPath(identifier);
        WaitForWrites(path, identifier);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public static T? Load<T>(string identifier)
        where T : class => (T?)Load(identifier, typeof(T));

    /// <summary>
    /// Reads the record saved under <paramref name="identifier"/> as <paramref name="recordType"/>, after its
    /// pending saves are written. Null when nothing is stored there (or the file holds an absent record).
    /// </summary>
    /// <exception cref="SaveFormatException">The file is damaged or holds another record type.</exception>
    /// <exception cref="IOException">The file could not be read, or a folder is at its path.</exception>
    public static object? Load(string identifier, Type recordType)
    {
        var path = SavePaths.RecordPath(identifier);
        CheckLog("EEEE check 3");
        WaitForWrites(path, identifier);
        if (Directory.Exists(path))
            throw new IOException($"Saved record \"{identifier}\" is a folder, not a record file: {path}");
        if (!File.Exists(path))
        {
            EngineLog.Warning($"No saved record \"{identifier}\" at {path}.");
            return null;
        }
        CheckLog("EEEE check 4");
        var record = Decode(identifier, path, recordType);
        CheckLog("EEEE check 5");
        return record;
    }

    /// <summary>
    /// Moves the record under <paramref name="identifier"/> (a file or whatever else is at its path) aside,
    /// with a copy of its meta file, before the caller replaces it with defaults, so that what was in it can
    /// still be recovered; the newest few kept aside per identifier stay. Never raises: a record that cannot
    /// be moved stays where it is, with a warning.
    /// </summary>
    public static void KeepAside(string identifier)
    {
        var path = SavePaths.RecordPath(identifier);
        WaitForWrites(path, identifier);
        if (!EnginePaths.CanWritePersistentData)
            return;
        KeptAside.Keep(identifier, path);
    }

    /// <summary>
    /// Saves <paramref name="record"/> under <paramref name="identifier"/> without waiting for the write. The
    /// state written is the record as it is during this call; later changes need a later save. The record is
    /// read without a lock: no other thread may change it during the call, or the snapshot may mix old and new
    /// values. A failed write is logged on the engine console.
    /// </summary>
    /// <exception cref="ArgumentException">The identifier is empty or not a plain file name.</exception>
    /// <exception cref="NotSupportedException">The record has a member of a type the form cannot hold.</exception>
    public static void SaveInBackground<T>(string identifier, T? record)
        where T : class
    {
        var path = SavePaths.RecordPath(identifier);
        if (record is null)
        {
            EngineLog.Warning($"Nothing to save under \"{identifier}\": the record is null.");
            return;
        }
        // The folder's fault was said once, when it was first used.
        if (!EnginePaths.CanWritePersistentData)
            return;
        Writers.GetOrAdd(path, p => new RecordFileWriter(identifier, p)).Save(record);
    }

    /// <summary>Waits until every save issued so far is written; false when <paramref name="timeout"/> ran out first.</summary>
    public static bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        foreach (var writer in Writers.Values)
        {
            var left = deadline - DateTime.UtcNow;
            if (!writer.WaitIdle(left > TimeSpan.Zero ? left : TimeSpan.Zero))
                return false;
        }
        return true;
    }

    private static object? Decode(string identifier, string path, Type recordType)
    {
        var enciphered = SaveMetaFile.SaysEnciphered(SavePaths.MetaPath(path), identifier);
        var bytes = File.ReadAllBytes(path);
        if (!enciphered)
            return RecordForm.Decode(bytes, recordType);
        // This store never enciphers, so a meta file that says otherwise is the part to distrust.
        try
        {
            var record = RecordForm.Decode(bytes, recordType);
            EngineLog.Warning($"The meta file of \"{identifier}\" says enciphered, but the record reads as plain; it is read as plain.");
            return record;
        }
        catch (SaveFormatException e)
        {
            throw new SaveFormatException($"Saved record \"{identifier}\" is marked enciphered and does not read as a plain record.", e);
        }
    }

    private static void WaitForWrites(string path, string identifier)
    {
        if (Writers.TryGetValue(path, out var writer) && !writer.WaitIdle(LoadWaitLimit))
            EngineLog.Warning($"Saved record \"{identifier}\" is still being written; reading what is on disk.");
    }
}
