/*
 * Tests the rating popup on its own, without a mini game, by tapping its laid-out controls and
 * reading the native calls recorded by the fake library. A test opens the world and popup through
 * Open or builds the world itself, then taps stars or confirm and compares the analytics event,
 * the store flow call and the lit stars. The rating starts at five, a tapped star replaces it, and
 * confirm sends it and opens the store flow from three up. The last theory covers the medium
 * rectangle ad, which the revive popup handles in the same way.
 */
using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class RatePopupTests : IDisposable
{
    /// <summary>
    /// Filled by Open or by the test itself, since the remote configuration flag must be known when
    /// the world is built. Dispose uses it unconditionally, so a test has to create one.
    /// </summary>
    private PopupWorld _world = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Runs beforePush after the world exists but before the popup is pushed, the only moment at
    /// which a test can subscribe in time to hear the announcement made on showing.
    /// </summary>
    private (UIPopup Popup, RatePopup Rate) Open(bool isShowMrec = false, Action? beforePush = null)
    {
        _world = new PopupWorld(isShowMrec);
        beforePush?.Invoke();
        var popup = _world.Push(GameConstants.POPUP_RATE_NAME);
        return (popup, popup.SceneObject.GetComponent<RatePopup>()!);
    }

    private static SceneObject Star(UIPopup popup, int i) => popup.SceneObject.FindChild("Panel/Star " + i)!;

    /// <summary>
    /// Gives six flags, one more than the five stars that can be tapped; entry 0 is lit whichever
    /// star is chosen.
    /// </summary>
    private static bool[] Lit(RatePopup rate) => rate.starObjects.Select(s => s.ActiveSelf).ToArray();

    [Fact]
    public void Showing_announces_the_popup_lights_every_star_and_a_confirm_sends_five_and_opens_the_store_flow()
    {
        var announced = 0;
        IDisposable? subscription = null;
        var (popup, rate) = Open(beforePush: () =>
            subscription = MessageBroker.Default.Receive<OpenRatepopupEvent>().Subscribe(_ => announced++));
        // The default broker is shared by the whole process, so the subscription is ended here to
        // keep it from outliving the test.
        subscription!.Dispose();
        Assert.Equal(1, announced);
        Assert.Equal([true, true, true, true, true, true], Lit(rate));

        _world.Tap(popup.Buttons[0].SceneObject);

        Assert.Equal(["rate_game {\"star\":\"5\"}"], _world.Events);
        Assert.Contains("OpenRate", _world.JavaMethods);
        Assert.Contains(new EngineLog.Line(LogLevel.Info, ""), EngineLog.Lines);
        _world.RunUntilGone(popup);
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    /// <summary>
    /// Two and three sit on either side of the store flow's threshold.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_tapped_star_lights_the_stars_up_to_it_and_the_confirm_opens_the_store_flow_from_three_on(int star, bool storeFlow)
    {
        var (popup, rate) = Open();

        _world.Tap(Star(popup, star));
        // Star 2 lights entries 0, 1 and 2 and leaves 3, 4 and 5 dark.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i <= star).ToArray(), Lit(rate));
        _world.Tap(popup.Buttons[0].SceneObject);

        Assert.Equal([$"rate_game {{\"star\":\"{star}\"}}"], _world.Events);
        Assert.Equal(storeFlow, _world.JavaMethods.Contains("OpenRate"));
        // The tilde line is logged only when the rating is too low for the store flow.
        Assert.Equal(!storeFlow, EngineLog.Contains("~~~~~~~~~~~~~"));
        // No mini game here: nothing is ended and no interstitial asked for.
        Assert.DoesNotContain(_world.JavaMethods, m => m is "ShowInterAds" or "IsInterAdsAvailable");
        Assert.Equal(Visibility.Hiding, popup.Visibility);
        _world.RunUntilGone(popup);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_nth_star_from_the_left_lights_n_stars_sends_n_and_opens_the_store_flow_from_the_third(int n)
    {
        var (popup, rate) = Open();
        // Orders the stars by where they are drawn instead of by name, so a layout that put "Star
        // 4" in second place would be caught.
        var stars = popup.SceneObject.FindChild("Panel")!.Children
            .Where(c => c.Name.StartsWith("Star", StringComparison.Ordinal) && c.GetComponent<UIButton>() is not null)
            .OrderBy(c => RectTransform.Of(c).ScreenBounds.X).ToList();
        Assert.Equal(5, stars.Count);

        _world.Tap(stars[n - 1]);
        // Counts what a player sees. Entries 0 to n are active, which is n + 1, but only n of them
        // are in view with a sprite.
        var drawn = rate.starObjects.Count(s => s.ActiveInHierarchy && s.GetComponent<UIImage>()?.Sprite is not null);
        _world.Tap(popup.Buttons[0].SceneObject);

        Assert.Equal(n, drawn);
        Assert.Equal([$"rate_game {{\"star\":\"{n}\"}}"], _world.Events);
        Assert.Equal(n >= 3, _world.JavaMethods.Contains("OpenRate"));
        _world.RunUntilGone(popup);
    }

    [Fact]
    public void The_back_key_closes_it_without_any_of_its_steps()
    {
        var (popup, _) = Open();
        // Three stars would be enough for the store flow on confirm, so its absence below shows
        // that the back key skips that step.
        _world.Tap(Star(popup, 3));

        _world.Host.PressBack();
        _world.Host.Step();
        Assert.Equal(Visibility.Hiding, popup.Visibility);
        // A release of confirm while it is already going answers nothing.
        _world.Tap(popup.Buttons[0].SceneObject);
        _world.RunUntilGone(popup);

        Assert.Empty(_world.Events);
        Assert.DoesNotContain("OpenRate", _world.JavaMethods);
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void A_second_release_of_confirm_during_the_hide_sends_nothing_more()
    {
        var (popup, _) = Open();

        _world.Tap(popup.Buttons[0].SceneObject);
        // The first tap has started the hide but the popup still exists, so this one lands on a
        // button that must no longer answer.
        _world.Tap(popup.Buttons[0].SceneObject);
        _world.RunUntilGone(popup);

        Assert.Single(_world.Events);
        Assert.Single(_world.JavaMethods, m => m == "OpenRate");
    }

    [Fact]
    public void The_rating_is_five_again_at_each_show()
    {
        var (popup, rate) = Open();
        // Changes the rating without confirming, so the only event sent comes from the second
        // popup.
        rate.OnClickStar(1);
        popup.Hide();
        _world.RunUntilGone(popup);

        var again = _world.Push(GameConstants.POPUP_RATE_NAME);
        _world.Tap(again.Buttons[0].SceneObject);

        Assert.Equal(["rate_game {\"star\":\"5\"}"], _world.Events);
    }

    /// <summary>
    /// The order of calls is part of the check: on show the rectangle appears before the banner is
    /// hidden, and on hide it goes before the banner returns. With the flag off, neither moment may
    /// make a native call.
    /// </summary>
    [Theory]
    [InlineData("RatePopup", true, new[] { "GetRectAdType", "ShowMRECT", "HideBanner" }, new[] { "GetRectAdType", "HideMRECT", "ShowBanner" })]
    [InlineData("RatePopup", false, new string[0], new string[0])]
    [InlineData("RevivePopup", true, new[] { "GetRectAdType", "ShowMRECT", "HideBanner" }, new[] { "GetRectAdType", "HideMRECT", "ShowBanner" })]
    [InlineData("RevivePopup", false, new string[0], new string[0])]
    public void The_mrec_at_position_3_follows_the_popup_only_when_remote_configuration_allows_it(string popupName,
        bool isShowMrec, string[] atShow, string[] atHide)
    {
        _world = new PopupWorld(isShowMrec);
        var popup = _world.Push(popupName);
        Assert.Equal(atShow, _world.JavaMethods);
        // When no ShowMRECT was recorded, FirstOrDefault gives a default entry whose Args is null,
        // which matches the null expected with the flag off.
        Assert.Equal(isShowMrec ? new object?[] { 3 } : null, _world.Java.Calls.FirstOrDefault(c => c.Method == "ShowMRECT").Args);
        // Drops the calls made on show so that the next comparison sees only those of the hide.
        _world.Java.Calls.Clear();

        popup.Hide();
        // Stops as soon as the hide starts, so the ad calls must come then and not when the popup
        // is gone.
        _world.Host.RunUntil(() => popup.Visibility != Visibility.Visible, maxFrames: 5);

        Assert.Equal(atHide, _world.JavaMethods);
        _world.RunUntilGone(popup);
    }
}
