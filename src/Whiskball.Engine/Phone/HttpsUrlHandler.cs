namespace Whiskball.Engine;

/// <summary>
/// A URL handler for a machine that can only show web pages: https addresses go to its browser, any other
/// scheme (a store page "market://...") is logged as not openable here.
/// </summary>
public sealed class HttpsUrlHandler(Action<string> openInBrowser)
{
    public void Open(Uri uri)
    {
        if (uri.Scheme == Uri.UriSchemeHttps)
            openInBrowser(uri.AbsoluteUri);
        else
            EngineLog.Info($"Cannot open {uri.OriginalString} here: only https pages open on this machine.");
    }
}
