using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Settings;

/// <summary>
/// Sound, vibration and flash switches, a close button and a language button. Each showing sets the
/// switches from the settings record, which republishes the stored values (the toggles run their
/// callbacks on every set); each change is published for the settings service to store and save.
/// </summary>
public sealed class SettingPopup : Component
{
    // Shared by every instance for the life of the process.
    private static readonly Action SoundOn = static () => SetSound(true, "Sound On");
    private static readonly Action SoundOff = static () => SetSound(false, "Sound Off");
    private static readonly Action VibrationOn = static () => Publish(new ToggleVibrateEvent(true), "Vibration On");
    private static readonly Action VibrationOff = static () => Publish(new ToggleVibrateEvent(false), "Vibration Off");
    private static readonly Action FlashOn = static () => Publish(new ToggleFlashEvent(true), "flashToggle On");
    private static readonly Action FlashOff = static () => Publish(new ToggleFlashEvent(false), "flashToggle Off");

    public UIButton? closeButton;
    public UIToggle? soundToggle;
    public UIToggle? vibrationToggle;
    public UIToggle? flashToggle;

    private UIPopup? popupRef;

    protected override void Awake()
    {
        popupRef = GetComponent<UIPopup>();
        if (popupRef is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the settings are not on a popup.");
            return;
        }
        popupRef.OnShowStart.Add(OnVisible);
        popupRef.OnHidden.Add(OnHide);
        closeButton?.OnPointerUp.Add(popupRef.Hide);
        Wire(soundToggle, SoundOn, SoundOff);
        Wire(vibrationToggle, VibrationOn, VibrationOff);
        Wire(flashToggle, FlashOn, FlashOff);
    }

    protected override void Start()
    {
        if (popupRef is null)
            return;
        popupRef.OnShowStart.Add(ActionOnShow);
        popupRef.OnHideStart.Add(ActionOnHide);
    }

    /// <summary>Bound to the language button in the popup's design; the language list opens over this popup.</summary>
    public void OpenLanguagePopup() =>
        PopupStacks.AddPopupToStack(UIPopup.GetPopup(GameConstants.LANGUAGE_POPUP), new KeepCurrent(),
            PopupLayers.BaseSortingOrder, PopupLayers.Category);

    /// <summary>Runs when the popup starts showing.</summary>
    public void OnVisible()
    {
        var settings = ServiceLocator.Instance.Resolve<SettingController>();
        if (soundToggle is not null)
            soundToggle.IsOn = settings.IsSoundOn;
        if (vibrationToggle is not null)
            vibrationToggle.IsOn = settings.IsVibrateOn;
        if (flashToggle is not null)
            flashToggle.IsOn = settings.IsFlashOn;
    }

    public void OnHide()
    {
    }

    public static void ActionOnShow()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().ShowRectAds(GameConstants.MREC_SETTING_POS);
    }

    public static void ActionOnHide()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().HideRectAds();
    }

    private static void Wire(UIToggle? toggle, Action on, Action off)
    {
        if (toggle is null)
            return;
        toggle.OnToggleOn.Add(on);
        toggle.OnToggleOff.Add(off);
    }

    private static void SetSound(bool isOn, string line)
    {
        Publish(new ToggleSoundEvent(isOn), line);
        SoundEffects.Mute = !isOn;
        GamePlaySound.Instance?.OnOffSound(!isOn);
    }

    private static void Publish<T>(T message, string line)
    {
        DLog.Log(line);
        MessageBroker.Default.Publish(message);
    }
}
