/*
 * Drives the back key through a chain of three screens, C to B to A, with and without a popup on
 * top, and checks where one press ends up. Chain builds the screens, after which a test presses
 * the key and steps the host so that the press is handled. Tests wait for a screen or popup to be
 * fully visible when the next press has to count, because a screen still animating ignores the
 * key.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class BackKeyRoutingTests : IDisposable
{
    private readonly ScreensTestBed _bed = new();

    public BackKeyRoutingTests() => _bed.Online = true;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds C as the screen on show, with B behind it and A behind B, both hidden. The second
    /// argument of Make names the screen to go back to, so A, having null, ends the chain. The flag
    /// reverses the order of creation, to show that routing doesn't depend on which screen hears
    /// the key first.
    /// </summary>
    private (BackScreen A, BackScreen B, BackScreen C) Chain(bool topMadeFirst)
    {
        BackScreen a, b, c;
        if (topMadeFirst)
        {
            c = BackScreen.Make("C", "B");
            b = BackScreen.Make("B", "A", hidden: true);
            a = BackScreen.Make("A", null, hidden: true);
        }
        else
        {
            a = BackScreen.Make("A", null, hidden: true);
            b = BackScreen.Make("B", "A", hidden: true);
            c = BackScreen.Make("C", "B");
        }
        _bed.Host.Step(2);
        return (a, b, c);
    }

    /// <summary>
    /// B becomes the current screen while the press is still being handed out. If B reacted to that
    /// same press, A would be showing as well, which is why A must still be hidden after the first
    /// step.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_press_moves_back_one_screen_whatever_order_the_screens_hear_it_in(bool topMadeFirst)
    {
        var (a, b, c) = Chain(topMadeFirst);

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal(Visibility.Hidden, c.Visibility);
        Assert.Equal(Visibility.Showing, b.Visibility);
        Assert.Equal(Visibility.Hidden, a.Visibility);
        Assert.Equal("C", ScreensTestBed.Views.LastViewName);
        Assert.True(ScreensTestBed.Logged("On Back!"));
        Assert.True(ScreensTestBed.Logged("C ===== On Back View"));

        // B has to finish its show animation first; while it is merely Showing it would ignore the
        // second press.
        _bed.Settle(() => b.IsVisible, "B shown");
        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal((Visibility.Hidden, Visibility.Showing), (b.Visibility, a.Visibility));
        Assert.Equal("B", ScreensTestBed.Views.LastViewName);
    }

    /// <summary>
    /// The zero duration covers a popup that can vanish while the press is still being handled,
    /// when a screen hearing the key later could find no popup and wrongly move back.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void A_press_that_closes_a_popup_never_also_moves_the_screen(float hideDuration)
    {
        var (_, b, c) = Chain(topMadeFirst: true);
        ScreensTestBed.RegisterPopup("P");
        var popup = ScreensTestBed.Push("P");
        popup.HideDuration = hideDuration;
        _bed.Settle(() => popup.IsVisible, "popup shown");

        _bed.Host.PressBack();
        _bed.Host.Step();

        // With 0.2 seconds the popup is still hiding after one step, while with 0 it may already
        // be destroyed, so either outcome passes.
        Assert.True(popup.Visibility == Visibility.Hiding || !popup.IsAlive());
        Assert.Equal("", ScreensTestBed.Listed());
        Assert.Equal(Visibility.Visible, c.Visibility);
        Assert.Equal(Visibility.Hidden, b.Visibility);
        Assert.True(ScreensTestBed.Logged("Has popupppppppp"));

        // The next press may move the screen only when the popup is gone and no longer counted as
        // being shown.
        _bed.StepUntil(() => !popup.IsAlive(), "popup gone");
        Assert.False(PopupStacks.HasPopupBeingShown());
        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal((Visibility.Hidden, Visibility.Showing), (c.Visibility, b.Visibility));
    }

    [Fact]
    public void A_popup_that_refuses_the_back_key_swallows_every_press()
    {
        var (_, b, c) = Chain(topMadeFirst: true);
        ScreensTestBed.RegisterPopup("P", hideOnBack: false);
        var popup = ScreensTestBed.Push("P");
        _bed.Settle(() => popup.IsVisible, "popup shown");

        for (var i = 0; i < 3; i++)
        {
            _bed.Host.PressBack();
            _bed.Host.Step();
        }

        Assert.Equal(Visibility.Visible, popup.Visibility);
        Assert.Equal("P", ScreensTestBed.Listed());
        Assert.Equal(1, PopupStacks.CurrentActive);
        Assert.Equal((Visibility.Visible, Visibility.Hidden), (c.Visibility, b.Visibility));
        // Screen C heard the three presses, so it stayed put because of the popup and not because
        // the key failed to reach it.
        Assert.Equal(3, c.Presses);
    }

    [Fact]
    public void A_popup_blocking_the_framework_back_button_does_not_deafen_the_routing()
    {
        var (_, _, c) = Chain(topMadeFirst: true);
        PopupDatabase.Register("Blocking", obj => obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.BlockBackButton = true;
        }));
        var popup = ScreensTestBed.Push("Blocking");
        _bed.Settle(() => popup.IsVisible, "popup shown");
        // Establishes that the popup really did switch the framework's back button off; without
        // this the later checks would prove nothing about blocking.
        Assert.False(BackButton.IsEnabled);

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal(Visibility.Hiding, popup.Visibility);
        Assert.Equal(1, c.Presses);
        Assert.Equal(Visibility.Visible, c.Visibility);
    }

    [Theory]
    [InlineData("showing")]
    [InlineData("hiding")]
    public void A_screen_that_is_not_fully_visible_ignores_the_back_key(string state)
    {
        var (_, b, c) = Chain(topMadeFirst: true);
        if (state == "showing")
        {
            // The screen starts out visible, so it has to be hidden first for Show to put it back
            // into the Showing state.
            c.InstantHide();
            _bed.Host.Step();
            c.Show();
        }
        else
        {
            c.Hide();
        }
        // Read before the press, since the following step advances the animation and could change
        // the state that the test is about.
        var before = c.Visibility;

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal(state == "showing" ? Visibility.Showing : Visibility.Hiding, before);
        Assert.Equal(Visibility.Hidden, b.Visibility);
        Assert.False(ScreensTestBed.Logged("===== On Back View"));
    }

    [Fact]
    public void A_destroyed_screen_hears_no_more_presses()
    {
        var (_, _, c) = Chain(topMadeFirst: true);
        SceneObject.Destroy(c.SceneObject);
        _bed.Host.Step();

        _bed.Host.PressBack();
        _bed.Host.Step();

        Assert.Equal(0, c.Presses);
        // Destroying the screen must also empty its event lists, so that no callback keeps
        // referring to it.
        Assert.Equal(0, c.OnVisible.Count);
        Assert.Equal(0, c.OnHidden.Count);
    }
}
