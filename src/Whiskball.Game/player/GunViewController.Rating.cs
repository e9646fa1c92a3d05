using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Player;

/// <summary>The sound player's rating popup: at most once per install, on the second on-screen back press.</summary>
public sealed partial class GunViewController
{
    private bool isFirstPlay;

    /// <summary>The rating step of the on-screen back button: the second press of the object's life opens it, once per install.</summary>
    public void RatingPopupShow()
    {
        if (!isFirstPlay)
        {
            isFirstPlay = true;
            return;
        }
        if (Settings.IsShowRatingPopup)
            return;
        Settings.IsShowRatingPopup = true;
        var popup = UIPopup.GetPopup(GameConstants.POPUP_RATE_NAME);
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
    }
}
