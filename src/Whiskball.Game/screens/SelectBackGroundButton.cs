using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>The scene button that opens the background picker popup.</summary>
public sealed class SelectBackGroundButton : Component
{
    /// <summary>Bound to a button in a scene.</summary>
    public void OnClick() =>
        PopupStacks.AddPopupToStack(UIPopup.GetPopup(GameConstants.POPUP_SELECTBACKGROUND_NAME), new KeepCurrent(),
            PopupLayers.BaseSortingOrder, PopupLayers.Category);
}
