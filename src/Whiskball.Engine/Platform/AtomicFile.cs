namespace Whiskball.Engine;

/// <summary>
/// Files in the data folder are written whole or not at all: first to a temporary file of a name no other
/// write uses, then moved over the old one. A kill part-way leaves the old file whole and a temporary
/// file behind, which the next start removes.
/// </summary>
public static class AtomicFile
{
    /// <summary>How every temporary name ends; nothing else the game keeps may end so.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, on disk before the move.</summary>
    /// <param name="overwrite">False keeps a file that is already at <paramref name="path"/> and raises an IOException.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool overwrite = true)
    {
        // A fresh name for every write, so a leftover at any name (a file, a folder) can never block one.
        var temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // On disk before the move, so a power cut cannot leave the new name on an empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files (and folders) that earlier runs left at the top of <paramref name="folder"/>;
    /// what cannot be removed is reported and left.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*" + TempSuffix))
            {
                // The pattern alone may also match longer endings on some systems.
                if (!entry.Name.EndsWith(TempSuffix, StringComparison.Ordinal))
                    continue;
                try
                {
                    if (entry is DirectoryInfo directory)
                        directory.Delete(recursive: true);
                    else
                        entry.Delete();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Warning($"A temporary file of an earlier run could not be removed: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The data folder could not be tidied: {e.Message}");
        }
    }

    // The write's own error is the one worth reporting, not a failed clean-up after it.
    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
