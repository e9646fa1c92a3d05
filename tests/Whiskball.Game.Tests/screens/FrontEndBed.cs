using System.Numerics;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>
/// The real prank-sound scene on the headless host over the native library's stand-in, in a data folder
/// that the test owns (so a second bed on it is the app started again), loaded up to the end of the
/// loading view.
/// </summary>
internal sealed class FrontEndBed : IDisposable
{
    public const float Dt = 1f / 60f;

    /// <param name="beforeLoad">Runs after the content is registered and before the scene is built.</param>
    public FrontEndBed(bool waitForLoadingView = true, Action<NativeLibraryStandIn>? beforeLoad = null)
    {
        var launch = new GameLaunch(new LaunchSettings
        {
            Scene = PrankSoundScene.Name,
            BeforeFirstScene = l => beforeLoad?.Invoke(l.Phone!),
        });
        Host = new HeadlessHost(launch);
        Phone = launch.Phone!;
        Startup = Scenes.FindFirst<FrontEndStartup>()
                  ?? throw new InvalidOperationException("No front end was built: " + string.Join("\n", EngineLog.Lines.Select(l => l.Text)));
        FirstView = Startup.GetComponent<UIView>()!;
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        if (waitForLoadingView)
            StepUntil(() => FirstView.IsHidden, 10f, "the loading view did not hand over");
    }

    public HeadlessHost Host { get; }

    public NativeLibraryStandIn Phone { get; }

    public FrontEndStartup Startup { get; }

    public UIView FirstView { get; }

    public BackgroundController Backdrop => Scenes.FindFirst<BackgroundController>()!;

    public Sprite? BackdropPicture => Backdrop.bgImage!.Sprite;

    public static BackgroundDataController Catalogue => ServiceLocator.Instance.Resolve<BackgroundDataController>();

    public static BackgroundConfig Config(int id) => Catalogue.GetBackgroundConfig(id)!;

    public UIPopup? Popup(string name) =>
        Scenes.AllObjects.Select(o => o.GetComponent<UIPopup>()).LastOrDefault(p => p.IsAlive() && p!.PopupName == name);

    /// <summary>Taps the middle of a laid-out control.</summary>
    public void Tap(Component control)
    {
        var b = RectTransform.Of(control.SceneObject).ScreenBounds;
        Host.Tap(new Vector2(b.X + b.Width / 2f, Screen.Height - (b.Y + b.Height / 2f)));
    }

    /// <summary>The picker's button, in the category grid's header.</summary>
    public static SelectBackGroundButton BackgroundButton =>
        ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME)!.SceneObject
            .FindChild("Header/SelectBackgroundButton")!.GetComponent<SelectBackGroundButton>()!;

    /// <summary>Opens the picker popup with the scene's button (tapped, or clicked from code) and steps until it is fully shown.</summary>
    public BackGroundSelectUIPopop OpenPicker(bool tap = true)
    {
        if (tap)
            Tap(BackgroundButton);
        else
            BackgroundButton.OnClick();
        var popup = Popup(GameConstants.POPUP_SELECTBACKGROUND_NAME);
        Assert.NotNull(popup);
        StepUntil(() => popup.IsVisible, 1f, "the picker did not show");
        return popup.SceneObject.GetComponent<BackGroundSelectUIPopop>()!;
    }

    /// <summary>The tile showing the background <paramref name="id"/> among the picker's visible rows.</summary>
    public static BackgroundCellView Tile(BackgroundGrid grid, int id) =>
        grid.scroller!.VisibleRows.Cast<BackgroundRowView>().SelectMany(r => r.rowViews).Single(t => t.Config?.id == id);

    public void StepUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.RunUntil(condition, (int)(seconds * 60f) + 1, Dt), what);

    public void Dispose()
    {
        Pointer.Feed(Vector2.Zero, held: false);
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        Flush();
    }

    /// <summary>Lets every save issued so far reach its file.</summary>
    public static void Flush() => Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
}
