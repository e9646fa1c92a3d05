/*
 * Checks the name and JSON payload that each AnalyticHelper operation passes to the Java library's
 * LogEvent. The constructor builds the host, installs the recording class and starts the game
 * singleton, in that order, then takes the helper from the service locator. Every test therefore
 * sees the calls made by its own operation alone.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.Bridge;

namespace Whiskball.Game.Tests.Services;

public sealed class AnalyticHelperTests : IDisposable
{
    private readonly RecordingJavaClass _java;
    private readonly AnalyticHelper _analytics;

    public AnalyticHelperTests()
    {
        _ = new HeadlessHost();
        _java = RecordingJavaClass.Install();
        _ = GameSingleton.Instance;
        // Starting the singleton may already have made bridge calls; they are dropped because
        // AssertOnlyCall accepts a single one.
        _java.Calls.Clear();
        _analytics = ServiceLocator.Instance.Resolve<AnalyticHelper>();
    }

    /// <summary>
    /// The logger switches are static and would otherwise carry over into other tests.
    /// </summary>
    public void Dispose() => DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and finds the call to make
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticHelper>> Events = new()
    {
        ["OpenViewEvent"] = a => a.OpenViewEvent("GunView"),
        ["FirstOpenEvent"] = a => a.FirstOpenEvent(),
        ["UnlockGunEvent"] = a => a.UnlockGunEvent("3"),
        ["UseGunEvent"] = a => a.UseGunEvent("12"),
        ["ReloadGunEvent"] = a => a.ReloadGunEvent("7"),
        ["RateGameEvent"] = a => a.RateGameEvent(4),
    };

    /// <summary>
    /// Numbers travel as JSON strings: a rating of 4 becomes {"star":"4"}.
    /// </summary>
    [Theory]
    [InlineData("OpenViewEvent", "open_scene", """{"name":"GunView"}""")]
    [InlineData("FirstOpenEvent", "first_loading_complete", "{}")]
    [InlineData("UnlockGunEvent", "unlock_gun", """{"name":"3"}""")]
    [InlineData("UseGunEvent", "use_gun", """{"name":"12"}""")]
    [InlineData("ReloadGunEvent", "reload_gun", """{"name":"7"}""")]
    [InlineData("RateGameEvent", "rate_game", """{"star":"4"}""")]
    public void Each_event_reaches_the_library_with_its_name_and_payload(string operation, string name, string payload)
    {
        Events[operation](_analytics);

        _java.AssertOnlyCall("LogEvent", name, payload);
    }

    [Fact]
    public void The_first_open_event_announces_itself_through_the_logger()
    {
        DLog.enableLogInfo = true;
        // Lines from start-up are removed so that index 0 is the announcement.
        EngineLog.Clear();

        _analytics.FirstOpenEvent();

        Assert.Equal("FirstOpenEvent ===========>>>>>>>>>>>>>>", EngineLog.Lines[0].Text);
    }
}
