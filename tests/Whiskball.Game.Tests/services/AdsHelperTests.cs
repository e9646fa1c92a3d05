/*
 * Checks how AdsHelper asks the Java bridge for ads and which completion action runs when an
 * answer with a request code is published on the hub. The tests set the bridge's answers in
 * Java.Results, call the helper, then compare the recorded Java.Calls, the popups on the stack or
 * the names collected in _ran. Answer plays the part of the native side by publishing the
 * callbacks. A request with no rewarded video ready ends in a message popup, so its design is
 * registered before any test body runs.
 */
using Whiskball.Content.Popups;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Services;

public sealed class AdsHelperTests : IDisposable
{
    private readonly ScreensTestBed _bed = new();
    private readonly List<string> _ran = new();

    public AdsHelperTests() => CommonMessagePopupDesign.Register();

    public void Dispose() => _bed.Dispose();

    private static AdsHelper Ads => ScreensTestBed.Ads;

    /// <summary>
    /// Gives an action that notes its name in _ran, so that both the choice and the order of
    /// completed actions can be compared as text; "-" stands for a request without an action.
    /// </summary>
    private Action? Recorder(string name) => name == "-" ? null : () => _ran.Add(name);

    /// <summary>
    /// The two callbacks keep their number in different fields, code and requestCode. Any kind
    /// other than "interDone" is published as a video answer.
    /// </summary>
    private static void Answer(string kind, int code)
    {
        if (kind == "interDone")
            ScreensTestBed.Hub.Publish(new InterAdsCallback(null) { code = code });
        else
            ScreensTestBed.Hub.Publish(new VideoAdsCallback(null) { requestCode = code });
    }

    /// <summary>
    /// The code alone identifies a request, so an interstitial answer completes a video request
    /// with the same number. A later action replaces an earlier one under its code, but a null
    /// action leaves it in place: "inter 1992 A; inter 1992 -" still runs A. An answer to an
    /// unknown code runs nothing.
    /// </summary>
    [Theory]
    // Steps: "inter CODE ACTION" / "video CODE ACTION" ask ("-" for no action), "interDone CODE" / "videoDone CODE" answer.
    [InlineData("inter 9999 A; interDone 9999", "A")]
    [InlineData("inter 1991 A; inter 1991 B; interDone 1991", "B")]
    [InlineData("inter 1992 A; inter 1992 -; interDone 1992", "A")]
    [InlineData("inter 0 -; interDone 0", "")]
    [InlineData("video 105 A; videoDone 105; videoDone 105", "A")]
    [InlineData("video 109 Revive; video 109 Sound10; videoDone 109", "Sound10")]
    [InlineData("video 109 Sound10; video 109 Revive; videoDone 109", "Revive")]
    [InlineData("video 109 A; interDone 109", "A")]
    [InlineData("inter 9 A; videoDone 9", "A")]
    [InlineData("videoDone 300", "")]
    [InlineData("video 103 A; video 201 B; videoDone 201; videoDone 103", "B,A")]
    [InlineData("video 103 A; videoDone 104", "")]
    public void Each_code_keeps_one_completion_action_and_runs_it_once(string steps, string ran)
    {
        // Both kinds are reported ready, which keeps the no-video message out of these cases.
        _bed.Java.Results["IsInterAdsAvailable"] = true;
        _bed.Java.Results["IsRewardedVideoAvailable"] = true;
        foreach (var step in steps.Split("; "))
        {
            var parts = step.Split(' ');
            var code = int.Parse(parts[1]);
            switch (parts[0])
            {
                case "inter":
                    Ads.ShowInterAds(code, Recorder(parts[2]));
                    break;
                case "video":
                    Ads.ShowVideoAds(code, Recorder(parts[2]));
                    break;
                default:
                    Answer(parts[0], code);
                    break;
            }
        }

        // Order follows the answers and not the requests: 103 with A and 201 with B, answered 201
        // then 103, give "B,A".
        Assert.Equal(ran, string.Join(",", _ran));
    }

