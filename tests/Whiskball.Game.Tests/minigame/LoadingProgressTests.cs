/*
 * Checks the arithmetic of the start screen's loading progress and what the bar shows of it.
 * GiveBar fits the loaded view with a bar and a step, the tests raise the progress, and then
 * enough frames pass for the bar to settle. Progress and bar are compared apart because the view's
 * figure can exceed what the bar can show.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The start screen's progress-bar loading: raised per loaded record, held short of full.</summary>
public sealed class LoadingProgressTests : IDisposable
{
    private readonly MiniGameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private UIProgressBar GiveBar(float step)
    {
        var bar = UIObjects.Create("LoadingBar").SceneObject.AddComponent<UIProgressBar>();
        _bed.View.loadingProgressor = bar;
        _bed.View._progressStep = step;
        return bar;
    }

    /// <summary>
    /// Four raises of 0.25 would make 1.0 and ten of 0.3 would make 3.0; both stop at 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 0.25f)]
    [InlineData(0.25f, 3, 0.75f)]
    [InlineData(0.25f, 4, 0.9f)]
    [InlineData(0.5f, 2, 0.9f)]
    [InlineData(0.3f, 10, 0.9f)]
    public void Each_raise_moves_the_bar_a_step_but_never_past_nine_tenths(float step, int raises, float expected)
    {
        var bar = GiveBar(step);

        for (var i = 0; i < raises; i++)
            _bed.View.IncreaseProgress();
        // The bar moves to its value over time, so it is read only after its animation has run
        // out.
        _bed.Host.StepSeconds(bar.AnimationDuration + 0.1f);

        Assert.Equal(expected, _bed.View._currentProgress, 5);
        Assert.Equal(expected, bar.Value, 5);
    }

    [Fact]
    public void A_loading_event_raises_the_bar_past_the_cap_to_full()
    {
        var bar = GiveBar(0.25f);
        for (var i = 0; i < 4; i++)
            _bed.View.IncreaseProgress();

        _bed.View.OnGetLoadingEvent(new LoadingEvents(LoadingKey.SettingData));
        _bed.Host.StepSeconds(bar.AnimationDuration + 0.1f);

        // The event adds its step without the cap: 0.9 + 0.25 = 1.15, which the bar shows as 1.
        Assert.Equal(1.15f, _bed.View._currentProgress, 5);
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void The_loading_routine_raises_once_per_record_and_needs_no_bar()
    {
        _bed.View._progressStep = 0.4f;

        var loading = RoutineScheduler.RunCoroutine(_bed.View.LoadDatas());

        Assert.True(_bed.Host.RunUntil(() => !RoutineScheduler.IsRunning(loading), 10), "the loading did not end");
        // Two raises of 0.4, one for each record loaded, with no bar assigned to the view.
        Assert.Equal(0.8f, _bed.View._currentProgress, 5);
    }
}
