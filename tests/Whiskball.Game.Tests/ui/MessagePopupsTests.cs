/*
 * Tests the alert and the common message popup: what their buttons do, which ad calls go with
 * opening and closing, and whether their terms are translated. A test first gets a popup and sets
 * its texts and actions, then pushes it onto the stack, waits until it is visible and taps a
 * button. BridgeCalls joins the recorded Java calls into one string, so that their order is
 * compared along with their names.
 */
using Whiskball.Content.Popups;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class MessagePopupsTests : IDisposable
{
    private readonly ScreensTestBed _bed = new();

    public MessagePopupsTests()
    {
        CommonMessagePopupDesign.Register();
        AlertPopupDesign.Register();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Creates the popup but does not put it on the stack, which leaves room to set terms and
    /// actions before Push.
    /// </summary>
    private static (UIPopup Popup, AlertPopup Alert) OpenAlert()
    {
        var popup = UIPopup.GetPopup(GameConstants.POPUP_ALERT_NAME)!;
        return (popup, popup.SceneObject.GetComponent<AlertPopup>()!);
    }

    /// <summary>
    /// Adds the popup on the base layer with KeepCurrent as the rule for popups already there.
    /// </summary>
    private static void Push(UIPopup popup) =>
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);

    private string BridgeCalls() => string.Join(",", _bed.Java.Calls.Select(c => c.Method));

    [Fact]
    public void Alert_confirm_runs_the_action_then_hides_and_gives_the_banner_back()
    {
        var (popup, alert) = OpenAlert();
        alert.SetTitleTermKey("key_alert");
        alert.SetMessageTermKey("key_camera_permission_message");
        var order = new List<string>();
        // Records the visibility at the moment the action runs. "Visible" in the result proves
        // that the action comes before the hide begins, which the order of the two entries
        // confirms.
        alert.SetConfirmButton(() => order.Add("confirm:" + popup.Visibility));
        popup.OnHideStart.Add(() => order.Add("hide"));
        Push(popup);
        _bed.Settle(() => popup.IsVisible, "alert up");
        Assert.Equal("GetRectAdType,ShowMRECT,HideBanner", BridgeCalls());
        Assert.Equal(new object?[] { 3 }, _bed.Java.Calls[1].Args);
        // The key set before the push has been resolved to its English word by the time the popup
        // is up.
        Assert.Equal("Alert", alert._titleLocalize!.Label!.Text);
        // Separates the calls of opening from those of closing, where the MREC is hidden and the
        // banner shown again.
        _bed.Java.Calls.Clear();

        _bed.Tap(alert.confirmButton!);

        Assert.Equal("confirm:Visible,hide", string.Join(",", order));
        Assert.Equal("GetRectAdType,HideMRECT,ShowBanner", BridgeCalls());
        Assert.Equal("", ScreensTestBed.Listed());
    }

    [Fact]
    public void Alert_cancel_only_hides_it()
    {
        var (popup, alert) = OpenAlert();
        var confirmed = 0;
        alert.SetConfirmButton(() => confirmed++);
        Push(popup);
        _bed.Settle(() => popup.IsVisible, "alert up");

        _bed.Tap(alert.cancelButton!);

        // The confirm action was set and must still not run; cancelling leads just to the hide.
        Assert.Equal(0, confirmed);
        Assert.Equal(Visibility.Hiding, popup.Visibility);
    }

    [Fact]
    public void Over_the_sound_player_the_alert_leaves_its_MREC_up_when_it_closes()
    {
        var (popup, alert) = OpenAlert();
        Push(popup);
        _bed.Settle(() => popup.IsVisible, "alert up");
        // Set once the alert is up, so that it affects the closing alone.
        GameConstants.IN_GAME_VIEW = true;
        _bed.Java.Calls.Clear();

        _bed.Tap(alert.cancelButton!);

        // The ad type is still asked for, but neither HideMRECT nor ShowBanner follows, so the
        // MREC stays for the view underneath.
        Assert.Equal("GetRectAdType", BridgeCalls());
    }

    [Fact]
    public void An_alert_made_without_its_buttons_reports_them_and_still_closes_on_the_back_key()
    {
        PopupDatabase.Register(GameConstants.POPUP_ALERT_NAME, obj =>
        {
            obj.AddComponent<UIPopup>(p => p.HideOnBackButton = true);
            obj.AddComponent<AlertPopup>();
        });
        var (popup, alert) = OpenAlert();

        // Called with no confirm button to attach to; this must log an error and not throw.
        alert.SetConfirmButton(() => { });
        Push(popup);
        _bed.Settle(() => popup.IsVisible, "alert up");
        _bed.Host.PressBack();
        _bed.Host.Step();

        // Three separate errors that mention a button are expected, and none of them may keep the
        // popup from opening or from obeying the back key.
        Assert.Equal(3, EngineLog.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("button")));
        Assert.Equal(Visibility.Hiding, popup.Visibility);
    }

    [Fact]
    public void The_message_popup_closes_on_its_button()
    {
        var popup = UIPopup.GetPopup(GameConstants.COMMON_POPUP_NAME)!;
        Push(popup);
        _bed.Settle(() => popup.IsVisible, "message up");

        _bed.Tap(popup.Buttons[0]);

        Assert.Equal(Visibility.Hiding, popup.Visibility);
        // The hide has to run to its end before the stack reports that no popup is being shown.
        _bed.StepUntil(() => !popup.IsAlive(), "message gone");
        Assert.False(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void Every_term_of_these_popups_is_translated_in_every_language()
    {
        // A fresh engine reads the shipped translations.
        _ = new HeadlessHost();
        var table = Localization.Table;
        string[] terms =
        [
            "key_ads_unavail", "key_try_again", "key_alert", "key_camera_permission_message", "key_no_internet",
            "key_no_internet_message", "key_open_internet_settings", "key_ok", "key_cancel",
        ];

        Assert.Equal(5, table.Languages.Count);
        // Looks up nine terms in five languages, 45 in all, by the language's index in the table.
        // A failure names the term and the language.
        for (var language = 0; language < table.Languages.Count; language++)
            Assert.All(terms, term => Assert.True(table.TryGet(term, language, out _), $"{term} in {table.Languages[language]}"));
    }
}
