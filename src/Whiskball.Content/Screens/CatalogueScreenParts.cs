using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Content.Screens;

/// <summary>What the two catalogue grid screens share: the header band, the scrolling grid and the tile's ad slot.</summary>
internal static class CatalogueScreenParts
{
    public const float HeaderHeight = 220f;

    /// <summary>The band across the top of the screen, with the screen's title on it, clear of the corner and buttons.</summary>
    public static (SceneObject Header, UILabel Title) Header(SceneObject screen, string titleTerm, float titleX, float titleWidth)
    {
        var header = UIObjects.Create("Header", screen);
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, HeaderHeight);
        header.SceneObject.AddComponent<UIImage>(i => i.Color = UIKit.Accent);
        var title = UIKit.Label("Title", header.SceneObject, new Vector2(titleX, -10), new Vector2(titleWidth, 130), 72f, titleTerm,
            color: UIKit.Paper);
        return (header.SceneObject, title);
    }

    /// <summary>Where the cross-promotion corner goes: <paramref name="x"/> from the header's left end.</summary>
    public static SceneObject AdFlyCorner(SceneObject header, float x)
    {
        var corner = UIKit.Box("AdFly", header, new Vector2(x, 0), new Vector2(340, 220));
        corner.AnchorMin = corner.AnchorMax = new Vector2(0, 0.5f);
        return corner.SceneObject;
    }

    /// <summary>The grid below the header, filling the rest of the screen.</summary>
    public static RecyclingListView Grid(SceneObject screen)
    {
        var area = UIObjects.Create("Scroller", screen);
        area.StretchToParent();
        area.OffsetMax = new Vector2(0, -HeaderHeight);
        return area.SceneObject.AddComponent<RecyclingListView>(l =>
        {
            l.PaddingTop = 20f;
            // The last row scrolls up clear of the banner.
            l.PaddingBottom = 40f + UIKit.BannerRoom;
        });
    }

    /// <summary>
    /// A tile filling its column of the row but for <paramref name="gap"/> on every side, with the hit image
    /// and input group that a loaded native ad switches off.
    /// </summary>
    public static (SceneObject Tile, UIImage HitImage, CanvasGroup ContentGroup) Tile(SceneObject row, int column, int columns,
        float gap)
    {
        var rect = UIObjects.Create("Tile " + column, row);
        rect.AnchorMin = new Vector2((float)column / columns, 0);
        rect.AnchorMax = new Vector2((float)(column + 1) / columns, 1);
        rect.SizeDelta = new Vector2(-2 * gap, -2 * gap);
        var tile = rect.SceneObject;
        var hit = tile.AddComponent<UIImage>(i => i.Color = Color.Clear);
        var group = tile.AddComponent<CanvasGroup>();
        return (tile, hit, group);
    }
}
