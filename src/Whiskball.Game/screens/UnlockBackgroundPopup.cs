using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Screens;

/// <summary>
/// Offers one locked background: its preview, and an unlock button that asks for a rewarded video and
/// closes the popup at once. The catalogue records the unlock once the video has been watched.
/// </summary>
public sealed class UnlockBackgroundPopup : Component
{
    public UIButton? closeButton;
    public UIButton? unlockButton;
    public UIImage? bgImage;

    private UIPopup? _popupRef;
    private int _bgId;

    /// <summary>The background on offer.</summary>
    public int BgId => _bgId;

    public void Init(BackgroundConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _bgId = config.id;
        if (bgImage is null)
            return;
        bgImage.Sprite = config.UISprite;
        bgImage.SetNativeSize();
    }

    protected override void Start()
    {
        _popupRef = GetComponent<UIPopup>();
        closeButton?.OnPointerUp.Add(Hide);
        unlockButton?.OnPointerUp.Add(OnUnlock);
    }

    private void OnUnlock()
    {
        // The video ends after this popup is gone, so the action carries the id itself.
        var bgId = _bgId;
        ServiceLocator.Instance.Resolve<AdsHelper>()
            .ShowVideoAds(bgId + GameConstants.UNLOCK_BG_ADS_REQUEST_CODE, () => OnUnlockVideoFinished(bgId));
        Hide();
    }

    public static void OnUnlockVideoFinished(int bgId) =>
        MessageBroker.Default.Publish(new UnlockBackground { bgId = bgId });

    private void Hide() => _popupRef?.Hide();
}
