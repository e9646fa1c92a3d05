using System.Text.Json;
using Whiskball.Engine;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.StandIn.Tests;

/// <summary>
/// The log, the Java class and the analytics path are reached through static members, so these
/// tests depend on the assembly's setting that keeps tests from running in parallel.
/// </summary>
public sealed class NativeLibraryStandInTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly DataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly CallbackReceiver _receiver;

    /// <summary>
    /// The receiver must sit on a scene object with exactly this name, as that is where the
    /// callbacks are sent.
    /// </summary>
    public NativeLibraryStandInTests() =>
        _receiver = new SceneObject(NativeLibraryStandIn.CallbackObject).AddComponent<CallbackReceiver>();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Null leaves the file missing, so that the install writes the defaults; an empty string is
    /// different, as it writes an empty file, which counts as malformed.
    /// </summary>
    private NativeLibraryStandIn Install(string? settingsText = null)
    {
        if (settingsText is not null)
            File.WriteAllText(_data.PathOf(NativeStandInSettings.FileName), settingsText);
        return NativeLibraryStandIn.Install();
    }

    private static JavaClass Java => JavaClass.Find(NativeLibraryStandIn.ClassName);

    [Fact]
    public void A_missing_settings_file_is_written_with_the_defaults_it_then_reads_back()
    {
        var standIn = Install();

        var path = _data.PathOf(NativeStandInSettings.FileName);
        Assert.True(File.Exists(path));
        // A missing file is a normal first start and must not warn. The same check after the parse
        // shows that the written text is itself valid.
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
        var reread = NativeStandInSettings.Parse(File.ReadAllText(path));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
        Assert.True(reread.Online && reread.InterstitialAvailable && reread.RewardedVideoAvailable);
        // The table holds values of different kinds side by side, here a truth value and a whole
        // number, and each must come back as the kind it was written.
        Assert.Equal(true, reread.RemoteConfig["is_show_mrec"]);
        Assert.Equal(0, reread.RemoteConfig["banner_type"]);
        Assert.True(standIn.Device.IsOnline);
    }

    /// <summary>
    /// Broken JSON, valid JSON whose root is not an object, and an empty file all lose the whole
    /// content, not just one entry.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_settings_file_is_a_warning_and_gives_the_defaults(string text)
    {
        Install(text);

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(NativeStandInSettings.FileName));
        Assert.True(Java.CallStatic<bool>("IsOnline"));
        Assert.True(Java.CallStatic<bool>("GetRemoteConfigBoolValue", "is_show_mrec"));
    }

    [Fact]
    public void An_entry_of_the_wrong_kind_keeps_its_default_and_the_others_are_read()
    {
        // Two entries are bad, a text for a truth value and a fraction for a whole number, and
        // each falls back alone: "rectAdType" still reads as 2 and "tag" as "x".
        Install("""{ "online": "yes", "rectAdType": 2, "remoteConfig": { "banner_type": 1.5, "tag": "x" } }""");

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"online\""));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("remoteConfig.banner_type"));
        Assert.True(Java.CallStatic<bool>("IsOnline"));
        Assert.Equal(2, Java.CallStatic<int>("GetRectAdType"));
        Assert.Equal(0, Java.CallStatic<int>("GetRemoteConfigIntValue", "banner_type"));
        Assert.Equal("x", Java.CallStatic<string>("GetRemoteConfigStringValue", "tag"));
    }

    [Fact]
    public void Queries_are_answered_from_the_settings()
    {
        // Both ad kinds are set as available here, so the refusals further down can come only from
        // being offline.
        Install("""
            // comments are allowed
            { "online": false, "interstitialAvailable": true, "rewardedVideoAvailable": true, "rectAdType": 2,
              "gameplayAdType": 5, "showReloadAd": false, "showSettingAd": true,
              "remoteConfig": { "is_show_mrec": false, "banner_type": 3, "name": "n" } }
            """);

        Assert.False(Java.CallStatic<bool>("IsOnline"));
        // Nothing is ready while offline.
        Assert.False(Java.CallStatic<bool>("IsInterAdsAvailable"));
        Assert.False(Java.CallStatic<bool>("IsRewardedVideoAvailable"));
        Assert.Equal(2, Java.CallStatic<int>("GetRectAdType"));
        Assert.Equal(5, Java.CallStatic<int>("GetGameplayAdType"));
        Assert.False(Java.CallStatic<bool>("IsShowReloadAd"));
        Assert.True(Java.CallStatic<bool>("IsShowSettingAd"));
        Assert.False(Java.CallStatic<bool>("GetRemoteConfigBoolValue", "is_show_mrec"));
        Assert.Equal(3, Java.CallStatic<int>("GetRemoteConfigIntValue", "banner_type"));
        Assert.Equal("n", Java.CallStatic<string>("GetRemoteConfigStringValue", "name"));
        // Unknown keys and keys of another kind read as the empty values.
        Assert.False(Java.CallStatic<bool>("GetRemoteConfigBoolValue", "banner_type"));
        Assert.Equal(0, Java.CallStatic<int>("GetRemoteConfigIntValue", "missing"));
        // A null key is answered like an unknown one and does not throw.
        Assert.Equal("", Java.CallStatic<string>("GetRemoteConfigStringValue", null!));
        Assert.Equal("", Java.CallStatic<string>("GetAdsId"));
    }

    [Fact]
    public void An_interstitial_can_be_skipped_only_after_its_delay_and_then_answers_with_its_code()
    {
        var standIn = Install();
        Java.CallStatic("ShowInterAds", 9999);

        Assert.Equal(StandInAd.Interstitial, standIn.Ads.ShowingAd);
        Assert.Equal(9999, standIn.Ads.AdRequestCode);
        // Sixty frames are one second, still short of the skip delay, so the skip that follows
        // must leave the ad up.
        _host.Step(60, Dt);
        Assert.False(standIn.Ads.CanSkipAd);
        standIn.Ads.SkipAd();
        Assert.Equal(StandInAd.Interstitial, standIn.Ads.ShowingAd);

        // One second has already run, so this adds the rest of the delay and one spare frame
        // against rounding.
        _host.StepSeconds(StandInAds.InterstitialSkipDelay - 1f + Dt, Dt);
        Assert.True(standIn.Ads.CanSkipAd);
        standIn.Ads.SkipAd();
        Assert.Equal(StandInAd.None, standIn.Ads.ShowingAd);
        // Skipping closes the ad at once, but its answer waits for the next frame, so the list is
        // still empty here.
        Assert.Empty(_receiver.Got);
        _host.Step();

        Assert.Equal([("OnShowInterAds", "9999")], _receiver.Got);
    }

    [Fact]
    public void A_rewarded_video_answers_at_the_end_of_its_countdown_and_not_before()
    {
        var standIn = Install();
        Java.CallStatic("ShowVideoAds", null, 109);
        Assert.Equal(StandInAd.RewardedVideo, standIn.Ads.ShowingAd);
        Assert.Equal(StandInAds.VideoLength, standIn.Ads.AdTimeLeft);

        // Stops 0.1 seconds before the end; the range below allows for the time having been
        // stepped in whole frames.
        _host.StepSeconds(StandInAds.VideoLength - 0.1f, Dt);
        Assert.Equal(StandInAd.RewardedVideo, standIn.Ads.ShowingAd);
        Assert.InRange(standIn.Ads.AdTimeLeft, 0.05f, 0.15f);
        Assert.False(standIn.Ads.CanSkipAd);
        Assert.Empty(_receiver.Got);

        // About six frames remain, so a limit of 30 leaves ample room and still fails quickly if
        // the reward never comes.
        Assert.True(_host.RunUntil(() => _receiver.Got.Count > 0, 30, Dt));
        Assert.Equal(StandInAd.None, standIn.Ads.ShowingAd);
        Assert.Equal([("OnVideoRewardedWithCode", "109")], _receiver.Got);
    }

    [Fact]
    public void A_request_while_an_ad_shows_is_dropped_and_none_shows_when_none_is_ready()
    {
        var standIn = Install("""{ "rewardedVideoAvailable": false }""");
        Java.CallStatic("ShowInterAds", 1);
        // The second request neither replaces the first nor queues behind it: the code stays 1,
        // and no answer for 2 appears in the final list.
        Java.CallStatic("ShowInterAds", 2);
        Assert.Equal(1, standIn.Ads.AdRequestCode);

        _host.StepSeconds(2f, Dt);
        standIn.Ads.SkipAd();
        Java.CallStatic("ShowVideoAds", null, 109);
        Assert.Equal(StandInAd.None, standIn.Ads.ShowingAd);
        // Gives a wrongly kept request time to answer before the list is compared.
        _host.StepSeconds(4f, Dt);

        Assert.Equal([("OnShowInterAds", "1")], _receiver.Got);
    }

    [Fact]
    public void Banner_and_medium_rectangle_follow_their_calls()
    {
        var standIn = Install();
        Java.CallStatic("ShowBanner");
        Java.CallStatic("ShowMRECT", 3);
        Assert.True(standIn.Ads.BannerShown);
        Assert.True(standIn.Ads.MrecShown);
        Assert.Equal(3, standIn.Ads.MrecPosition);

        Java.CallStatic("HideMRECT");
        Java.CallStatic("HideBanner");
        Assert.False(standIn.Ads.BannerShown);
        Assert.False(standIn.Ads.MrecShown);
    }

    /// <summary>
    /// Only a refusal carries an argument; a grant sends an empty string.
    /// </summary>
    [Theory]
    [InlineData(true, "OnCameraPermissionGranted", "")]
    [InlineData(false, "OnCameraPermissionDenied", "ShowAlert")]
    public void The_camera_dialog_answers_as_the_user_chose(bool allow, string callback, string argument)
    {
        var standIn = Install();
        Assert.False(Java.CallStatic<bool>("IsCameraPermissionGranted"));
        Java.CallStatic("RequestCameraPermission");
        Assert.True(standIn.Permissions.CameraDialogShown);

        standIn.Permissions.AnswerCameraPermission(allow);
        _host.Step();

        Assert.False(standIn.Permissions.CameraDialogShown);
        Assert.Equal([(callback, argument)], _receiver.Got);
        Assert.Equal(allow, Java.CallStatic<bool>("IsCameraPermissionGranted"));
    }

    [Fact]
    public void Once_granted_a_request_answers_at_once_without_a_dialog()
    {
        var standIn = Install();
        Java.CallStatic("RequestCameraPermission");
        standIn.Permissions.AnswerCameraPermission(true);
        // Asked again before any frame has run, so both answers are still waiting and the single
        // step delivers the two of them.
        Java.CallStatic("RequestCameraPermission");
        _host.Step();

        Assert.False(standIn.Permissions.CameraDialogShown);
        Assert.Equal(2, _receiver.Got.Count(g => g.Method == "OnCameraPermissionGranted"));
    }

    [Fact]
    public void Toggling_the_network_reports_each_change()
    {
        var standIn = Install();
        standIn.Device.ToggleNetwork();
        Assert.False(Java.CallStatic<bool>("IsOnline"));
        // The phone is already offline, so this is no change and must add no callback; only the
        // two toggles are reported, in their order.
        standIn.Device.SetOnline(false);
        standIn.Device.ToggleNetwork();
        _host.Step();

        Assert.Equal([("OnNetworkLost", ""), ("OnNetworkAvailable", "")], _receiver.Got);
        Assert.True(Java.CallStatic<bool>("IsOnline"));
    }

    [Fact]
    public void Analytics_events_are_appended_as_json_lines()
    {
        Install();
        // A payload that parses as JSON is stored as an object inside the line, while any other
        // text is stored as a JSON string, so every line stays readable by a parser.
        Java.CallStatic("LogEvent", "open_scene", """{"name":"FirstView"}""");
        Java.CallStatic("LogEvent", "odd", "not json");

        // No frame is stepped before the read, so each event has to be on disk when its call
        // returns.
        var lines = File.ReadAllLines(AnalyticsLogFile.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("open_scene", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("FirstView", first.RootElement.GetProperty("params").GetProperty("name").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("not json", second.RootElement.GetProperty("params").GetString());
    }

    [Fact]
    public void A_payload_spread_over_lines_still_makes_one_line()
    {
        // The fixed UTC time makes the whole line predictable. Line breaks and spaces of the
        // payload must go, since the log holds one event per line.
        var line = AnalyticsLogFile.FormatLine(new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc), "e", "{\n \"a\": \"b\"\n}");

        Assert.Equal("""{"time":"2027-01-02T03:04:05.000Z","event":"e","params":{"a":"b"}}""", line);
    }

    [Fact]
    public void Vibrate_shakes_for_a_moment_and_the_flash_fades_out()
    {
        var standIn = Install();
        Java.CallStatic("Vibrate");
        Java.CallStatic("ActiveFlashLight");
        // The flash starts at full strength before any frame runs and fades only as time is
        // stepped.
        Assert.Equal(1f, standIn.Device.FlashAlpha);
        _host.Step(2, Dt);
        Assert.True(standIn.Device.ShakeTimeLeft > 0f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, standIn.Device.ShakeOffset);
        Assert.InRange(standIn.Device.FlashAlpha, 0.01f, 0.99f);

        // After a second the values must be exactly zero, not merely small, so that nothing of the
        // shake or flash lingers.
        _host.StepSeconds(1f, Dt);

        Assert.Equal(0f, standIn.Device.ShakeTimeLeft);
        Assert.Equal(System.Numerics.Vector2.Zero, standIn.Device.ShakeOffset);
        Assert.Equal(0f, standIn.Device.FlashAlpha);
    }

    /// <summary>
    /// The first row has a name that does not exist; the other two are real methods called with one
    /// argument too many, so the argument list counts as well as the name.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod", 0)]
    [InlineData("ShowInterAds", 2)]
    [InlineData("IsOnline", 1)]
    public void An_unknown_method_or_signature_is_a_Java_error(string method, int argCount)
    {
        Install();
        // Fills the list with the number 1 as often as asked; a count of zero gives an empty
        // array, which is a call without arguments.
        var args = Enumerable.Repeat<object?>(1, argCount).ToArray();

        Assert.Throws<JavaException>(() => Java.CallStatic(method, args));
    }
}
