/*
 * Checks that AndroidBridge turns its operations into static calls on one Java class, and that it
 * picks referral codes out of deep links by itself. The constructor installs a recording Java
 * class for each test, so a test builds a bridge, runs an operation and compares what was
 * recorded. Operations says how to run an operation and JavaCalls what Java should then receive;
 * they share their string keys, so a new operation needs an entry in both. Console output is read
 * back from EngineLog, which the tests that look at it clear beforehand.
 */
using Whiskball.Engine;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

public class AndroidBridgeTests
{
    private readonly RecordingJavaClass _java;

    public AndroidBridgeTests()
    {
        // The host comes first because making one drops an installed Java class; with the two
        // lines swapped, the recorder would be gone and new AndroidBridge() would throw.
        _ = new HeadlessHost();
        _java = RecordingJavaClass.Install();
    }

    /// <summary>
    /// One instance serves the whole class, so it has to stay empty: the "{}" case of the LogEvent
    /// test depends on it.
    /// </summary>
    private static readonly Dictionary<string, string> NoData = new();

    /// <summary>
    /// A key is the interface method's name, because the completeness test compares the two sets.
    /// Dictionary keys must be unique, so the ShowInterAds overload without an argument gets the
    /// key "ShowInterAds()", and that test skips keys ending in "()".
    /// </summary>
    private static readonly Dictionary<string, Action<AndroidBridge>> Operations = new()
    {
        ["WarmUp"] = b => b.WarmUp(),
        ["IsVideoRewardAvailable"] = b => b.IsVideoRewardAvailable(),
        ["IsOnline"] = b => b.IsOnline(),
        ["ShowAds"] = b => b.ShowAds("placement"),
        ["IsInterAdsAvailable"] = b => b.IsInterAdsAvailable(),
        ["ShowInterAds"] = b => b.ShowInterAds(9999),
        ["ShowInterAds()"] = b => b.ShowInterAds(),
        ["ShowVideoAds"] = b => b.ShowVideoAds(null, 109),
        ["LogEvent"] = b => b.LogEvent("rate_game", new Dictionary<string, string> { ["star"] = "4" }),
        ["ActiveFlashLight"] = b => b.ActiveFlashLight(),
        ["Vibrate"] = b => b.Vibrate(),
        ["OpenInternetSetting"] = b => b.OpenInternetSetting(),
        ["ShowBanner"] = b => b.ShowBanner(),
        ["HideBanner"] = b => b.HideBanner(),
        ["ShowGameplayAd"] = b => b.ShowGameplayAd(),
        ["HideGameplayAd"] = b => b.HideGameplayAd(),
        ["GetGameplayAdType"] = b => b.GetGameplayAdType(),
        ["GetRectAdType"] = b => b.GetRectAdType(),
        ["ShowRECTAds"] = b => b.ShowRECTAds(3),
        ["HideRECTAds"] = b => b.HideRECTAds(),
        ["SetDebugMode"] = b => b.SetDebugMode(true),
        ["OpenLoginScene"] = b => b.OpenLoginScene(),
        ["GetUserInfo"] = b => b.GetUserInfo("token"),
        ["RefCheckIn"] = b => b.RefCheckIn("token", "code"),
        ["GetCurrentAccessToken"] = b => b.GetCurrentAccessToken(),
        ["GetAdsId"] = b => b.GetAdsId(),
        ["JoinCampaign"] = b => b.JoinCampaign("token"),
        ["OpenRatePopup"] = b => b.OpenRatePopup(),
        ["IsCameraPermissionGranted"] = b => b.IsCameraPermissionGranted(),
        ["RequestCameraPermission"] = b => b.RequestCameraPermission(),
        ["ShowAppSetting"] = b => b.ShowAppSetting(),
        ["IsShowReloadAd"] = b => b.IsShowReloadAd(),
        ["IsShowSettingAd"] = b => b.IsShowSettingAd(),
        ["OpenAdflyView"] = b => b.OpenAdflyView(),
        ["GetRemoteConfigIntValue"] = b => b.GetRemoteConfigIntValue("banner_type"),
        ["GetRemoteConfigStringValue"] = b => b.GetRemoteConfigStringValue("k"),
        ["GetRemoteConfigBoolValue"] = b => b.GetRemoteConfigBoolValue("is_show_mrec"),
    };

