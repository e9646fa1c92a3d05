using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound player in the screen hierarchy, registered as "GunView" when it is created. Each full
/// visibility asks for its own interstitial (or reports the device offline) and reports the screen opened;
/// the device back key returns to the sound grid.
/// </summary>
public sealed class GunUIView : CustomViewShowAds
{
    public override string ViewId => GameConstants.GUN_VIEW_NAME;

    public override int InterAdsCode => GameConstants.INTER_ADS_REQUEST_CODE_2;

    protected override void Awake()
    {
        base.Awake();
        ViewController.ViewRegister(ViewId, this);
    }

    public override void ExtraActionOnVisible()
    {
        base.ExtraActionOnVisible();
        ServiceLocator.Instance.Resolve<AnalyticHelper>().OpenViewEvent(GameConstants.GUN_VIEW_NAME);
    }

    /// <summary>Unlike the on-screen back button, never the rating popup.</summary>
    public override void OnBackPressed(BackSignal signal)
    {
        if (!CanBack())
            return;
        var grid = ViewController.GetView(GameConstants.SELECT_GUN_VIEW_NAME);
        if (grid is null)
        {
            // Hiding with nothing to show would leave an empty screen.
            DLog.LogError($"No screen '{GameConstants.SELECT_GUN_VIEW_NAME}' is registered; the sound player stays.");
            return;
        }
        InstantHide();
        grid.Show();
    }
}
