using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>A tile of the category grid: a category that opens its sound grid, or a native-ad slot.</summary>
public sealed class ModeCellItem : Component, IGridTile<ModeSound>
{
    // Set by CategoryGridScreen.
    public UIImage? iconImage;
    public UILabel? modeSoundName;
    public UIButton? openButton;
    public SceneObject? _modeSoundView;
    public UIImage? imageBGItem;

    /// <summary>The entry shown, or none.</summary>
    public ModeSound? _modeSound;

    private LocalizedLabel? _nameLocalize;

    // Set by CategoryGridScreen.
    public AdsNativeView? adsNativeView;
    public FakeAdsView? fakeAdsView;
    public UIButton? fakeAdsButton;
    public UIImage? bgImage;
    public CanvasGroup? contentCanvasGroup;
    public CanvasGroup? mainCanvasGroup;

    public static bool IsAdEntry(ModeSound entry) => entry.id == ModeSound.AdTileId;

    public void SetData(ModeSound? modeSound)
    {
        _modeSound = modeSound;
        if (_nameLocalize is null && modeSoundName is not null)
            _nameLocalize = modeSoundName.SceneObject.GetComponent<LocalizedLabel>();
        if (modeSound is null)
        {
            // Also the house ad of an earlier ad entry: an empty tile shows and opens nothing.
            openButton?.SceneObject.SetActive(false);
            _modeSoundView?.SetActive(false);
            fakeAdsView?.SceneObject.SetActive(false);
            adsNativeView?.SetActive(false);
            return;
        }
        if (IsAdEntry(modeSound))
        {
            _modeSoundView?.SetActive(false);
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
        if (imageBGItem is not null)
            imageBGItem.Sprite = modeSound.bgSprite;
        _modeSoundView?.SetActive(true);
        fakeAdsView?.SceneObject.SetActive(false);
        adsNativeView?.SetActive(false);
        openButton?.SceneObject.SetActive(true);
        if (_nameLocalize is not null)
            _nameLocalize.Term = CatalogueTerms.Mode(modeSound.soundType);
        if (iconImage is not null)
            iconImage.Sprite = modeSound.visual;
    }

    /// <summary>Opens the sound grid of the tile's category, only from a fully visible category grid.</summary>
    public void OnClick()
    {
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var selectMode = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME);
        if (selectMode is null || selectMode.Visibility != Visibility.Visible)
            return;
        // An ad tile may still carry the open button of an earlier fill: it opens nothing.
        var entry = _modeSound;
        if (entry is null || IsAdEntry(entry))
            return;
        var selectGun = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME);
        if (selectGun is null)
        {
            // Hiding this screen with nothing to show would leave the player on an empty screen.
            DLog.LogError("No screen registered as " + GameConstants.SELECT_GUN_VIEW_NAME);
            return;
        }
        selectMode.InstantHide();
        selectGun.SceneObject.GetComponent<SelectGunViewController>()?.Init(entry.soundType);
        selectGun.Show();
    }

    protected override void Start()
    {
        openButton?.OnClick.Add(OnClick);
        fakeAdsButton?.OnClick.Add(OpenHouseAd);
    }

    private void OpenHouseAd() => fakeAdsView?.OpenStorePage();
}
