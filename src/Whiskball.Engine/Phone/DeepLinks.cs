namespace Whiskball.Engine;

/// <summary>The URL the app was started with, and the links opened while it runs.</summary>
public static class DeepLinks
{
    /// <summary>Set by the host before the first scene loads; null when the app was not started from a link.</summary>
    public static string? StartupUrl { get; set; }

    /// <summary>Raised on the main thread for each link opened while the app runs.</summary>
    public static event Action<string>? LinkOpened;

    /// <summary>A link was opened (any thread); listeners hear of it in the next frame.</summary>
    public static void Open(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        MainThread.Post(() => LinkOpened?.Invoke(url));
    }

    internal static void Reset()
    {
        StartupUrl = null;
        LinkOpened = null;
    }
}
