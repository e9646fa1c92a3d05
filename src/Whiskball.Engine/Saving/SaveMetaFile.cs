using System.Text.Json;

namespace Whiskball.Engine;

/// <summary>
/// The meta file beside a record: a byte-order mark, then one flat JSON object of string entries. The store
/// owns only "Encrypted" and keeps whatever else is there. Read and written with the JSON reader and writer
/// themselves: the reflection serializer's first use costs a game's first save tens of milliseconds.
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
        return [.. ByteOrderMark, .. Write(entries)];
    }

    private static byte[] Write(Dictionary<string, string?> entries)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
                json.WriteString(key, value);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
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
            return ReadEntries(json);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // Text that is not UTF-8.
            return null;
        }
    }

    /// <summary>An object of string or null entries, the last of a repeated name kept; null for a bare null.</summary>
    private static Dictionary<string, string?>? ReadEntries(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.Null))
            throw new JsonException("The meta file holds no object.");
        Dictionary<string, string?>? entries = null;
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            entries = new Dictionary<string, string?>();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                entries[key] = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Null => null,
                    _ => throw new JsonException($"The meta entry \"{key}\" is not a string."),
                };
            }
        }
        // Anything after the one value is refused by the reader itself.
        while (reader.Read())
        {
        }
        return entries;
    }
}
