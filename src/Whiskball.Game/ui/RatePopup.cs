using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.Game.Services;

namespace Whiskball.Game.UI;

/// <summary>
/// Asks for a star rating: reports it, sends a good one to the store's rating flow and, over the mini game,
/// ends the game. The rating is back at 5 at each show. Closing it any other way (the back key) runs none
/// of that.
/// </summary>
public sealed class RatePopup : Component
{
    /// <summary>The lit stars, in display order; set in the popup's design.</summary>
    public List<SceneObject> starObjects = new();

    private UIPopup? _refPopup;
    private int _star;

    protected override void Start()
    {
        _refPopup = GetComponent<UIPopup>();
        if (_refPopup is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the rating is not on a popup.");
            return;
        }
        _refPopup.OnShowStart.Add(OnShowStarted);
        _refPopup.OnShowStart.Add(ActionOnShow);
        _refPopup.OnHideStart.Add(ActionOnHide);
        if (_refPopup.Buttons.Count == 0)
        {
            EngineLog.Error($"{SceneObject.Name}: the rating popup has no confirm button.");
            return;
        }
        _refPopup.Buttons[0].OnPointerUp.Add(ConfirmAndHide);
    }

    /// <summary>Bound to the star buttons in the popup's design, each passing its own value.</summary>
    public void OnClickStar(int star)
    {
        _star = star;
        for (var i = 0; i < starObjects.Count; i++)
            starObjects[i]?.SetActive(i <= star);
    }

    public void OnConfirm()
    {
        ServiceLocator.Instance.Resolve<AnalyticHelper>().RateGameEvent(_star);
        if (_star >= 3)
        {
            EngineLog.Info("");
            GameSingleton.Instance.NativeBridge.OpenRatePopup();
        }
        else
        {
            DLog.Log("~~~~~~~~~~~~~");
        }
        // Opened over the mini game's game over: the confirm ends that game.
        if (GameManager.instance.IsAlive())
            GameManager.instance!.ActionWhenNothankRevive();
    }

    public static void ActionOnShow()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().ShowRectAds(GameConstants.MREC_OTHER_POS);
    }

    public static void ActionOnHide()
    {
        if (GameSingleton.Instance.IsShowMrec)
            ServiceLocator.Instance.Resolve<AdsHelper>().HideRectAds();
    }

    private void OnShowStarted()
    {
        MessageBroker.Default.Publish(new OpenRatepopupEvent());
        OnClickStar(5);
    }

    private void ConfirmAndHide()
    {
        // A popup already hiding (closed by the back key, or confirmed a moment ago) has had its answer.
        if (_refPopup is null || _refPopup.Visibility is Visibility.Hiding or Visibility.Hidden)
            return;
        OnConfirm();
        _refPopup.Hide();
    }
}
