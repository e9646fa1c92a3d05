/*
 * Drives the broker and the engine-timed observables from inside their own callbacks, recording
 * what ran in lists and counters to show the order and the number of calls.
 */
using R3;

namespace Whiskball.Engine.Tests.Reactive;

/// <summary>Subscribers and timers that change the broker or the clock while they are being run.</summary>
public class ReentryTests
{
    private readonly HeadlessHost _host = new();

    private sealed record Ping(int N);

    [Fact]
    public void A_broker_subscriber_may_publish_and_unsubscribe_during_delivery()
    {
        var got = new List<string>();
        IDisposable? second = null;
        using var first = MessageBroker.Default.Receive<Ping>().Subscribe(p =>
        {
            got.Add($"1:{p.N}");
            // The second subscriber is dropped before its turn, so it misses ping 0 as well. The
            // nested publish runs at once and logs "1:1"; the check for 0 ends the recursion
            // there.
            second?.Dispose();
            if (p.N == 0)
                MessageBroker.Default.Publish(new Ping(1));
        });
        second = MessageBroker.Default.Receive<Ping>().Subscribe(p => got.Add($"2:{p.N}"));

        MessageBroker.Default.Publish(new Ping(0));

        Assert.Equal(new[] { "1:0", "1:1" }, got);
    }

    [Fact]
    public void A_timer_disposed_in_its_own_callback_fires_no_more()
    {
        var ticks = 0;
        IDisposable? sub = null;
        sub = Observable.Interval(TimeSpan.FromSeconds(0.05)).Subscribe(_ =>
        {
            ticks++;
            sub?.Dispose();
        });
        // One second of frames leaves room for many more ticks if disposal failed.
        _host.Step(20, 0.05f);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_zero_delay_timer_started_by_a_timer_callback_waits_for_the_next_frame()
    {
        var frames = new List<long>();
        // Each callback starts the next timer, which must not fire in the same frame: started at
        // frame 0, they fire in 1, 2 and 3, and frame 4 stays empty.
        void Chain() => Observable.Timer(TimeSpan.Zero).Subscribe(_ =>
        {
            frames.Add(Time.FrameCount);
            if (frames.Count < 3)
                Chain();
        });
        Chain();
        _host.Step(4);
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }
}
