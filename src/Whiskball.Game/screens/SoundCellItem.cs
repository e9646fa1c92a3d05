using System.Globalization;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Screens;

/// <summary>
/// A tile of the sound grid: a sound that opens the sound player, locked sounds first asking for a rewarded
/// video; or a native-ad slot.
/// </summary>
public sealed class SoundCellItem : Component, IGridTile<SoundConfig>
{
    // Set by SoundGridScreen.
    public UIImage? soundVisual;
    public UIImage? imageBGItem;
    public UILabel? soundName;
    public SceneObject? _lockView;
    public UIButton? openGunViewButton;

    private LocalizedLabel? _nameLocalize;

    // Set by SoundGridScreen.
    public SceneObject? _soundView;
    public AdsNativeView? adsNativeView;
    public FakeAdsView? fakeAdsView;
    public UIButton? fakeAdsButton;
    public UIImage? bgImage;
    public CanvasGroup? contentCanvasGroup;
    public CanvasGroup? mainCanvasGroup;

    /// <summary>The entry shown, or none.</summary>
    public SoundConfig? _soundConfig;

    private static GunDataController Catalogue => ServiceLocator.Instance.Resolve<GunDataController>();

    public static bool IsAdEntry(SoundConfig entry) => entry.type == SoundType.ADS;

    /// <summary>The rewarded-video request code that unlocks <paramref name="sound"/>.</summary>
    public static int UnlockRequestCode(SoundConfig sound) => sound.id + GameConstants.UNLOCK_GUN_ADS_REQUEST_CODE;

    public void SetData(SoundConfig? soundConfig)
    {
        if (_nameLocalize is null && soundName is not null)
            _nameLocalize = soundName.SceneObject.GetComponent<LocalizedLabel>();
        _soundConfig = soundConfig;
        if (soundConfig is null)
        {
            // Also the house ad of an earlier ad entry: an empty tile shows and opens nothing.
            openGunViewButton?.SceneObject.SetActive(false);
            _soundView?.SetActive(false);
            fakeAdsView?.SceneObject.SetActive(false);
            adsNativeView?.SetActive(false);
            return;
        }
        if (IsAdEntry(soundConfig))
        {
            _soundView?.SetActive(false);
            _lockView?.SetActive(false);
            adsNativeView?.RequestAd();
            return;
        }
        // A native ad loaded into this tile before it was recycled switched these off.
        if (bgImage is not null)
            bgImage.RaycastTarget = true;
        if (contentCanvasGroup is not null)
            contentCanvasGroup.Interactable = true;
        if (mainCanvasGroup is not null)
            mainCanvasGroup.Interactable = true;
        _soundView?.SetActive(true);
        fakeAdsView?.SceneObject.SetActive(false);
        adsNativeView?.SetActive(false);
        openGunViewButton?.SceneObject.SetActive(true);
        if (imageBGItem is not null)
            imageBGItem.Sprite = soundConfig.imageBG;
        if (soundVisual is not null)
        {
            soundVisual.Sprite = soundConfig.iconBtn;
            soundVisual.SetNativeSize();
        }
        if (_nameLocalize is not null)
            _nameLocalize.Term = CatalogueTerms.SoundName(soundConfig.type, soundConfig.id);
        _lockView?.SetActive(!Catalogue.IsGunUnlocked(soundConfig.type, soundConfig.id));
    }

    /// <summary>"SelectGunView" is fully visible: neither hidden, hiding nor showing.</summary>
    public bool IsViewVisible() => SoundPlayerOpener.IsSelectGunViewVisible();

    public void HideSelectSoundView() => SoundPlayerOpener.HideSelectGunView();

    /// <summary>Opens the sound player for the tile's sound.</summary>
    public void ShowSoundView()
    {
        if (_soundConfig is { } sound && !IsAdEntry(sound))
            SoundPlayerOpener.ShowSoundView(sound);
    }

    /// <summary>A tap on the tile: opens an unlocked sound, or asks for the video that unlocks a locked one.</summary>
    public void OnOpenClicked()
    {
        if (!IsViewVisible())
            return;
        // An ad tile may still carry the open button of an earlier fill: it opens nothing.
        var sound = _soundConfig;
        if (sound is null || IsAdEntry(sound))
            return;
        if (Catalogue.IsGunUnlocked(sound.type, sound.id) || GameConstants.ADS_OFF)
        {
            HideSelectSoundView();
            SoundPlayerOpener.ShowSoundView(sound);
            return;
        }
        // The completion keeps the sound asked for: by the time the video ends the tile may show another.
        ServiceLocator.Instance.Resolve<AdsHelper>().ShowVideoAds(UnlockRequestCode(sound), () => OnUnlockVideoFinished(sound));
    }

    /// <summary>The rewarded video for <paramref name="sound"/> was watched: unlocks it and opens it, wherever the grid is.</summary>
    public static void OnUnlockVideoFinished(SoundConfig sound)
    {
        Catalogue.OnUnlockNewGun(sound.type, sound.id);
        ServiceLocator.Instance.Resolve<AnalyticHelper>().UnlockGunEvent(sound.id.ToString(CultureInfo.InvariantCulture));
        SoundPlayerOpener.HideSelectGunView();
        SoundPlayerOpener.ShowSoundView(sound);
    }

    protected override void Start()
    {
        openGunViewButton?.OnClick.Add(OnOpenClicked);
        fakeAdsButton?.OnClick.Add(OpenHouseAd);
    }

    private void OpenHouseAd() => fakeAdsView?.OpenStorePage();
}
