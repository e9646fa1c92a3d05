using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Player;

/// <summary>
/// A title, a message, an item picture and one button that asks for an interstitial. While it is shown it
/// swaps the banner for the MREC when the native side asks for that, through the bridge itself, so the ads
/// helper's rectangle-ad rules do not apply.
/// </summary>
public sealed class ReloadPopup : Component
{
    /// <summary>Set in the popup's design.</summary>
    public LocalizedLabel? _titleLocalize;

    public LocalizedLabel? _messageLocalize;

    public LocalizedLabel? _buttonLocalize;

    public UIImage? imageItem;

    private UIPopup? refPopup;

    private static IKesuBridge Bridge => GameSingleton.Instance.NativeBridge;

    /// <summary>Title, message and button terms, in that order.</summary>
    public void SetKeyTerm(string[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length < 3)
            throw new ArgumentException("Three terms are needed: title, message and button.", nameof(keys));
        SetTerm(_titleLocalize, keys[0]);
        SetTerm(_messageLocalize, keys[1]);
        SetTerm(_buttonLocalize, keys[2]);
    }

    public void SetGunVisual(SoundConfig gunConfig)
    {
        ArgumentNullException.ThrowIfNull(gunConfig);
        if (imageItem is null)
            return;
        // The shipped icons are drawn upright, so the icon is shown as it is.
        imageItem.Sprite = gunConfig.iconBtn;
        imageItem.SetNativeSize();
    }

    protected override void Start()
    {
        refPopup = GetComponent<UIPopup>();
        if (refPopup is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the reload offer is not on a popup.");
            return;
        }
        refPopup.OnShowStart.Add(ActionOnShow);
        refPopup.OnHideStart.Add(ActionOnHide);
        if (refPopup.Buttons.Count == 0)
        {
            EngineLog.Error($"{SceneObject.Name}: the reload popup has no button.");
            return;
        }
        refPopup.Buttons[0].OnPointerUp.Add(OnButtonReleased);
    }

    /// <summary>The native side is asked afresh at each show and each hide.</summary>
    public static void ActionOnShow()
    {
        if (!Bridge.IsShowReloadAd())
            return;
        Bridge.HideBanner();
        Bridge.ShowRECTAds(GameConstants.MREC_RELOAD_POS);
    }

    public static void ActionOnHide()
    {
        if (!Bridge.IsShowReloadAd())
            return;
        Bridge.HideRECTAds();
        Bridge.ShowBanner();
    }

    private void OnButtonReleased()
    {
        ServiceLocator.Instance.Resolve<AdsHelper>().ShowInterAds(GameConstants.RELOAD_ADS_REQUEST_CODE, static () => { });
        refPopup?.Hide();
    }

    private void SetTerm(LocalizedLabel? label, string key)
    {
        if (label is null)
        {
            EngineLog.Error($"{SceneObject.Name}: no label for the term '{key}'.");
            return;
        }
        label.Term = key;
    }
}
