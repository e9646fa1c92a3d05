using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;

namespace Whiskball.Content.Screens;

/// <summary>
/// The sound grid "SelectGunView": a header with the back button, the category's title and the
/// cross-promotion corner, then the sounds three to a row, locked ones under a lock.
/// </summary>
public static class SoundGridScreen
{
    private const float TileGap = 10f;

    /// <summary>Builds the screen under <paramref name="canvas"/>, hidden until a category tile shows it.</summary>
    public static SelectGunUIView Build(SceneObject canvas)
    {
        var obj = UIKit.Fill(GameConstants.SELECT_GUN_VIEW_NAME, canvas).SceneObject;
        var view = obj.AddComponent<SelectGunUIView>(v => v.StartHidden = true);
        var (header, title) = CatalogueScreenParts.Header(obj, "", -60f, 440f);
        var back = UIKit.WithClickSound(UIKit.Button("BackButton", header, "Sprites/UI/button_back.png", new Vector2(110, 0),
            new Vector2(140, 140)));
        back.Rect.AnchorMin = back.Rect.AnchorMax = new Vector2(0, 0.5f);
        var corner = CatalogueScreenParts.AdFlyCorner(header, 890f);
        var scroller = CatalogueScreenParts.Grid(obj);
        var row = SceneObject.CreateTemplate("SoundCell", BuildRow).GetComponent<SoundCellView>()!;
        obj.AddComponent<SelectGunViewController>(c =>
        {
            c.backButton = back;
            c.titleLocalize = title.SceneObject.GetComponent<LocalizedLabel>();
            c.scroller = scroller;
            c.cellPrefab = row;
            c.adFlTransform = corner;
        });
        return view;
    }

    private static void BuildRow(SceneObject row)
    {
        RectTransform.Of(row);
        var tiles = new SoundCellItem[3];
        for (var column = 0; column < tiles.Length; column++)
            tiles[column] = BuildTile(row, column, tiles.Length);
        row.AddComponent<SoundCellView>(r => r.rowViews = tiles);
    }

    private static SoundCellItem BuildTile(SceneObject row, int column, int columns)
    {
        var (tile, hit, group) = CatalogueScreenParts.Tile(row, column, columns, TileGap);
        var content = UIKit.Fill("SoundView", tile).SceneObject;
        var mainGroup = content.AddComponent<CanvasGroup>();

        // The button carries the whole picture and the lock, so a tile without entry shows nothing of an earlier fill.
        var open = UIKit.Fill("OpenButton", content).SceneObject;
        var background = open.AddComponent<UIImage>();
        var button = UIKit.WithClickSound(open.AddComponent<UIButton>());
        var icon = UIKit.Image("Icon", open, null, new Vector2(0, 22), new Vector2(192, 192));
        var locked = UIKit.Fill("Lock", open).SceneObject;
        locked.AddComponent<UIImage>(i => i.Sprite = Sprite.Load("Sprites/UI/lock_overlay.png"));
        // Above the lock, so a locked sound still shows its name.
        var name = UIKit.Label("Name", open, new Vector2(0, -108), new Vector2(290, 46), 34f, term: "", color: UIKit.Paper);

        var (slot, houseAdButton) = UIKit.AdSlot(tile, hit, group, mainGroup);
        return tile.AddComponent<SoundCellItem>(t =>
        {
            t.soundVisual = icon;
            t.imageBGItem = background;
            t.soundName = name;
            t._lockView = locked;
            t.openGunViewButton = button;
            t._soundView = content;
            t.adsNativeView = slot;
            t.fakeAdsView = slot.fakeAdsView;
            t.fakeAdsButton = houseAdButton;
            t.bgImage = hit;
            t.contentCanvasGroup = group;
            t.mainCanvasGroup = mainGroup;
        });
    }
}
