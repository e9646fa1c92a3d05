using System.Globalization;
using System.Numerics;

namespace Whiskball.Engine;

public enum StandInAd
{
    None,
    Interstitial,
    RewardedVideo,
}

/// <summary>
/// The desktop stand-in of the maker's native library, installed as the Java class
/// "com.kesu.lib.AndroidBridge". It answers queries from <see cref="NativeStandInSettings"/> and reports
/// back by native messages to the object "KesuSdkHelper", as the library does. What it would show on a phone
/// (an ad over the game, a banner, a medium rectangle, the permission dialog, a shake, a flash) is kept
/// here as state, so tests read it and the desktop draws it.
/// </summary>
public sealed class NativeLibraryStandIn : IJavaClassImplementation
{
    public const string ClassName = "com.kesu.lib.AndroidBridge";

    /// <summary>The scene object the library sends its answers to.</summary>
    public const string CallbackObject = "KesuSdkHelper";

    /// <summary>An interstitial can be skipped after this long.</summary>
    public const float InterstitialSkipDelay = 1.5f;

    /// <summary>A rewarded video runs this long; the reward follows its end.</summary>
    public const float VideoLength = 3f;

    public const float ShakeLength = 0.4f;
    public const float ShakeAmplitude = 10f;
    public const float FlashLength = 0.3f;

    /// <summary>The instruction sent with a denial: the game then offers the app's settings page.</summary>
    public const string DenialInstruction = "ShowAlert";

    private RoutineHandle _adRoutine;
    private RoutineHandle _shakeRoutine;
    private RoutineHandle _flashRoutine;

    public NativeLibraryStandIn(NativeStandInSettings settings)
    {
        Settings = settings;
        IsOnline = settings.Online;
    }

    public NativeStandInSettings Settings { get; }

    public bool IsOnline { get; private set; }

    public StandInAd ShowingAd { get; private set; }

    /// <summary>The request code of the ad being shown.</summary>
    public int AdRequestCode { get; private set; }

    /// <summary>Seconds until an interstitial can be skipped, or until a video ends.</summary>
    public float AdTimeLeft { get; private set; }

    public bool CanSkipAd => ShowingAd == StandInAd.Interstitial && AdTimeLeft <= 0f;

    public bool BannerShown { get; private set; }

    public bool MrecShown { get; private set; }

    public int MrecPosition { get; private set; }

    public bool CameraDialogShown { get; private set; }

    public bool CameraPermissionGranted { get; private set; }

    public float ShakeTimeLeft { get; private set; }

