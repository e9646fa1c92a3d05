/*
 * Checks that back presses queued before a frame are each delivered in it, and that one listener's
 * exception is logged without silencing the next.
 */
namespace Whiskball.Engine.Tests.Input;

public class BackKeyTests
{
    [Fact]
    public void Each_press_reaches_every_listener_even_after_one_fails()
    {
        var host = new HeadlessHost();
        var heard = 0;
        BackKey.Pressed += () => throw new InvalidOperationException("broken listener");
        BackKey.Pressed += () => heard++;

        host.PressBack();
        host.PressBack();
        host.Step();

        // Two presses, two calls: they are not merged into one.
        Assert.Equal(2, heard);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken listener"));
    }
}
