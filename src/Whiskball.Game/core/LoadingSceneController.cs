using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Scipts.LoadingScene;

/// <summary>
/// Plays the fixed loading sequence on the bar, then hides the first view; the category screen starts
/// showing as the first view starts hiding, so the two animations run together.
/// </summary>
public sealed class LoadingSceneController : Component
{
    public UIView? firstViewContainer;
    public UIView? selectModeView;
    public UIView? selectGunView;
    public UIProgressBar? loadingProgressor;

    protected override void Start()
    {
        // The root's scheduler outlives the scene. A root made on demand has none; the default one keeps the
        // sequence from freezing on the loading view.
        var timing = GameSingleton.Instance.GameTiming;
        if (timing is null)
        {
            DLog.LogError("LoadingSceneController: the root has no scheduler; the default one runs the loading bar.");
            timing = RoutineScheduler.Default;
        }
        timing.Run(_PlayEffect());
        firstViewContainer?.OnHideStart.Add(ShowSelectMode);
    }

    public IEnumerator<float> _PlayEffect()
    {
        loadingProgressor?.PlayToValue(0.19f);
        yield return RoutineScheduler.WaitForSeconds(1.1f);
        loadingProgressor?.PlayToValue(0.39f);
        yield return RoutineScheduler.WaitForSeconds(1.8f);
        loadingProgressor?.PlayToValue(0.59f);
        yield return RoutineScheduler.WaitForSeconds(2.8f);
        loadingProgressor?.PlayToValue(1.0f);
        HideFirstLoading();
    }

    public void HideFirstLoading() => firstViewContainer?.Hide();

    private void ShowSelectMode() => selectModeView?.Show();
}
