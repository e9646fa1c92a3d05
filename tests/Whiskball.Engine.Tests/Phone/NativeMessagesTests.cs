/*
 * Checks messages sent to a scene object by object name and method name. Send only queues; the
 * next host step looks up the object, finds the matching methods on its components and calls them
 * on the main thread. The receivers record what reached them, and failures are looked for in the
 * engine log, since the sender gets no exception.
 */
namespace Whiskball.Engine.Tests.Phone;

public class NativeMessagesTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string?> Got = new();
        /// <summary>
        /// The thread of the latest OnPublic call, kept so that a test can tell the main thread
        /// from the sender's.
        /// </summary>
        public int ThreadId;

        public void OnPublic(string? text)
        {
            Got.Add(text);
            ThreadId = Environment.CurrentManagedThreadId;
        }

#pragma warning disable IDE0051 // reached by name only
        private void OnPrivate(string text) => Got.Add("private " + text);
#pragma warning restore IDE0051

        public void OnThrow(string text) => throw new InvalidOperationException("boom " + text);

        /// <summary>
        /// Has a second parameter, so a message carrying one string must not match it even though
        /// the name fits.
        /// </summary>
        public void OnTwo(string a, string b) => Got.Add(a + b);
    }

    /// <summary>
    /// A second component type with a method of the same name, to show that delivery does not stop
    /// at the first match.
    /// </summary>
    private sealed class Other : Component
    {
        public readonly List<string?> Got = new();

        public void OnPublic(string? text) => Got.Add(text);
    }

    private readonly HeadlessHost _host = new();
    private readonly Receiver _receiver;

    public NativeMessagesTests()
    {
        // The host already exists here, because field initialisers run before the constructor
        // body; the target has to be made after it, in the fresh engine.
        EngineLog.Clear();
        _receiver = new SceneObject("Target").AddComponent<Receiver>();
    }

    [Fact]
    public void A_message_is_delivered_in_the_next_frame_not_at_once()
    {
        NativeMessages.Send("Target", "OnPublic", "a");
        Assert.Empty(_receiver.Got);

        _host.Step();

        Assert.Equal(["a"], _receiver.Got);
    }

    [Fact]
    public void A_message_sent_from_another_thread_runs_on_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        var worker = new Thread(() => NativeMessages.Send("Target", "OnPublic", "w"));
        worker.Start();
        // Waits until the message is queued; otherwise the step could run before the send and
        // deliver nothing.
        worker.Join();

        _host.Step();

        Assert.Equal(["w"], _receiver.Got);
        Assert.Equal(main, _receiver.ThreadId);
    }

    [Fact]
    public void Non_public_methods_and_a_null_argument_are_delivered()
    {
        NativeMessages.Send("Target", "OnPrivate", "b");
        NativeMessages.Send("Target", "OnPublic", null);
        _host.Step();

        // Sending order is kept, and null arrives as null rather than as empty text.
        Assert.Equal(["private b", null], _receiver.Got);
    }

    [Fact]
    public void Every_component_of_the_object_with_the_method_gets_it()
    {
        var other = _receiver.SceneObject.AddComponent<Other>();
        NativeMessages.Send("Target", "OnPublic", "c");
        _host.Step();

        Assert.Equal(["c"], _receiver.Got);
        Assert.Equal(["c"], other.Got);
    }

    [Theory]
    [InlineData("Nobody", "OnPublic")]
    [InlineData("Target", "OnMissing")]
    [InlineData("Target", "OnTwo")]
    public void A_missing_object_or_method_is_a_warning(string objectName, string method)
    {
        // Each case fails at a different point: no such object, no such method, and a method with
        // the wrong number of parameters. All end in a warning that names the method.
        NativeMessages.Send(objectName, method, "x");
        _host.Step();

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(method));
        Assert.Empty(_receiver.Got);
    }

    [Fact]
    public void An_inactive_object_does_not_receive()
    {
        // Switched off before sending, and still off when the message comes due.
        _receiver.SceneObject.SetActive(false);
        NativeMessages.Send("Target", "OnPublic", "x");
        _host.Step();

        Assert.Empty(_receiver.Got);
    }

    [Fact]
    public void A_throwing_method_is_logged_and_the_frame_goes_on()
    {
        NativeMessages.Send("Target", "OnThrow", "1");
        // Queued behind the failing message, so it arrives only if the exception is contained. Two
        // steps are run, so the test does not fix which frame delivers it.
        NativeMessages.Send("Target", "OnPublic", "after");
        _host.Step();
        _host.Step();

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom 1"));
        Assert.Equal(["after"], _receiver.Got);
    }
}
