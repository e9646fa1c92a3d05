using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// The category grid's screen, the root of the prank-sound screens. It asks for an interstitial at every
/// online visibility but the first, and ignores the back key.
/// </summary>
public sealed class SelectModeUIView : CustomViewShowAds
{
    /// <summary>Set at start; the first visibility while online clears it instead of asking for an interstitial.</summary>
    private bool _firstTimeCallInterAds;

    public override string ViewId => GameConstants.SELECT_MODE_VIEW_NAME;

    /// <summary>Whether the next online visibility still skips its interstitial.</summary>
    public bool SkipsNextInterstitial => _firstTimeCallInterAds;

    protected override void Start()
    {
        base.Start();
        _firstTimeCallInterAds = true;
    }

    public override void ExtraActionOnVisible()
    {
        if (GameSingleton.Instance.NativeBridge.IsOnline())
        {
            if (_firstTimeCallInterAds)
                _firstTimeCallInterAds = false;
            else
                ServiceLocator.Instance.Resolve<AdsHelper>().ShowInterAds(GameConstants.DEFAULT_ADS_REQUEST_CODE, null);
            ServiceLocator.Instance.Resolve<AnalyticHelper>().OpenViewEvent(GameConstants.SELECT_MODE_VIEW_NAME);
            return;
        }
        // Offline: the lost-internet popup; the skipped first interstitial is kept for the next online visibility.
        ServiceLocator.Instance.Resolve<IMessageHub>().Publish(new NetworkStateEvent(this) { isAvailable = false });
    }

    public override void OnBackPressed(BackSignal signal)
    {
        if (CanBack())
            DLog.Log("Nothing to back");
    }
}