    /// <summary>
    /// A row holds a key of Operations, the Java method expected and its exact arguments. The Java
    /// name is not always the bridge's: ShowAds calls ShowVideoReward and drops its placement,
    /// ShowRECTAds calls ShowMRECT, and OpenRatePopup calls OpenRate. LogEvent's dictionary arrives
    /// as one JSON string, not as a map.
    /// </summary>
    public static TheoryData<string, string, object?[]> JavaCalls => new()
    {
        { "WarmUp", "WarmUp", [] },
        { "IsVideoRewardAvailable", "IsRewardedVideoAvailable", [] },
        { "IsOnline", "IsOnline", [] },
        { "ShowAds", "ShowVideoReward", [] },
        { "IsInterAdsAvailable", "IsInterAdsAvailable", [] },
        { "ShowInterAds", "ShowInterAds", [9999] },
        { "ShowInterAds()", "ShowInterAds", [] },
        { "ShowVideoAds", "ShowVideoAds", [null, 109] },
        { "LogEvent", "LogEvent", ["rate_game", """{"star":"4"}"""] },
        { "ActiveFlashLight", "ActiveFlashLight", [] },
        { "Vibrate", "Vibrate", [] },
        { "OpenInternetSetting", "OpenInternetSetting", [] },
        { "ShowBanner", "ShowBanner", [] },
        { "HideBanner", "HideBanner", [] },
        { "ShowGameplayAd", "ShowGameplayAd", [] },
        { "HideGameplayAd", "HideGameplayAd", [] },
        { "GetGameplayAdType", "GetGameplayAdType", [] },
        { "GetRectAdType", "GetRectAdType", [] },
        { "ShowRECTAds", "ShowMRECT", [3] },
        { "HideRECTAds", "HideMRECT", [] },
        { "SetDebugMode", "SetDebug", [true] },
        { "OpenLoginScene", "OpenLoginScene", [] },
        { "GetUserInfo", "GetUserInfo", ["token"] },
        { "RefCheckIn", "RefCheckIn", ["token", "code"] },
        { "GetCurrentAccessToken", "GetCurrentAccessToken", [] },
        { "GetAdsId", "GetAdsId", [] },
        { "JoinCampaign", "JoinCampaign", ["token"] },
        { "OpenRatePopup", "OpenRate", [] },
        { "IsCameraPermissionGranted", "IsCameraPermissionGranted", [] },
        { "RequestCameraPermission", "RequestCameraPermission", [] },
        { "ShowAppSetting", "ShowAppSetting", [] },
        { "IsShowReloadAd", "IsShowReloadAd", [] },
        { "IsShowSettingAd", "IsShowSettingAd", [] },
        { "OpenAdflyView", "OpenAdflyView", [] },
        { "GetRemoteConfigIntValue", "GetRemoteConfigIntValue", ["banner_type"] },
        { "GetRemoteConfigStringValue", "GetRemoteConfigStringValue", ["k"] },
        { "GetRemoteConfigBoolValue", "GetRemoteConfigBoolValue", ["is_show_mrec"] },
    };

    [Theory]
    [MemberData(nameof(JavaCalls))]
    public void Each_operation_makes_its_one_Java_call(string operation, string javaMethod, object?[] args)
    {
        // The bridge is new and holds no referral code, which is why OpenLoginScene makes a single
        // call here; with a code cached it makes two.
        Operations[operation](new AndroidBridge());

        _java.AssertOnlyCall(javaMethod, args);
    }

    /// <summary>
    /// Guards the table against a method added to IKesuBridge: the count fails first, then the
    /// comparison of names, until both 38 and Operations are brought up to date.
    /// </summary>
    [Fact]
    public void Every_operation_of_the_interface_is_in_the_table()
    {
        var names = typeof(IKesuBridge).GetMethods().Select(m => m.Name).ToList();
        // The figures fit together as 36 keys without "()" plus the 2 names below, 38 in all. So
        // no name occurs twice in the interface, and the ShowInterAds overload without an argument
        // belongs to AndroidBridge alone.
        Assert.Equal(38, names.Count);
        // These two work on the referral code held in the bridge and make no Java call, so they
        // have no row in the tables.
        var answeredHere = new[] { "GetRefCodeCached", "DeepLinkHandle" };
        // Both sides are sorted because neither reflection nor a dictionary promises an order.
        Assert.Equal(names.Except(answeredHere).Order(), Operations.Keys.Where(k => !k.EndsWith("()")).Order());
    }

