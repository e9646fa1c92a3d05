using System.Globalization;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;

namespace Whiskball.Game.Player;

/// <summary>
/// The work of the sound player screen: binds one sound to a fresh sound object, plays it on a tap on the
/// fire area (or pulses the timer while a countdown runs), and around that the hide-UI, loop and camera
/// toggles, the MREC and cross-promotion corner while shown, the two one-time guides and the rating popup
/// on the second on-screen back press. The guides, the timer, the ads, the rating popup and the camera
/// preview each have a part of this class of their own.
/// </summary>
public sealed partial class GunViewController : Component
{
    public const string SoundObjectPath = "Guns/BOOM/Gun 2";
    public const string NameTermFormat = "key_sound_name_{0}_{1}";

    public const int ShownFrameRate = 60;
    public const int DisabledFrameRate = 30;

    private static readonly Color ShowLogColor = Color.Green;
    private static readonly Color DisableLogColor = Color.Red;

    /// <summary>Set by GunViewDesign: the controls the hide-UI toggle hides.</summary>
    public SceneObject? allGameUi;

    /// <summary>Set by GunViewDesign: a second group hidden and shown with <see cref="allGameUi"/>.</summary>
    public SceneObject? bulletUi;

    public UIButton? backButton;

    /// <summary>Set by GunViewDesign: the tap area that plays the sound.</summary>
    public UIButton? fireAera;

    /// <summary>Set by GunViewDesign: on shows the controls, off hides them.</summary>
    public UIToggle? hideUiButton;

    public TimerDropdown? _timerDropdown;

    public UIToggle? showCamToggle;

    /// <summary>Set by GunViewDesign: the camera-preview surface.</summary>
    public UIRawImage? _rawImage;

    /// <summary>Set by GunViewDesign: the sound's name, with a localisation term component.</summary>
    public UILabel? soundName;

    /// <summary>Set by GunViewDesign: a note shown only for ASMR sounds.</summary>
    public UILabel? notiText;

    public UIToggle? loopButton;

    private bool _active;
    private SoundConfig? _soundConfig;
    private SoundController? _soundController;
    private SettingController? _settingController;
    private List<HubToken> _subscriptionTokens = new();
    private RoutineScheduler? _timing;
    private UIView? _viewRef;
    private LocalizedLabel? _nameLocalize;
    private bool _nameLookedUp;

    /// <summary>The sound bound by the last <see cref="Init"/>.</summary>
    public SoundConfig? SoundConfig => _soundConfig;

    /// <summary>The sound object of the current binding, none before one or after the disable step.</summary>
    public SoundController? SoundController => _soundController;

    // Resolved where first needed too: a binding may come before the screen's first frame.
    private SettingController Settings => _settingController ??= ServiceLocator.Instance.Resolve<SettingController>();

    private static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    private static IKesuBridge Bridge => GameSingleton.Instance.NativeBridge;

    protected override void Start()
    {
        _subscriptionTokens = new List<HubToken>();
        _timing = GameSingleton.Instance.GameTiming ?? RoutineScheduler.Default;
        _viewRef = GetComponent<UIView>();
        if (_viewRef is not null)
        {
            _viewRef.OnShowStart.Add(OnViewVisible);
            _viewRef.OnShowStart.Add(ActionOnShow);
            _viewRef.OnHideStart.Add(ActionOnHide);
            backButton?.OnPointerUp.Add(OnBackButtonReleased);
        }
        if (hideUiButton is not null)
        {
            hideUiButton.OnToggleOn.Add(() => ShowGameUi(true));
            hideUiButton.OnToggleOff.Add(() => ShowGameUi(false));
        }
        if (loopButton is not null)
        {
            loopButton.OnToggleOn.Add(static () => GamePlaySound.Instance?.LoopSound(true));
            loopButton.OnToggleOff.Add(static () => GamePlaySound.Instance?.LoopSound(false));
        }
        fireAera?.OnPointerDown.Add(OnFireAreaPressed);
        _settingController = ServiceLocator.Instance.Resolve<SettingController>();
        if (showCamToggle is not null)
        {
            showCamToggle.OnToggleOn.Add(ShowCamPreview);
            showCamToggle.OnToggleOff.Add(HideCamPreview);
        }
        if (_timerDropdown is not null)
        {
            _timerDropdown.SetActionSetStateNormalOfSoundController(SetStateNormal);
            _timerDropdown.SetActionOnTimeUp(Play);
        }
    }

