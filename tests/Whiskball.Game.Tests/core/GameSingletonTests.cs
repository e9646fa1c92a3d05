/*
 * Exercises the start-up of GameSingleton: the services it registers, the bridge it chooses, the
 * remote values it reads and the screen size it caches. The constructor prepares a host, a
 * recording Java class with fixed answers and a scene named First whose root carries the
 * component. Most tests then load that scene, while others read GameSingleton.Instance with no
 * scene loaded, which creates the root on demand. Because the singleton, the service locator and
 * the log are shared statics, settings that influence start-up must be made before the root
 * exists, and Dispose resets the engine after each test.
 */
using Whiskball.Content.Popups;
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Core;

public sealed class GameSingletonTests : IDisposable
{
    /// <summary>
    /// The 600 by 800 size is what the cached-screen tests rely on: 600 / 800 gives the ratio 0.75.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 600, height: 800);
    private readonly RecordingJavaClass _java = RecordingJavaClass.Install();

    public GameSingletonTests()
    {
        // Echoing puts each Java call into EngineLog as a "java ..." line, so one list shows the
        // order of calls and start-up messages together.
        _java.EchoToConsole = true;
        // True and 3 differ from the false and 0 that a root has when it does not read them from
        // Java, so a test can tell that the answers arrived.
        _java.Results["GetRemoteConfigBoolValue"] = true;
        _java.Results["GetRemoteConfigIntValue"] = 3;
        // Only registers the scene. The factory runs at each load, so loading First twice adds the
        // component to a second object.
        Scenes.Register("First", static () => new SceneObject("Root").AddComponent<GameSingleton>());
        EngineLog.Clear();
    }

    // The start-up step turned the game's logging off, and a test may have chosen the editor bridge.
    public void Dispose() => EngineRuntime.Reset();

    [Fact]
    public void Start_up_writes_its_lines_registers_then_reads_the_remote_configuration()
    {
        // A hub registered beforehand shows that start-up replaces it: the resolved hub must be a
        // different object.
        var stale = new MessageHub();
        ServiceLocator.Instance.Register<IMessageHub>(stale);

        _host.LoadScene("First");

        // The whole list is compared, so an extra line or a remote read that comes before the
        // service messages fails the test.
        Assert.Equal(
        [
            "Hahahha InitServices 11111111",
            "Hahahha InitServices",
            "java GetRemoteConfigBoolValue",
            "java GetRemoteConfigIntValue",
        ], EngineLog.Lines.Select(l => l.Text));
        Assert.Equal(new object?[] { "is_show_mrec" }, _java.Calls[0].Args);
        Assert.Equal(new object?[] { "banner_type" }, _java.Calls[1].Args);
        var root = GameSingleton.Instance;
        Assert.True(root.IsShowMrec);
        Assert.Equal(3, root.BannerType);
        Assert.IsType<AndroidBridge>(root.NativeBridge);
        var hub = ServiceLocator.Instance.Resolve<IMessageHub>();
        Assert.IsType<MessageHub>(hub);
        Assert.NotSame(stale, hub);
        Assert.NotNull(ServiceLocator.Instance.Resolve<AnalyticHelper>());
        Assert.NotNull(ServiceLocator.Instance.Resolve<Whiskball.Game.Settings.SettingController>());
        Assert.NotNull(ServiceLocator.Instance.Resolve<Scipts.Whiskball.PlayerDataController>());
    }

    [Fact]
    public void Start_up_subscribes_the_screen_registry_and_the_ad_service_to_the_hub_it_registers_first()
    {
        var stale = new MessageHub();
        ServiceLocator.Instance.Register<IMessageHub>(stale);
        LostInternetPopupDesign.Register();
        _host.LoadScene("First");
        var hub = ServiceLocator.Instance.Resolve<IMessageHub>();
        var ran = 0;
        // The action is held until a callback with the same code, 5, is published; the counter
        // shows whether and how often it ran.
        ServiceLocator.Instance.Resolve<AdsHelper>().ShowInterAds(5, () => ran++);

        // Publishing on the old hub must have no effect. The same two messages are then sent
        // through the registered hub, where they do have one, so the silence here cannot be blamed
        // on the messages themselves.
        stale.Publish(new InterAdsCallback(null) { code = 5 });
        stale.Publish(new NetworkStateEvent(null) { isAvailable = false });
        Assert.Equal(0, ran);
        Assert.False(PopupStacks.HasPopupBeingShown());

        hub.Publish(new InterAdsCallback(null) { code = 5 });
        hub.Publish(new NetworkStateEvent(null) { isAvailable = false });
        Assert.Equal(1, ran);
        Assert.True(PopupStacks.HasPopupBeingShown());
    }

    [Fact]
    public void The_random_service_is_seeded_from_the_device_tick_count()
    {
        // The clock is replaced before the scene loads because the seed is taken during start-up.
        DeviceClock.Source = static () => 12345;

        _host.LoadScene("First");

        var random = Assert.IsType<CustomRandom>(ServiceLocator.Instance.Resolve<IRandomService>());
        // Two generators with the same seed yield the same sequence, so five equal draws in step
        // show that the seed was 12345.
        var expected = new CustomRandom(12345);
        for (var i = 0; i < 5; i++)
            Assert.Equal(expected.GetInt(0, 1000), random.GetInt(0, 1000));
    }

