/*
 * Checks that DeepLinks holds an opened link until the next frame, and that building a new
 * HeadlessHost clears its static state.
 */
namespace Whiskball.Engine.Tests.Phone;

public class DeepLinksTests
{
    [Fact]
    public void An_opened_link_reaches_listeners_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var heard = new List<string>();
        DeepLinks.LinkOpened += heard.Add;

        DeepLinks.Open("app://x/referral/abc");
        Assert.Empty(heard);
        host.Step();

        Assert.Equal(["app://x/referral/abc"], heard);
    }

    [Fact]
    public void An_engine_reset_forgets_the_start_up_link_and_the_listeners()
    {
        new HeadlessHost();
        var heard = new List<string>();
        DeepLinks.StartupUrl = "app://start";
        DeepLinks.LinkOpened += heard.Add;

        var host = new HeadlessHost();
        // Opened after the reset, so the empty list shows that the listener is gone, not merely
        // that a waiting link was dropped.
        DeepLinks.Open("app://later");
        host.Step();

        Assert.Null(DeepLinks.StartupUrl);
        Assert.Empty(heard);
    }
}
