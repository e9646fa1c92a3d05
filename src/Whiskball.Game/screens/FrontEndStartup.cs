using R3;
using Scipts.LoadingScene;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// Readies the prank-sound screens: registers them under their names at its creation step, before any of
/// them starts, and runs the settings and both catalogue loaders. The loading sequence, which reveals the
/// category grid, is switched on only once every one of them has announced its data, so the grid never
/// shows an empty catalogue.
/// </summary>
public sealed class FrontEndStartup : Component
{
    public BaseCustomUIView[] screens = [];

    /// <summary>Set in the scene switched off; switched on here once the data is in place.</summary>
    public LoadingSceneController? loadingSequence;

    private IDisposable? _subscription;
    private bool _settingsLoaded;
    private bool _soundsLoaded;
    private bool _backgroundsLoaded;

    /// <summary>Every loader this screen waits for has announced its data.</summary>
    public bool IsLoaded => _settingsLoaded && _soundsLoaded && _backgroundsLoaded;

    protected override void Awake()
    {
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        foreach (var screen in screens)
        {
            if (screen is not null && screen.ViewId.Length > 0)
                views.ViewRegister(screen.ViewId, screen);
        }
    }

    protected override void OnEnable() =>
        _subscription ??= MessageBroker.Default.Receive<LoadingEvents>().Subscribe(OnLoadingEvent);

    protected override void OnDisable()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    protected override void Start()
    {
        var services = ServiceLocator.Instance;
        RoutineScheduler.RunCoroutine(services.Resolve<SettingController>().Start());
        RoutineScheduler.RunCoroutine(services.Resolve<GunDataController>().Start());
        RoutineScheduler.RunCoroutine(services.Resolve<BackgroundDataController>().Start());
    }

    private void OnLoadingEvent(LoadingEvents e)
    {
        switch (e.key)
        {
            case LoadingKey.SettingData:
                _settingsLoaded = true;
                break;
            case LoadingKey.GunData:
                _soundsLoaded = true;
                break;
            case LoadingKey.BackgroundData:
                _backgroundsLoaded = true;
                break;
        }
        if (!IsLoaded)
            return;
        OnDisable();
        if (loadingSequence is not null)
            loadingSequence.Enabled = true;
    }
}
