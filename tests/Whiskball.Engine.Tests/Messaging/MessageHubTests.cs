/*
 * Checks MessageHub's two ways of publishing: Publish, which runs the handlers before it returns,
 * and PublishAsync, which runs them on a worker and then calls a completion. The asynchronous
 * tests hold a handler on an event to make the timing certain, and release it once they have
 * looked at the state in between. WaitForAsyncPublishes is static and covers the pending publishes
 * of all hubs together.
 */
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
        // A null sender joins as empty text, hence "2:b:" for the second message.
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
        // Subscribed first on purpose: the handler after it is reached only if the hub catches
        // this exception.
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
            // Keeps the publish unfinished until the test releases it; the limit stops a failing
            // test from hanging for good.
            release.Wait(TimeSpan.FromSeconds(10));
        });
        hub.PublishAsync(new Note(null, "x"), done.Set);
        // Had the handler run on the calling thread, PublishAsync would have returned only after
        // the wait and the completion, and this would already be set.
        Assert.False(done.IsSet);
        release.Set();
        // Must come before handlerThread is read: the completion runs after the handler, so the
        // value is written by then.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(caller, handlerThread);
    }

    [Fact]
    public void Waiting_for_async_publishes_returns_once_every_hubs_handlers_and_completions_ran()
    {
        var first = new MessageHub();
        var second = new MessageHub();
        using var release = new ManualResetEventSlim();
        var handled = 0;
        var completed = 0;
        first.Subscribe<Note>(_ => release.Wait(TimeSpan.FromSeconds(10)));
        second.Subscribe<Note>(_ => Interlocked.Increment(ref handled));
        first.PublishAsync(new Note(null, "held"), () => Interlocked.Increment(ref completed));
        second.PublishAsync(new Note(null, "free"), () => Interlocked.Increment(ref completed));

        // A zero timeout only looks. The first hub's handler is still held, so the answer is false
        // whether or not the second hub has finished.
        Assert.False(MessageHub.WaitForAsyncPublishes(TimeSpan.Zero));
        release.Set();

        Assert.True(MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Volatile.Read(ref handled));
        // Both completions have been counted by the time the wait returns, so it covers the
        // completions as well as the handlers.
        Assert.Equal(2, Volatile.Read(ref completed));
    }

    [Fact]
    public void A_handler_unsubscribed_by_an_earlier_one_is_not_run_by_that_publish()
    {
        var hub = new MessageHub();
        var got = new List<string>();
        // Declared ahead of the first handler, which captures the variable and not its value; the
        // token is filled in below, before anything is published.
        HubToken? second = null;
        hub.Subscribe<Note>(_ =>
        {
            got.Add("1");
            hub.Unsubscribe(second);
        });
        second = hub.Subscribe<Note>(_ => got.Add("2"));
        hub.Publish(new Note(null, "x"));
        // Here the first handler unsubscribes a token that is already gone, which must do no harm.
        hub.Publish(new Note(null, "y"));
        Assert.Equal(new[] { "1", "1" }, got);
    }

    [Fact]
    public void A_failing_completion_of_an_async_publish_is_reported_on_the_console()
    {
        _ = new HeadlessHost();
        // Emptied so that the error found below can only come from this test.
        EngineLog.Clear();
        var hub = new MessageHub();
        using var ran = new ManualResetEventSlim();
        hub.PublishAsync(new Note(null, "x"), () =>
        {
            ran.Set();
            throw new InvalidOperationException("done failed");
        });
        // A failed completion still counts its publish as finished.
        Assert.True(MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(10)));
        Assert.True(ran.IsSet);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("done failed"));
    }
}
