using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>
/// The desktop stand-in of the maker's native library, installed as the Java class
/// "com.kesu.lib.AndroidBridge". It answers queries from <see cref="NativeStandInSettings"/> and reports
/// back by native messages to the object "KesuSdkHelper", as the library does. What it would show on a phone
/// is kept in its parts (<see cref="Ads"/>, <see cref="Device"/>, <see cref="Permissions"/>) as state, so
/// tests read it and the desktop draws it.
/// </summary>
public sealed class NativeLibraryStandIn : IJavaClassImplementation
{
    public const string ClassName = "com.kesu.lib.AndroidBridge";

    /// <summary>The scene object the library sends its answers to.</summary>
    public const string CallbackObject = Callbacks.Receiver;

    // Pages of the phone that the desktop has not got.
    private static readonly string[] PhonePages = ["OpenInternetSetting", "ShowAppSetting", "OpenRate", "OpenAdflyView", "OpenLoginScene"];

    private readonly NativeMethodTable _methods;

    public NativeLibraryStandIn(NativeStandInSettings settings)
    {
        Settings = settings;
        Device = new StandInDevice(settings.Online);
        Ads = new StandInAds(settings, Device);
        _methods = Methods();
    }

    public NativeStandInSettings Settings { get; }

    public StandInAds Ads { get; }

    public StandInDevice Device { get; }

    public StandInPermissions Permissions { get; } = new();

    /// <summary>Reads the settings file and installs the stand-in under <see cref="ClassName"/>, with its cameras.</summary>
    public static NativeLibraryStandIn Install()
    {
        var standIn = new NativeLibraryStandIn(NativeStandInSettings.LoadOrCreate());
        JavaClasses.Install(ClassName, standIn);
        Cameras.Install(standIn.Settings.Cameras);
        AnalyticsLogFile.Prepare();
        return standIn;
    }

    /// <summary>A full-screen ad or a system dialog is up: nothing under it gets the pointer or the keys.</summary>
    public bool HoldsInput => Ads.ShowingAd != StandInAd.None || Permissions.CameraDialogShown;

    /// <summary>
    /// The phone's back key: it goes to what is on top, the permission dialog, then a full-screen ad, and
    /// reaches the game only when neither is up.
    /// </summary>
    public void PressBack()
    {
        if (!Permissions.TakeBack() && !Ads.TakeBack())
            BackKey.Press();
    }

    public object? CallStatic(string methodName, object?[] args) => _methods.Invoke(methodName, args);

    private NativeMethodTable Methods()
    {
        const NativeArg Int = NativeArg.Int;
        const NativeArg Text = NativeArg.Text;
        var methods = new NativeMethodTable(ClassName)
            .Ask("IsRewardedVideoAvailable", () => Ads.RewardedVideoReady)
            .Ask("IsInterAdsAvailable", () => Ads.InterstitialReady)
            .Ask("IsOnline", () => Device.IsOnline)
            .Call("ShowInterAds", a => Ads.ShowInterstitial((int)a[0]!), Int)
            .Call("ShowInterAds", () => Ads.ShowInterstitial(0))
            .Call("ShowVideoAds", a => Ads.ShowVideo((int)a[1]!), Text, Int)
            .Call("ShowBanner", () => Ads.ShowBanner(true))
            .Call("HideBanner", () => Ads.ShowBanner(false))
            .Call("ShowMRECT", a => Ads.ShowMrec((int)a[0]!), Int)
            .Call("HideMRECT", Ads.HideMrec)
            .Call("LogEvent", a => AnalyticsLogFile.Append((string?)a[0], (string?)a[1]), Text, Text)
            .Call("Vibrate", Device.Vibrate)
            .Call("ActiveFlashLight", Device.FlashLight)
            .Ask("IsCameraPermissionGranted", () => Permissions.CameraPermissionGranted)
            .Call("RequestCameraPermission", Permissions.RequestCamera)
            .Ask("GetRectAdType", () => Settings.RectAdType)
            .Ask("GetGameplayAdType", () => Settings.GameplayAdType)
            .Ask("IsShowReloadAd", () => Settings.ShowReloadAd)
            .Ask("IsShowSettingAd", () => Settings.ShowSettingAd)
            .Ask("GetRemoteConfigBoolValue", a => RemoteConfig(a[0]) is true, Text)
            .Ask("GetRemoteConfigIntValue", a => RemoteConfig(a[0]) is int n ? n : 0, Text)
            .Ask("GetRemoteConfigStringValue", a => RemoteConfig(a[0]) as string ?? "", Text)
            .Ask("GetAdsId", () => "")
            .Ask("GetCurrentAccessToken", () => "")
            // No ad network, account or referral service stands behind these here.
            .Call("WarmUp", static () => { })
            .Call("ShowVideoReward", static () => { })
            .Call("ShowGameplayAd", static () => { })
            .Call("HideGameplayAd", static () => { })
            .Call("SetDebug", static _ => { }, NativeArg.Bool)
            .Call("SetRefCodeCached", static _ => { }, Text)
            .Call("GetUserInfo", static _ => { }, Text)
            .Call("JoinCampaign", static _ => { }, Text)
            .Call("RefCheckIn", static _ => { }, Text, Text);
        foreach (var page in PhonePages)
            methods.Call(page, () => EngineLog.Info($"Native stand-in: {page} (a page of the phone would open here)."));
        return methods;
    }

    private object? RemoteConfig(object? key) =>
        key is string k && Settings.RemoteConfig.TryGetValue(k, out var value) ? value : null;
}
