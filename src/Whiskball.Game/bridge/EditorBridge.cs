/*
 * Stands in for AndroidBridge so the game can run without the Java class; KesuSdkHelper picks it
 * when that class is not installed. Availability queries say yes, so ad flows can be walked
 * through, and requests with a code call KesuSdkHelper directly, which publishes the usual hub
 * message. The remaining requests do nothing or write a log line.
 */
using System.Globalization;
using Whiskball.Game.Core;

namespace Whiskball.Game.Bridge;

/// <summary>
/// The bridge for a build without the native library: fixed answers, and every ad request answered at
/// once, inside the call, through the same callbacks the library would send.
/// </summary>
public sealed class EditorBridge : IKesuBridge
{
    public void WarmUp()
    {
    }

    public bool IsVideoRewardAvailable() => true;

    public bool IsOnline() => true;

    public void ShowAds(string placementName)
    {
    }

    public bool IsInterAdsAvailable() => true;

    /// <summary>
    /// The code goes out as invariant text because OnShowInterAds parses it back that way.
    /// InterAdsCallback is published before this returns, so a caller must subscribe and set its
    /// state before asking.
    /// </summary>
    public void ShowInterAds(int requestCode) =>
        KesuSdkHelper.Instance.OnShowInterAds(requestCode.ToString(CultureInfo.InvariantCulture));

    public void ShowVideoAds(string? placement, int requestCode)
    {
        // One text serves both the log line and the callback; the placement plays no part in the
        // answer.
        var code = requestCode.ToString(CultureInfo.InvariantCulture);
        DLog.Log("Show video with code: " + code);
        KesuSdkHelper.Instance.OnVideoRewardedWithCode(code);
    }

    public void LogEvent(string eventName, Dictionary<string, string> eventData) =>
        DLog.Log("Log event" + eventName + "\nData:" + SimpleJson.Serialize(eventData));

    public void ActiveFlashLight()
    {
    }

    public void Vibrate()
    {
    }

    public void OpenInternetSetting() => DLog.Log("OpenInternetSetting");

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowGameplayAd() => DLog.Log("Show Gameplay Ad");

    public void HideGameplayAd()
    {
    }

    public int GetGameplayAdType() => 0;

    public int GetRectAdType() => 0;

    public void ShowRECTAds(int position)
    {
    }

    public void ShowRECTAds()
    {
    }

    public void HideRECTAds()
    {
    }

    public void SetDebugMode(bool isDebug)
    {
    }

    public void OpenLoginScene()
    {
    }

    public void GetUserInfo(string accessToken)
    {
    }

    public void RefCheckIn(string accessToken, string refCode)
    {
    }

    public string? GetRefCodeCached() => "";

    public string? GetCurrentAccessToken() => "";

    public string? GetAdsId() => "";

    /// <summary>
    /// Refuses every link, so no referral code is cached; KesuSdkHelper still keeps the link's URL.
    /// </summary>
    public bool DeepLinkHandle(string url) => false;

    public void JoinCampaign(string accessToken)
    {
    }

    public void OpenRatePopup() => DLog.Log("Show Rate Popup");

    /// <summary>
    /// Stays false even after RequestCameraPermission, so code that waits for the grant does not
    /// get past this point here.
    /// </summary>
    public bool IsCameraPermissionGranted() => false;

    /// <summary>Never answered: there is no camera here.</summary>
    public void RequestCameraPermission()
    {
    }

    public void ShowAppSetting()
    {
    }

    public bool IsShowReloadAd() => false;

    public bool IsShowSettingAd() => false;

    public void OpenAdflyView()
    {
    }

    public int GetRemoteConfigIntValue(string key) => 0;

    public string? GetRemoteConfigStringValue(string key) => "";

    public bool GetRemoteConfigBoolValue(string key) => false;
}
