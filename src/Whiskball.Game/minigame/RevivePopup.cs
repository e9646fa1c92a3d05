/*
 * Turns the answer to the revive offer into a call on GameManager. Start finds the popup on its
 * own object, ties a rectangle ad to its show and hide events and wires the two buttons. Declining
 * acts at once, while accepting acts only in the callback handed to the video ad.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Minigame;

/// <summary>The revive offer after a miss: a rewarded video continues the game with its score, declining ends it.</summary>
public sealed class RevivePopup : Component
{
    /// <summary>The rewarded video that pays for a revive.</summary>
    public static readonly int REVIVE_ADS_REQUEST_CODE = GameConstants.UNLOCK_GUN_ADS_REQUEST_CODE + 10;

    // Set by RevivePopupDesign.
    internal UIButton? _viewAdsBtn;
    internal UIButton? _nothankBtn;

    private UIPopup? _refPopup;

    protected override void Start()
    {
        _refPopup = SceneObject.GetComponent<UIPopup>();
        if (_refPopup is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the revive offer is not on a popup.");
            return;
        }
        _refPopup.OnShowStart.Add(ActionOnShow);
        _refPopup.OnHideStart.Add(ActionOnHide);
        // A missing button is only logged; the other one still gets its handler below.
        if (_viewAdsBtn is null || _nothankBtn is null)
            EngineLog.Error($"{SceneObject.Name}: the revive offer lacks its video or no-thanks button.");
        _viewAdsBtn?.OnClick.Add(ViewAds);
        _nothankBtn?.OnClick.Add(NoThanks);
    }

    public void ActionOnShow()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().ShowRectAds(GameConstants.MREC_OTHER_POS);
    }

    public void ActionOnHide()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().HideRectAds();
    }

    private void ViewAds()
    {
        DLog.Log("View ads", Color.Red);
        ServiceLocator.Instance.Resolve<AdsHelper>().ShowVideoAds(REVIVE_ADS_REQUEST_CODE, () =>
        {
            // Resuming puts the ball back and turns on tap-to-play but leaves this popup open,
            // hence the Hide after it.
            GameManager.instance?.ActionWhenRevive();
            _refPopup?.Hide();
        });
    }

    private void NoThanks()
    {
        DLog.Log("No thank", Color.Yellow);
        // Ending the game already hides the popup the manager holds from the miss; the Hide below
        // also covers having no manager.
        GameManager.instance?.ActionWhenNothankRevive();
        _refPopup?.Hide();
    }
}
