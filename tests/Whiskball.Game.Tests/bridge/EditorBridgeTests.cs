/*
 * Checks the bridge that stands in when there is no native library. It answers ad requests itself
 * by way of KesuSdkHelper, which publishes the result on the hub, and gives fixed answers to
 * queries. A recording Java class is installed all the same, to show that nothing is sent to it.
 * The constructor registers the hub and clears the log before a test acts.
 */
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Bridge;

public sealed class EditorBridgeTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, and the host must precede the recorder because a
    /// new host drops installed Java classes.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RecordingJavaClass _java = RecordingJavaClass.Install();
    private readonly MessageHub _hub = new();
    private readonly EditorBridge _bridge = new();

    public EditorBridgeTests()
    {
        // The helper publishes on the registered hub, so the tests' subscriptions are reached only
        // if this is the instance in the locator.
        ServiceLocator.Instance.Register<IMessageHub>(_hub);
        DLog.enableLogInfo = true;
        EngineLog.Clear();
    }

    /// <summary>
    /// The flag is static and one test turns it off; left that way, it would silence the log lines
    /// later tests expect.
    /// </summary>
    public void Dispose() => DLog.enableLogInfo = true;

    [Fact]
    public void An_interstitial_is_answered_before_the_request_returns()
    {
        var answered = new List<int>();
        _hub.Subscribe<InterAdsCallback>(m => answered.Add(m.code));

        _bridge.ShowInterAds(9);

        // The host has not been stepped, so the answer must have come within the call itself.
        Assert.Equal([9], answered);
        Assert.Equal("KesuSdkHelper", KesuSdkHelper.Instance.SceneObject.Name);
    }

    [Fact]
    public void A_rewarded_video_is_answered_before_the_request_returns()
    {
        var answered = new List<int>();
        _hub.Subscribe<VideoAdsCallback>(m => answered.Add(m.requestCode));

        _bridge.ShowVideoAds(null, 109);

        Assert.Equal([109], answered);
        // The first line is the bridge's own; the second is written by the helper's rewarded video
        // callback.
        Assert.Equal(["Show video with code: 109", "OnAdsComplete  code: 109"], EngineLog.Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_receiver_in_the_scene_answers_when_there_is_one()
    {
        var inScene = new SceneObject("Sdk").AddComponent<KesuSdkHelper>();
        object? sender = null;
        _hub.Subscribe<InterAdsCallback>(m => sender = m.Sender);

        _bridge.ShowInterAds(1992);

        // An existing helper is used as the sender; a second one is not made for the answer.
        Assert.Same(inScene, sender);
    }

    [Fact]
    public void Queries_have_fixed_answers_and_nothing_reaches_the_native_library()
    {
        Assert.True(_bridge.IsVideoRewardAvailable());
        Assert.True(_bridge.IsInterAdsAvailable());
        Assert.True(_bridge.IsOnline());
        Assert.False(_bridge.IsCameraPermissionGranted());
        Assert.False(_bridge.IsShowReloadAd());
        Assert.False(_bridge.IsShowSettingAd());
        Assert.Equal(0, _bridge.GetGameplayAdType());
        Assert.Equal(0, _bridge.GetRectAdType());
        Assert.Equal("", _bridge.GetAdsId());
        Assert.Equal("", _bridge.GetRefCodeCached());
        Assert.Equal("", _bridge.GetCurrentAccessToken());
        Assert.False(_bridge.DeepLinkHandle("app://referral/abc"));
        Assert.Equal(0, _bridge.GetRemoteConfigIntValue("banner_type"));
        Assert.Equal("", _bridge.GetRemoteConfigStringValue("k"));
        Assert.False(_bridge.GetRemoteConfigBoolValue("is_show_mrec"));
        _bridge.RequestCameraPermission();
        _bridge.Vibrate();
        _bridge.ShowBanner();
        // Gives any work put off to the next step a chance to show up before the two checks for
        // emptiness.
        _host.Step();

        Assert.Empty(_java.Calls);
        Assert.Empty(EngineLog.Lines);
    }

    [Fact]
    public void Its_log_lines_go_through_the_logger()
    {
        _bridge.LogEvent("open_scene", new Dictionary<string, string> { ["name"] = "GunView" });
        _bridge.OpenInternetSetting();
        _bridge.ShowGameplayAd();
        _bridge.OpenRatePopup();
        // With the flag off, the second OpenRatePopup writes nothing, so "Show Rate Popup" appears
        // once in the expected list.
        DLog.enableLogInfo = false;
        _bridge.OpenRatePopup();

        Assert.Equal(
        [
            "Log eventopen_scene\nData:{\"name\":\"GunView\"}",
            "OpenInternetSetting",
            "Show Gameplay Ad",
            "Show Rate Popup",
        ], EngineLog.Lines.Select(l => l.Text));
    }
}
