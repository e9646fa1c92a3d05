using System.Text.Json;

namespace Whiskball.Engine;

/// <summary>
/// The meta file beside a record: a byte-order mark, then one flat JSON object of string entries. The store
/// owns only "Encrypted" and keeps whatever else is there.
/// </summary>
internal static class SaveMetaFile
{
    private const string EncryptedKey = "Encrypted";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The meta bytes to write for a save, from the existing meta file's bytes (null when none).</summary>
    public static byte[] Updated(byte[]? existing, string identifier)
    {
        var entries = existing is null ? null : Parse(existing);
        if (existing is not null && entries is null)
            EngineLog.Warning($"The meta file of \"{identifier}\" could not be read; it is written afresh.");
        entries ??= new Dictionary<string, string?>();
        entries[EncryptedKey] = bool.FalseString;
        return [.. ByteOrderMark, .. JsonSerializer.SerializeToUtf8Bytes(entries)];
    }

    /// <summary>
    /// The meta file's bytes; null when there is none or it cannot be read (a warning), since a meta file
    /// must never keep its record from being read or saved.
    /// </summary>
    public static byte[]? Read(string metaPath, string identifier)
    {
        try
        {
            return File.Exists(metaPath) ? File.ReadAllBytes(metaPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The meta file of \"{identifier}\" could not be read ({e.Message}); it is passed over.");
            return null;
        }
    }

    /// <summary>Whether the meta file at <paramref name="metaPath"/> marks its record as enciphered.</summary>
    public static bool SaysEnciphered(string metaPath, string identifier)
    {
        var bytes = Read(metaPath, identifier);
        if (bytes is null)
            return false;
        var entries = Parse(bytes);
        if (entries is null)
        {
            // Every record this store writes is plain, so an unreadable meta file does not block the record.
            EngineLog.Warning($"The meta file of \"{identifier}\" could not be read; the record is read as plain.");
            return false;
        }
        return entries.TryGetValue(EncryptedKey, out var value) && bool.TryParse(value, out var on) && on;
    }

    private static Dictionary<string, string?>? Parse(byte[] bytes)
    {
        var json = bytes.AsSpan();
        if (json.StartsWith(ByteOrderMark))
            json = json[ByteOrderMark.Length..];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
