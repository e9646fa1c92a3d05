using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.UI;

/// <summary>
/// A message with cancel and confirm: both close it, confirm first runs what the opener gave. An MREC is up
/// while it is shown.
/// </summary>
public sealed class AlertPopup : CommonMessagePopup
{
    /// <summary>Set in the popup's design.</summary>
    public UIButton? confirmButton;

    /// <summary>Set in the popup's design.</summary>
    public UIButton? cancelButton;

    private UIPopup? _popupRef;

    /// <summary>Adds <paramref name="actionOnconfirm"/> to what a release of confirm runs, before the popup's own hide.</summary>
    public void SetConfirmButton(Action actionOnconfirm)
    {
        ArgumentNullException.ThrowIfNull(actionOnconfirm);
        if (confirmButton is null)
        {
            EngineLog.Error($"{SceneObject.Name}: no confirm button for the confirm action.");
            return;
        }
        confirmButton.OnPointerUp.Add(actionOnconfirm);
    }

    protected override void Start()
    {
        _popupRef = SceneObject.GetComponent<UIPopup>();
        if (_popupRef is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the alert is not on a popup.");
            return;
        }
        AddHide(cancelButton, "cancel");
        AddHide(confirmButton, "confirm");
        _popupRef.OnShowStart.Add(static () => Ads.ShowRectAds(GameConstants.MREC_OTHER_POS));
        _popupRef.OnHideStart.Add(static () => Ads.HideRectAds());
    }

    private static AdsHelper Ads => ServiceLocator.Instance.Resolve<AdsHelper>();

    private void AddHide(UIButton? button, string part)
    {
        if (button is null)
        {
            EngineLog.Error($"{SceneObject.Name}: no {part} button.");
            return;
        }
        button.OnPointerUp.Add(Hide);
    }

    private void Hide() => _popupRef?.Hide();
}
