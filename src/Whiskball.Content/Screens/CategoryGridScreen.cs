using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Screens;

namespace Whiskball.Content.Screens;

/// <summary>
/// The category grid "SelectModeView": a header with the title and the cross-promotion corner, then the
/// categories two to a row. It has no backdrop of its own: the chosen background shows through.
/// </summary>
public static class CategoryGridScreen
{
    public const string TitleTerm = "key_prank_sounds";

    private const float TileGap = 14f;

    /// <summary>Builds the screen under <paramref name="canvas"/>, hidden until the loading bar shows it.</summary>
    public static SelectModeUIView Build(SceneObject canvas)
    {
        var obj = UIKit.Fill(Game.Core.GameConstants.SELECT_MODE_VIEW_NAME, canvas).SceneObject;
        var view = obj.AddComponent<SelectModeUIView>(v => v.StartHidden = true);
        // The title sits between the corner at the header's left end and room for two buttons at its right end.
        var (header, _) = CatalogueScreenParts.Header(obj, TitleTerm, -15f, 320f);
        var corner = CatalogueScreenParts.AdFlyCorner(header, 190f);
        var scroller = CatalogueScreenParts.Grid(obj);
        var row = SceneObject.CreateTemplate("ModeCell", BuildRow).GetComponent<ModeCellView>()!;
        obj.AddComponent<SelectModeViewController>(c =>
        {
            c.scroller = scroller;
            c.modeCellPrefab = row;
            c.adFlTransform = corner;
        });
        return view;
    }

    private static void BuildRow(SceneObject row)
    {
        RectTransform.Of(row);
        var tiles = new ModeCellItem[2];
        for (var column = 0; column < tiles.Length; column++)
            tiles[column] = BuildTile(row, column, tiles.Length);
        row.AddComponent<ModeCellView>(r => r.rowViews = tiles);
    }

    private static ModeCellItem BuildTile(SceneObject row, int column, int columns)
    {
        var (tile, hit, group) = CatalogueScreenParts.Tile(row, column, columns, TileGap);
        var content = UIKit.Fill("ModeSoundView", tile).SceneObject;
        var mainGroup = content.AddComponent<CanvasGroup>();

        // The button carries the whole picture, so a tile without entry shows nothing of an earlier fill.
        var open = UIKit.Fill("OpenButton", content).SceneObject;
        var background = open.AddComponent<UIImage>();
        var button = UIKit.WithClickSound(open.AddComponent<UIButton>());
        var icon = UIKit.Image("Icon", open, null, new Vector2(0, 30), new Vector2(256, 256));
        icon.PreserveAspect = true;
        var name = UIKit.Label("Name", open, new Vector2(0, -140), new Vector2(400, 70), 48f, term: "", color: UIKit.Paper);

        var (slot, houseAdButton) = UIKit.AdSlot(tile, hit, group, mainGroup);
        return tile.AddComponent<ModeCellItem>(t =>
        {
            t.iconImage = icon;
            t.modeSoundName = name;
            t.openButton = button;
            t._modeSoundView = content;
            t.imageBGItem = background;
            t.adsNativeView = slot;
            t.fakeAdsView = slot.fakeAdsView;
            t.fakeAdsButton = houseAdButton;
            t.bgImage = hit;
            t.contentCanvasGroup = group;
            t.mainCanvasGroup = mainGroup;
        });
    }
}
