/*
 * Forwards the game's requests to static methods of one Java class, looked up by name in the
 * constructor and kept for the bridge's life. Queries return what the Java method returns, while
 * requests sent through CallUnlessAdsOff are dropped when _adsOff is set. Results of ads, logins
 * and permission requests are not returned here: they arrive as callbacks on KesuSdkHelper, which
 * publishes them as hub messages. The one state that changes is the referral code, which
 * DeepLinkHandle stores and OpenLoginScene hands to the library.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Bridge;

/// <summary>
/// The bridge to the native library: one static call on its Java class per operation. The referral code and
/// the parse of a deep link are answered on this side.
/// </summary>
public sealed class AndroidBridge : IKesuBridge
{
    private readonly JavaClass _javaBridge;
    /// <summary>
    /// Null until DeepLinkHandle accepts a referral link; a later referral link replaces it. It
    /// lives in this instance's memory, so another AndroidBridge does not see it.
    /// </summary>
    private string? _cacheRefCode;
    private readonly bool _adsOff;

    /// <summary>The native library's class is installed, so a bridge can be made.</summary>
    public static bool IsAvailable => JavaClasses.IsInstalled(KesuConstants.ANDROID_BRIDGE_CLASS);

    /// <exception cref="JavaException">The native library's class is not there.</exception>
    public AndroidBridge() : this(GameConstants.ADS_OFF)
    {
    }

    /// <summary>Lets tests run the ad guard without changing the build flag.</summary>
    internal AndroidBridge(bool adsOff)
    {
        // Throws when the class is missing, so check IsAvailable first, as KesuSdkHelper does
        // before it picks this bridge.
        _javaBridge = JavaClass.Find(KesuConstants.ANDROID_BRIDGE_CLASS);
        _adsOff = adsOff;
    }

    public void WarmUp() => _javaBridge.CallStatic("WarmUp");

    public bool IsVideoRewardAvailable() => _javaBridge.CallStatic<bool>("IsRewardedVideoAvailable");

    public bool IsOnline() => _javaBridge.CallStatic<bool>("IsOnline");

    /// <summary>
    /// The placement name stays on this side; the Java method is called without arguments.
    /// </summary>
    public void ShowAds(string placementName) => CallUnlessAdsOff("ShowVideoReward");

    public bool IsInterAdsAvailable() => _javaBridge.CallStatic<bool>("IsInterAdsAvailable");

    public void ShowInterAds(int requestCode) => CallUnlessAdsOff("ShowInterAds", requestCode);

    public void ShowInterAds() => CallUnlessAdsOff("ShowInterAds");

    /// <summary>
    /// The request code comes back as text in OnVideoRewardedWithCode, which is how a caller
    /// matches the reward to its request.
    /// </summary>
    public void ShowVideoAds(string? placement, int requestCode) => CallUnlessAdsOff("ShowVideoAds", placement, requestCode);

    public void LogEvent(string eventName, Dictionary<string, string> eventData)
    {
        // Serialized once for both the log and the call. The Java side gets a single JSON text,
        // such as {"level":"3"}; the values are strings, so numbers stay quoted.
        var payload = SimpleJson.Serialize(eventData);
        EngineLog.Info("AndroidBridge log event: " + payload);
        _javaBridge.CallStatic("LogEvent", eventName, payload);
    }

    public void ActiveFlashLight() => _javaBridge.CallStatic("ActiveFlashLight");

    public void Vibrate() => _javaBridge.CallStatic("Vibrate");

    public void OpenInternetSetting() => _javaBridge.CallStatic("OpenInternetSetting");

    public void ShowBanner() => CallUnlessAdsOff("ShowBanner");

    public void HideBanner() => CallUnlessAdsOff("HideBanner");

    public void ShowGameplayAd() => _javaBridge.CallStatic("ShowGameplayAd");

    public void HideGameplayAd() => _javaBridge.CallStatic("HideGameplayAd");

    public int GetGameplayAdType() => _javaBridge.CallStatic<int>("GetGameplayAdType");

    public int GetRectAdType() => _javaBridge.CallStatic<int>("GetRectAdType");

    /// <summary>
    /// The Java names differ from the C# ones here (ShowMRECT, HideMRECT). The string is what binds
    /// the call, so renaming the C# method is harmless but changing the string is not.
    /// </summary>
    public void ShowRECTAds(int position) => CallUnlessAdsOff("ShowMRECT", position);

    public void HideRECTAds() => CallUnlessAdsOff("HideMRECT");

    public void SetDebugMode(bool isDebug) => _javaBridge.CallStatic("SetDebug", isDebug);

    public void OpenLoginScene()
    {
        _javaBridge.CallStatic("OpenLoginScene");
        // Sent after the login is opened, and skipped while no code, or an empty one, is cached.
        // The code is not cleared, so each later opening sends it again.
        if (!string.IsNullOrEmpty(_cacheRefCode))
            _javaBridge.CallStatic("SetRefCodeCached", _cacheRefCode);
    }

    public void GetUserInfo(string accessToken) => _javaBridge.CallStatic("GetUserInfo", accessToken);

    public void RefCheckIn(string accessToken, string refCode)
    {
        EngineLog.Info("AndroidBridge: RefCheckIn");
        _javaBridge.CallStatic("RefCheckIn", accessToken, refCode);
    }

    public string? GetRefCodeCached() => _cacheRefCode;

    public string? GetCurrentAccessToken() => _javaBridge.CallStatic<string>("GetCurrentAccessToken");

    public string? GetAdsId() => _javaBridge.CallStatic<string>("GetAdsId");

    /// <summary>
    /// Only the text between the first and the second ':' counts; split at '/', a next-to-last piece
    /// "referral" makes the last piece the referral code.
    /// </summary>
    public bool DeepLinkHandle(string url)
    {
        if (url is null)
            return false;
        var splitUrl = url.Split(':');
        if (splitUrl.Length < 2)
            return false;
        EngineLog.Info("DeepLinkHandle: splitUrl[1]: " + splitUrl[1]);
        // "//referral/AB12" splits into "", "", "referral", "AB12". The leading empty pieces do no
        // harm because the test below counts from the end.
        var pieces = splitUrl[1].Split('/');
        foreach (var piece in pieces)
            EngineLog.Info("DeepLinkHandle: " + piece);
        // The length test comes first because pieces[^2] needs two pieces. A trailing '/' adds an
        // empty last piece, which makes "AB12" the next-to-last one, so the link is refused.
        if (pieces.Length < 2 || pieces[^2] != "referral")
            return false;
        var refCode = pieces[^1];
        EngineLog.Info("DeepLinkHandle --> referral --> refCode: " + refCode);
        // Reached for referral links alone, so any other link leaves an earlier code in place.
        _cacheRefCode = refCode;
        return true;
    }

    public void JoinCampaign(string accessToken) => _javaBridge.CallStatic("JoinCampaign", accessToken);

    public void OpenRatePopup() => _javaBridge.CallStatic("OpenRate");

    public bool IsCameraPermissionGranted() => _javaBridge.CallStatic<bool>("IsCameraPermissionGranted");

    public void RequestCameraPermission() => _javaBridge.CallStatic("RequestCameraPermission");

    public void ShowAppSetting() => _javaBridge.CallStatic("ShowAppSetting");

    public bool IsShowReloadAd() => _javaBridge.CallStatic<bool>("IsShowReloadAd");

    public bool IsShowSettingAd() => _javaBridge.CallStatic<bool>("IsShowSettingAd");

    public void OpenAdflyView() => _javaBridge.CallStatic("OpenAdflyView");

    public int GetRemoteConfigIntValue(string key) => _javaBridge.CallStatic<int>("GetRemoteConfigIntValue", key);

    public string? GetRemoteConfigStringValue(string key) => _javaBridge.CallStatic<string>("GetRemoteConfigStringValue", key);

    public bool GetRemoteConfigBoolValue(string key) => _javaBridge.CallStatic<bool>("GetRemoteConfigBoolValue", key);

    // A build with the ads switched off shows none but still answers every query.
    private void CallUnlessAdsOff(string methodName, params object?[] args)
    {
        // With ads off the call just ends: nothing is thrown and no callback is raised from here,
        // so a request code gets no answer.
        if (!_adsOff)
            _javaBridge.CallStatic(methodName, args);
    }
}
