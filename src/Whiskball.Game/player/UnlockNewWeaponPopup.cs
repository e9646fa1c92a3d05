using System.Globalization;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Player;

/// <summary>
/// Offers a locked sound for a rewarded video. The popup closes as soon as the video is asked for; the
/// video's completion, which may come after the popup is gone, unlocks the sound by its category and id alone.
/// </summary>
public sealed class UnlockNewWeaponPopup : Component
{
    public const string NameTermPrefix = "key_gun_name_";

    /// <summary>Set in the popup's design.</summary>
    public UIButton? closeButton;

    public UIButton? unlockButton;

    /// <summary>Set in the popup's design: the sound's name, with a localisation term component.</summary>
    public UILabel? gunName;

    public UIImage? gunVisual;

    private UIPopup? _popupRef;
    private int _gunId;
    private SoundType _type;

    /// <summary>Fills the popup with <paramref name="gunConfig"/>; the opener calls it right after pushing it.</summary>
    public void Init(SoundConfig gunConfig)
    {
        ArgumentNullException.ThrowIfNull(gunConfig);
        _gunId = gunConfig.id;
        _type = gunConfig.type;
        var term = gunName?.GetComponent<LocalizedLabel>();
        if (term is not null)
            term.Term = NameTermPrefix + _type + "_" + _gunId.ToString(CultureInfo.InvariantCulture);
        if (gunVisual is not null)
        {
            // The shipped icons are drawn upright, so the icon is shown as it is.
            gunVisual.Sprite = gunConfig.iconBtn;
            gunVisual.SetNativeSize();
        }
    }

    protected override void Start()
    {
        _popupRef = GetComponent<UIPopup>();
        if (_popupRef is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the unlock offer is not on a popup.");
            return;
        }
        closeButton?.OnPointerUp.Add(Hide);
        unlockButton?.OnPointerUp.Add(OnUnlockPressed);
    }

    /// <summary>The video's completion: records the unlock (saved; the sound grid refreshes) and reports it.</summary>
    public void OnUnlockVideoFinished()
    {
        ServiceLocator.Instance.Resolve<GunDataController>().OnUnlockNewGun(_type, _gunId);
        ServiceLocator.Instance.Resolve<AnalyticHelper>().UnlockGunEvent(_gunId.ToString(CultureInfo.InvariantCulture));
    }

    private void OnUnlockPressed()
    {
        // Sounds with one id in different categories share the code; the later request's action wins.
        ServiceLocator.Instance.Resolve<AdsHelper>()
            .ShowVideoAds(_gunId + GameConstants.UNLOCK_GUN_ADS_REQUEST_CODE, OnUnlockVideoFinished);
        Hide();
    }

    private void Hide() => _popupRef?.Hide();
}
