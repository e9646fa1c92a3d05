/*
 * Runs the game's native bridge against a simulated phone and checks what comes back to the game.
 * The constructor launches a small scene with the game root and the SDK receiver, then keeps the
 * phone and a recorder on the message hub. Tests call the bridge, act on the phone as a user
 * would, step the host, and compare the recorded messages or the analytics log.
 */
using Whiskball.Content.Launch;
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Bridge;

/// <summary>The real bridge, receiver and root over the desktop stand-in of the native library.</summary>
public sealed class StandInRunTests : IDisposable
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Field initialisers run before the constructor body, so this object is created before the
    /// launch and the host.
    /// </summary>
    private readonly DataFolder _data = new();
    private readonly HeadlessHost _host;
    private readonly NativeLibraryStandIn _phone;
    private readonly HubRecorder _hub;

    public StandInRunTests()
    {
        var launch = new GameLaunch(new LaunchSettings
        {
            Scene = "First",
            RegisterContent = static () => Scenes.Register("First", static () =>
            {
                new SceneObject("Root").AddComponent<GameSingleton>();
                new SceneObject("Sdk").AddComponent<KesuSdkHelper>();
            }),
        });
        // The host is built before the phone and the message hub are looked up; keep that order
        // when changing the setup.
        _host = new HeadlessHost(launch);
        _phone = launch.Phone!;
        _hub = new HubRecorder(ServiceLocator.Instance.Resolve<IMessageHub>());
    }

    public void Dispose()
    {
        // These switches are static, so they are turned back on in case a test or the game turned
        // them off; otherwise the setting would carry over into later tests.
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        _data.Dispose();
    }

    [Fact]
    public void An_interstitial_and_a_rewarded_video_are_answered_by_callback()
    {
        var bridge = GameSingleton.Instance.NativeBridge;
        Assert.True(bridge.IsInterAdsAvailable());

        bridge.ShowInterAds(9999);
        // One extra frame takes the clock past the skip delay, so the skip on the next line is not
        // tried right at the limit.
        _host.StepSeconds(StandInAds.InterstitialSkipDelay + Dt, Dt);
        _phone.Ads.SkipAd();
        _host.Step();
        Assert.Equal(["InterAdsCallback:9999"], _hub.Got);

        bridge.ShowVideoAds(null, 109);
        _host.StepSeconds(StandInAds.VideoLength - 0.5f, Dt);
        // Half a second before the video ends, the interstitial's answer must still be the only
        // one, which shows that the reward is not reported early.
        Assert.Single(_hub.Got);
        Assert.True(_host.RunUntil(() => _hub.Got.Count == 2, 60, Dt));

        Assert.Equal(["InterAdsCallback:9999", "VideoAdsCallback:109"], _hub.Got);
        Assert.IsType<KesuSdkHelper>(_hub.Senders[1]);
    }

    [Fact]
    public void Network_changes_and_the_camera_answer_reach_the_hub()
    {
        var bridge = GameSingleton.Instance.NativeBridge;
        // A single toggle leads to the offline state asserted below, so the simulated phone starts
        // online.
        _phone.Device.ToggleNetwork();
        bridge.RequestCameraPermission();
        _phone.Permissions.AnswerCameraPermission(allow: false);
        _host.Step();

        Assert.False(bridge.IsOnline());
        Assert.Equal(["NetworkStateEvent:False", "CameraPermissionDeniedEvent:ShowAlert"], _hub.Got);
    }

    [Fact]
    public void Analytics_events_land_in_the_log_file()
    {
        ServiceLocator.Instance.Resolve<AnalyticHelper>().RateGameEvent(4);

        var line = Assert.Single(File.ReadAllLines(AnalyticsLogFile.FilePath));
        // The rating goes in as the number 4 but is logged as the string "4".
        Assert.Contains("\"event\":\"rate_game\",\"params\":{\"star\":\"4\"}", line);
    }
}
