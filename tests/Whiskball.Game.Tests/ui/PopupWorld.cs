using System.Numerics;
using Whiskball.Content.Popups;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

/// <summary>
/// One test's world for the popups: a headless engine, a fresh data folder, a recording native library
/// installed before the root starts up (so its services, the ads helper among them, exist), the logger on,
/// and the rating, revive, language and settings popups in the database.
/// </summary>
internal sealed class PopupWorld : IDisposable
{
    private readonly DataFolder _folder;

    public PopupWorld(bool isShowMrec = false, int rectAdType = 0)
    {
        Host = new HeadlessHost();
        _folder = new DataFolder();
        Java = RecordingJavaClass.Install();
        Java.Results["GetRemoteConfigBoolValue"] = isShowMrec;
        Java.Results["GetRectAdType"] = rectAdType;
        _ = GameSingleton.Instance;
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        RatePopupDesign.Register();
        RevivePopupDesign.Register();
        LanguagePopupDesign.Register();
        SettingPopupDesign.Register();
        // The advertising stand-in reports its start-up on the first frame.
        Host.Step();
        Java.Calls.Clear();
        EngineLog.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingJavaClass Java { get; }

    public string DataRoot => _folder.Root;

    /// <summary>The Java methods called so far, in order.</summary>
    public List<string> JavaMethods => Java.Calls.Select(c => c.Method).ToList();

    /// <summary>The analytics events sent so far, as "name payload".</summary>
    public List<string> Events =>
        Java.Calls.Where(c => c.Method == "LogEvent").Select(c => $"{c.Args[0]} {c.Args[1]}").ToList();

    /// <summary>Opens a popup by name, pushes it as every opener does and steps until it is fully shown.</summary>
    public UIPopup Push(string name)
    {
        var popup = UIPopup.GetPopup(name);
        Assert.NotNull(popup);
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        Assert.True(Host.RunUntil(() => popup.IsVisible, maxFrames: 60), name + " did not show");
        return popup;
    }

    /// <summary>Taps the middle of an object's laid-out rectangle.</summary>
    public void Tap(SceneObject target)
    {
        var bounds = RectTransform.Of(target).ScreenBounds;
        Host.Tap(new Vector2(bounds.X + bounds.Width / 2f, Screen.Height - (bounds.Y + bounds.Height / 2f)));
    }

    /// <summary>Steps until the popup is fully hidden and gone.</summary>
    public void RunUntilGone(UIPopup popup) =>
        Assert.True(Host.RunUntil(() => !popup.IsAlive(), maxFrames: 60), "the popup did not go");

    public void Dispose() => _folder.Dispose();
}
