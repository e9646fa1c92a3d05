using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Player;

/// <summary>A popup over the broken-screen effect with only a close button.</summary>
public sealed class BrokenScreenPopup : Component
{
    // Set by BrokenScreenPopupDesign.
    internal UIButton? closeButton;

    private UIPopup? popupRef;

    protected override void Start()
    {
        popupRef = GetComponent<UIPopup>();
        if (popupRef is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the broken-screen popup is not on a popup.");
            return;
        }
        closeButton?.OnPointerUp.Add(popupRef.Hide);
    }
}
