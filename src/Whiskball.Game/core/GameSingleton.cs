using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Services;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;

namespace Whiskball.Game.Core;

/// <summary>
/// The root object. Its creation step sets the logger, makes the native bridge, registers the services in
/// order and reads the remote configuration, then caches the screen size; the rest of the app reads them here.
/// </summary>
public sealed class GameSingleton : PersistentSingleton<GameSingleton>
{
    /// <summary>The scheduler the scene gives the root; empty on a root made on demand.</summary>
    public RoutineScheduler? timing;

    private IKesuBridge nativeBridge = null!;
    private (int Width, int Height) _screenSizeCache;
    private float _screenRatioCache;
    private bool _isShowMrec;
    private int _bannerType;

    /// <summary>
    /// A build without the native library sets this after the engine's reset and before the first scene
    /// loads (the desktop's --editor-bridge); the start-up step then makes an <see cref="EditorBridge"/>.
    /// </summary>
    public static bool UseEditorBridge { get; set; }

    // Each launch says again which bridge it wants.
    static GameSingleton() => EngineRuntime.Resetting += static () => UseEditorBridge = false;

    public IKesuBridge NativeBridge => nativeBridge;

    public bool IsShowMrec => _isShowMrec;

    public int BannerType => _bannerType;

    public int ScreenWidth => _screenSizeCache.Width;

    public int ScreenHeight => _screenSizeCache.Height;

    public float ScreenRatio => _screenRatioCache;

    public RoutineScheduler? GameTiming => timing;

    protected override void Awake()
    {
        base.Awake();
        // A copy keeps the first root's services, bridge and values.
        if (IsLaterCopy)
            return;
        InitServices();
        _screenSizeCache = (Screen.Width, Screen.Height);
        _screenRatioCache = (float)Screen.Width / Screen.Height;
    }

    private void InitServices()
    {
        DLog.enableLogInfo = GameConstants.SHOW_LOG;
        DLog.enableLogWarning = GameConstants.SHOW_LOG;
        DLog.enableLogError = GameConstants.SHOW_LOG;
        SaveGameStore.CheckLog = static line => DLog.Log(line);
        EngineLog.Info("Hahahha InitServices 11111111");

        nativeBridge = UseEditorBridge ? new EditorBridge() : new AndroidBridge();

        // Each service is registered before the next is made: later constructors resolve the hub.
        var services = ServiceLocator.Instance;
        services.Register<IMessageHub>(new MessageHub());
        services.Register<IRandomService>(new CustomRandom());
        services.Register(new AnalyticHelper());
        services.Register(new SettingController());
        services.Register(new PlayerDataController());
        services.Register(new BackgroundDataController());
        services.Register(new GunDataController());
        services.Register(new SimpleViewController());
        services.Register(new AdsHelper());

        EngineLog.Info("Hahahha InitServices");

        _isShowMrec = nativeBridge.GetRemoteConfigBoolValue(GameConstants.KEY_FR_ISSHOWMREC);
        _bannerType = nativeBridge.GetRemoteConfigIntValue(GameConstants.KEY_FR_BANNER_TYPE);
    }
}
