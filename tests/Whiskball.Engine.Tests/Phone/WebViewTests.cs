/*
 * Checks WebView, which does not render pages: it reports a load through callbacks, shows the
 * address in a label, and offers a button that opens https pages in the browser. A load is played
 * out over host steps, "started" in one frame and "loaded" or "error" in the next. The constructor
 * routes each callback into one list of events and UrlOpener into a list of opened addresses.
 * Tests call the view, step the host, and compare those lists or the scene objects under the view.
 */
using System.Numerics;
using Whiskball.Engine.UI;

namespace Whiskball.Engine.Tests.Phone;

public sealed class WebViewTests
{
    /// <summary>
    /// The margin test computes its expected bounds from this screen size.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 540, height: 960);
    private readonly List<Uri> _opened = new();
    private readonly List<string> _events = new();
    private readonly WebView _view;

    public WebViewTests()
    {
        // The host was built by its field initialiser, so its reset cannot remove this handler.
        UrlOpener.Handler = _opened.Add;
        EngineLog.Clear();
        _view = new SceneObject("WebViewObject").AddComponent<WebView>();
        _view.Init(
            onMessage: m => _events.Add("message " + m),
            onError: m => _events.Add("error " + m),
            onHttpError: m => _events.Add("http error " + m),
            onLoaded: m => _events.Add("loaded " + m),
            onStarted: m => _events.Add("started " + m),
            onHooked: m => _events.Add("hooked " + m),
            onCookies: m => _events.Add("cookies " + m));
    }

    /// <summary>
    /// The pivot's Y is measured from the opposite screen edge to the Y that Tap takes, so it is
    /// flipped: on a 960 pixel high screen, 200 becomes 760.
    /// </summary>
    private Vector2 OpenButtonPoint()
    {
        var pivot = _view.OpenButton.Rect.ScreenPivot;
        return new Vector2(pivot.X, Screen.Height - pivot.Y);
    }

    [Fact]
    public void A_load_reports_started_then_loaded_on_the_next_two_frames_and_nothing_more()
    {
        const string url = "https://example.com/igr?adid=1";

        _view.LoadURL(url);
        // Not even "started" is reported inside the call, so a caller can finish its own work
        // before any callback runs.
        Assert.Empty(_events);

        _host.Step();
        Assert.Equal(["started " + url], _events);

        // More frames than the load needs, to show that neither event is repeated.
        _host.Step(5);
        Assert.Equal(["started " + url, "loaded " + url], _events);
    }

    [Fact]
    public void An_address_that_is_no_url_reports_started_then_an_error()
    {
        _view.LoadURL("no url at all");

        _host.Step(3);

        // The bad address is not refused up front: it starts like any other, and the error takes
        // the place of "loaded".
        Assert.Equal(["started no url at all", "error Not a URL: no url at all"], _events);
    }

    [Fact]
    public void A_second_load_before_the_first_has_finished_reports_only_the_second_page()
    {
        _view.LoadURL("https://one.example/");
        _host.Step();
        // By now the first page has reported "started" but not "loaded"; the new load drops what
        // was still to come.
        _view.LoadURL("https://two.example/");

        _host.Step(3);

        Assert.Equal(["started https://one.example/", "started https://two.example/", "loaded https://two.example/"], _events);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_load_goes_on()
    {
        var view = new SceneObject("Other").AddComponent<WebView>();
        // A separate view with two callbacks only; the others are optional.
        view.Init(onStarted: _ => throw new InvalidOperationException("boom"), onLoaded: m => _events.Add("loaded " + m));

        view.LoadURL("https://example.com/");
        _host.Step(2);

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        Assert.Equal(["loaded https://example.com/"], _events);
    }

    [Fact]
    public void The_view_is_hidden_until_made_visible_and_then_shows_the_address()
    {
        _view.LoadURL("https://example.com/page");
        _host.Step();
        var page = RectTransform.Of(_view.SceneObject.FindChild("Page")!);
        // The Page object exists while hidden, so a test for visibility must ask IsDisplayed, not
        // whether the object is found.
        Assert.False(page.IsDisplayed);

        _view.SetVisibility(true);
        _host.Step();

        Assert.True(_view.Visibility);
        Assert.True(page.IsDisplayed);
        Assert.Equal("https://example.com/page", _view.SceneObject.FindChild("Page/Address")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void The_margins_are_screen_pixels_whatever_the_canvas_scale()
    {
        _view.SetMargins(10, 120, 20, 30);
        _view.SetVisibility(true);
        _host.Step();

        var bounds = RectTransform.Of(_view.SceneObject.FindChild("Page")!).ScreenBounds;
        Assert.Equal(10f, bounds.X, 3);
        Assert.Equal(120f, bounds.Y, 3);
        // 540 less 10 and 20 is 510 wide, and 960 less 120 and 30 is 810 high. The bounds are read
        // in screen pixels, so a margin scaled along with the canvas would miss these numbers.
        Assert.Equal(540f - 10f - 20f, bounds.Width, 3);
        Assert.Equal(960f - 120f - 30f, bounds.Height, 3);
    }

    [Fact]
    public void The_text_zoom_scales_the_address()
    {
        _view.SetTextZoom(150);

        Assert.Equal(150, _view.TextZoom);
        // 150 is a percentage: a font size of 60 means 40 at a zoom of 100.
        Assert.Equal(60f, _view.SceneObject.FindChild("Page/Address")!.GetComponent<UILabel>()!.FontSize);
    }

    [Fact]
    public void An_https_page_opens_in_the_browser_on_a_click_of_its_button_only()
    {
        _view.SetVisibility(true);
        _view.LoadURL("https://example.com/igr?adid=a%20b");
        _host.Step(3);
        // Loading and showing the page opens nothing by itself; only the tap below does.
        Assert.Empty(_opened);

        _host.Tap(OpenButtonPoint());

        // The %20 is still there, so the address is neither unescaped nor escaped a second time on
        // its way.
        Assert.Equal(["https://example.com/igr?adid=a%20b"], _opened.Select(u => u.OriginalString));
    }

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("file:///tmp/page.html")]
    [InlineData("market://details?id=com.example")]
    [InlineData("javascript:alert(1)")]
    public void Any_other_page_never_reaches_the_browser(string url)
    {
        _view.SetVisibility(true);
        // An https page goes first so that the button is laid out and its position can be read.
        _view.LoadURL("https://example.com/");
        _host.Step(3);
        var point = OpenButtonPoint();
        _view.LoadURL(url);
        _host.Step(3);

        // Taps the spot where the button was for the https page; it is now inactive, so the tap
        // opens nothing.
        _host.Tap(point);

        Assert.Empty(_opened);
        Assert.False(_view.OpenButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Scripts_do_not_run_and_say_so()
    {
        _view.LoadURL("https://example.com/");
        _host.Step(3);
        // Drops the events of the load, so that the empty list below speaks for the script alone.
        _events.Clear();

        _view.EvaluateJS("window.WhiskballApp.call('ua=' + navigator.userAgent);");
        _host.Step(3);

        Assert.Empty(_events);
        // The call is answered with a log line and not an exception, and no message callback
        // follows.
        Assert.Contains(EngineLog.Lines, l => l.Text == "Web view stand-in: scripts do not run here; nothing was evaluated.");
    }
}
