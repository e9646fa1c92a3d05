/*
 * Checks that R3's frame and time operators run on the engine's clock and that the message broker
 * delivers at once. The host is stepped by hand, so each test knows the exact frame and time at
 * which a callback is due.
 */
using R3;

namespace Whiskball.Engine.Tests.Reactive;

public class ReactiveTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Frame_operators_follow_the_engine_frames()
    {
        var fired = -1L;
        Observable.TimerFrame(2).Subscribe(_ => fired = Time.FrameCount);
        _host.Step();
        Assert.Equal(-1, fired);
        _host.Step();
        Assert.Equal(2, fired);

        var updates = 0;
        using var every = Observable.EveryUpdate().Subscribe(_ => updates++);
        _host.Step(3);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void Timers_follow_engine_time_not_the_wall_clock()
    {
        var fired = false;
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired = true);
        // 15 * 0.0625 = 0.9375 seconds, just short; the next frame makes exactly 1, as 0.0625 has
        // no rounding error in binary.
        _host.Step(15, 0.0625f);
        Assert.False(fired);
        _host.Step(1, 0.0625f);
        Assert.True(fired);
    }

    private sealed record Ping(int N);

    [Fact]
    public void The_broker_delivers_synchronously_to_current_subscribers()
    {
        var got = new List<int>();
        var subscriptions = new CompositeDisposable();
        MessageBroker.Default.Receive<Ping>().Subscribe(p => got.Add(p.N)).AddTo(subscriptions);
        MessageBroker.Default.Publish(new Ping(1));
        Assert.Equal(new[] { 1 }, got);

        // Clear disposes the subscription but leaves the container usable. Ping 2 then has no
        // listener and is not replayed to the next one, so only 3 * 10 = 30 follows.
        subscriptions.Clear();
        MessageBroker.Default.Publish(new Ping(2));
        MessageBroker.Default.Receive<Ping>().Subscribe(p => got.Add(p.N * 10)).AddTo(subscriptions);
        MessageBroker.Default.Publish(new Ping(3));
        Assert.Equal(new[] { 1, 30 }, got);
    }
}
