/*
 * Runs the game's real start-up against a headless host and checks which services end up in the
 * shared locator. Touching GameSingleton.Instance triggers registration; the tests then resolve
 * services, run the loaders frame by frame and publish through the hub. The locator outlives each
 * test, so registration is judged by comparing its contents before and after.
 */
using Scipts.Whiskball;
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Catalogue;

public sealed class CatalogueStartUpTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DataFolder _data = new();

    public CatalogueStartUpTests() => RecordingJavaClass.Install();

    public void Dispose()
    {
        // The switches are static, so they are turned back on for whatever test runs next.
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        _data.Dispose();
    }

    private static object? Registered<T>()
        where T : class
    {
        // Resolving an unregistered service throws ArgumentException; null stands for that, so the
        // snapshot works even when nothing has been registered yet.
        try
        {
            return ServiceLocator.Instance.Resolve<T>();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>What the locator holds under each start-up service, in the order the start-up registers them.</summary>
    private static object?[] StartUpServices() =>
    [
        Registered<IMessageHub>(), Registered<IRandomService>(), Registered<AnalyticHelper>(),
        Registered<SettingController>(), Registered<PlayerDataController>(), Registered<BackgroundDataController>(),
        Registered<GunDataController>(), Registered<SimpleViewController>(), Registered<AdsHelper>(),
    ];

    [Fact]
    public void Start_up_registers_all_nine_services_anew()
    {
        var before = StartUpServices();

        _ = GameSingleton.Instance;

        var after = StartUpServices();
        Assert.Equal(9, after.Length);
        Assert.All(after, Assert.NotNull);
        // Pairs match by position, so both snapshots must list services in the same order. A null
        // before also passes, since the one after is not null.
        Assert.All(before.Zip(after), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(9, after.Distinct().Count());
    }

    [Fact]
    public void The_registered_catalogue_services_load_and_the_sound_service_hears_the_hub_registered_before_it()
    {
        _ = GameSingleton.Instance;
        ContentDatabases.Register();
        var sounds = ServiceLocator.Instance.Resolve<GunDataController>();
        var backgrounds = ServiceLocator.Instance.Resolve<BackgroundDataController>();

        var loaders = new[] { RoutineScheduler.RunCoroutine(backgrounds.Start()), RoutineScheduler.RunCoroutine(sounds.Start()) };
        // The use is published only once both loaders have ended, because a use arriving before
        // the sound loader is dropped.
        Assert.True(_host.RunUntil(() => !loaders.Any(RoutineScheduler.IsRunning), maxFrames: 30));
        ServiceLocator.Instance.Resolve<IMessageHub>().Publish(new UseGunEvent(this) { GunType = SoundType.GUN, gunId = 4 });

        Assert.True(sounds.IsGunUsed(SoundType.GUN, 4));
        Assert.True(backgrounds.IsBackgroundUnlocked(0));
        Assert.NotNull(_data.FileBytes(GunDataController.GUN_DATA_FILE_PATH));
        Assert.NotNull(_data.FileBytes(GameConstants.BACKGROUND_FILE_PATH));
    }
}
