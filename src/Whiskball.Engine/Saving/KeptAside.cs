using System.Globalization;

namespace Whiskball.Engine;

/// <summary>
/// Unreadable records moved out of the way before a service writes its defaults over them, beside the live
/// ones as "&lt;identifier&gt;.unreadable-&lt;UTC time&gt;" with a copy of their meta file, and folders that
/// stand where a meta file belongs; the newest <see cref="KeptPerRecord"/> of each stay.
/// </summary>
public static class KeptAside
{
    internal const int KeptPerRecord = 3;
    internal const string Marker = ".unreadable-";

    internal static void Keep(string identifier, string recordPath)
    {
        var aside = Move(recordPath, $"The unreadable record \"{identifier}\"");
        if (aside is null)
            return;
        CopyMeta(identifier, recordPath, aside);
        Prune(identifier, identifier, Path.GetDirectoryName(recordPath)!);
    }

    /// <summary>
    /// Moves a folder that stands where the meta file of <paramref name="identifier"/> belongs out of the way,
    /// as "&lt;identifier&gt;.sgpmeta.unreadable-&lt;UTC time&gt;", so the meta file can be written again.
    /// </summary>
    internal static void KeepMetaFolder(string identifier, string metaPath)
    {
        if (Move(metaPath, $"The meta file of \"{identifier}\" is a folder; it") is not null)
            Prune(identifier, Path.GetFileName(metaPath), Path.GetDirectoryName(metaPath)!);
    }

    /// <summary>
    /// Moves the file or folder at <paramref name="path"/> to a free "&lt;path&gt;.unreadable-&lt;UTC time&gt;"
    /// beside it, with a warning that names it as <paramref name="subject"/>. The new path; null when nothing
    /// was there or it could not be moved (a warning too).
    /// </summary>
    public static string? Move(string path, string subject)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return null;
        string aside;
        try
        {
            aside = FreeName(path);
            // A move keeps the bytes exactly and needs no read permission on the record itself.
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{subject} could not be kept aside: {e.Message}");
            return null;
        }
        EngineLog.Warning($"{subject} is kept as \"{Path.GetFileName(aside)}\".");
        return aside;
    }

    private static string FreeName(string recordPath)
    {
        var stem = recordPath + Marker + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 1; File.Exists(name) || Directory.Exists(name); n++)
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static void CopyMeta(string identifier, string recordPath, string aside)
    {
        var meta = SavePaths.MetaPath(recordPath);
        try
        {
            if (File.Exists(meta))
                File.Copy(meta, SavePaths.MetaPath(aside));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The meta file of the unreadable record \"{identifier}\" could not be copied: {e.Message}");
        }
    }

    /// <summary>Removes all but the newest few entries kept aside under <paramref name="keptName"/>.</summary>
    private static void Prune(string identifier, string keptName, string folder)
    {
        var prefix = keptName + Marker;
        try
        {
            var kept = new List<string>();
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
            {
                var name = Path.GetFileName(entry);
                if (name.StartsWith(prefix, StringComparison.Ordinal) && !name.EndsWith(SavePaths.MetaSuffix, StringComparison.Ordinal))
                    kept.Add(entry);
            }
            // The names carry their time, so the newest sort last.
            kept.Sort(StringComparer.Ordinal);
            for (var i = 0; i < kept.Count - KeptPerRecord; i++)
            {
                if (Directory.Exists(kept[i]))
                    Directory.Delete(kept[i], recursive: true);
                else
                    File.Delete(kept[i]);
                File.Delete(SavePaths.MetaPath(kept[i]));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Older unreadable copies of \"{identifier}\" could not be removed: {e.Message}");
        }
    }
}
