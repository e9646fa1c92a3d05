using System.Numerics;
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;

namespace Whiskball.Content.Popups;

/// <summary>
/// The background picker popup: a scrolling grid of the backgrounds under a title, and a close button. It
/// keeps to the upper part of the screen: its MREC takes the middle.
/// </summary>
public static class SelectBackgroundPopupDesign
{
    public static readonly Vector2 PanelSize = new(900, 680);

    /// <summary>The panel's lower edge clears the middle of the screen, where the phone puts the MREC.</summary>
    public static readonly Vector2 PanelPosition = new(0, 260 + 340);

    public static readonly Vector2 GridPosition = new(0, -40);
    public static readonly Vector2 GridSize = new(800, 560);
    public static readonly Vector2 CloseButtonPosition = new(390, 290);

    public static void Register()
    {
        var row = BackgroundRowTemplate.Create();
        PopupDatabase.Register(GameConstants.POPUP_SELECTBACKGROUND_NAME, obj => Build(obj, row));
    }

    private static void Build(SceneObject obj, BackgroundRowView row)
    {
        obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_choose_background", PanelSize);
        RectTransform.Of(panel).AnchoredPosition = PanelPosition;
        var grid = UIKit.Box("Grid", panel, GridPosition, GridSize).SceneObject.AddComponent<RecyclingListView>(l =>
        {
            l.PaddingTop = 10f;
            l.PaddingBottom = 10f;
        });
        var close = UIKit.WithClickSound(UIKit.Button("Close", panel, "Sprites/UI/button_close.png", CloseButtonPosition));
        obj.AddComponent<BackGroundSelectUIPopop>(p =>
        {
            p.closeButton = close;
            p.scroller = grid;
            p.rowPrefab = row;
        });
    }
}
