using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Screens;

namespace Whiskball.Content.Templates;

/// <summary>
/// The row of both background pickers: two tiles, each a thumbnail button with a lock overlay, inside a
/// frame that marks the selected background.
/// </summary>
public static class BackgroundRowTemplate
{
    public static readonly Vector2 TileSize = new(160, BackgroundGrid.RowSize);

    /// <summary>The thumbnail keeps the backgrounds' 9 : 16 shape, inside the frame's rim.</summary>
    public static readonly Vector2 ThumbnailSize = new(144, 256);

    public static readonly Vector2 LockSize = new(110, 110);

    /// <summary>The tiles' centres from the row's centre, left to right.</summary>
    public static readonly float[] TileX = [-190f, 190f];

    /// <summary>A new template; each picker's design keeps its own.</summary>
    public static BackgroundRowView Create() =>
        SceneObject.CreateTemplate("BackgroundRow", Build).GetComponent<BackgroundRowView>()!;

    private static void Build(SceneObject obj)
    {
        RectTransform.Of(obj).SizeDelta = new Vector2(0, BackgroundGrid.RowSize);
        var tiles = new BackgroundCellView[TileX.Length];
        for (var i = 0; i < tiles.Length; i++)
            tiles[i] = Tile(obj, "Tile " + i, TileX[i]);
        obj.AddComponent<BackgroundRowView>(r => r.rowViews = tiles);
    }

    private static BackgroundCellView Tile(SceneObject row, string name, float x)
    {
        var tile = UIKit.Box(name, row, new Vector2(x, 0), TileSize).SceneObject;
        var marker = UIKit.Image("Selected", tile, "Sprites/UI/selected_frame.png", Vector2.Zero, TileSize);
        var thumbnail = UIKit.Image("Thumbnail", tile, null, Vector2.Zero, ThumbnailSize);
        var button = UIKit.WithClickSound(thumbnail.SceneObject.AddComponent<UIButton>());
        var lockView = UIKit.Image("Lock", thumbnail.SceneObject, "Sprites/UI/lock_overlay.png", Vector2.Zero, LockSize);
        marker.SceneObject.SetActive(false);
        return tile.AddComponent<BackgroundCellView>(c =>
        {
            c.bgImage = thumbnail;
            c.selectedMarker = marker.SceneObject;
            c.mainFuncButton = button;
            c.lockView = lockView.SceneObject;
        });
    }
}