    /// <summary>Binds <paramref name="soundConfig"/>; the sound grid calls it right before showing the screen.</summary>
    public void Init(SoundConfig soundConfig)
    {
        ArgumentNullException.ThrowIfNull(soundConfig);
        _soundConfig = soundConfig;
        if (!_nameLookedUp)
        {
            _nameLookedUp = true;
            _nameLocalize = soundName?.GetComponent<LocalizedLabel>();
        }
        if (_nameLocalize is not null)
            _nameLocalize.Term = string.Format(CultureInfo.InvariantCulture, NameTermFormat, soundConfig.type,
                soundConfig.id);

        // A binding without the disable step in between would leave the earlier sound object out for good.
        RecycleSoundObject();
        var spawned = ObjectPool.Spawn(SoundObjectPath);
        _soundController = spawned?.GetComponent<SoundController>();
        if (_soundController is null)
        {
            DLog.Log("Prefab of " + soundConfig.name + " error!");
            ObjectPool.Recycle(spawned);
            return;
        }
        _soundController.Init(soundConfig);
        ServiceLocator.Instance.Resolve<AnalyticHelper>().UseGunEvent(soundConfig.id.ToString(CultureInfo.InvariantCulture));
        ShowHandTut();
        ShowTapToShoot(soundConfig);
        // The catalogue records the use on a worker; the screen does not wait for it.
        Hub.PublishAsync(new UseGunEvent(this) { GunType = soundConfig.type, gunId = soundConfig.id });
        GameConstants.IN_GAME_VIEW = true;
        notiText?.SceneObject.SetActive(soundConfig.type == SoundType.ASMR);
    }

    private void ShowGameUi(bool show)
    {
        DLog.Log(show ? "Show UI!" : "Hide UI!");
        allGameUi?.SetActive(show);
        bulletUi?.SetActive(show);
    }

    private void Play()
    {
        if (_soundController.IsAlive())
            _soundController!.Play();
    }

    private void OnFireAreaPressed()
    {
        if (_timerDropdown is null || !_timerDropdown.IsCountDown)
        {
            Play();
            HideTapGuide();
            HideHandTut();
            return;
        }
        PulseTimer();
    }

    private void OnViewVisible()
    {
        DLog.Log("OnViewVisible", ShowLogColor);
        _isPendingShowCam = false;
        _active = true;
        // A show that interrupts a hide comes without the disable step; its subscriptions must not stay twice.
        DisposeSubscriptions();
        _subscriptionTokens = new List<HubToken>();
        var hub = Hub;
        _subscriptionTokens.Add(hub.Subscribe<CameraPermissionGrantedEvent>(OnCameraPermissionGranted));
        _subscriptionTokens.Add(hub.Subscribe<CameraPermissionDeniedEvent>(OnCameraPermissionDenied));
    }

    private void ActionOnShow()
    {
        if (showCamToggle is not null)
            showCamToggle.IsOn = false;
        else
            HideCamPreview();
        if (loopButton is not null && loopButton.IsOn)
        {
            loopButton.IsOn = false;
            GamePlaySound.Instance?.LoopSound(false);
        }
        Application.TargetFrameRate = ShownFrameRate;
        ShowAds();
    }

    private void ActionOnHide()
    {
        HideAds();
        TurnCameraOff();
    }

    protected override void OnDisable()
    {
        DLog.Log("GunViewController disabled", DisableLogColor);
        if (_active)
        {
            SoundEffects.StopAll();
            _active = false;
        }
        RecycleSoundObject();
        DisposeSubscriptions();
        HideHandTut();
        HideTapGuide();
        Application.TargetFrameRate = DisabledFrameRate;
        EndPulse();
        TurnCameraOff();
    }

    protected override void OnDestroy() => _backCamTexture?.Stop();

    private void RecycleSoundObject()
    {
        // The sound object's own disable step then stops the clip and returns its animation object.
        if (_soundController.IsAlive())
            ObjectPool.Recycle(_soundController!.SceneObject);
        _soundController = null;
    }

    private void DisposeSubscriptions()
    {
        if (_subscriptionTokens.Count == 0)
            return;
        var hub = Hub;
        for (var i = 0; i < _subscriptionTokens.Count; i++)
            hub.Unsubscribe(_subscriptionTokens[i]);
        _subscriptionTokens.Clear();
    }

    private void OnBackButtonReleased()
    {
        RatingPopupShow();
        var grid = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_GUN_VIEW_NAME);
        if (grid is null)
        {
            // Hiding with nothing to show would leave an empty screen.
            DLog.LogError($"No screen '{GameConstants.SELECT_GUN_VIEW_NAME}' is registered; the sound player stays.");
            return;
        }
        grid.Show();
        _viewRef?.InstantHide();
    }
}
