/*
 * Checks which addresses UrlOpener passes to its handler, and what HttpsUrlHandler then does with
 * them. UrlOpener refuses malformed text with a warning and hands on any well-formed absolute URL,
 * whatever its scheme; HttpsUrlHandler narrows that to https. The constructor installs a handler
 * that only collects, and tests that need another replace it.
 */
namespace Whiskball.Engine.Tests.Phone;

public sealed class UrlOpenerTests
{
    private readonly List<Uri> _opened = new();

    public UrlOpenerTests()
    {
        _ = new HeadlessHost();
        // Set after the host is built, since a new host removes the handler.
        UrlOpener.Handler = _opened.Add;
        EngineLog.Clear();
    }

    private static List<EngineLog.Line> Warnings() => EngineLog.Lines.Where(l => l.Level == LogLevel.Warning).ToList();

    [Theory]
    [InlineData("https://example.com/igr?partner=p&widgetId=7&adid=")]
    [InlineData("market://details?id=com.example.app")]
    [InlineData("http://example.com")]
    [InlineData("mailto:someone@example.com")]
    public void A_well_formed_absolute_url_goes_to_the_handler_as_written(string url)
    {
        UrlOpener.Open(url);

        Assert.Equal([url], _opened.Select(u => u.OriginalString));
        Assert.Empty(Warnings());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("https://")]
    [InlineData("https:example.com")]
    [InlineData("/home/user/page.html")]
    [InlineData("C:\\pages\\page.html")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com\n")]
    [InlineData("https://exa mple.com")]
    public void A_malformed_url_is_refused_with_a_warning(string url)
    {
        // Parsing alone would not refuse them all: Uri trims outer white space, and reads file
        // paths such as "C:\pages\page.html" as absolute file URLs.
        UrlOpener.Open(url);

        Assert.Empty(_opened);
        Assert.Equal([$"Not opening \"{url}\": it is not a well-formed absolute URL."], Warnings().Select(l => l.Text));
    }

    [Fact]
    public void A_null_url_is_refused_with_a_warning()
    {
        UrlOpener.Open(null!);

        Assert.Empty(_opened);
        Assert.Single(Warnings());
    }

    [Fact]
    public void Without_a_handler_the_url_is_only_logged_and_an_engine_reset_removes_the_handler()
    {
        // Building a second host drops the handler that the constructor installed.
        _ = new HeadlessHost();
        Assert.Null(UrlOpener.Handler);

        UrlOpener.Open("https://example.com");

        Assert.Empty(_opened);
        Assert.Equal(["Not opening https://example.com: nothing here opens URLs."], Warnings().Select(l => l.Text));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_does_not_reach_the_caller()
    {
        UrlOpener.Handler = _ => throw new InvalidOperationException("no browser");

        UrlOpener.Open("https://example.com");

        // The exception ends up as one log line made of the address and the exception's message;
        // Open itself returns normally.
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text == "Opening https://example.com failed: no browser");
    }

    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("HTTPS://Example.com/igr?adid=", "https://example.com/igr?adid=")]
    public void The_https_handler_hands_web_pages_to_the_browser_escaped(string url, string handed)
    {
        var browser = new List<string>();
        UrlOpener.Handler = new HttpsUrlHandler(browser.Add).Open;

        UrlOpener.Open(url);

        // A space in the path becomes %20, and scheme and host become lower case, while the empty
        // "adid=" is kept. A space in the host, by contrast, is refused as malformed.
        Assert.Equal([handed], browser);
    }

    [Theory]
    [InlineData("market://details?id=com.example.app")]
    [InlineData("http://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void The_https_handler_only_logs_other_schemes(string url)
    {
        var browser = new List<string>();
        UrlOpener.Handler = new HttpsUrlHandler(browser.Add).Open;

        UrlOpener.Open(url);

        Assert.Empty(browser);
        // These are well-formed, so they pass UrlOpener and are turned away by the https handler,
        // with its own message.
        Assert.Contains($"Cannot open {url} here: only https pages open on this machine.", EngineLog.Lines.Select(l => l.Text));
    }
}
