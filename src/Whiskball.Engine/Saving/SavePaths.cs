namespace Whiskball.Engine;

/// <summary>
/// Where a record identifier's files live. Identifiers come from game code and are plain file names inside
/// the persistent data folder; anything that could reach outside it, or onto the store's own files, is refused.
/// </summary>
internal static class SavePaths
{
    public const string MetaSuffix = ".sgpmeta";

    public static string RecordPath(string identifier)
    {
        Check(identifier);
        return Path.Join(EnginePaths.PersistentDataPath, identifier);
    }

    public static string MetaPath(string recordPath) => recordPath + MetaSuffix;

    private static void Check(string identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        if (identifier.Length == 0)
            throw new ArgumentException("A record identifier must not be empty.", nameof(identifier));
        if (Path.IsPathRooted(identifier) || identifier.IndexOfAny(['/', '\\']) >= 0
            || identifier is "." or ".." || identifier.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException(
                $"Record identifier \"{identifier}\" must be a plain file name inside the data folder.", nameof(identifier));
        // A record under such a name would be overwritten by a meta, temporary or kept-aside file of the store.
        if (identifier.Contains("sgpmeta", StringComparison.Ordinal) || identifier.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)
            || identifier.Contains(KeptAside.Marker, StringComparison.Ordinal))
            throw new ArgumentException(
                $"Record identifier \"{identifier}\" is reserved for the store's own files.", nameof(identifier));
    }
}