    [Theory]
    [InlineData(true, "LogEvent,IsInterAdsAvailable,ShowInterAds")]
    [InlineData(false, "LogEvent,IsInterAdsAvailable")]
    public void An_interstitial_request_reports_eligibility_then_asks_when_one_is_ready(bool available, string calls)
    {
        _bed.Java.Results["IsInterAdsAvailable"] = available;

        Ads.ShowInterAds(1991, null);

        // Eligibility is logged before availability is asked, so it is reported even when no
        // interstitial can be shown.
        Assert.Equal(calls, string.Join(",", _bed.Java.Calls.Select(c => c.Method)));
        Assert.Equal(new object?[] { "af_inters_ad_eligible", "{}" }, _bed.Java.Calls[0].Args);
        if (available)
            Assert.Equal(new object?[] { 1991 }, _bed.Java.Calls[2].Args);
        // Unlike a missing video, a missing interstitial passes without a message.
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void A_video_request_with_a_video_ready_asks_for_it_without_placement()
    {
        _bed.Java.Results["IsRewardedVideoAvailable"] = true;

        Ads.ShowVideoAds(109, () => { });

        Assert.Equal("LogEvent,IsRewardedVideoAvailable,ShowVideoAds",
            string.Join(",", _bed.Java.Calls.Select(c => c.Method)));
        Assert.Equal(new object?[] { "af_rewarded_ad_eligible", "{}" }, _bed.Java.Calls[0].Args);
        // The placement argument comes first and is null; the request code follows it.
        Assert.Equal(new object?[] { null, 109 }, _bed.Java.Calls[2].Args);
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Theory]
    [InlineData("English", "No video available", "Please try again in a moment.")]
    [InlineData("Spanish", "No hay vídeo disponible", "Inténtalo de nuevo en un momento.")]
    [InlineData("German", "Kein Video verfügbar", "Bitte versuche es gleich noch einmal.")]
    public void Without_a_video_a_message_says_so_in_the_current_language_and_the_action_waits(string language,
        string title, string message)
    {
        Localization.SetLanguage(language);

        Ads.ShowVideoAds(109, Recorder("Revive"));

        var popup = ScreensTestBed.None[0];
        Assert.Equal("CommonMessagePopup", popup.PopupName);
        var texts = popup.SceneObject.GetComponent<CommonMessagePopup>()!;
        Assert.Equal(title, texts._titleLocalize!.Label!.Text);
        Assert.Equal(message, texts._messageLocalize!.Label!.Text);
        // The action stays stored under 109 although no video was shown, so a later answer with
        // that code still runs it.
        Answer("videoDone", 109);
        Assert.Equal("Revive", string.Join(",", _ran));
    }

    [Fact]
    public void Each_request_without_a_video_pushes_its_own_message_over_the_requester()
    {
        ScreensTestBed.RegisterPopup("RevivePopup");
        var revive = ScreensTestBed.Push("RevivePopup");

        Ads.ShowVideoAds(109, null);
        Ads.ShowVideoAds(109, null);

        // The revive popup and one message for each of the two requests make three; the second
        // request does not reuse the first message.
        Assert.Equal(3, ScreensTestBed.None.Count);
        Assert.Same(revive, ScreensTestBed.None[0]);
        Assert.Equal(3, PopupStacks.CurrentActive);
        _bed.Settle(() => ScreensTestBed.None[2].IsVisible, "messages up");
        Assert.True(revive.IsVisible);
        // Sorting orders rise by one for each popup in the stack, so the third lies two above the
        // first: 3277 and 3279.
        Assert.Equal(3277, revive.Canvas.SortingOrder);
        Assert.Equal(3279, ScreensTestBed.None[2].Canvas.SortingOrder);
    }

    [Fact]
    public void A_message_popup_made_without_its_labels_reports_it_and_is_still_shown()
    {
        // Takes the place of the full design under the same name, leaving the popup without its
        // title and message labels.
        PopupDatabase.Register("CommonMessagePopup", obj =>
        {
            obj.AddComponent<UIPopup>();
            obj.AddComponent<CommonMessagePopup>();
        });

        Ads.ShowVideoAds(109, null);

        // Two errors are expected, one for each text that has no label to go to, and the popup
        // must still be counted as active.
        Assert.Equal(2, EngineLog.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("label")));
        Assert.Equal(1, PopupStacks.CurrentActive);
    }

