using System.Globalization;

namespace Whiskball.Engine;

/// <summary>
/// Unreadable records moved out of the way before a service writes its defaults over them, beside the live
/// ones as "&lt;identifier&gt;.unreadable-&lt;UTC time&gt;" with a copy of their meta file; the newest
/// <see cref="KeptPerRecord"/> of each identifier stay.
/// </summary>
internal static class KeptAside
{
    public const int KeptPerRecord = 3;
    public const string Marker = ".unreadable-";

    public static void Keep(string identifier, string recordPath)
    {
        if (!File.Exists(recordPath) && !Directory.Exists(recordPath))
            return;
        string aside;
        try
        {
            aside = FreeName(recordPath);
            // A move keeps the bytes exactly and needs no read permission on the record itself.
            if (Directory.Exists(recordPath))
                Directory.Move(recordPath, aside);
            else
                File.Move(recordPath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The unreadable record \"{identifier}\" could not be kept aside: {e.Message}");
            return;
        }
        EngineLog.Warning($"The unreadable record \"{identifier}\" is kept as \"{Path.GetFileName(aside)}\".");
        CopyMeta(identifier, recordPath, aside);
        Prune(identifier, Path.GetDirectoryName(recordPath)!);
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

    private static void Prune(string identifier, string folder)
    {
        var prefix = identifier + Marker;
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
