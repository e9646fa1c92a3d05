using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

/// <summary>
/// One test's phone for the screen layer: a headless engine, a fresh data folder, the fake native library,
/// the root's services started and the logger on.
/// </summary>
internal sealed class ScreensTestBed : IDisposable
{
    private readonly DataFolder _folder = new();

    public ScreensTestBed()
    {
        Host = new HeadlessHost();
        Java = RecordingJavaClass.Install();
        _ = GameSingleton.Instance;
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        Java.Calls.Clear();
        EngineLog.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingJavaClass Java { get; }

    public static SimpleViewController Views => ServiceLocator.Instance.Resolve<SimpleViewController>();

    public static AdsHelper Ads => ServiceLocator.Instance.Resolve<AdsHelper>();

    public static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    public static PopupStack None => PopupStacks.GetStack(PopupLayers.Category);

    public bool Online
    {
        set => Java.Results["IsOnline"] = value;
    }

    /// <summary>Registers a bare popup that the back key may close or not.</summary>
    public static void RegisterPopup(string name, bool hideOnBack = true, bool overrideSorting = true) =>
        PopupDatabase.Register(name, obj => obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = hideOnBack;
            p.OverrideSorting = overrideSorting;
        }));

    /// <summary>Opens a popup by name and pushes it as every opener of the game does.</summary>
    public static UIPopup Push(string name)
    {
        var popup = UIPopup.GetPopup(name)!;
        popup.SceneObject.Name = name;
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        return popup;
    }

    public void StepUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition), what);

    /// <summary>Steps until the condition holds and one frame more, so a show or hide asked for next is not deferred.</summary>
    public void Settle(Func<bool> condition, string what)
    {
        StepUntil(condition, what);
        Host.Step();
    }

    public static string Listed()
    {
        var stack = None;
        var names = new string[stack.Count];
        for (var i = 0; i < stack.Count; i++)
            names[i] = stack[i].SceneObject.Name;
        return string.Join(",", names);
    }

    public void SendNetwork(bool available) => Hub.Publish(new NetworkStateEvent(this) { isAvailable = available });

    /// <summary>Taps the middle of a laid-out control.</summary>
    public void Tap(Component control)
    {
        var bounds = RectTransform.Of(control.SceneObject).ScreenBounds;
        Host.Tap(new Vector2(bounds.X + bounds.Width / 2f, Screen.Height - (bounds.Y + bounds.Height / 2f)));
    }

    public static bool Logged(string text) => EngineLog.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        GameConstants.IN_GAME_VIEW = false;
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        _folder.Dispose();
    }
}
