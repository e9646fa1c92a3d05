using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UiTestKit;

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

        Assert.Equal(new[] { "all True", "plain True", "all False", "all True", "plain True" }, heard);
    }

    [Fact]
    public void Disabling_nests_and_extra_enables_do_not_go_below_enabled()
    {
        _ = Host();

        BackButton.Disable();
        BackButton.Disable();
        BackButton.Enable();
        Assert.False(BackButton.IsEnabled);
        BackButton.Enable();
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
            gone.Disconnect();
            late.Connect();
        }).Connect();
        gone.Connect();

        host.PressBack();
        host.Step();
        host.PressBack();
        host.Step();

        Assert.Equal(new[] { "first", "first", "late" }, log);
        Assert.False(gone.IsConnected);
    }

    [Fact]
    public void Receivers_connect_again_after_the_engine_resets()
    {
        var host = Host();
        var heard = 0;
        new BackButtonReceiver(_ => heard++).Connect();
        host = Host();
        new BackButtonReceiver(_ => heard += 10).Connect();

        host.PressBack();
        host.Step();

        Assert.Equal(10, heard);
    }
}
