/*
 * Checks what the shared screen base does when a screen starts, shows and hides, and how the view
 * registry finds and opens screens by name. ShowHidden brings a hidden screen to full visibility,
 * and the tests then read the recorded Java calls, the network events and the name of the last
 * view. The lost internet popup is registered in the constructor, so an offline show has a popup
 * to open.
 */
using System.Numerics;
using Whiskball.Content.Popups;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.UI;

public sealed class BaseScreensTests : IDisposable
{
    private readonly ScreensTestBed _bed = new();

    public BaseScreensTests() => LostInternetPopupDesign.Register();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Sets the code before the screen is shown, because the ad request made on showing carries it.
    /// The recorded calls are cleared after the start-up frames, so that the list holds just what
    /// the show itself caused.
    /// </summary>
    private BackScreen ShowHidden(string id, int code = -1)
    {
        var screen = BackScreen.Make(id, null, hidden: true);
        screen.Code = code;
        _bed.Host.Step(2);
        _bed.Java.Calls.Clear();
        screen.Show();
        _bed.Settle(() => screen.IsVisible, "screen up");
        return screen;
    }

    /// <summary>
    /// A screen left at -1 asks with 9999, while one given 1991 asks with 1991.
    /// </summary>
    [Theory]
    [InlineData(-1, 9999)]
    [InlineData(1991, 1991)]
    public void Online_each_full_show_asks_for_an_interstitial_with_the_screen_code(int code, int asked)
    {
        _bed.Online = true;
        _bed.Java.Results["IsInterAdsAvailable"] = true;

        var screen = ShowHidden("S", code);

        // The order matters as well as the set: the online check comes first, and availability is
        // asked before the ad is shown.
        Assert.Equal("IsOnline,LogEvent,IsInterAdsAvailable,ShowInterAds",
            string.Join(",", _bed.Java.Calls.Select(c => c.Method)));
        Assert.Equal(new object?[] { asked }, _bed.Java.Calls[^1].Args);
        Assert.Equal(1, screen.Visibles);
        // A second round of hiding and showing must ask for another ad, which gives two requests,
        // two full shows and one hide in total.
        screen.InstantHide();
        _bed.Host.Step();
        screen.Show();
        _bed.Settle(() => screen.IsVisible, "screen up again");
        Assert.Equal(2, _bed.Java.Calls.Count(c => c.Method == "ShowInterAds"));
        Assert.Equal((2, 1), (screen.Visibles, screen.Hiddens));
    }

    [Fact]
    public void Offline_each_full_show_reports_it_and_one_lost_internet_popup_opens()
    {
        _bed.Online = false;
        var notices = 0;
        // Counts just the notices that report the network as unavailable; an available one adds 0.
        ScreensTestBed.Hub.Subscribe<NetworkStateEvent>(e => notices += e.isAvailable ? 0 : 1);

        var screen = ShowHidden("S");
        screen.InstantHide();
        _bed.Host.Step();
        screen.Show();
        _bed.Settle(() => screen.IsVisible, "screen up again");

        // Two full shows give two notices, yet a single popup is listed, so the second notice must
        // not stack another one.
        Assert.Equal(2, notices);
        Assert.DoesNotContain(_bed.Java.Calls, c => c.Method is "LogEvent" or "ShowInterAds");
        Assert.Equal("LostInternetPopup", ScreensTestBed.Listed());
    }

    [Theory]
    [InlineData("instant")]
    [InlineData("animated")]
    public void Every_hide_records_the_screen_as_the_last_one(string how)
    {
        _bed.Online = true;
        var screen = ShowHidden("SelectModeView");

        if (how == "instant")
            screen.InstantHide();
        else
            screen.Hide();

        // Read without stepping the host, so the name has to be recorded when the hide begins and
        // not when its animation ends.
        Assert.Equal("SelectModeView", ScreensTestBed.Views.LastViewName);
    }

    [Fact]
    public void A_screen_is_stretched_over_its_parent_when_it_starts()
    {
        var canvas = UIObjects.Create("Canvas").SceneObject;
        canvas.AddComponent<Canvas>();
        var rect = UIObjects.Create("Screen", canvas);
        // Starts from an offset position and a fixed size, so that the final anchors from 0 to 1
        // with zero offsets can only come from the screen's own start.
        rect.AnchoredPosition = new Vector2(40, 50);
        rect.SizeDelta = new Vector2(300, 200);
        rect.SceneObject.AddComponent<BackScreen>();

        _bed.Host.Step();

        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f)), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
    }

    [Fact]
    public void The_registry_finds_screens_by_name_and_opens_them()
    {
        var a = BackScreen.Make("A", null, hidden: true);
        var b = BackScreen.Make("B", null, hidden: true);
        _bed.Host.Step(2);
        var views = ScreensTestBed.Views;

        Assert.Null(views.GetView("Missing"));
        Assert.Null(views.OpenView("Missing"));
        // Opening A and then B makes A the last view and B the current one. An unknown name gives
        // null instead of throwing.
        Assert.Same(a, views.OpenView("A"));
        Assert.Same(b, views.OpenView("B"));

        Assert.Equal(Visibility.Showing, b.Visibility);
        Assert.True(ScreensTestBed.Logged("_lastViewName A"));
        Assert.True(ScreensTestBed.Logged("_currentViewName B"));
        Assert.Equal("A", views.LastViewName);
    }
}