    /// <summary>
    /// The adsOff flag covers showing and hiding of rewarded, interstitial, banner and RECT ads.
    /// The call is stopped inside the bridge, so the Java class sees nothing at all.
    /// </summary>
    [Theory]
    [InlineData("ShowAds")]
    [InlineData("ShowInterAds")]
    [InlineData("ShowInterAds()")]
    [InlineData("ShowVideoAds")]
    [InlineData("ShowBanner")]
    [InlineData("HideBanner")]
    [InlineData("ShowRECTAds")]
    [InlineData("HideRECTAds")]
    public void With_ads_off_the_ad_operations_make_no_call(string operation)
    {
        Operations[operation](new AndroidBridge(adsOff: true));

        Assert.Empty(_java.Calls);
    }

    /// <summary>
    /// Availability queries and the gameplay ad are not covered by adsOff and still reach Java.
    /// Only the number of calls is checked here; names and arguments are compared through
    /// JavaCalls.
    /// </summary>
    [Theory]
    [InlineData("Vibrate")]
    [InlineData("LogEvent")]
    [InlineData("IsOnline")]
    [InlineData("IsInterAdsAvailable")]
    [InlineData("IsVideoRewardAvailable")]
    [InlineData("ShowGameplayAd")]
    [InlineData("GetRectAdType")]
    public void With_ads_off_the_other_operations_still_call(string operation)
    {
        Operations[operation](new AndroidBridge(adsOff: true));

        Assert.Single(_java.Calls);
    }

    /// <summary>
    /// Built without an argument, the bridge has ads on, so both requests must arrive, in the order
    /// they were made.
    /// </summary>
    [Fact]
    public void The_shipped_bridge_asks_the_library_for_its_ads()
    {
        var bridge = new AndroidBridge();

        bridge.ShowBanner();
        bridge.ShowInterAds(9999);

        Assert.Equal(["ShowBanner", "ShowInterAds"], _java.Calls.Select(c => c.Method));
    }

    [Fact]
    public void Answers_come_back_as_the_library_gives_them()
    {
        var bridge = new AndroidBridge();
        // Results is looked up by the Java method's name, which for these four is also the
        // bridge's name.
        _java.Results["IsOnline"] = true;
        _java.Results["GetRectAdType"] = 2;
        _java.Results["GetAdsId"] = "ad-id";
        _java.Results["GetRemoteConfigStringValue"] = null;

        Assert.True(bridge.IsOnline());
        Assert.Equal(2, bridge.GetRectAdType());
        Assert.Equal("ad-id", bridge.GetAdsId());
        // A null string from Java is handed on as null and not turned into an empty string, so
        // callers must be ready for it.
        Assert.Null(bridge.GetRemoteConfigStringValue("k"));
    }

    [Fact]
    public void A_Java_error_reaches_the_caller()
    {
        // Replaces the recorder under the same class name, and before the bridge is made, since
        // the constructor already needs the class to be there.
        JavaClasses.Install(KesuConstants.ANDROID_BRIDGE_CLASS, new Throwing());
        var bridge = new AndroidBridge();

        Assert.Throws<JavaException>(() => bridge.Vibrate());
    }

    private sealed class Throwing : IJavaClassImplementation
    {
        public object? CallStatic(string methodName, object?[] args) => throw new JavaException("java.lang.RuntimeException");
    }

    /// <summary>
    /// The failure comes from the constructor, not from the first call, so code that picks a bridge
    /// can catch it there and choose another one.
    /// </summary>
    [Fact]
    public void Without_the_native_library_the_bridge_cannot_be_made()
    {
        // A second host discards the recorder installed by the test constructor, which leaves no
        // Java class to find.
        new HeadlessHost();
        Assert.Throws<JavaException>(() => new AndroidBridge());
    }

    [Theory]
    [InlineData("{}", "{}")]
    [InlineData("name=FirstView", """{"name":"FirstView"}""")]
    public void LogEvent_writes_its_console_line_and_sends_compact_json(string entry, string payload)
    {
        // Attribute arguments cannot be dictionaries, so the entry text only selects which one to
        // send.
        var data = entry == "{}" ? NoData : new Dictionary<string, string> { ["name"] = "FirstView" };
        EngineLog.Clear();

        new AndroidBridge().LogEvent("open_scene", data);

        // The console line and the Java argument carry the same JSON text, without spaces; a
        // change of formatting would break both.
        Assert.Equal(["AndroidBridge log event: " + payload], EngineLog.Lines.Select(l => l.Text));
        _java.AssertOnlyCall("LogEvent", "open_scene", payload);
    }

