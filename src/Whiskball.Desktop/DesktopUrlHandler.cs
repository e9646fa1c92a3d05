using System.ComponentModel;
using System.Diagnostics;
using Whiskball.Engine;

namespace Whiskball.Desktop;

/// <summary>Opens web pages in the desktop's browser through xdg-open; other schemes are only logged.</summary>
public static class DesktopUrlHandler
{
    private static readonly HttpsUrlHandler Https = new(OpenInBrowser);

    public static void Open(Uri uri) => Https.Open(uri);

    private static void OpenInBrowser(string url)
    {
        // The address is one argument of the program itself: no shell ever reads it.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            EngineLog.Warning($"Could not open {url}: xdg-open did not start ({e.Message}).");
        }
    }
}
