using System.Globalization;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Bridge;

/// <summary>
/// Where the native library talks back: its callbacks arrive here by method name, with one string, and
/// become hub messages. Also takes the deep links, the start-up one and those opened while running.
/// </summary>
public sealed class KesuSdkHelper : PersistentSingleton<KesuSdkHelper>
{
    private const string NoLink = "[none]";

    private IKesuBridge _kesuBridge = null!;
    internal string deeplinkURL = NoLink;

    /// <summary>This receiver's own bridge, used for deep links: the Android one where the native library is present.</summary>
    public IKesuBridge NativeBridge => _kesuBridge;

    protected override void Awake()
    {
        base.Awake();
        // A later copy is on its way out; only the claimed one listens.
        if (IsLaterCopy)
            return;
        SceneObject.Name = KesuConstants.SDK_OBJECT_NAME;
        // Without the native library (the substitute bridge's builds, a test) links still arrive and are
        // kept; only the referral parse needs the library's bridge, and the substitute finds no referral.
        _kesuBridge = AndroidBridge.IsAvailable ? new AndroidBridge() : new EditorBridge();
        DeepLinks.LinkOpened += ApplicationOndeepLinkActivated;
        var startUrl = DeepLinks.StartupUrl;
        if (!string.IsNullOrEmpty(startUrl))
        {
            EngineLog.Info("Application Cold start from deeplink");
            ApplicationOndeepLinkActivated(startUrl);
        }
        else
        {
            deeplinkURL = NoLink;
        }
    }

    private void ApplicationOndeepLinkActivated(string url)
    {
        EngineLog.Info("url: " + url);
        deeplinkURL = url;
        if (_kesuBridge.DeepLinkHandle(url))
            EngineLog.Info("OndeepLinkActivated");
    }

    // ---- callbacks of the native library ----

    public void OnVideoAdFailed(string description) => EngineLog.Info("OnVideoAdFailed " + description);

    public void OnVideoAdRewarded(string placement) => EngineLog.Info("OnAdsComplete " + placement);

    public void OnVideoRewardedWithCode(string code)
    {
        EngineLog.Info("OnAdsComplete  code: " + code);
        Hub.Publish(new VideoAdsCallback(this) { requestCode = ReadCode(nameof(OnVideoRewardedWithCode), code) });
    }

    public void OnShowInterAds(string code)
    {
        EngineLog.Info("OnShowInterAds  code: " + code);
        Hub.Publish(new InterAdsCallback(this) { code = ReadCode(nameof(OnShowInterAds), code) });
    }

    public void OnLoginInComplete(string data) => Report("OnLoginComplete ", data);

    public void OnGetUserInfo(string data) => Report("GetUserInfo ", data);

    public void OnGetUserInfoFailed(string mesage) => Report("OnGetUserInfoFailed ", mesage);

    /// <param name="ignored">The library sends something; the result needs no text.</param>
    public void OnRefCheckInSuccess(string ignored)
    {
        EngineLog.Info("OnRefCheckInSuccess ");
        Hub.Publish(new KesuSdkCallbackMessage(this, "OnRefCheckInSuccess"));
    }

    public void OnRefCheckInFail(string message) => Report("OnRefCheckInFail ", message);

    public void OnGetRefDataSuccess(string data)
    {
        Report("OnGetRefDataSuccess ", data);
        EngineLog.Info(ReadReferralCode(data) ?? "");
    }

    public void OnGetRefDataFail(string message) => Report("OnGetRefDataFail ", message);

    public void OnNetworkAvailable(string data) => Hub.Publish(new NetworkStateEvent(this) { isAvailable = true });

    public void OnNetworkLost(string data) => Hub.Publish(new NetworkStateEvent(this) { isAvailable = false });

    public void OnDeviceShake(string ignored) => Hub.Publish(new ShakeDeviceEvent(this));

    public void OnCameraPermissionGranted(string ignored) => Hub.Publish(new CameraPermissionGrantedEvent(this));

    public void OnCameraPermissionDenied(string sym) => Hub.Publish(new CameraPermissionDeniedEvent(this) { Instruction = sym });

    // Resolved at each callback: the hub is registered by the root's start-up step.
    private static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    private void Report(string line, string text)
    {
        EngineLog.Info(line + text);
        Hub.Publish(new KesuSdkCallbackMessage(this, text));
    }

    /// <exception cref="FormatException">The text is not a 32-bit decimal integer.</exception>
    private static int ReadCode(string callback, string? text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
            return code;
        throw new FormatException($"{callback}: '{text}' is not a request code.");
    }

    /// <exception cref="FormatException">Not an object holding "code" as a text or null.</exception>
    private static string? ReadReferralCode(string? data)
    {
        if (SimpleJson.Deserialize(data) is not Dictionary<string, object?> map)
            throw new FormatException("OnGetRefDataSuccess: the referral data is not a JSON object.");
        if (!map.TryGetValue("code", out var code))
            throw new FormatException("OnGetRefDataSuccess: the referral data has no \"code\".");
        return code switch
        {
            null => null,
            string text => text,
            _ => throw new FormatException("OnGetRefDataSuccess: the referral \"code\" is not a text."),
        };
    }
}
