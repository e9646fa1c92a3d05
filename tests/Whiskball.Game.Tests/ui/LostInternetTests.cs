/*
 * Tests how network notices open and close the lost internet popup. SendNetwork raises a notice,
 * Shown finds the resulting popup under the popup canvas, and the tests then follow its visibility
 * and the stack's counters. The popup leaves the list as soon as it starts to hide, but stays in
 * the active count until it is gone, so many cases depend on the exact moment at which a notice
 * arrives. The constructor registers the design, without which no popup could open.
 */
using Whiskball.Content.Popups;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class LostInternetTests : IDisposable
{
    private readonly ScreensTestBed _bed = new();

    public LostInternetTests() => LostInternetPopupDesign.Register();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Gives null when the tagged canvas or the popup is missing. With two such popups present it
    /// returns whichever the search meets first.
    /// </summary>
    private static UIPopup? Shown() => Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName)?
        .SceneObject.GetComponentInChildren<LostInternetPopup>()?.SceneObject.GetComponent<UIPopup>();

    /// <summary>
    /// Goes through the scene objects and not the popup stack, so a popup that is still hiding, or
    /// was never listed, is counted too.
    /// </summary>
    private static int PopupCount()
    {
        var count = 0;
        foreach (var obj in Scenes.AllObjects)
            if (obj.GetComponent<LostInternetPopup>() is not null && !obj.IsDestroyed)
                count++;
        return count;
    }

    [Fact]
    public void Two_offline_notices_open_one_popup_pushed_once_above_the_other_popups()
    {
        _bed.SendNetwork(false);
        // The first gap is one frame, so the second notice arrives while the popup is still on its
        // way in.
        _bed.Host.Step();
        _bed.SendNetwork(false);
        _bed.Host.Step(2);

        var popup = Shown()!;
        Assert.Equal(1, PopupCount());
        Assert.Equal("LostInternetPopup", ScreensTestBed.Listed());
        Assert.Equal(1, PopupStacks.CurrentActive);
        Assert.Equal(3377, popup.Canvas.SortingOrder);
    }

    /// <summary>
    /// With 0 frames the online notice arrives before the popup has had a single step; with 8 it is
    /// further into its show animation but still not fully visible, as the check after the steps
    /// confirms.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void Online_again_while_the_popup_is_still_showing_leaves_it_up(int frames)
    {
        _bed.SendNetwork(false);
        var popup = Shown()!;
        _bed.Host.Step(frames);
        Assert.False(popup.IsVisible);

        _bed.SendNetwork(true);
        // Sixty frames are enough for the popup to finish showing, and would also reveal a close
        // that had merely been delayed.
        _bed.Host.Step(60);

        Assert.True(popup.IsVisible);
        Assert.Equal(1, PopupStacks.CurrentActive);
    }

    [Fact]
    public void Online_again_once_the_popup_is_up_hides_it_and_a_later_loss_opens_a_fresh_one()
    {
        _bed.SendNetwork(false);
        var first = Shown()!;
        _bed.Settle(() => first.IsVisible, "popup up");

        _bed.SendNetwork(true);

        Assert.Equal(Visibility.Hiding, first.Visibility);
        // The list is already empty while the popup object is still alive and hiding, which is why
        // the test then waits for it to be gone.
        Assert.Equal("", ScreensTestBed.Listed());
        _bed.StepUntil(() => !first.IsAlive(), "popup gone");
        Assert.False(PopupStacks.HasPopupBeingShown());

        _bed.SendNetwork(false);

        var second = Shown()!;
        // The first popup is not reused; a later loss makes a new instance.
        Assert.NotSame(first, second);
        Assert.Equal(1, PopupStacks.CurrentActive);
    }

    [Fact]
    public void An_offline_notice_while_the_popup_hides_changes_nothing()
    {
        _bed.SendNetwork(false);
        var popup = Shown()!;
        _bed.Settle(() => popup.IsVisible, "popup up");
        _bed.SendNetwork(true);

        _bed.SendNetwork(false);

        // The popup found is the old one on its way out. The notice opens no second one, so the
        // list is empty while the active count is still 1.
        Assert.Equal(1, PopupCount());
        Assert.Equal("", ScreensTestBed.Listed());
        Assert.Equal(1, PopupStacks.CurrentActive);
    }

    [Fact]
    public void A_loss_reported_in_the_frame_the_popup_became_hidden_opens_a_fresh_popup_that_closes_normally()
    {
        _bed.SendNetwork(false);
        var first = Shown()!;
        _bed.Settle(() => first.IsVisible, "popup up");
        // Sends the offline notice from inside the first popup's own hidden event, the narrow
        // moment when it is no longer showing but may not have been destroyed yet.
        first.OnHidden.Add(() => _bed.SendNetwork(false));
        _bed.SendNetwork(true);

        _bed.StepUntil(() => first.IsHidden, "first hidden");

        // Taken from the stack's list, because Shown searches the canvas and could still return
        // the first popup.
        var second = ScreensTestBed.None[0];
        Assert.NotSame(first, second);
        Assert.Equal(1, PopupStacks.CurrentActive);
        _bed.Settle(() => second.IsVisible, "second up");
        _bed.SendNetwork(true);
        _bed.StepUntil(() => !second.IsAlive(), "second gone");
        // Back at 0 after two popups overlapped, which shows that the first one's removal did not
        // upset the count kept for the second.
        Assert.Equal(0, PopupStacks.CurrentActive);
    }

    [Fact]
    public void Its_first_button_opens_the_internet_settings_and_leaves_it_up()
    {
        _bed.SendNetwork(false);
        var popup = Shown()!;
        _bed.Settle(() => popup.IsVisible, "popup up");
        // Drops the calls made while the popup opened, so that the settings request must be the
        // single one caused by the tap.
        _bed.Java.Calls.Clear();

        _bed.Tap(popup.Buttons[0]);

        _bed.Java.AssertOnlyCall("OpenInternetSetting");
        Assert.True(popup.IsVisible);
        Assert.Equal(1, PopupStacks.CurrentActive);
    }

    [Fact]
    public void The_back_key_closes_it()
    {
        _bed.SendNetwork(false);
        var popup = Shown()!;
        _bed.Settle(() => popup.IsVisible, "popup up");

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal(Visibility.Hiding, popup.Visibility);
    }

    [Fact]
    public void A_lost_internet_popup_made_without_buttons_reports_it_and_can_still_close()
    {
        // Registers a bare design under the same name, so the popup opened by the notice has no
        // buttons to wire.
        PopupDatabase.Register("LostInternetPopup", obj =>
        {
            obj.AddComponent<UIPopup>(p => p.HideOnBackButton = true);
            obj.AddComponent<LostInternetPopup>();
        });
        _bed.SendNetwork(false);
        var popup = Shown()!;

        _bed.Settle(() => popup.IsVisible, "popup up");
        _bed.SendNetwork(true);

        // The missing button is reported as an error, but the popup still listens for the network
        // and hides when it returns.
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("internet settings"));
        Assert.Equal(Visibility.Hiding, popup.Visibility);
    }

    [Fact]
    public void Without_the_popup_in_the_database_a_loss_only_warns()
    {
        // A fresh engine forgets the popups registered so far.
        using var bed = new ScreensTestBed();

        bed.SendNetwork(false);

        // The missing design must not throw: nothing enters the stack, and a warning names the
        // popup.
        Assert.Equal(0, PopupStacks.CurrentActive);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("LostInternetPopup"));
    }
}
