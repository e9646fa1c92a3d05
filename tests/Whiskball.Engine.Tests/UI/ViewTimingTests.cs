/*
 * Checks when a view changes state and which callbacks fire, frame by frame. MakeView returns a
 * view that starts out visible, with a log of its four callbacks stamped with the frame number.
 * Show and hide normally take effect inside the call, but one asked in the same frame as a
 * finished visibility change waits two frames. That is why many tests step once between an instant
 * hide and the next show.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class ViewTimingTests
{
    /// <summary>
    /// The log records only changes made after this call. At the default step of 1/60 s, the
    /// default durations are 15 frames for a show and 12 for a hide.
    /// </summary>
    private static (UIView View, List<string> Log) MakeView(float showDuration = 0.25f, float hideDuration = 0.2f)
    {
        var canvas = RootCanvas();
        var view = Box("View", canvas.SceneObject, 0, 0, 1080, 1920).SceneObject.AddComponent<UIView>(v =>
        {
            v.ShowDuration = showDuration;
            v.HideDuration = hideDuration;
        });
        var log = new List<string>();
        view.OnShowStart.Add(() => log.Add($"show start@{Time.FrameCount}"));
        view.OnVisible.Add(() => log.Add($"visible@{Time.FrameCount}"));
        view.OnHideStart.Add(() => log.Add($"hide start@{Time.FrameCount}"));
        view.OnHidden.Add(() => log.Add($"hidden@{Time.FrameCount}"));
        return (view, log);
    }

    [Fact]
    public void A_show_asked_in_the_frame_the_visibility_changed_starts_two_frames_later()
    {
        var host = Host();
        var (view, log) = MakeView();
        host.Step(3);
        // The hide completes in frame 3, so the show asked in that frame is held back: nothing
        // happens in frame 4 and it starts in frame 5.
        view.InstantHide();
        view.Show();

        Assert.Equal(Visibility.Hidden, view.Visibility);
        host.Step();
        Assert.Equal(Visibility.Hidden, view.Visibility);
        host.Step();

        Assert.Equal(Visibility.Showing, view.Visibility);
        Assert.Equal(new[] { "hide start@3", "hidden@3", "show start@5" }, log);
    }

    /// <summary>
    /// The instant form waits just as long as the animated one. The view becomes visible in frame
    /// 3, is still visible in frame 4, and is hidden or hiding in frame 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hide_asked_in_the_frame_the_view_became_visible_runs_two_frames_later(bool instant)
    {
        var host = Host();
        var (view, log) = MakeView(showDuration: 0f);
        host.Step();
        view.InstantHide();
        host.Step();
        view.Show();
        host.Step();
        Assert.Equal(Visibility.Visible, view.Visibility);
        var visibleFrame = Time.FrameCount;
        if (instant)
            view.InstantHide();
        else
            view.Hide();

        host.Step();
        Assert.Equal(Visibility.Visible, view.Visibility);
        host.Step();

        Assert.Contains($"hide start@{visibleFrame + 2}", log);
        Assert.Equal(instant ? Visibility.Hidden : Visibility.Hiding, view.Visibility);
    }

    [Fact]
    public void An_instant_hide_fires_hide_start_then_hidden_inside_the_call_and_switches_the_object_off()
    {
        var host = Host();
        var (view, log) = MakeView();
        host.Step();
        var states = new List<Visibility>();
        // Records the state seen from inside the callback: the view must already count as hidden
        // when OnHidden runs.
        view.OnHidden.Add(() => states.Add(view.Visibility));

        view.InstantHide();

        Assert.Equal(new[] { "hide start@1", "hidden@1" }, log);
        Assert.Equal(new[] { Visibility.Hidden }, states);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Show_and_hide_animate_over_their_durations_and_the_object_goes_off_once_hidden()
    {
        var host = Host();
        var (view, log) = MakeView(showDuration: 0.25f, hideDuration: 0.2f);
        host.Step();
        view.InstantHide();
        host.Step();
        log.Clear();

        // The last change was in frame 1, so the show starts at once in frame 2 and the object is
        // active straight away.
        view.Show();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "show start@2" }, log);
        // Frame 16 is the 14th of 15 animation frames, so alpha is still between its ends; frame
        // 17 completes the show.
        host.Step(14);
        Assert.Equal(Visibility.Showing, view.Visibility);
        Assert.InRange(view.Rect.Alpha, 0.01f, 0.99f);
        host.Step();
        Assert.Equal(Visibility.Visible, view.Visibility);
        Assert.Equal("visible@17", log[^1]);
        Assert.Equal(1f, view.Rect.Alpha);

        host.Step();
        view.Hide();
        Assert.Equal("hide start@18", log[^1]);
        // The hide began in frame 18 and needs 12 frames. In frame 29 the object must still be
        // active, and only in frame 30 does it go off.
        host.Step(11);
        Assert.Equal(Visibility.Hiding, view.Visibility);
        Assert.True(view.SceneObject.ActiveSelf);
        host.Step();
        Assert.Equal(Visibility.Hidden, view.Visibility);
        Assert.Equal("hidden@30", log[^1]);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_visible_or_showing_view_and_hiding_a_hidden_or_hiding_one_do_nothing()
    {
        var host = Host();
        var (view, log) = MakeView();
        host.Step();
        view.Show();
        Assert.Empty(log);

        view.Hide();
        host.Step();
        view.Hide();
        // An instant hide does not cut short a hide already under way; the running animation goes
        // on to its end.
        view.InstantHide();
        Assert.Equal(new[] { "hide start@1" }, log);
        host.RunUntil(() => view.IsHidden);
        host.Step();
        view.Hide();
        view.InstantHide();
        // Two entries in all, one hide start and one hidden, so the repeated calls added nothing.
        Assert.Equal(2, log.Count);

        view.Show();
        host.Step();
        view.Show();
        Assert.Single(log, l => l.StartsWith("show start"));
    }

    [Fact]
    public void Callbacks_run_in_the_order_added_and_one_that_throws_does_not_stop_the_others()
    {
        var host = Host();
        var (view, _) = MakeView();
        var order = new List<int>();
        // Removes the logging callback that MakeView added, leaving just the three added here.
        view.OnHideStart.Clear();
        view.OnHideStart.Add(() => order.Add(1));
        view.OnHideStart.Add(() => throw new InvalidOperationException("boom"));
        view.OnHideStart.Add(() => order.Add(3));
        host.Step();

        view.InstantHide();

        Assert.Equal(new[] { 1, 3 }, order);
        // The exception is caught by the callback list and its message goes to the engine log.
        Assert.True(Logged("boom"));
    }

    [Fact]
    public void A_hide_during_a_show_turns_it_round_without_a_visible_callback()
    {
        var host = Host();
        var (view, log) = MakeView();
        host.Step();
        view.InstantHide();
        host.Step();
        view.Show();
        // Three of the 15 show frames have run, so the hide arrives mid-animation and must begin
        // without passing through Visible.
        host.Step(3);

        view.Hide();
        host.RunUntil(() => view.IsHidden);

        Assert.DoesNotContain(log, l => l.StartsWith("visible"));
        Assert.Contains(log, l => l.StartsWith("hidden@"));
    }

    private sealed class StartProbe : Component
    {
        public long StartedIn = -1;

        protected internal override void Start() => StartedIn = Time.FrameCount;
    }

    /// <summary>
    /// Visibility reads Hidden from the beginning, but the object stays active into the first
    /// frame; components on an object switched off earlier would not get their Start. The probe's
    /// frame number of 1 proves that Start ran before the switch-off.
    /// </summary>
    [Fact]
    public void A_view_that_starts_hidden_lets_its_components_start_then_switches_off_without_callbacks()
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = Box("View", canvas.SceneObject, 0, 0, 100, 100).SceneObject;
        var view = obj.AddComponent<UIView>(v => v.StartHidden = true);
        var probe = obj.AddComponent<StartProbe>();
        var calls = 0;
        view.OnHideStart.Add(() => calls++);
        view.OnHidden.Add(() => calls++);

        Assert.Equal(Visibility.Hidden, view.Visibility);
        host.Step();

        Assert.Equal(1, probe.StartedIn);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, calls);
        Assert.False(view.Rect.IsDisplayed);
    }
}
