/*
 * Exercises the path from a promotion button in a screen corner to the in-game web page it opens,
 * and then that page's loading, closing and reuse. The constructor prepares a popup canvas, a
 * screen canvas and a recording Java class, and the tests spawn corners or pages from the object
 * pool on top of that. Loading waits several frames, so a test taps or calls Init first and steps
 * the host before it reads EmbeddedView. The log switches, the URL handler and the asset path are
 * static and outlive a single test.
 */
using System.Numerics;
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.Bridge;
using WebView = Whiskball.Game.Services.WebView;

namespace Whiskball.Game.Tests.Services;

public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the data folder, the host and the Java recorder
    /// are in place before the constructor body touches GameSingleton.
    /// </summary>
    private readonly DataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly RecordingJavaClass _java = RecordingJavaClass.Install();
    /// <summary>
    /// Receives what goes through UrlOpener; an empty list after a tap shows that the link did not
    /// leave the game by that route.
    /// </summary>
    private readonly List<Uri> _opened = new();
    private readonly SceneObject _screen;

    public CrossPromotionTests()
    {
        // Read only for the side effect of creating the singleton; the value is dropped.
        _ = GameSingleton.Instance;
        AdTemplates.Register();
        UrlOpener.Handler = _opened.Add;
        UIKit.PopupCanvas();
        _screen = UIKit.Canvas("Screen", 0).SceneObject;
        // Runs last so that lines logged during setup cannot upset tests that compare the whole
        // log.
        EngineLog.Clear();
    }

    public void Dispose()
    {
        // One test turns info logging off, and the static switch would otherwise stay off for
        // later tests.
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        _data.Dispose();
    }

    private AdFlyView SpawnCorner() =>
        ObjectPool.Spawn(GameConstants.AdFlyViewPrefab, _screen)!.GetComponent<AdFlyView>()!;

    /// <summary>
    /// Inactive pages are left out because a closed page stays in the scene, switched off, for
    /// reuse. The query is lazy, so it searches the scene again at each enumeration.
    /// </summary>
    private static IEnumerable<WebView> OpenWebViews() =>
        Scenes.AllObjects.Select(o => o.GetComponent<WebView>()).OfType<WebView>().Where(v => v.SceneObject.ActiveSelf);

    private void TapButton(AdFlyView corner)
    {
        _host.Step();
        var pivot = RectTransform.Of(corner.ButtonInstance!).ScreenPivot;
        // ScreenPivot and Tap measure height from opposite edges, hence the flip: a pivot at 100
        // on a screen 1000 high is tapped at 900.
        _host.Tap(new Vector2(pivot.X, Screen.Height - pivot.Y));
    }

    [Theory]
    [InlineData(0, "AdflyButton_1")]
    [InlineData(4, "AdflyButton_5")]
    [InlineData(8, "AdflyButton_9")]
    public void Show_spawns_the_drawn_button_template_in_the_corner(int drawn, string template)
    {
        var random = new FixedRandom(drawn);
        var corner = SpawnCorner();

        corner.Show(random);

        // One draw over the range 0 to 9 is expected, and the template number is the draw plus
        // one, so 0 gives AdflyButton_1 and 8 gives AdflyButton_9.
        Assert.Equal([(0, 9)], random.Asked);
        var button = corner.ButtonInstance!;
        Assert.Equal(template, button.Name);
        Assert.Same(corner.contentContainer, button.Parent);
        Assert.Equal(new Vector2(0, -36), RectTransform.Of(button).AnchoredPosition);
        Assert.NotNull(button.GetComponent<AdFlyButton>());
    }

    [Fact]
    public void Over_many_shows_all_nine_buttons_come_and_no_other()
    {
        // The fixed seed makes the run repeatable. With even draws, the chance that a given button
        // is missing after 300 shows is (8/9)^300, far below one in a billion.
        var random = new CustomRandom(20240611);
        var seen = new HashSet<string>();

        for (var i = 0; i < 300; i++)
        {
            var corner = SpawnCorner();
            corner.Show(random);
            seen.Add(corner.ButtonInstance!.Name);
            corner.Close();
        }

        Assert.Equal(Enumerable.Range(1, 9).Select(n => "AdflyButton_" + n).ToHashSet(), seen);
    }

    [Fact]
    public void Close_recycles_the_button_and_the_corner_and_a_second_close_leaves_another_corner_alone()
    {
        var first = SpawnCorner();
        var second = SpawnCorner();
        first.Show(new FixedRandom(2));
        var button = first.ButtonInstance!;

        first.Close();
        Assert.False(button.ActiveSelf);
        Assert.False(first.SceneObject.ActiveSelf);
        // Drawing 2 again makes the pool hand the recycled button to the second corner, which now
        // owns it.
        second.Show(new FixedRandom(2));
        Assert.Same(button, second.ButtonInstance);

        // The first corner must have let go of the button by now, or this call would switch off
        // the one the second corner is showing.
        first.Close();

        Assert.True(button.ActiveSelf);
        Assert.Same(second.contentContainer, button.Parent);
    }

    /// <summary>
    /// In the last row a raw &amp; would begin a second widgetId and a raw # would cut the query
    /// short, so both must be escaped; é becomes its two UTF-8 bytes, %C3%A9. A null id gives the
    /// same link as an empty one.
    /// </summary>
    [Theory]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", "38400000-8cf0-11bd-b23e-10b96e40000d")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("a b&widgetId=2#x/é?", "a%20b%26widgetId%3D2%23x%2F%C3%A9%3F")]
    public void The_link_carries_the_advertising_id_as_query_data(string? adsId, string expected)
    {
        var link = AdFlyButton.BuildLink(adsId);

        Assert.Equal(GameConstants.AdFlyLink.Replace("{0}", "") + expected, link);
        var query = new Uri(link).Query;
        Assert.StartsWith("?partner=", query);
        Assert.Single(query.Split('&'), p => p.StartsWith("widgetId="));
    }

    [Fact]
    public void A_tap_opens_the_page_for_this_device_five_frames_later_over_the_popups()
    {
        // The space and ampersand show that the id from the Java side is escaped all the way to
        // the loaded address.
        _java.Results["GetAdsId"] = "id &x";
        var corner = SpawnCorner();
        corner.Show(new FixedRandom(0));

        TapButton(corner);

        var web = Assert.Single(OpenWebViews());
        Assert.Same(Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName)!.SceneObject, web.SceneObject.Parent);
        Assert.Contains(_java.Calls, c => c.Method == "GetAdsId");
        var frames = 0;
        // The limit of 20 turns a page that never loads into a failed assertion instead of an
        // endless loop.
        while (web.EmbeddedView is null && frames < 20)
        {
            _host.Step();
            frames++;
        }
        // The tap's own frame is the first of the five.
        Assert.Equal(WebView.LoadDelayFrames - 1, frames);
        var embedded = web.EmbeddedView!;
        Assert.Equal(AdFlyButton.BuildLink("id &x"), embedded.Url);
        Assert.Equal((0, 120, 0, 0), embedded.Margins);
        Assert.Equal(100, embedded.TextZoom);
        Assert.True(embedded.Visibility);
        Assert.Empty(_opened);
    }

    [Fact]
    public void The_page_callbacks_reach_the_console_in_load_order_and_the_loaded_page_is_asked_for_its_user_agent()
    {
        var web = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;
        // The callback lines are still expected below, so they must not depend on the info switch.
        DLog.enableLogInfo = false;

        web.Init("https://example.com/a page");
        _host.Step(10);

        Assert.Equal(
        [
            "CallOnStarted[https://example.com/a%20page]",
            "CallOnLoaded[https://example.com/a%20page]",
            "Web view stand-in: scripts do not run here; nothing was evaluated.",
        ], EngineLog.Lines.Select(l => l.Text).Where(t => t.StartsWith("CallOn") || t.StartsWith("Web view")));
    }

    [Fact]
    public void Two_taps_open_two_stacked_pages_each_with_its_own_embedded_view()
    {
        var corner = SpawnCorner();
        corner.Show(new FixedRandom(3));

        // No frame passes between the two clicks, so the second page is spawned while the first is
        // still waiting to load.
        corner.ButtonInstance!.GetComponent<AdFlyButton>()!.OnClick();
        corner.ButtonInstance!.GetComponent<AdFlyButton>()!.OnClick();
        _host.Step(10);

        var views = OpenWebViews().ToList();
        Assert.Equal(2, views.Count);
        Assert.NotSame(views[0].EmbeddedView, views[1].EmbeddedView);
        Assert.All(views, v => Assert.NotNull(v.EmbeddedView));
    }

    [Fact]
    public void Without_a_popup_canvas_a_tap_opens_nothing()
    {
        // Pages are parented to the canvas found by this tag, so removing it leaves a tap with
        // nowhere to put one.
        SceneObject.Destroy(Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName)!.SceneObject);
        _host.Step();
        var corner = SpawnCorner();
        corner.Show(new FixedRandom(0));
        _host.Step();

        corner.ButtonInstance!.GetComponent<AdFlyButton>()!.OnClick();
        _host.Step(10);

        Assert.Empty(OpenWebViews());
    }

    [Fact]
    public void The_close_button_recycles_the_page_and_destroys_its_embedded_view_and_a_reopened_page_makes_a_new_one()
    {
        var web = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;
        web.Init("https://example.com/");
        _host.Step(10);
        var first = web.EmbeddedView!;
        var close = web.SceneObject.FindChild("Bar/Close")!.GetComponent<UIButton>()!;
        var pivot = close.Rect.ScreenPivot;

        _host.Tap(new Vector2(pivot.X, Screen.Height - pivot.Y));

        Assert.False(web.SceneObject.ActiveSelf);
        Assert.True(first.SceneObject.IsDestroyed);
        // The pool returns the same page object, while its embedded view was destroyed on close
        // and has to be built anew by Init.
        var again = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;
        Assert.Same(web, again);
        again.Init("https://example.com/");
        _host.Step(10);
        Assert.NotNull(again.EmbeddedView);
        Assert.NotSame(first, again.EmbeddedView);
    }

    [Fact]
    public void A_page_closed_before_its_load_never_loads()
    {
        var web = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;
        web.Init("https://example.com/");
        // Two frames are fewer than the load delay, so Close lands while the load is still
        // pending; the ten frames after it would be enough for a load that was not cancelled.
        _host.Step(2);

        web.Close();
        _host.Step(10);

        Assert.Null(web.EmbeddedView);
        // The full name is needed because the plain name WebView is aliased to the game's own
        // class here.
        Assert.DoesNotContain(Scenes.AllObjects, o => o.GetComponent<Whiskball.Engine.WebView>() is not null);
    }

    [Fact]
    public void A_packaged_page_is_copied_with_its_picture_and_script_and_the_copy_is_loaded()
    {
        var assets = PackagedFiles("promo/page.html", "promo/page.jpg", "promo/page.js");
        var web = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;

        web.Init("promo/page.html");
        _host.Step(10);

        var cache = Path.Combine(EnginePaths.TemporaryCachePath, "promo");
        foreach (var name in new[] { "page.html", "page.jpg", "page.js" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(assets, "promo", name)), File.ReadAllBytes(Path.Combine(cache, name)));
        Assert.Equal("file://" + Path.Combine(cache, "page.html"), web.EmbeddedView!.Url);
    }

    /// <summary>
    /// The first value is the link and the rest are the files to package. Row one lacks page.js,
    /// and the other two links point outside the assets folder.
    /// </summary>
    [Theory]
    [InlineData("promo/page.html", "promo/page.html", "promo/page.jpg")]
    [InlineData("../outside.html")]
    [InlineData("/etc/hostname.html")]
    public void A_packaged_page_that_cannot_be_copied_loads_nothing_and_the_page_stays_open(string link, params string[] files)
    {
        PackagedFiles(files);
        var web = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB)!.GetComponent<WebView>()!;

        web.Init(link);
        _host.Step(10);

        Assert.Equal("", web.EmbeddedView!.Url);
        Assert.True(web.SceneObject.ActiveSelf);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Page_messages_and_cookies_never_reach_the_console()
    {
        WebView.CallFromJS("ua=Mozilla/5.0 secret-page-text");
        WebView.CallOnCookies("session=abc123");

        // Only the length is logged: the first message has 31 characters and the second 14.
        Assert.Equal(["CallFromJS[31 characters]", "CallOnCookies[14 characters]"], EngineLog.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Writes the named files under a temporary assets folder, makes it the streaming assets path
    /// and returns it. Each file's text contains its own name, so a copy that mixed two files up
    /// would show.
    /// </summary>
    private string PackagedFiles(params string[] names)
    {
        var root = Path.Combine(_data.Root, "assets");
        foreach (var name in names)
        {
            var path = Path.Combine(root, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "contents of " + name);
        }
        // Needed when no names are passed, since the loop then creates nothing; it has no effect
        // if the folder exists.
        Directory.CreateDirectory(root);
        EnginePaths.SetStreamingAssetsPath(root);
        return root;
    }

    /// <summary>
    /// Returns the chosen value whatever range is asked for, and notes each GetInt range so a test
    /// can check the bounds.
    /// </summary>
    private sealed class FixedRandom(int value) : IRandomService
    {
        public readonly List<(int, int)> Asked = new();

        public int GetInt(int min, int max)
        {
            Asked.Add((min, max));
            return value;
        }

        public int GetRandomIndex(int[] weights) => 0;

        public float GetFloat(float min, float max, bool includeMax) => min;

        public float GetFloat(bool includeOne) => 0f;
    }
}
