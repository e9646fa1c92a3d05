namespace Whiskball.Game.Bridge;

/// <summary>The one road from game code to the maker's native SDK library.</summary>
public interface IKesuBridge
{
    void WarmUp();

    bool IsVideoRewardAvailable();

    bool IsOnline();

    void ShowAds(string placementName);

    bool IsInterAdsAvailable();

    /// <summary>Answered by the callback <c>OnShowInterAds</c> with the same code.</summary>
    void ShowInterAds(int requestCode);

    /// <summary>Answered by the callback <c>OnVideoRewardedWithCode</c> with the same code once the reward is earned.</summary>
    void ShowVideoAds(string? placement, int requestCode);

    void LogEvent(string eventName, Dictionary<string, string> eventData);

    void ActiveFlashLight();

    void Vibrate();

    void OpenInternetSetting();

    void ShowBanner();

    void HideBanner();

    void ShowGameplayAd();

    void HideGameplayAd();

    int GetGameplayAdType();

    int GetRectAdType();

    void ShowRECTAds(int position);

    void HideRECTAds();

    void SetDebugMode(bool isDebug);

    void OpenLoginScene();

    void GetUserInfo(string accessToken);

    void RefCheckIn(string accessToken, string refCode);

    string? GetRefCodeCached();

    string? GetCurrentAccessToken();

    string? GetAdsId();

    /// <summary>True when the link is a referral link; its code is then cached.</summary>
    bool DeepLinkHandle(string url);

    void JoinCampaign(string accessToken);

    void OpenRatePopup();

    bool IsCameraPermissionGranted();

    /// <summary>Answered by <c>OnCameraPermissionGranted</c> or <c>OnCameraPermissionDenied</c>.</summary>
    void RequestCameraPermission();

    void ShowAppSetting();

    bool IsShowReloadAd();

    bool IsShowSettingAd();

    void OpenAdflyView();

    int GetRemoteConfigIntValue(string key);

    string? GetRemoteConfigStringValue(string key);

    bool GetRemoteConfigBoolValue(string key);
}
