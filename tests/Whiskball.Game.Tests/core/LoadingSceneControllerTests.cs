/*
 * Drives a LoadingSceneController on a headless engine and checks the progress bar's targets, the
 * waits between them and the hand-over from the first view to the next one. BuildScene assembles
 * the root, canvas, views, bar and controller; RunTimeline then steps the host and records when
 * the bar's target changes. The two share the view and bar fields, so the scene has to be built
 * first.
 */
using Scipts.LoadingScene;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Bridge;

namespace Whiskball.Game.Tests.Core;

public sealed class LoadingSceneControllerTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly HeadlessHost _host = new();
    private RoutineScheduler? _timing;
    private UIView _firstView = null!;
    private UIView _selectMode = null!;
    private UIProgressBar _bar = null!;

    public LoadingSceneControllerTests() => RecordingJavaClass.Install();

    /// <summary>
    /// The log switches are static and would otherwise carry a test's setting into whatever runs
    /// next.
    /// </summary>
    public void Dispose() => DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;

    private void BuildScene(bool rootHasScheduler)
    {
        var root = new SceneObject("GameSingleton");
        // Without this component _timing stays null, and the root is handed a null scheduler.
        if (rootHasScheduler)
            _timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = _timing);
        var canvas = UIObjects.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _firstView = UIObjects.Create("FirstView", canvas.SceneObject).SceneObject.AddComponent<UIView>();
        _selectMode = UIObjects.Create("SelectModeView", canvas.SceneObject).SceneObject
            .AddComponent<UIView>(v => v.StartHidden = true);
        _bar = UIObjects.Create("Bar", _firstView.SceneObject).SceneObject.AddComponent<UIProgressBar>();
        var view = _firstView;
        var next = _selectMode;
        var bar = _bar;
        new SceneObject("Loading").AddComponent<LoadingSceneController>(c =>
        {
            c.firstViewContainer = view;
            c.selectModeView = next;
            c.loadingProgressor = bar;
        });
    }

    /// <summary>Steps until the bar has its last target; each new target with the time it was set.</summary>
    private List<(float Target, float Time)> RunTimeline()
    {
        var seen = new List<(float, float)>();
        // No expected target is negative, so whatever the bar holds after the first step counts as
        // a change.
        var last = -1f;
        // The loop runs its full 480 frames, 8 seconds, even after the last target. The three
        // waits take 1.1 + 1.8 + 2.8 = 5.7 seconds, which leaves time for the views to finish
        // hiding and showing.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            _host.Step(Dt);
            if (_bar.TargetValue != last)
            {
                last = _bar.TargetValue;
                seen.Add((last, Time.TimeSinceStart));
            }
        }
        return seen;
    }

    [Fact]
    public void The_bar_steps_through_its_targets_with_the_waits_between_then_hands_over_to_the_category_screen()
    {
        BuildScene(rootHasScheduler: true);
        var hideStartedAt = -1f;
        var showStartedAt = -1f;
        _firstView.OnHideStart.Add(() => hideStartedAt = Time.TimeSinceStart);
        _selectMode.OnShowStart.Add(() => showStartedAt = Time.TimeSinceStart);

        var timeline = RunTimeline();

        Assert.Equal([0.19f, 0.39f, 0.59f, 1.0f], timeline.Select(t => t.Target));
        float[] waits = [1.1f, 1.8f, 2.8f];
        // A wait can end only on a frame, so a gap may exceed its wait by up to one Dt; the extra
        // 1e-4 absorbs float rounding.
        for (var i = 0; i < waits.Length; i++)
            Assert.InRange(timeline[i + 1].Time - timeline[i].Time, waits[i], waits[i] + Dt + 1e-4f);
        Assert.Equal(timeline[3].Time, hideStartedAt);
        Assert.Equal(hideStartedAt, showStartedAt);
        Assert.True(_firstView.IsHidden);
        Assert.True(_selectMode.IsVisible);
    }

    [Fact]
    public void The_sequence_runs_on_the_roots_scheduler_and_outlives_the_default_ones_routines()
    {
        BuildScene(rootHasScheduler: true);
        // One step gets the sequence running, so the count below shows which scheduler holds it.
        // Killing the default scheduler's routines would then stop the bar short of 1.0 if the
        // sequence ran there.
        _host.Step(Dt);

        Assert.Equal(1, _timing!.RunningCount);
        RoutineScheduler.Default.KillAll();
        var timeline = RunTimeline();

        Assert.Equal(1.0f, timeline[^1].Target);
        Assert.Equal(0, _timing.RunningCount);
        Assert.True(_selectMode.IsVisible);
    }

    [Fact]
    public void A_root_without_a_scheduler_still_finishes_the_loading_on_the_default_one()
    {
        BuildScene(rootHasScheduler: false);
        DLog.enableLogError = true;

        var timeline = RunTimeline();

        Assert.Equal([0.19f, 0.39f, 0.59f, 1.0f], timeline.Select(t => t.Target));
        Assert.True(_selectMode.IsVisible);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no scheduler"));
    }
}