    [Fact]
    public void An_action_that_asks_again_under_its_own_code_keeps_the_new_request()
    {
        // The action makes a new request under the code being completed. The stored action must
        // therefore be taken out before it runs; clearing it afterwards would wipe out "second".
        Ads.ShowVideoAds(109, () =>
        {
            _ran.Add("first");
            Ads.ShowVideoAds(109, Recorder("second"));
        });

        Answer("videoDone", 109);
        Answer("videoDone", 109);
        // The first answer runs "first", the next one "second", and this one finds nothing left to
        // run.
        Answer("videoDone", 109);

        Assert.Equal("first,second", string.Join(",", _ran));
    }

    [Fact]
    public void An_action_that_fails_does_not_run_again()
    {
        Ads.ShowInterAds(9, () =>
        {
            _ran.Add("failing");
            // The exception must end up in the log and not stop Publish, and the action must
            // already be gone from the store when it is thrown.
            throw new InvalidOperationException("boom");
        });

        Answer("interDone", 9);
        Answer("interDone", 9);

        Assert.Equal("failing", string.Join(",", _ran));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    /// <summary>
    /// Showing swaps the banner for the rectangle for type 0 and does nothing for type 2, whatever
    /// the view. Hiding swaps them back for type 2 in both views, but for type 0 only outside the
    /// game view; type 1 in the game view makes no calls.
    /// </summary>
    [Theory]
    // type the native side reports, IN_GAME_VIEW, call, the bridge calls it makes after asking the type
    [InlineData(0, false, "show", "ShowMRECT(3),HideBanner")]
    [InlineData(0, true, "show", "ShowMRECT(3),HideBanner")]
    [InlineData(2, false, "show", "")]
    [InlineData(2, true, "show", "")]
    [InlineData(0, false, "hide", "HideMRECT,ShowBanner")]
    [InlineData(1, true, "hide", "")]
    [InlineData(0, true, "hide", "")]
    [InlineData(2, false, "hide", "HideMRECT,ShowBanner")]
    [InlineData(2, true, "hide", "HideMRECT,ShowBanner")]
    public void The_MREC_and_the_banner_swap_by_the_rectangle_ad_type(int type, bool inGameView, string call,
        string calls)
    {
        _bed.Java.Results["GetRectAdType"] = type;
        GameConstants.IN_GAME_VIEW = inGameView;

        if (call == "show")
            Ads.ShowRectAds(GameConstants.MREC_OTHER_POS);
        else
            Ads.HideRectAds();

        Assert.Equal("GetRectAdType", _bed.Java.Calls[0].Method);
        // The type query is skipped and the rest is written as text, with arguments only where
        // there are some, for example "ShowMRECT(3),HideBanner".
        Assert.Equal(calls, string.Join(",", _bed.Java.Calls.Skip(1)
            .Select(c => c.Args.Length == 0 ? c.Method : $"{c.Method}({string.Join(",", c.Args)})")));
    }

    [Fact]
    public void The_advertising_sdk_reports_its_start_up_on_a_later_frame()
    {
        using var bed = new ScreensTestBed();
        // Ads is reached through a static member, so it is read after this test's own bed has been
        // built.
        var ads = ScreensTestBed.Ads;
        Assert.False(ads.NativeInit);

        // NativeInit turns true during a frame and not during construction, so code that needs it
        // has to wait for at least one step.
        bed.Host.Step();

        Assert.True(ads.NativeInit);
    }
}
