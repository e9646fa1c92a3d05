using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.Screens;

/// <summary>
/// The background picker as a popup: the grid, a close button, and the MREC in place of the banner while
/// it is shown, when the native side asks for one.
/// </summary>
public sealed class BackGroundSelectUIPopop : BackgroundGrid
{
    public UIButton? closeButton;

    private UIPopup? popupRef;
    private bool _mrecShown;

    private static IKesuBridge Bridge => GameSingleton.Instance.NativeBridge;

    /// <summary>The show start put the MREC up; the hide start takes it down again.</summary>
    public bool MrecShown => _mrecShown;

    protected override void Start()
    {
        popupRef = GetComponent<UIPopup>();
        popupRef?.OnShowStart.Add(Reload);
        if (popupRef is not null)
            closeButton?.OnPointerUp.Add(popupRef.Hide);
        Ads();
        BuildList();
        BecomeDelegate();
    }

    /// <summary>After the reload callback, so a show start reloads the grid first.</summary>
    public void Ads()
    {
        if (popupRef is null)
            return;
        popupRef.OnShowStart.Add(ActionOnShow);
        popupRef.OnHideStart.Add(ActionOnHide);
    }

    public void ActionOnShow()
    {
        if (_mrecShown || !Bridge.IsShowReloadAd())
            return;
        Bridge.HideBanner();
        Bridge.ShowRECTAds(GameConstants.MREC_RELOAD_POS);
        _mrecShown = true;
    }

    // Undoes what the show start did, whatever the native side answers by now: asking again could leave
    // the MREC up, or show a banner that was never hidden.
    public void ActionOnHide()
    {
        if (!_mrecShown)
            return;
        _mrecShown = false;
        Bridge.HideRECTAds();
        Bridge.ShowBanner();
    }
}
