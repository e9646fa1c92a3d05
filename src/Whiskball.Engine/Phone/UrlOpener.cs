namespace Whiskball.Engine;

/// <summary>
/// Opens a URL outside the app (a web page, a store page) through the handler the host installed. A text that
/// is not a well-formed absolute URL is refused with a warning and never reaches the handler.
/// </summary>
public static class UrlOpener
{
    static UrlOpener() => EngineRuntime.Resetting += static () => Handler = null;

    /// <summary>Opens a checked URL; the desktop host installs one, tests install a recorder.</summary>
    public static Action<Uri>? Handler { get; set; }

    public static void Open(string url)
    {
        if (!TryParse(url, out var uri))
        {
            EngineLog.Warning($"Not opening \"{url}\": it is not a well-formed absolute URL.");
            return;
        }
        if (Handler is not { } handler)
        {
            EngineLog.Warning($"Not opening {url}: nothing here opens URLs.");
            return;
        }
        try
        {
            handler(uri);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Opening {url} failed: {e.Message}");
        }
    }

    private static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url) || url.Any(char.IsControl))
            return false;
        // The text itself must name the scheme: a bare path would otherwise read as a file URL.
        return Uri.TryCreate(url, UriKind.Absolute, out uri!)
            && url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase);
    }
}
