using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>The sorting order a push gave a popup, kept on the popup's object.</summary>
public sealed class PopupSortingOrder : Component
{
    internal int _customSortingOrder;

    public int Value => _customSortingOrder;
}

public static class PopupSortingOrderExtensions
{
    public static void SetSortingOrder(this UIPopup popup, int value) => Of(popup)._customSortingOrder = value;

    /// <summary>The order the last push gave the popup (0 before any).</summary>
    public static int GetCustomSortingOrder(this UIPopup popup) =>
        popup.SceneObject.GetComponent<PopupSortingOrder>()?.Value ?? 0;

    private static PopupSortingOrder Of(UIPopup popup) =>
        popup.SceneObject.GetComponent<PopupSortingOrder>() ?? popup.SceneObject.AddComponent<PopupSortingOrder>();
}
