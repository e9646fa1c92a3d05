/*
 * Checks that delayed actions run once, on the right frame or after the right time, and can be
 * cancelled. The tests schedule Count through Ultis, advance the headless host by hand and read
 * _runs. xUnit builds a new instance for each test case, so the host and the counter start fresh.
 */
using Scipts.StrangeVer;
using Whiskball.Engine;

namespace Whiskball.Game.Tests.Core;

public class UltisTests
{
    private readonly HeadlessHost _host = new();
    private int _runs;

    private void Count() => _runs++;

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_frame_wait_of_zero_or_less_runs_the_action_before_it_returns(int frames)
    {
        var handle = Ultis.WaitSomeFramesThenInvoke(frames, Count);

        Assert.Equal(1, _runs);
        Assert.False(RoutineScheduler.IsRunning(handle));
        // Three more frames would expose a second, scheduled run.
        _host.Step(3);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void A_frame_wait_of_two_runs_the_action_two_frames_later_once()
    {
        _host.Step();
        Ultis.WaitSomeFramesThenInvoke(2, Count);

        _host.Step();
        Assert.Equal(0, _runs);
        _host.Step();
        Assert.Equal(1, _runs);
        _host.Step(3);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void Stop_on_a_pending_frame_wait_keeps_the_action_from_running()
    {
        var handle = Ultis.WaitSomeFramesThenInvoke(2, Count);
        _host.Step();

        // One of the two frames has passed, so this cancels the wait midway.
        Ultis.Stop(handle);
        _host.Step(4);

        Assert.Equal(0, _runs);
        Assert.False(RoutineScheduler.IsRunning(handle));
    }

    [Fact]
    public void WaitNextFrameThenInvoke_runs_the_action_on_the_next_frame()
    {
        Ultis.WaitNextFrameThenInvoke(Count);
        Assert.Equal(0, _runs);

        _host.Step();

        Assert.Equal(1, _runs);
    }

    [Fact]
    public void WaitThenInvoke_runs_the_action_once_the_seconds_have_passed()
    {
        Ultis.WaitThenInvoke(0.5f, Count);

        // Nine steps of 0.05 s make 0.45 s, still short of 0.5; two more make 0.55. Passing the
        // mark by a whole step keeps float rounding at 0.5 from deciding the result.
        _host.Step(9, 0.05f);
        Assert.Equal(0, _runs);
        _host.Step(2, 0.05f);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void A_wait_routine_cannot_be_reset()
    {
        var routine = Ultis.WaitFramesThenInvokeF(1, Count);
        routine.MoveNext();

        Assert.Throws<NotSupportedException>(routine.Reset);
    }
}
