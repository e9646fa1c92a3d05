using System.Globalization;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>A cross-promotion button: a tap opens the AdFly page for this device in a web view over the popups.</summary>
public sealed class AdFlyButton : Component
{
    public UIButton? button;

    /// <summary>
    /// The AdFly link for an advertising id. The id is escaped as query data: the bridge's text must not
    /// change the link's shape.
    /// </summary>
    public static string BuildLink(string? adsId) =>
        string.Format(CultureInfo.InvariantCulture, GameConstants.AdFlyLink, Uri.EscapeDataString(adsId ?? ""));

    protected override void Start()
    {
        button = SceneObject.GetComponent<UIButton>();
        button?.OnClick.Add(OnClick);
    }

    public void OnClick()
    {
        var link = BuildLink(GameSingleton.Instance.NativeBridge.GetAdsId());
        var canvas = Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName);
        if (canvas is null)
        {
            DLog.LogError("No popup canvas to open the cross-promotion page on.");
            return;
        }
        var view = ObjectPool.Spawn(GameConstants.WEBVIEW_PREFAB, canvas.SceneObject);
        if (view?.GetComponent<WebView>() is not { } webView)
        {
            DLog.LogError($"No web view at '{GameConstants.WEBVIEW_PREFAB}'.");
            ObjectPool.Recycle(view);
            return;
        }
        webView.Init(link);
    }
}
