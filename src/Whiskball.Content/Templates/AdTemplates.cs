/*
 * Registers a factory for each template under a path built from GameConstants, so Register has to
 * run before those paths are loaded. Each factory gives SceneObject.CreateTemplate a Build method,
 * which fills the root object it receives with components and children. The buttons share one
 * Build method and differ only by their number, which picks a picture and an icon from two tables.
 */
using System.Globalization;
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using WebView = Whiskball.Game.Services.WebView;

namespace Whiskball.Content.Templates;

/// <summary>The cross-promotion templates: the corner view, its nine buttons and the full-screen web view.</summary>
public static class AdTemplates
{
    public const string MoreGamesTerm = "key_more_games";

    /// <summary>Above every popup on the popup canvas: the page covers the game while it is open.</summary>
    public const int WebViewSortingOrder = 5000;

    private static readonly string[] ButtonPictures =
        ["Sprites/UI/button_orange.png", "Sprites/UI/button_blue.png", "Sprites/UI/button_green.png"];

    private static readonly string[] ButtonIcons =
        ["Sprites/HouseAds/bubble_paws.png", "Sprites/HouseAds/rocket_pup.png", "Sprites/UI/logo.png"];

    public static void Register()
    {
        Resources.Register(GameConstants.AdFlyViewPrefab,
            static () => SceneObject.CreateTemplate("AdflyView", BuildView));
        // Numbering starts at 1 in both path and name. The two picture tables cover 1 to 9, so a
        // higher ButtonTemplateCount needs a longer ButtonIcons.
        for (var n = 1; n <= AdFlyView.ButtonTemplateCount; n++)
        {
            // The factory runs after the loop has moved on, and a for loop shares one n between
            // its lambdas, so each needs its own copy.
            var number = n;
            var name = "AdflyButton_" + number.ToString(CultureInfo.InvariantCulture);
            Resources.Register(GameConstants.AdFlyPrefabBase + number.ToString(CultureInfo.InvariantCulture),
                () => SceneObject.CreateTemplate(name, o => BuildButton(o, number)));
        }
        Resources.Register(GameConstants.WEBVIEW_PREFAB, static () => SceneObject.CreateTemplate("WebView", BuildWebView));
    }

    private static void BuildView(SceneObject obj)
    {
        // Matches the 340 by 220 corner boxes the screens lay out; change them together.
        RectTransform.Of(obj).SizeDelta = new Vector2(340, 220);
        var content = UIKit.Fill("Content", obj).SceneObject;
        obj.AddComponent<AdFlyView>(v => v.contentContainer = content);
    }

    /// <summary>Nine looks: three button colours, each with one of three pictures.</summary>
    private static void BuildButton(SceneObject obj, int number)
    {
        var rect = RectTransform.Of(obj);
        rect.SizeDelta = new Vector2(330, 110);
        // The remainder picks the colour and the quotient below picks the icon: number 5 gives 4 %
        // 3 = 1, blue, and 4 / 3 = 1, the rocket.
        obj.AddComponent<UIImage>(i => i.Sprite = Sprite.Load(ButtonPictures[(number - 1) % 3]));
        obj.AddComponent<UIButton>();
        UIKit.Image("Icon", obj, ButtonIcons[(number - 1) / 3], new Vector2(-110, 0), new Vector2(90, 90));
        UIKit.Label("Caption", obj, new Vector2(45, 0), new Vector2(200, 80), 40f, MoreGamesTerm, color: UIKit.Paper);
        obj.AddComponent<AdFlyButton>();
    }

    private static void BuildWebView(SceneObject obj)
    {
        RectTransform.Of(obj).StretchToParent();
        obj.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = WebViewSortingOrder;
        });
        var view = obj.AddComponent<WebView>();
        // Created before the bar, so the bar draws over it.
        UIKit.Fill("Backdrop", obj).SceneObject.AddComponent<UIImage>(i => i.Color = UIKit.Paper);

        // The bar above the embedded page; the page itself leaves this much of the screen free.
        var bar = UIObjects.Create("Bar", obj);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        // The anchors span the screen's width, so 0 adds nothing to it; the top pivot makes the
        // height extend downwards.
        bar.SizeDelta = new Vector2(0, WebView.TopMargin);
        bar.SceneObject.AddComponent<UIImage>(i => i.Color = UIKit.Accent);
        UIKit.Label("Title", bar.SceneObject, Vector2.Zero, new Vector2(600, 90), 52f, MoreGamesTerm, color: UIKit.Paper);
        var close = UIKit.Button("Close", bar.SceneObject, "Sprites/UI/button_close.png", Vector2.Zero, new Vector2(100, 100));
        var closeRect = close.Rect;
        // Anchored to the bar's right edge, so the button stays 70 units in at any width.
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1, 0.5f);
        closeRect.AnchoredPosition = new Vector2(-70, 0);
        close.OnClick.Add(view.Close);
    }
}