    /// <summary>Where the picture is pushed by the shake, in pixels; zero when still.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            if (ShakeTimeLeft <= 0f)
                return Vector2.Zero;
            var fade = ShakeTimeLeft / ShakeLength;
            var t = ShakeLength - ShakeTimeLeft;
            return new Vector2(MathF.Sin(t * 90f), MathF.Cos(t * 70f)) * (ShakeAmplitude * fade);
        }
    }

    /// <summary>Opacity of the white flash, 1 when it starts down to 0.</summary>
    public float FlashAlpha { get; private set; }

    /// <summary>Reads the settings file and installs the stand-in under <see cref="ClassName"/>, with its cameras.</summary>
    public static NativeLibraryStandIn Install()
    {
        var standIn = new NativeLibraryStandIn(NativeStandInSettings.LoadOrCreate());
        JavaClasses.Install(ClassName, standIn);
        Cameras.Install(standIn.Settings.Cameras);
        return standIn;
    }

    // ---- what a person does on the phone ----

    /// <summary>The skip button of an interstitial: closes it and reports it shown.</summary>
    public void SkipAd()
    {
        if (!CanSkipAd)
            return;
        var code = AdRequestCode;
        CloseAd();
        Answer("OnShowInterAds", code.ToString(CultureInfo.InvariantCulture));
    }

    public void AnswerCameraPermission(bool allow)
    {
        if (!CameraDialogShown)
            return;
        CameraDialogShown = false;
        CameraPermissionGranted = allow;
        if (allow)
            Answer("OnCameraPermissionGranted", "");
        else
            Answer("OnCameraPermissionDenied", DenialInstruction);
    }

    public void SetOnline(bool online)
    {
        if (online == IsOnline)
            return;
        IsOnline = online;
        Answer(online ? "OnNetworkAvailable" : "OnNetworkLost", "");
    }

    public void ToggleNetwork() => SetOnline(!IsOnline);

    // ---- the Java side ----

    public object? CallStatic(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "IsRewardedVideoAvailable" when args is []:
                return IsOnline && Settings.RewardedVideoAvailable;
            case "IsInterAdsAvailable" when args is []:
                return IsOnline && Settings.InterstitialAvailable;
            case "IsOnline" when args is []:
                return IsOnline;
            case "ShowInterAds" when args is [int code]:
                ShowInterstitial(code);
                return null;
            case "ShowInterAds" when args is []:
                ShowInterstitial(0);
                return null;
            case "ShowVideoAds" when args is [string or null, int code]:
                ShowVideo(code);
                return null;
            case "LogEvent" when args is [string or null, string or null]:
                AnalyticsLogFile.Append((string?)args[0], (string?)args[1]);
                return null;
            case "Vibrate" when args is []:
                _shakeRoutine = Restart(_shakeRoutine, Shake());
                return null;
            case "ActiveFlashLight" when args is []:
                _flashRoutine = Restart(_flashRoutine, Flash());
                return null;
            case "ShowBanner" when args is []:
                BannerShown = true;
                return null;
            case "HideBanner" when args is []:
                BannerShown = false;
                return null;
            case "ShowMRECT" when args is [int position]:
                MrecShown = true;
                MrecPosition = position;
                return null;
            case "HideMRECT" when args is []:
                MrecShown = false;
                return null;
            case "GetRectAdType" when args is []:
                return Settings.RectAdType;
            case "GetGameplayAdType" when args is []:
                return Settings.GameplayAdType;
            case "IsShowReloadAd" when args is []:
                return Settings.ShowReloadAd;
            case "IsShowSettingAd" when args is []:
                return Settings.ShowSettingAd;
            case "IsCameraPermissionGranted" when args is []:
                return CameraPermissionGranted;
            case "RequestCameraPermission" when args is []:
                RequestCameraPermission();
                return null;
            case "GetAdsId" when args is []:
                return "";
            case "GetCurrentAccessToken" when args is []:
                return "";
            case "GetRemoteConfigBoolValue" when args is [string or null]:
                return RemoteConfig(args[0]) is bool b && b;
            case "GetRemoteConfigIntValue" when args is [string or null]:
                return RemoteConfig(args[0]) is int n ? n : 0;
            case "GetRemoteConfigStringValue" when args is [string or null]:
                return RemoteConfig(args[0]) as string ?? "";
            case "OpenInternetSetting" or "ShowAppSetting" or "OpenRate" or "OpenAdflyView" or "OpenLoginScene"
                when args is []:
                EngineLog.Info($"Native stand-in: {methodName} (a page of the phone would open here).");
                return null;
            case "WarmUp" or "ShowVideoReward" or "ShowGameplayAd" or "HideGameplayAd" when args is []:
            case "SetDebug" when args is [bool]:
            case "SetRefCodeCached" or "GetUserInfo" or "JoinCampaign" when args is [string or null]:
            case "RefCheckIn" when args is [string or null, string or null]:
                // No ad network, account or referral service stands behind these here.
                return null;
            default:
                throw new JavaException(
                    $"java.lang.NoSuchMethodError: {ClassName}.{methodName} with {args.Length} argument(s)");
        }
    }

    private object? RemoteConfig(object? key) =>
        key is string k && Settings.RemoteConfig.TryGetValue(k, out var value) ? value : null;

    private void ShowInterstitial(int code)
    {
        if (!CanShowAd(IsOnline && Settings.InterstitialAvailable))
            return;
        ShowingAd = StandInAd.Interstitial;
        AdRequestCode = code;
        AdTimeLeft = InterstitialSkipDelay;
        _adRoutine = Restart(_adRoutine, CountDownAd());
    }

    private void ShowVideo(int code)
    {
        if (!CanShowAd(IsOnline && Settings.RewardedVideoAvailable))
            return;
        ShowingAd = StandInAd.RewardedVideo;
        AdRequestCode = code;
        AdTimeLeft = VideoLength;
        _adRoutine = Restart(_adRoutine, CountDownAd());
    }

    private bool CanShowAd(bool ready)
    {
        if (ShowingAd != StandInAd.None)
        {
            EngineLog.Warning("Native stand-in: an ad is already showing; the request is dropped.");
            return false;
        }
        if (!ready)
            EngineLog.Warning("Native stand-in: no ad is ready; nothing is shown.");
        return ready;
    }

    private IEnumerator<float> CountDownAd()
    {
        while (AdTimeLeft > 0f)
        {
            yield return RoutineScheduler.WaitForOneFrame;
            AdTimeLeft = MathF.Max(0f, AdTimeLeft - Time.DeltaTime);
        }
        if (ShowingAd != StandInAd.RewardedVideo)
            yield break;
        var code = AdRequestCode;
        CloseAd();
        Answer("OnVideoRewardedWithCode", code.ToString(CultureInfo.InvariantCulture));
    }

    private void CloseAd()
    {
        ShowingAd = StandInAd.None;
        AdTimeLeft = 0f;
    }

    private void RequestCameraPermission()
    {
        // The phone asks only once the permission is missing.
        if (CameraPermissionGranted)
            Answer("OnCameraPermissionGranted", "");
        else
            CameraDialogShown = true;
    }

    private IEnumerator<float> Shake()
    {
        for (ShakeTimeLeft = ShakeLength; ShakeTimeLeft > 0f;)
        {
            yield return RoutineScheduler.WaitForOneFrame;
            ShakeTimeLeft = MathF.Max(0f, ShakeTimeLeft - Time.DeltaTime);
        }
    }

    private IEnumerator<float> Flash()
    {
        for (var left = FlashLength; left > 0f;)
        {
            FlashAlpha = left / FlashLength;
            yield return RoutineScheduler.WaitForOneFrame;
            left -= Time.DeltaTime;
        }
        FlashAlpha = 0f;
    }

    private static RoutineHandle Restart(RoutineHandle running, IEnumerator<float> steps)
    {
        RoutineScheduler.KillCoroutines(running);
        return RoutineScheduler.RunCoroutine(steps);
    }

    private static void Answer(string method, string argument) => NativeMessages.Send(CallbackObject, method, argument);
}
