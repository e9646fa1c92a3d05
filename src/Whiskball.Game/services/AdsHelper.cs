using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Services;

/// <summary>
/// The one road to full-screen ads and the MREC / banner swap. Each request code keeps at most one
/// completion action, shared by both ad kinds; the native side's answer for a code runs it once.
/// </summary>
public sealed class AdsHelper
{
    /// <summary>The rectangle-ad type under which the MREC is never shown and always released.</summary>
    private const int RectAdTypeOff = 2;

    private readonly Dictionary<int, Action> requestIdToAction;
    private readonly List<HubToken> _subscriptionTokens;
    private bool _nativeInit;

    public AdsHelper()
    {
        requestIdToAction = new Dictionary<int, Action>();
        _subscriptionTokens = new List<HubToken>();
        _subscriptionTokens.Add(ServiceLocator.Instance.Resolve<IMessageHub>().Subscribe<VideoAdsCallback>(OnVideoAdsCallback));
        _subscriptionTokens.Add(ServiceLocator.Instance.Resolve<IMessageHub>().Subscribe<InterAdsCallback>(OnInterAdsCallback));
        AdvertisingSdk.Initialize(() =>
        {
            DLog.Log("Advertising SDK ready");
            _nativeInit = true;
        });
        AdvertisingSdk.RaiseAdEventsOnMainThread(true);
    }

    /// <summary>The advertising SDK has finished its start-up.</summary>
    public bool NativeInit => _nativeInit;

    private static IKesuBridge Bridge => GameSingleton.Instance.NativeBridge;

    /// <summary>Asks for an interstitial; a non-null action replaces the one waiting under the code, null keeps it.</summary>
    public void ShowInterAds(int requestCode, Action? onFinishAction)
    {
        if (GameConstants.ADS_OFF)
            return;
        Store(requestCode, onFinishAction);
        Bridge.LogEvent(GameConstants.EVENT_INTER_AD_ELIGIBLE, new Dictionary<string, string>());
        if (Bridge.IsInterAdsAvailable())
            Bridge.ShowInterAds(requestCode);
    }

    /// <summary>Asks for a rewarded video; with none available a message says so and the action stays waiting.</summary>
    public void ShowVideoAds(int requestCode, Action? onFinishAction)
    {
        if (GameConstants.ADS_OFF)
            return;
        Store(requestCode, onFinishAction);
        Bridge.LogEvent(GameConstants.EVENT_REWARD_AD_ELIGIBLE, new Dictionary<string, string>());
        if (Bridge.IsVideoRewardAvailable())
        {
            Bridge.ShowVideoAds(null, requestCode);
            return;
        }
        ShowNoAdMessage();
    }

    public void OnInterAdsCallback(InterAdsCallback data) => RunWaiting(data.code);

    public void OnVideoAdsCallback(VideoAdsCallback data) => RunWaiting(data.requestCode);

    /// <summary>Shows the MREC at <paramref name="position"/> in place of the banner, unless the native side says type 2.</summary>
    public void ShowRectAds(int position)
    {
        if (Bridge.GetRectAdType() == RectAdTypeOff)
            return;
        Bridge.ShowRECTAds(position);
        Bridge.HideBanner();
    }

    /// <summary>Puts the banner back in place of the MREC, except while the sound player keeps its own MREC.</summary>
    public void HideRectAds()
    {
        if (Bridge.GetRectAdType() != RectAdTypeOff && GameConstants.IN_GAME_VIEW)
            return;
        Bridge.HideRECTAds();
        Bridge.ShowBanner();
    }

    public void OnDestroy()
    {
        var hub = ServiceLocator.Instance.Resolve<IMessageHub>();
        foreach (var token in _subscriptionTokens)
            hub.Unsubscribe(token);
    }

    private void Store(int requestCode, Action? onFinishAction)
    {
        if (onFinishAction is not null)
            requestIdToAction[requestCode] = onFinishAction;
    }

    private void RunWaiting(int requestCode)
    {
        // Taken off before it runs: an action that fails, or that asks again under its own code, must
        // neither run a second time nor wipe out the request it just made.
        if (requestIdToAction.Remove(requestCode, out var action))
            action();
    }

    private static void ShowNoAdMessage()
    {
        var popup = UIPopup.GetPopup(GameConstants.COMMON_POPUP_NAME);
        if (popup is null)
            return;
        if (popup.SceneObject.GetComponent<CommonMessagePopup>() is { } message)
        {
            message.SetTitleTermKey(GameConstants.ADS_UNAVAIL_TITLE_TEXT);
            message.SetMessageTermKey(GameConstants.ADS_UNAVAIL_MESSAGE_TEXT);
        }
        else
        {
            EngineLog.Error($"{GameConstants.COMMON_POPUP_NAME} has no message component; shown without its texts.");
        }
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
    }
}
