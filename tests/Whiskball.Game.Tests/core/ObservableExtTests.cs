/*
 * Checks the bridge from engine routines to R3 streams: loading a resource, following an async
 * operation's progress, and cancelling or failing along the way. Record subscribes to a stream and
 * writes its signals as text into _events, which the tests compare in order. A routine's first
 * part runs inside Subscribe, so signals can be present before the host has stepped.
 */
using R3;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class ObservableExtTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// R3 reports success and failure through one completion callback, so the Result decides
    /// between "completed" and "error" with the exception's message.
    /// </summary>
    private IDisposable Record<T>(Observable<T> stream) =>
        stream.Subscribe(
            v => _events.Add($"next {v?.ToString() ?? "null"}"),
            r => _events.Add(r.IsSuccess ? "completed" : $"error {r.Exception!.Message}"));

    private static Observable<string?> LoadText(string path, Action<float>? progress = null) =>
        ObservableExt.FromRoutine<string?>((o, _) => ObservableExt.LoadResourceAsync<string>(path, o, progress));

    [Fact]
    public void A_path_naming_no_resource_gives_one_empty_value_then_completion_at_once()
    {
        Record(LoadText("Database/Missing"));

        Assert.Equal(new[] { "next null", "completed" }, _events);
        _host.Step(2);
        Assert.Equal(2, _events.Count);
    }

    [Theory]
    [InlineData("hello", "next hello")]
    [InlineData(42, "next null")]
    public void A_resource_is_delivered_only_when_it_is_of_the_asked_type(object stored, string expected)
    {
        Resources.Register("Database/Thing", () => stored);

        Record(LoadText("Database/Thing"));

        Assert.Equal(new[] { expected, "completed" }, _events);
    }

    [Fact]
    public void With_a_progress_reporter_the_asset_arrives_once_the_load_is_done()
    {
        Resources.Register("Database/Thing", static () => "hello");
        var progress = new List<float>();

        Record(LoadText("Database/Thing", progress.Add));
        // With a reporter the load spans a frame: 0.9 is reported during Subscribe, and 1 and the
        // text follow with the next step. Without one, the tests above get the text at once.
        Assert.Empty(_events);
        Assert.Equal(new[] { 0.9f }, progress);

        _host.Step();

        Assert.Equal(new[] { 0.9f, 1f }, progress);
        Assert.Equal(new[] { "next hello", "completed" }, _events);
    }

    [Fact]
    public void A_failing_progress_reporter_ends_the_stream_with_its_error_and_no_value()
    {
        // The reporter throws on the first report, inside Subscribe. The exception arrives as a
        // failed completion instead of reaching the caller, and no value comes before it.
        Record(LoadText("Database/Thing", static _ => throw new InvalidOperationException("bar broke")));

        Assert.Equal(new[] { "error bar broke" }, _events);
        _host.Step(2);
        Assert.Single(_events);
    }

    [Fact]
    public void An_operation_stream_reports_progress_each_frame_then_completes()
    {
        Resources.Register("Database/Thing", static () => "hello");

        Record(Resources.LoadAsync<string>("Database/Thing").ToObservable());
        Assert.Equal(new[] { "next 0.9" }, _events);
        _host.Step(3);

        Assert.Equal(new[] { "next 0.9", "next 1", "completed" }, _events);
    }

    [Fact]
    public void Unsubscribing_from_an_operation_stream_stops_its_signals()
    {
        var subscription = Record(Resources.LoadAsync<string>("Database/Thing").ToObservable());

        subscription.Dispose();
        _host.Step(3);

        Assert.Equal(new[] { "next 0.9" }, _events);
    }

    [Fact]
    public void RunAsyncOperation_ends_without_a_signal_once_cancellation_is_asked()
    {
        var request = Resources.LoadAsync<string>("Database/Thing");
        using var cancel = new CancellationTokenSource();
        // The operation gets the test's own token in place of the routine's, so the subscription
        // stays open while the operation is cancelled. A missing "completed" therefore means that
        // RunAsyncOperation sent none.
        ObservableExt.FromRoutine<float>((o, _) => ObservableExt.RunAsyncOperation(request, o, cancel.Token))
            .Subscribe(v => _events.Add($"next {v}"), _ => _events.Add("completed"));

        cancel.Cancel();
        _host.Step(2);

        Assert.Equal(new[] { "next 0.9" }, _events);
    }

    [Fact]
    public void An_empty_operation_is_refused_by_name()
    {
        // The exception comes from the call itself, before anything subscribes.
        var error = Assert.Throws<ArgumentNullException>(() => ObservableExt.ToObservable(null!));
        Assert.Equal("asyncOperation", error.ParamName);
    }
}