    [Fact]
    public void The_logger_is_switched_to_the_build_setting_and_the_start_up_lines_still_show()
    {
        _host.LoadScene("First");
        // These calls come after start-up has switched the logger off, while the start-up lines
        // were written earlier and stay in the log.
        DLog.Log("silenced");
        DLog.LogError("silenced too");

        Assert.False(GameConstants.SHOW_LOG);
        Assert.False(DLog.enableLogInfo || DLog.enableLogWarning || DLog.enableLogError);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Text.Contains("silenced"));
        Assert.True(EngineLog.Contains("Hahahha InitServices"));
    }

    [Fact]
    public void After_start_up_the_stores_check_lines_go_through_the_switched_off_logger()
    {
        _host.LoadScene("First");
        // Clearing removes the start-up lines, so anything left afterwards would come from
        // CheckLog.
        EngineLog.Clear();

        SaveGameStore.CheckLog("EEEE check 3");

        Assert.Empty(EngineLog.Lines);
    }

    [Fact]
    public void The_screen_is_cached_at_creation_and_not_followed()
    {
        _host.LoadScene("First");
        // Changed after the root was created: a root that followed the screen would now report
        // 1000 and a ratio of 1.25.
        Screen.Width = 1000;

        var root = GameSingleton.Instance;
        Assert.Equal(600, root.ScreenWidth);
        Assert.Equal(800, root.ScreenHeight);
        Assert.Equal(0.75f, root.ScreenRatio);
    }

    [Fact]
    public void A_copy_from_the_first_scene_loaded_again_keeps_the_services_and_reads_nothing()
    {
        _host.LoadScene("First");
        _host.Step();
        var root = GameSingleton.Instance;
        var hub = ServiceLocator.Instance.Resolve<IMessageHub>();
        var analytics = ServiceLocator.Instance.Resolve<AnalyticHelper>();
        EngineLog.Clear();

        // The second load runs the scene factory again, yet the first root and its services must
        // survive and the newcomer must not remain in the scene.
        _host.LoadScene("First");
        _host.Step();

        Assert.Same(root, GameSingleton.Instance);
        Assert.Same(hub, ServiceLocator.Instance.Resolve<IMessageHub>());
        Assert.Same(analytics, ServiceLocator.Instance.Resolve<AnalyticHelper>());
        // Both calls date from the first start-up; a copy that read the configuration again would
        // raise the count to 4.
        Assert.Equal(2, _java.Calls.Count);
        Assert.Empty(EngineLog.Lines);
        Assert.Single(Scenes.AllObjects, o => o.GetComponent<GameSingleton>() is not null);
    }

    [Fact]
    public void Outside_play_mode_the_root_claims_nothing_yet_still_starts_up_and_caches_the_screen()
    {
        // Must be set before the load, since the root looks at it while starting up.
        Application.IsPlaying = false;

        _host.LoadScene("First");

        // The root is searched for in the scene because GameSingleton.Instance can create one on
        // demand and would hide that this one claimed nothing.
        var root = Scenes.FindFirst<GameSingleton>()!;
        Assert.False(root._enabled);
        // The filter drops the echoed Java lines and leaves the two start-up messages in their
        // order.
        Assert.Equal(["Hahahha InitServices 11111111", "Hahahha InitServices"], EngineLog.Lines.Select(l => l.Text).Where(t => t.StartsWith("Hahahha")));
        Assert.NotNull(ServiceLocator.Instance.Resolve<AdsHelper>());
        Assert.IsType<AndroidBridge>(root.NativeBridge);
        Assert.True(root.IsShowMrec);
        Assert.Equal(0.75f, root.ScreenRatio);
    }

    [Fact]
    public void A_root_made_on_demand_starts_up_and_has_no_scheduler()
    {
        // No scene is loaded here; reading Instance creates the root and runs its start-up, but
        // nothing hands it a scheduler.
        var root = GameSingleton.Instance;

        Assert.Null(root.GameTiming);
        Assert.NotNull(ServiceLocator.Instance.Resolve<AnalyticHelper>());
        Assert.True(EngineLog.Contains("Hahahha InitServices"));
        Assert.Equal(2, _java.Calls.Count);
    }

    [Fact]
    public void The_scene_gives_the_root_its_scheduler()
    {
        var holder = new SceneObject("Timing");
        var scheduler = holder.AddComponent<RoutineScheduler>();
        var root = new SceneObject("Root").AddComponent<GameSingleton>(r => r.timing = scheduler);

        Assert.Same(scheduler, root.GameTiming);
    }

    [Fact]
    public void A_build_without_the_native_library_uses_the_substitute_bridge()
    {
        // Has to be set before the first use of Instance, as the bridge is chosen during start-up.
        // The Java class then gets no calls, so its prepared answers never reach the root.
        GameSingleton.UseEditorBridge = true;

        var root = GameSingleton.Instance;

        Assert.IsType<EditorBridge>(root.NativeBridge);
        Assert.False(root.IsShowMrec);
        Assert.Equal(0, root.BannerType);
        Assert.Empty(_java.Calls);
    }
}
