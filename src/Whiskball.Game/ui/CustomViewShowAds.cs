using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.UI;

/// <summary>A base screen that asks for an interstitial each time it is fully visible, or reports the device offline.</summary>
public class CustomViewShowAds : BaseCustomUIView
{
    public virtual int InterAdsCode => GameConstants.DEFAULT_ADS_REQUEST_CODE;

    public override void ExtraActionOnVisible()
    {
        base.ExtraActionOnVisible();
        if (GameSingleton.Instance.NativeBridge.IsOnline())
        {
            ServiceLocator.Instance.Resolve<AdsHelper>().ShowInterAds(InterAdsCode, null);
            return;
        }
        ServiceLocator.Instance.Resolve<IMessageHub>().Publish(new NetworkStateEvent(this) { isAvailable = false });
    }
}
