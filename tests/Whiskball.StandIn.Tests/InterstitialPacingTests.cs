using Whiskball.Engine;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.StandIn.Tests;

/// <summary>After a full-screen ad, interstitials wait out the pause of the settings; rewarded videos never wait.</summary>
public sealed class InterstitialPacingTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly DataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly CallbackReceiver _receiver;

    public InterstitialPacingTests() =>
        _receiver = new SceneObject(NativeLibraryStandIn.CallbackObject).AddComponent<CallbackReceiver>();

    public void Dispose() => _data.Dispose();

    private static JavaClass Java => JavaClass.Find(NativeLibraryStandIn.ClassName);

    /// <summary>
    /// The file has to be on disk before the install, which reads it.
    /// </summary>
    private NativeLibraryStandIn Install(string settings)
    {
        File.WriteAllText(_data.PathOf(NativeStandInSettings.FileName), settings);
        return NativeLibraryStandIn.Install();
    }

    /// <summary>
    /// Leaves the phone at the very start of a pause. The extra frame makes sure the skip is
    /// allowed, and no frame runs after the skip, so the ad's callback is still to be delivered
    /// when this returns.
    /// </summary>
    private void ShowAndSkipInterstitial(NativeLibraryStandIn phone, int code)
    {
        Java.CallStatic("ShowInterAds", code);
        Assert.Equal(StandInAd.Interstitial, phone.Ads.ShowingAd);
        _host.StepSeconds(StandInAds.InterstitialSkipDelay + Dt, Dt);
        phone.Ads.SkipAd();
    }

    /// <summary>
    /// An empty object leaves the default pause of 30 seconds; the second row shows that the file
    /// can shorten it.
    /// </summary>
    [Theory]
    [InlineData("{}", 30)]
    [InlineData("""{ "interstitialMinSeconds": 10 }""", 10)]
    public void After_an_interstitial_the_next_is_not_ready_until_the_pause_is_over(string settings, int pause)
    {
        var phone = Install(settings);
        ShowAndSkipInterstitial(phone, 1);

        // Stops half a second early; the later step of 0.6 seconds then ends 0.1 past the pause,
        // for example 9.5 and then 10.1 seconds for a pause of 10.
        _host.StepSeconds(pause - 0.5f, Dt);
        Assert.False(Java.CallStatic<bool>("IsInterAdsAvailable"));
        // A refused request is dropped, not kept for later: code 2 must not turn up among the
        // callbacks at the end.
        Java.CallStatic("ShowInterAds", 2);
        Assert.Equal(StandInAd.None, phone.Ads.ShowingAd);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no ad is ready"));

        _host.StepSeconds(0.6f, Dt);
        Assert.True(Java.CallStatic<bool>("IsInterAdsAvailable"));
        Java.CallStatic("ShowInterAds", 3);
        Assert.Equal((StandInAd.Interstitial, 3), (phone.Ads.ShowingAd, phone.Ads.AdRequestCode));
        _host.Step();
        Assert.Equal([("OnShowInterAds", "1")], _receiver.Got);
    }

    [Fact]
    public void A_rewarded_video_is_never_paced_and_its_end_starts_the_interstitials_pause()
    {
        var phone = Install("{}");
        ShowAndSkipInterstitial(phone, 1991);

        Assert.True(Java.CallStatic<bool>("IsRewardedVideoAvailable"));
        Java.CallStatic("ShowVideoAds", null, 102);
        Assert.Equal(StandInAd.RewardedVideo, phone.Ads.ShowingAd);
        // Two entries are due: the answer of the interstitial skipped above, which needed a frame
        // to arrive, and the reward of the video.
        Assert.True(_host.RunUntil(() => _receiver.Got.Count == 2, 400, Dt));

        // Longer than the pause counted from the interstitial, shorter than from the video's end.
        _host.StepSeconds(30f - StandInAds.VideoLength + 1f, Dt);
        // About 31 seconds have gone by since the skip, so a pause counted from there would be
        // over; the refusal shows that the video restarted it.
        Java.CallStatic("ShowInterAds", 1992);
        Assert.Equal(StandInAd.None, phone.Ads.ShowingAd);
        Java.CallStatic("ShowVideoAds", null, 103);
        Assert.Equal(StandInAd.RewardedVideo, phone.Ads.ShowingAd);
    }

    [Fact]
    public void A_pause_of_zero_lets_an_interstitial_follow_at_once()
    {
        var phone = Install("""{ "interstitialMinSeconds": 0 }""");
        // No frame is stepped between the skip and the checks below, so even a pause of one frame
        // would fail them.
        ShowAndSkipInterstitial(phone, 1);

        Assert.True(Java.CallStatic<bool>("IsInterAdsAvailable"));
        Java.CallStatic("ShowInterAds", 2);

        Assert.Equal((StandInAd.Interstitial, 2), (phone.Ads.ShowingAd, phone.Ads.AdRequestCode));
    }

    /// <summary>
    /// A negative number, a text and a fraction, each of which must be turned down.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("\"soon\"")]
    [InlineData("2.5")]
    public void A_pause_that_is_not_a_whole_number_of_seconds_from_zero_up_is_a_warning_and_the_default(string value)
    {
        // The doubled dollar sign lets single braces stand as JSON while the doubled ones insert
        // the value, so the text case brings its own quotes.
        var settings = NativeStandInSettings.Parse($$"""{ "interstitialMinSeconds": {{value}} }""");

        Assert.Equal(30, settings.InterstitialMinSeconds);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"interstitialMinSeconds\""));
    }
}
