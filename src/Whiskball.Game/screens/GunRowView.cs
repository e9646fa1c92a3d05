using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// The older tile of the sound grid: a locked sound opens the unlock popup instead of asking for a video
/// itself, and its icon lies turned on its side.
/// </summary>
public sealed class GunRowView : Component, IGridTile<SoundConfig>
{
    /// <summary>The icon's Euler angles: half a turn about x (a mirror in the plane), a quarter turn back about z.</summary>
    public static readonly Vector3 IconAngles = new(180f, 0f, -90f);

    // Set by whoever builds the tile; no screen design uses this older one.
    public SceneObject? content;
    public UIImage? gunVisual;
    public UILabel? gunName;
    public SceneObject? lockView;
    public UIButton? openGunViewButton;
    public SceneObject? gunView;
    public AdsNativeView? adsNativeView;
    public SceneObject? fakeAdsView;
    public UIButton? fakeAdsButton;
    public UIImage? bgImage;
    public CanvasGroup? contentCanvasGroup;

    /// <summary>The entry shown, or none.</summary>
    public SoundConfig? _gunConfig;

    private LocalizedLabel? _nameLocalize;

    private static GunDataController Catalogue => ServiceLocator.Instance.Resolve<GunDataController>();

    public void SetData(SoundConfig? soundConfig)
    {
        if (_nameLocalize is null && gunName is not null)
            _nameLocalize = gunName.SceneObject.GetComponent<LocalizedLabel>();
        _gunConfig = soundConfig;
        content?.SetActive(soundConfig is not null);
        if (soundConfig is null)
            return;
        if (SoundCellItem.IsAdEntry(soundConfig))
        {
            gunView?.SetActive(false);
            lockView?.SetActive(false);
            adsNativeView?.RequestAd();
            return;
        }
        if (bgImage is not null)
            bgImage.RaycastTarget = true;
        if (contentCanvasGroup is not null)
            contentCanvasGroup.Interactable = true;
        gunView?.SetActive(true);
        fakeAdsView?.SetActive(false);
        adsNativeView?.SetActive(false);
        if (gunVisual is not null)
        {
            gunVisual.Sprite = soundConfig.iconBtn;
            TurnIcon(gunVisual.SceneObject);
            gunVisual.SetNativeSize();
        }
        if (_nameLocalize is not null)
            _nameLocalize.Term = CatalogueTerms.GunName(soundConfig.type, soundConfig.id);
        lockView?.SetActive(!Catalogue.IsGunUnlocked(soundConfig.type, soundConfig.id));
    }

    /// <summary>A tap: the unlock popup for a locked sound, the sound player for an unlocked one.</summary>
    public void OnOpenClicked()
    {
        var sound = _gunConfig;
        if (sound is null || SoundCellItem.IsAdEntry(sound))
            return;
        if (!Catalogue.IsGunUnlocked(sound.type, sound.id))
        {
            OpenUnlockPopup(sound);
            return;
        }
        var selectGun = SoundPlayerOpener.SelectGunView;
        DLog.Log("Hide selectGunView " + (selectGun is null ? DLog.STR_NULL : selectGun.Visibility.ToString()), Color.Magenta);
        // This tile lets a tap through while the grid is still showing.
        if (selectGun is null || selectGun.Visibility is Visibility.Hidden or Visibility.Hiding)
            return;
        selectGun.InstantHide();
        SoundPlayerOpener.ShowSoundView(sound);
    }

    protected override void Start() => openGunViewButton?.OnClick.Add(OnOpenClicked);

    private static void TurnIcon(SceneObject icon)
    {
        icon.LocalRotation = IconAngles.Z;
        var scale = icon.LocalScale;
        icon.LocalScale = new Vector3(MathF.Abs(scale.X), -MathF.Abs(scale.Y), scale.Z);
    }

    private static void OpenUnlockPopup(SoundConfig sound)
    {
        var popup = UIPopup.GetPopup(GameConstants.POPUP_UNLOCK_NAME);
        if (popup is null)
            return;
        popup.SceneObject.GetComponent<UnlockNewWeaponPopup>()?.Init(sound);
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
    }
}
