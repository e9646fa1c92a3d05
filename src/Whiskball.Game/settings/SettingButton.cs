using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Settings;

/// <summary>The scene button that opens the settings popup.</summary>
public sealed class SettingButton : Component
{
    /// <summary>Bound to a button in a scene.</summary>
    public void OnClick() =>
        PopupStacks.AddPopupToStack(UIPopup.GetPopup(GameConstants.POPUP_SETTING_NAME), new KeepCurrent(),
            PopupLayers.BaseSortingOrder, PopupLayers.Category);
}
