using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.UI;

public static partial class UIKit
{
    /// <summary>
    /// The lowest a popup's panel reaches, in canvas units from the screen's middle: below it the phone keeps
    /// the bottom of the screen for the medium rectangle ad (at most 500 units tall over a 32-unit margin).
    /// </summary>
    public const float AdRoomTop = -400f;

    /// <summary>The banner's height in canvas units in any window: what a screen keeps clear at its bottom for it.</summary>
    public const float BannerRoom = 120f;

    /// <summary>Moves a popup's panel up so its lower edge sits on <see cref="AdRoomTop"/>.</summary>
    public static void KeepAboveAdRoom(SceneObject panel)
    {
        var rect = RectTransform.Of(panel);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, AdRoomTop + rect.SizeDelta.Y / 2f);
    }
}
