using System.Globalization;
using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>
/// The library's ads: a full-screen interstitial or rewarded video (one at a time), a banner strip and a
/// medium rectangle. Shown ads are state that tests read and the desktop draws. As ad libraries pace them,
/// no interstitial is ready for a while after a full-screen ad closes; rewarded videos never wait.
/// </summary>
public sealed class StandInAds
{
    /// <summary>An interstitial can be skipped after this long.</summary>
    public const float InterstitialSkipDelay = 1.5f;

    /// <summary>A rewarded video runs this long; the reward follows its end.</summary>
    public const float VideoLength = 3f;

    private readonly NativeStandInSettings _settings;
    private readonly StandInDevice _device;
    private RoutineHandle _countdown;

    // Engine time at which the last full-screen ad closed; null before the first.
    private double? _closedAt;

    internal StandInAds(NativeStandInSettings settings, StandInDevice device)
    {
        _settings = settings;
        _device = device;
    }

    public StandInAd ShowingAd { get; private set; }

    /// <summary>The request code of the ad being shown.</summary>
    public int AdRequestCode { get; private set; }

    /// <summary>Seconds until an interstitial can be skipped, or until a video ends.</summary>
    public float AdTimeLeft { get; private set; }

    public bool CanSkipAd => ShowingAd == StandInAd.Interstitial && AdTimeLeft <= 0f;

    public bool BannerShown { get; private set; }

    public bool MrecShown { get; private set; }

    public int MrecPosition { get; private set; }

    internal bool InterstitialReady => _device.IsOnline && _settings.InterstitialAvailable && !Pausing;

    internal bool RewardedVideoReady => _device.IsOnline && _settings.RewardedVideoAvailable;

    /// <summary>Within the pause after a full-screen ad closed, when no interstitial is ready.</summary>
    private bool Pausing => _closedAt is double closed && Time.TimeAsDouble - closed < _settings.InterstitialMinSeconds;

    /// <summary>The skip button of an interstitial: closes it and reports it shown.</summary>
    public void SkipAd()
    {
        if (!CanSkipAd)
            return;
        var code = AdRequestCode;
        Close();
        Callbacks.Send("OnShowInterAds", code.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The back key while a full-screen ad is up: an interstitial closes as its skip button does once that
    /// shows, a video goes on to its end. False when no such ad is up.
    /// </summary>
    internal bool TakeBack()
    {
        if (ShowingAd == StandInAd.None)
            return false;
        SkipAd();
        return true;
    }

    internal void ShowInterstitial(int code)
    {
        if (CanShow(InterstitialReady))
            Show(StandInAd.Interstitial, code, InterstitialSkipDelay);
    }

    internal void ShowVideo(int code)
    {
        if (CanShow(RewardedVideoReady))
            Show(StandInAd.RewardedVideo, code, VideoLength);
    }

    internal void ShowBanner(bool shown) => BannerShown = shown;

    internal void ShowMrec(int position)
    {
        MrecShown = true;
        MrecPosition = position;
    }

    internal void HideMrec() => MrecShown = false;

    private bool CanShow(bool ready)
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

    private void Show(StandInAd ad, int code, float seconds)
    {
        ShowingAd = ad;
        AdRequestCode = code;
        AdTimeLeft = seconds;
        _countdown = Countdown.Restart(_countdown, CountDown());
    }

    private IEnumerator<float> CountDown()
    {
        while (AdTimeLeft > 0f)
        {
            yield return RoutineScheduler.WaitForOneFrame;
            AdTimeLeft = MathF.Max(0f, AdTimeLeft - Time.DeltaTime);
        }
        if (ShowingAd != StandInAd.RewardedVideo)
            yield break;
        var code = AdRequestCode;
        Close();
        Callbacks.Send("OnVideoRewardedWithCode", code.ToString(CultureInfo.InvariantCulture));
    }

    private void Close()
    {
        ShowingAd = StandInAd.None;
        AdTimeLeft = 0f;
        _closedAt = Time.TimeAsDouble;
    }
}
