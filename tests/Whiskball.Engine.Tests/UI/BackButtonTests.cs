/*
 * Checks who receives a back press: an open dropdown list takes it first, and otherwise it goes to
 * the connected receivers, subject to whether the button is enabled. Tests queue input with
 * host.PressBack and call Step before reading the result. BackButton state is static, so each test
 * begins with a new Host(). Callbacks write to local lists or counters, which show both who heard
 * a press and in what order.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class BackButtonTests
{
    [Fact]
    public void While_the_button_is_disabled_only_receivers_that_ignore_it_hear_the_press()
    {
        var host = Host();
        var heard = new List<string>();
        new BackButtonReceiver(s => heard.Add($"all {s.ButtonEnabled}")).Connect(ignoreDisabled: true);
        new BackButtonReceiver(s => heard.Add($"plain {s.ButtonEnabled}")).Connect(ignoreDisabled: false);

        host.PressBack();
        host.Step();
        BackButton.Disable();
        host.PressBack();
        host.Step();
        BackButton.Enable();
        host.PressBack();
        host.Step();

        // Three presses give five entries: both receivers hear the first and third, and the press
        // made while disabled reaches only the one connected with ignoreDisabled.
        Assert.Equal(new[] { "all True", "plain True", "all False", "all True", "plain True" }, heard);
    }

    [Fact]
    public void Disabling_nests_and_extra_enables_do_not_go_below_enabled()
    {
        _ = Host();

        BackButton.Disable();
        BackButton.Disable();
        // Two Disable calls need two Enable calls, so the button is still disabled after this one.
        BackButton.Enable();
        Assert.False(BackButton.IsEnabled);
        BackButton.Enable();
        // One Enable too many. The nesting count goes 2, 1, 0, stays at 0, and then 1 after the
        // last Disable. If it could drop to -1, that Disable would bring it back to 0 and the
        // button would wrongly read as enabled.
        BackButton.Enable();
        BackButton.Disable();

        Assert.False(BackButton.IsEnabled);
    }

    [Fact]
    public void A_disconnected_receiver_hears_nothing_and_one_connected_during_a_press_hears_the_next()
    {
        var host = Host();
        var log = new List<string>();
        var late = new BackButtonReceiver(_ => log.Add("late"));
        var gone = new BackButtonReceiver(_ => log.Add("gone"));
        new BackButtonReceiver(_ =>
        {
            log.Add("first");
            // Disconnecting works at once: "gone" was connected after this receiver, so its turn
            // in the same press had not come yet. "late" is connected during the press and must
            // wait for the next one.
            gone.Disconnect();
            late.Connect();
        }).Connect();
        gone.Connect();

        host.PressBack();
        host.Step();
        host.PressBack();
        host.Step();

        // The second press connects "late" again from the callback, yet it is logged once, so a
        // repeated Connect does not register it twice.
        Assert.Equal(new[] { "first", "first", "late" }, log);
        Assert.False(gone.IsConnected);
    }

    [Fact]
    public void Receivers_connect_again_after_the_engine_resets()
    {
        var host = Host();
        var heard = 0;
        new BackButtonReceiver(_ => heard++).Connect();
        // A new host drops the connections of the old one. The result is 10, not 11, because the
        // first receiver no longer hears the press.
        host = Host();
        new BackButtonReceiver(_ => heard += 10).Connect();

        host.PressBack();
        host.Step();

        Assert.Equal(10, heard);
    }

    /// <summary>
    /// Builds a 300 by 100 dropdown with three options, centred at height y on a root canvas of its
    /// own. OptionHeight is not set, so rows have their default height.
    /// </summary>
    private static UIDropdown Dropdown(string name, float y)
    {
        var obj = Box(name, RootCanvas().SceneObject, 0, y, 300, 100).SceneObject;
        obj.AddComponent<UIImage>();
        return obj.AddComponent<UIDropdown>(d => d.Options.AddRange(new[] { "Off", "3 s", "5 s" }));
    }

    [Fact]
    public void An_open_option_list_takes_the_back_press_alone_and_the_next_press_reaches_every_receiver()
    {
        var host = Host();
        var heard = new List<string>();
        new BackButtonReceiver(_ => heard.Add("all")).Connect(ignoreDisabled: true);
        new BackButtonReceiver(_ => heard.Add("plain")).Connect(ignoreDisabled: false);
        var dropdown = Dropdown("Timer", 0);
        var chosen = new List<int>();
        dropdown.OnValueChanged.Add(chosen.Add);
        // Tap positions count from the middle of the screen with y pointing up, so this hits the
        // centre of the dropdown.
        host.Tap(0, 0);
        Assert.True(dropdown.IsExpanded);

        host.PressBack();
        host.Step();

        Assert.False(dropdown.IsExpanded);
        // The list takes the press before any receiver, even the one that ignores a disabled
        // button. Closing this way also chooses nothing.
        Assert.Empty(heard);
        Assert.Empty(chosen);
        Assert.Equal(0, dropdown.Value);

        host.PressBack();
        host.Step();

        Assert.Equal(new[] { "all", "plain" }, heard);
    }

    [Fact]
    public void Each_press_closes_one_list_the_last_opened_first_even_with_no_receiver_connected()
    {
        var host = Host();
        var first = Dropdown("First", 300);
        var second = Dropdown("Second", -300);
        // The order of these two calls decides the result: the list opened last closes first, one
        // for each press.
        first.Expand();
        second.Expand();

        host.PressBack();
        host.Step();
        Assert.True(first.IsExpanded);
        Assert.False(second.IsExpanded);

        host.PressBack();
        host.Step();
        Assert.False(first.IsExpanded);
        // The list's pieces are gone too, so nothing of it is left to catch a tap.
        Assert.DoesNotContain(Scenes.AllObjects, o => o.Name is "Dropdown List" or "Blocker");
    }

    /// <summary>
    /// If closing a list in one of these ways left it registered for the back button, the press
    /// below would be swallowed and heard would stay at 0.
    /// </summary>
    [Theory]
    [InlineData("option chosen")]
    [InlineData("tap outside")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_list_closed_some_other_way_leaves_the_next_press_to_the_receivers(string how)
    {
        var host = Host();
        var heard = 0;
        new BackButtonReceiver(_ => heard++).Connect();
        var dropdown = Dropdown("Timer", 0);
        host.Tap(0, 0);
        Assert.True(dropdown.IsExpanded);

        switch (how)
        {
            // The dropdown ends 50 below its centre and rows are 90 high. The middle of the third
            // row is therefore at y = -50 - 180 - 45 = -275.
            case "option chosen":
                // The third row under the dropdown.
                host.Tap(0, -50 - 90 * 2 - 45);
                Assert.Equal(2, dropdown.Value);
                break;
            case "tap outside":
                host.Tap(400, 800);
                break;
            case "disabled":
                dropdown.SceneObject.SetActive(false);
                break;
            case "destroyed":
                SceneObject.Destroy(dropdown.SceneObject);
                // Destruction waits for the end of the frame, so the list is not closed until this
                // Step; deactivating above works at once.
                host.Step();
                break;
        }
        Assert.False(dropdown.IsExpanded);

        host.PressBack();
        host.Step();

        Assert.Equal(1, heard);
    }
}
