using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// One background tile: its thumbnail, a lock overlay while locked and a marker on the selected one. A tap
/// selects an unlocked background through the catalogue, or offers a locked one for a rewarded video.
/// </summary>
public sealed class BackgroundCellView : Component
{
    public UIImage? bgImage;
    public SceneObject? selectedMarker;
    public UIButton? mainFuncButton;
    public SceneObject? lockView;

    private BackgroundConfig? _config;

    private static BackgroundDataController Catalogue => ServiceLocator.Instance.Resolve<BackgroundDataController>();

    /// <summary>The background the tile shows, or null for an empty tile.</summary>
    public BackgroundConfig? Config => _config;

    protected override void Start() => mainFuncButton?.OnClick.Add(OnClick);

    /// <summary><paramref name="index"/> is the entry's place in the list; the tile does not keep it.</summary>
    public void SetData(int index, BackgroundConfig? bgConfig)
    {
        _config = bgConfig;
        if (bgConfig is null)
        {
            mainFuncButton?.SceneObject.SetActive(false);
            return;
        }
        mainFuncButton?.SceneObject.SetActive(true);
        if (bgImage is not null)
            bgImage.Sprite = bgConfig.UISprite;
        lockView?.SetActive(!Catalogue.IsBackgroundUnlocked(bgConfig.id));
    }

    public void RefreshSelectState(int selectedIndex) =>
        selectedMarker?.SetActive(_config is not null && _config.id == selectedIndex);

    public void OnClick()
    {
        if (_config is null)
            return;
        if (Catalogue.IsBackgroundUnlocked(_config.id))
        {
            MessageBroker.Default.Publish(new SelectBackground { BackgroundId = _config.id });
            return;
        }
        var popup = UIPopup.GetPopup(GameConstants.UNLOCK_BACKGROUND_POPUP);
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        popup?.SceneObject.GetComponent<UnlockBackgroundPopup>()?.Init(_config);
    }
}
