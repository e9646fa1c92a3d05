namespace Whiskball.Engine.Tests.Messaging;

public class MessageHubTests
{
    private sealed class Note(object? sender, string text) : GenericHubMessage<string>(sender, text);

    [Fact]
    public void Publish_runs_subscribers_in_order_on_the_callers_thread_until_unsubscribed()
    {
        var hub = new MessageHub();
        var got = new List<string>();
        var first = hub.Subscribe<Note>(n => got.Add("1:" + n.Content));
        hub.Subscribe<Note>(n => got.Add("2:" + n.Content + ":" + n.Sender));
        hub.Publish(new Note("me", "a"));
        hub.Unsubscribe(first);
        hub.Publish(new Note(null, "b"));
        Assert.Equal(new[] { "1:a", "2:a:me", "2:b:" }, got);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_others()
    {
        var hub = new MessageHub();
        var reached = false;
        hub.Subscribe<Note>(_ => throw new InvalidOperationException());
        hub.Subscribe<Note>(_ => reached = true);
        hub.Publish(new Note(null, "x"));
        Assert.True(reached);
    }

    [Fact]
    public void Publish_async_runs_the_handlers_on_a_worker_without_the_caller_waiting()
    {
        var hub = new MessageHub();
        using var release = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var handlerThread = 0;
        hub.Subscribe<Note>(_ =>
        {
            handlerThread = Environment.CurrentManagedThreadId;
            release.Wait(TimeSpan.FromSeconds(10));
        });
        hub.PublishAsync(new Note(null, "x"), done.Set);
        Assert.False(done.IsSet);
        release.Set();
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(caller, handlerThread);
    }
}
