using System.Text;
using System.Text.Json;
using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>
/// The stand-in's analytics back end: one JSON line per event in "analytics.log" in the data folder. Past
/// <see cref="MaxBytes"/> the file becomes "analytics.log.1" (replacing the one before) and a new one begins,
/// so the two together never hold much more than twice that.
/// </summary>
public static class AnalyticsLogFile
{
    public const string FileName = "analytics.log";
    public const string OlderFileName = FileName + ".1";
    public const long MaxBytes = 1024 * 1024;

    public static string FilePath => Path.Combine(EnginePaths.PersistentDataPath, FileName);

    /// <summary>
    /// Appends {"time":…,"event":…,"params":…}; a payload that is not JSON is kept as a text.
    /// A file that cannot be written costs the event and a warning, never the game.
    /// </summary>
    public static void Append(string? eventName, string? payload)
    {
        // The folder's fault was said once, when it was first used.
        if (!EnginePaths.CanWritePersistentData)
            return;
        try
        {
            var line = FormatLine(DateTime.UtcNow, eventName, payload) + "\n";
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length > 0 && file.Length + Encoding.UTF8.GetByteCount(line) > MaxBytes)
                Rotate(file.FullName);
            File.AppendAllText(file.FullName, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{FileName}: {e.Message}; the event {eventName} was not recorded.");
        }
    }

    /// <summary>
    /// Formats one line and drops it. The JSON writer's first line builds its encoder's tables and runs its code
    /// for the first time, about 10 ms; the stand-in's install pays that (a window host runs it while its window
    /// opens) rather than the first frame, which logs the first event.
    /// </summary>
    internal static void Prepare() => _ = FormatLine(DateTime.UnixEpoch, "", "{}");

    // A rotation that fails keeps the event in the current file, past the limit, rather than losing it.
    private static void Rotate(string current)
    {
        var older = Path.Combine(EnginePaths.PersistentDataPath, OlderFileName);
        try
        {
            // A folder in the older file's place would refuse every rotation.
            if (Directory.Exists(older))
                KeptAside.Move(older, $"\"{OlderFileName}\" is a folder; it");
            File.Move(current, older, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{FileName} could not be rotated ({e.Message}); it grows past {MaxBytes} bytes.");
        }
    }

    internal static string FormatLine(DateTime utc, string? eventName, string? payload)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", eventName);
            w.WritePropertyName("params");
            using var parsed = TryParse(payload);
            // Re-written rather than copied, so a payload spread over lines still makes one line.
            if (parsed is not null)
                parsed.RootElement.WriteTo(w);
            else
                w.WriteStringValue(payload);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static JsonDocument? TryParse(string? text)
    {
        if (text is null)
            return null;
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
