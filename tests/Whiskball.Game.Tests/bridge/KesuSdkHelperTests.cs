/*
 * Checks the scene component that receives callbacks from the native library and deep links from
 * the system. Callbacks come in by object and method name with one string argument, are usually
 * logged, and mostly go out as hub messages, which HubRecorder collects. Links go to the helper's
 * own bridge, which keeps the referral code. The constructor registers the hub and clears the log,
 * and each test then creates the helper itself, since what is installed or set at that moment
 * decides how it starts.
 */
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Bridge;

public class KesuSdkHelperTests
{
    private const string ReferralLink = "whiskball://referral/abc";

    private readonly HeadlessHost _host = new();
    private readonly RecordingJavaClass _java = RecordingJavaClass.Install();
    private readonly HubRecorder _hub;

    public KesuSdkHelperTests()
    {
        var hub = new MessageHub();
        ServiceLocator.Instance.Register<IMessageHub>(hub);
        _hub = new HubRecorder(hub);
        EngineLog.Clear();
    }

    /// <summary>
    /// Adding the component runs its creation code at once, so a startup link or a missing Java
    /// class has to be arranged before this call.
    /// </summary>
    private static KesuSdkHelper Create(string objectName = "Sdk") =>
        new SceneObject(objectName).AddComponent<KesuSdkHelper>();

    private static string[] Console() => EngineLog.Lines.Select(l => l.Text).ToArray();

    [Fact]
    public void Creation_renames_the_object_for_the_native_library_and_keeps_its_own_bridge()
    {
        var helper = Create();

        Assert.Equal("KesuSdkHelper", helper.SceneObject.Name);
        Assert.IsType<AndroidBridge>(helper.NativeBridge);
        Assert.Equal("[none]", helper.deeplinkURL);
        Assert.Empty(EngineLog.Lines);
    }

    [Fact]
    public void A_cold_start_from_a_referral_link_parses_it_at_creation()
    {
        DeepLinks.StartupUrl = ReferralLink;

        var helper = Create();

        // "OndeepLinkActivated" comes last because it is written only once the bridge has accepted
        // the link as a referral.
        Assert.Equal(
        [
            "Application Cold start from deeplink",
            "url: " + ReferralLink,
            "DeepLinkHandle: splitUrl[1]: //referral/abc",
            "DeepLinkHandle: ",
            "DeepLinkHandle: ",
            "DeepLinkHandle: referral",
            "DeepLinkHandle: abc",
            "DeepLinkHandle --> referral --> refCode: abc",
            "OndeepLinkActivated",
        ], Console());
        Assert.Equal(ReferralLink, helper.deeplinkURL);
        Assert.Equal("abc", helper.NativeBridge.GetRefCodeCached());
    }

    [Fact]
    public void A_link_opened_while_running_is_kept_on_the_helpers_bridge_only()
    {
        var helper = Create();
        // Created before the link opens, so the null below shows that the singleton's bridge was
        // not told of it, not that it came too late.
        var root = GameSingleton.Instance;

        DeepLinks.Open("whiskball://invite/referral/xyz");
        _host.Step();

        Assert.Equal("xyz", helper.NativeBridge.GetRefCodeCached());
        Assert.Null(root.NativeBridge.GetRefCodeCached());
        Assert.Contains("OndeepLinkActivated", Console());
    }

