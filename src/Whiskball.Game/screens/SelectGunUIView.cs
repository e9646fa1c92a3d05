using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>The sound grid's screen: an interstitial at every visibility, coded by where the player came from.</summary>
public sealed class SelectGunUIView : CustomViewShowAds
{
    public override string ViewId => GameConstants.SELECT_GUN_VIEW_NAME;

    /// <summary>1991 when the player comes from the category grid, 9999 otherwise (back from the sound player).</summary>
    public override int InterAdsCode =>
        ViewController.LastViewName == GameConstants.SELECT_MODE_VIEW_NAME
            ? GameConstants.INTER_ADS_REQUEST_CODE_1
            : GameConstants.DEFAULT_ADS_REQUEST_CODE;

    public override void ExtraActionOnVisible()
    {
        base.ExtraActionOnVisible();
        ServiceLocator.Instance.Resolve<AnalyticHelper>().OpenViewEvent(GameConstants.SELECT_GUN_VIEW_NAME);
    }

    public override void OnBackPressed(BackSignal signal)
    {
        if (CanBack())
            SelectGunViewController.BackToCategories(this);
    }
}