    [Fact]
    public void RefCheckIn_writes_its_console_line()
    {
        EngineLog.Clear();
        new AndroidBridge().RefCheckIn("t", "c");
        // The line names only the operation; neither the token nor the code is written to the
        // console.
        Assert.Equal(["AndroidBridge: RefCheckIn"], EngineLog.Lines.Select(l => l.Text));
    }

    [Fact]
    public void OpenLoginScene_passes_a_cached_referral_code_after_opening()
    {
        var bridge = new AndroidBridge();
        Assert.True(bridge.DeepLinkHandle("app://referral/abc"));

        bridge.OpenLoginScene();

        // The code is passed in a second call that must follow the opening, so the order of the
        // list matters.
        Assert.Equal(["OpenLoginScene", "SetRefCodeCached"], _java.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { "abc" }, _java.Calls[1].Args);
    }

    [Fact]
    public void OpenLoginScene_with_an_empty_cached_code_only_opens()
    {
        var bridge = new AndroidBridge();
        // After the colon, "//referral/" splits at the slashes into "", "", "referral" and "". The
        // next to last piece matches, so the link is accepted with an empty code, which
        // OpenLoginScene then treats as no code.
        Assert.True(bridge.DeepLinkHandle("app://referral/"));
        Assert.Equal("", bridge.GetRefCodeCached());

        bridge.OpenLoginScene();

        Assert.Equal(["OpenLoginScene"], _java.Calls.Select(c => c.Method));
    }

    /// <summary>
    /// The link is split at its colons and only the second part is used, itself split at slashes.
    /// If the next to last piece is exactly "referral", case included, the last piece is the code,
    /// query text and all. A trailing slash moves "abc" into the next to last place, so that link
    /// fails. With a port, the second part is just "//host", so the referral part is never looked
    /// at.
    /// </summary>
    [Theory]
    [InlineData("app://referral/abc", true, "abc")]
    [InlineData("app://referral/abc/", false, "old")]
    [InlineData("app://Referral/abc", false, "old")]
    [InlineData("app://host:8080/referral/abc", false, "old")]
    [InlineData("app://referral/", true, "")]
    [InlineData(":referral/x", true, "x")]
    [InlineData("app:x", false, "old")]
    [InlineData("no-colon/referral/abc", false, "old")]
    [InlineData("", false, "old")]
    [InlineData("app://deep/path/referral/r-42?utm=1", true, "r-42?utm=1")]
    public void A_deep_link_is_a_referral_link_only_by_its_next_to_last_piece(string url, bool result, string cached)
    {
        var bridge = new AndroidBridge();
        // Puts a known code in place first, so a rejected link can be seen to leave it alone while
        // an accepted one overwrites it, even with "".
        bridge.DeepLinkHandle("app://referral/old");

        Assert.Equal(result, bridge.DeepLinkHandle(url));
        Assert.Equal(cached, bridge.GetRefCodeCached());
    }

    [Fact]
    public void A_referral_link_writes_each_piece_then_the_code()
    {
        EngineLog.Clear();
        new AndroidBridge().DeepLinkHandle("app://referral/abc");

        // The two lines with nothing after the colon are the empty pieces in front of the two
        // leading slashes of "//referral/abc".
        Assert.Equal(
        [
            "DeepLinkHandle: splitUrl[1]: //referral/abc",
            "DeepLinkHandle: ",
            "DeepLinkHandle: ",
            "DeepLinkHandle: referral",
            "DeepLinkHandle: abc",
            "DeepLinkHandle --> referral --> refCode: abc",
        ], EngineLog.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_link_without_a_colon_writes_nothing_and_a_null_link_is_no_link()
    {
        var bridge = new AndroidBridge();
        EngineLog.Clear();

        Assert.False(bridge.DeepLinkHandle("plain"));
        Assert.False(bridge.DeepLinkHandle(null!));
        Assert.Empty(EngineLog.Lines);
        // Null means that no referral link has been accepted yet, unlike "", which is an accepted
        // link with an empty code.
        Assert.Null(bridge.GetRefCodeCached());
    }

    /// <summary>
    /// The code lives in the instance, not in a static, so whoever needs it must ask the same
    /// bridge that handled the link.
    /// </summary>
    [Fact]
    public void Each_bridge_has_its_own_referral_code()
    {
        var first = new AndroidBridge();
        var second = new AndroidBridge();
        first.DeepLinkHandle("app://referral/abc");

        Assert.Null(second.GetRefCodeCached());
    }
}
