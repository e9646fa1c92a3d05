using System.Numerics;
using Whiskball.Content;
using Whiskball.Content.Launch;
using Whiskball.Content.Screens;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Screens;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>
/// The two catalogue grids on the headless host, built from the shipped content, with the sound catalogue
/// loaded and the screens registered. The phone is a recording fake by default, or the native library's
/// stand-in.
/// </summary>
internal sealed class GridsBed : IDisposable
{
    public const string SceneName = "Grids";

    private readonly DataFolder _folder = new();

    public GridsBed(bool standIn = false, bool online = true, Action<GridsBed>? beforeLoad = null)
    {
        var launch = new GameLaunch(new LaunchSettings
        {
            Scene = SceneName,
            StandIn = standIn,
            OpenUrl = Opened.Add,
            RegisterContent = () =>
            {
                GameContent.Register();
                Scenes.Register(SceneName, Build);
            },
            BeforeFirstScene = l =>
            {
                Phone = l.Phone;
                if (!standIn)
                {
                    Java = RecordingJavaClass.Install();
                    Java.Results["IsOnline"] = online;
                    Java.Results["IsInterAdsAvailable"] = true;
                }
                beforeLoad?.Invoke(this);
            },
        });
        Host = new HeadlessHost(launch);
        RegisterScreens();
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        var loaded = false;
        using var loading = R3.ObservableSubscribeExtensions.Subscribe(MessageBroker.Default.Receive<LoadingEvents>(),
            e => loaded |= e.key == LoadingKey.GunData);
        RoutineScheduler.RunCoroutine(Catalogue.Start());
        Assert.True(Host.RunUntil(() => loaded, 30), "the sound catalogue did not load");
        Java?.Calls.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingJavaClass? Java { get; private set; }

    public NativeLibraryStandIn? Phone { get; private set; }

    public List<Uri> Opened { get; } = new();

    public SelectModeUIView ModeView { get; private set; } = null!;

    public SelectModeViewController ModeGrid { get; private set; } = null!;

    public SelectGunUIView GunView { get; private set; } = null!;

    public SelectGunViewController GunGrid { get; private set; } = null!;

    public GunUIView Player { get; private set; } = null!;

    /// <summary>The sound the player screen is bound to.</summary>
    public SoundConfig? PlayerSound => Player.SceneObject.GetComponent<GunViewController>()!.SoundConfig;

    public static GunDataController Catalogue => ServiceLocator.Instance.Resolve<GunDataController>();

    public static SimpleViewController Views => ServiceLocator.Instance.Resolve<SimpleViewController>();

    public static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    public static bool Logged(string text) => EngineLog.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public bool Online
    {
        set => Java!.Results["IsOnline"] = value;
    }

    private void Build()
    {
        var root = new SceneObject("GameSingleton");
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        var canvas = UIKit.Canvas("Main Canvas", 0).SceneObject;
        ModeView = CategoryGridScreen.Build(canvas);
        ModeGrid = ModeView.SceneObject.GetComponent<SelectModeViewController>()!;
        GunView = SoundGridScreen.Build(canvas);
        GunGrid = GunView.SceneObject.GetComponent<SelectGunViewController>()!;
        Player = GunViewDesign.Create(canvas);
        UIKit.PopupCanvas();
    }

    private void RegisterScreens()
    {
        Views.ViewRegister(ModeView.ViewId, ModeView);
        Views.ViewRegister(GunView.ViewId, GunView);
    }

    /// <summary>Shows a screen and steps until it is fully visible, and one frame more so the next show or hide is not deferred.</summary>
    public void ShowAndSettle(UIView view)
    {
        view.Show();
        Settle(() => view.Visibility == Visibility.Visible, view.SceneObject.Name + " did not turn visible");
    }

    public void Settle(Func<bool> condition, string what)
    {
        Assert.True(Host.RunUntil(condition), what);
        Host.Step();
    }

    /// <summary>The rows in view, top first.</summary>
    public static List<T> Rows<T>(RecyclingListView list) where T : ListViewRow =>
        list.VisibleRows.OrderBy(r => r.RowIndex).Cast<T>().ToList();

    /// <summary>The category tile showing list position <paramref name="position"/>, its row scrolled into view.</summary>
    public ModeCellItem ModeTile(int position) => Row<ModeCellView>(ModeGrid.scroller!, position / 2).rowViews[position % 2]!;

    /// <summary>The sound tile showing list position <paramref name="position"/>, its row scrolled into view.</summary>
    public SoundCellItem SoundTile(int position) => Row<SoundCellView>(GunGrid.scroller!, position / 3).rowViews[position % 3]!;

    private T Row<T>(RecyclingListView list, int rowIndex) where T : ListViewRow
    {
        if (!list.VisibleRows.Any(r => r.RowIndex == rowIndex))
        {
            list.ScrollPosition = list.PaddingTop + rowIndex * list.Delegate!.GetRowSize(list, rowIndex);
            Host.Step();
        }
        return (T)list.VisibleRows.Single(r => r.RowIndex == rowIndex);
    }

    /// <summary>Taps the middle of a laid-out control.</summary>
    public void Tap(Component control)
    {
        Host.Step();
        var bounds = RectTransform.Of(control.SceneObject).ScreenBounds;
        Host.Tap(new Vector2(bounds.X + bounds.Width / 2f, Screen.Height - (bounds.Y + bounds.Height / 2f)));
    }

    public List<(string Method, object?[] Args)> Calls(string method) => Java!.Calls.Where(c => c.Method == method).ToList();

    /// <summary>The interstitial request codes sent to the phone.</summary>
    public List<int> Interstitials() => Calls("ShowInterAds").Select(c => (int)c.Args[0]!).ToList();

    /// <summary>The "open_scene" names sent to the phone.</summary>
    public List<string> OpenScenes() =>
        Calls("LogEvent").Where(c => (string)c.Args[0]! == GameConstants.EVENT_OPEN_SCENE).Select(c => (string)c.Args[1]!).ToList();

    public void Dispose()
    {
        GameConstants.IsGameOne = true;
        // Set by the sound player when a grid opens a sound.
        GameConstants.IN_GAME_VIEW = false;
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        _folder.Dispose();
    }
}