    [Fact]
    public void A_link_that_is_not_a_referral_is_kept_but_caches_nothing()
    {
        var helper = Create();
        DeepLinks.Open("https://example.com/page");
        _host.Step();

        // The last two pieces of this link are "example.com" and "page", so it is no referral, yet
        // the full address is still stored.
        Assert.Equal("https://example.com/page", helper.deeplinkURL);
        Assert.Null(helper.NativeBridge.GetRefCodeCached());
        Assert.DoesNotContain("OndeepLinkActivated", Console());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ReferralLink)]
    public void Without_the_native_library_it_starts_cleanly_and_still_keeps_the_links(string? startUrl)
    {
        // Removes the recorder before the helper is created; as AndroidBridge cannot be made
        // without the class, the helper ends up with an EditorBridge.
        JavaClasses.Reset();
        DeepLinks.StartupUrl = startUrl;

        var helper = Create();
        DeepLinks.Open("whiskball://invite/referral/xyz");
        _host.Step();

        Assert.Equal("KesuSdkHelper", helper.SceneObject.Name);
        Assert.IsType<EditorBridge>(helper.NativeBridge);
        Assert.Equal("whiskball://invite/referral/xyz", helper.deeplinkURL);
        // One "url: " line is written per link: the opened link alone gives 1, a startup link as
        // well gives 2.
        Assert.Equal(startUrl is null ? 1 : 2, Console().Count(l => l.StartsWith("url: ")));
        // EditorBridge answers false to every link here, so even a true referral link is stored
        // but not activated.
        Assert.DoesNotContain("OndeepLinkActivated", Console());
        helper.OnShowInterAds("9");
        Assert.Equal(["InterAdsCallback:9"], _hub.Got);
    }

    [Fact]
    public void A_later_copy_neither_renames_itself_nor_listens_for_links()
    {
        var first = Create();
        var copy = Create("Copy");

        DeepLinks.Open(ReferralLink);
        _host.Step();

        Assert.Equal("Copy", copy.SceneObject.Name);
        // The copy finds an instance already present and destroys its object, leaving the first as
        // the only listener; hence the single "url: " line below.
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, KesuSdkHelper.Instance);
        Assert.Single(Console(), l => l.StartsWith("url: "));
    }

    /// <summary>
    /// The columns are callback, argument, console line and hub message, with null for none. Codes
    /// are logged as received but published as numbers: " -1 " keeps its spaces in the log and
    /// becomes -1, and "+1991" becomes 1991. OnRefCheckInSuccess ignores its argument and publishes
    /// its own name.
    /// </summary>
    [Theory]
    [InlineData("OnVideoAdFailed", "no fill", "OnVideoAdFailed no fill", null)]
    [InlineData("OnVideoAdRewarded", "p", "OnAdsComplete p", null)]
    [InlineData("OnVideoRewardedWithCode", "109", "OnAdsComplete  code: 109", "VideoAdsCallback:109")]
    [InlineData("OnShowInterAds", "9", "OnShowInterAds  code: 9", "InterAdsCallback:9")]
    [InlineData("OnShowInterAds", " -1 ", "OnShowInterAds  code:  -1 ", "InterAdsCallback:-1")]
    [InlineData("OnShowInterAds", "+1991", "OnShowInterAds  code: +1991", "InterAdsCallback:1991")]
    [InlineData("OnLoginInComplete", "d", "OnLoginComplete d", "KesuSdkCallbackMessage:d")]
    [InlineData("OnGetUserInfo", "u", "GetUserInfo u", "KesuSdkCallbackMessage:u")]
    [InlineData("OnGetUserInfoFailed", "m", "OnGetUserInfoFailed m", "KesuSdkCallbackMessage:m")]
    [InlineData("OnRefCheckInSuccess", "ignored", "OnRefCheckInSuccess ", "KesuSdkCallbackMessage:OnRefCheckInSuccess")]
    [InlineData("OnRefCheckInFail", "f", "OnRefCheckInFail f", "KesuSdkCallbackMessage:f")]
    [InlineData("OnGetRefDataFail", "g", "OnGetRefDataFail g", "KesuSdkCallbackMessage:g")]
    [InlineData("OnNetworkAvailable", "x", null, "NetworkStateEvent:True")]
    [InlineData("OnNetworkLost", "x", null, "NetworkStateEvent:False")]
    [InlineData("OnDeviceShake", "", null, "ShakeDeviceEvent")]
    [InlineData("OnCameraPermissionGranted", "", null, "CameraPermissionGrantedEvent")]
    [InlineData("OnCameraPermissionDenied", "ShowAlert", null, "CameraPermissionDeniedEvent:ShowAlert")]
    public void Each_callback_writes_its_line_and_publishes_its_message(string callback, string argument, string? line, string? message)
    {
        var helper = Create();

        // Delivery goes by object name; the object was made as "Sdk", so this works only because
        // creation renamed it.
        NativeMessages.Send("KesuSdkHelper", callback, argument);
        _host.Step();

        Assert.Equal(line is null ? [] : [line], Console());
        Assert.Equal(message is null ? [] : [message], _hub.Got);
        Assert.All(_hub.Senders, s => Assert.Same(helper, s));
    }

    /// <summary>
    /// A code must fit an int and use the digits 0 to 9: 2147483648 is one more than int.MaxValue,
    /// and Arabic-Indic digits are refused too.
    /// </summary>
    [Theory]
    [InlineData("OnShowInterAds", "abc")]
    [InlineData("OnShowInterAds", "")]
    [InlineData("OnShowInterAds", "12a")]
    [InlineData("OnShowInterAds", "2147483648")]
    [InlineData("OnShowInterAds", "0x10")]
    [InlineData("OnShowInterAds", null)]
    [InlineData("OnVideoRewardedWithCode", "1.5")]
    [InlineData("OnVideoRewardedWithCode", "١٠٩")]
    public void A_code_that_is_not_a_decimal_integer_publishes_nothing(string callback, string? code)
    {
        var helper = Create();
        // Called directly, not through NativeMessages, so that the exception reaches the test.
        Action<string> call = callback == nameof(KesuSdkHelper.OnShowInterAds) ? helper.OnShowInterAds : helper.OnVideoRewardedWithCode;

        Assert.Throws<FormatException>(() => call(code!));

        // The line is logged before the code is parsed, so it is there even though parsing fails
        // and nothing is published.
        Assert.Single(Console());
        Assert.Empty(_hub.Got);
    }

    [Fact]
    public void A_bad_code_from_the_native_side_is_logged_and_the_next_callback_still_works()
    {
        Create();

        NativeMessages.Send("KesuSdkHelper", "OnShowInterAds", "abc");
        NativeMessages.Send("KesuSdkHelper", "OnShowInterAds", "9");
        _host.Step();
        _host.Step();

        // For a callback sent by name, the exception becomes an error line in the log and does not
        // stop the delivery of the next message.
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'abc' is not a request code"));
        Assert.Equal(["InterAdsCallback:9"], _hub.Got);
    }

    [Theory]
    [InlineData("""{"code":"abc","link":"l"}""", "abc")]
    [InlineData("""{"code":null}""", "")]
    public void Referral_data_writes_its_code_after_the_message(string data, string codeLine)
    {
        Create();
        NativeMessages.Send("KesuSdkHelper", "OnGetRefDataSuccess", data);
        _host.Step();

        // A null code is written as an empty line, not skipped; the hub message carries the whole
        // JSON text, not the code.
        Assert.Equal(["OnGetRefDataSuccess " + data, codeLine], Console());
        Assert.Equal(["KesuSdkCallbackMessage:" + data], _hub.Got);
    }

    [Theory]
    [InlineData("""{"code":5}""")]
    [InlineData("""{"link":"l"}""")]
    [InlineData("[1,2]")]
    [InlineData("\"abc\"")]
    [InlineData("")]
    [InlineData("""{"code":"ab""")]
    [InlineData("""{"code":"\u12"}""")]
    [InlineData(null)]
    public void Referral_data_of_another_shape_ends_with_an_error_after_the_message(string? data)
    {
        var helper = Create();

        Assert.Throws<FormatException>(() => helper.OnGetRefDataSuccess(data!));

        // The raw text is published before it is parsed, so subscribers receive it even when the
        // call then throws. Null data adds nothing to the prefix.
        Assert.Equal(["KesuSdkCallbackMessage:" + data], _hub.Got);
        Assert.Single(Console());
    }
}
