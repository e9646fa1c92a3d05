/*
 * Checks how pointer input fed between frames is spread over the frames that follow. The tests
 * queue presses, releases and moves on the host, step it, and compare what a Dispatching listener
 * read from Pointer in each frame.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Input;

public class PointerTests
{
    private readonly List<string> _frames = new();

    /// <summary>What the input step of each frame saw: "down", "up", "held" or "-".</summary>
    private HeadlessHost HostRecordingFrames()
    {
        var host = new HeadlessHost();
        // Down is tested first, so a frame in which the pointer goes down is noted as "down" even
        // if it also counts as held.
        Pointer.Dispatching += () => _frames.Add(
            Pointer.WentDown ? "down" : Pointer.WentUp ? "up" : Pointer.IsHeld ? "held" : "-");
        return host;
    }

    [Fact]
    public void A_press_and_release_fed_before_one_frame_goes_down_in_it_and_up_in_the_next()
    {
        var host = HostRecordingFrames();
        host.PointerDown(new Vector2(10, 20));
        host.PointerUp();

        host.Step(3);

        // The release is put off by a frame; if both landed in one, code that reads the flags once
        // a frame could miss the tap. The position outlives the release.
        Assert.Equal(new[] { "down", "up", "-" }, _frames);
        Assert.Equal(new Vector2(10, 20), Pointer.Position);
    }

    [Fact]
    public void A_release_and_press_fed_before_one_frame_goes_up_in_it_and_down_in_the_next()
    {
        var host = HostRecordingFrames();
        host.PointerDown(Vector2.Zero);
        host.Step();
        host.PointerUp();
        host.PointerDown(Vector2.One);

        host.Step(3);

        // The first "down" is from the step before the release; the queued pair then takes a frame
        // each, and the last frame finds the pointer still held.
        Assert.Equal(new[] { "down", "up", "down", "held" }, _frames);
    }

    [Fact]
    public void A_move_after_a_press_in_the_same_frame_keeps_the_press()
    {
        var host = HostRecordingFrames();
        host.PointerDown(Vector2.Zero);
        host.PointerMove(new Vector2(5, 5));

        host.Step();

        Assert.Equal(new[] { "down" }, _frames);
        Assert.Equal(new Vector2(5, 5), Pointer.Position);
    }

    [Fact]
    public void A_failing_pointer_handler_is_reported_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        Pointer.Dispatching += () => throw new InvalidOperationException("handler failed");
        var posted = false;
        MainThread.Post(() => posted = true);

        host.Step();

        // Posted work runs after the pointer step, so its having run shows that the exception did
        // not end the frame.
        Assert.True(posted);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("handler failed"));
    }
}
