using System.Numerics;
using Scipts.LoadingScene;
using Whiskball.Content.Ui;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.Ui;

namespace Whiskball.Content.Scenes;

/// <summary>
/// The prank-sound front end: the root and the native-callback receiver, the backdrop that shows the chosen
/// background behind every screen, the screens, the first view whose loading bar hands over to the
/// category grid, and the popup canvas.
/// </summary>
public static class PrankSoundScene
{
    public const string Name = "PrankSound";

    /// <summary>The backdrop's picture until the background catalogue has loaded.</summary>
    public const string DefaultBackdrop = "Sprites/Backgrounds/background_0.png";

    public static readonly Vector2 BackgroundButtonPosition = new(-330, 850);
    public static readonly Vector2 BackgroundButtonSize = new(360, 120);
    public static readonly Vector2 LoadingBarPosition = new(0, -520);
    public static readonly Vector2 LoadingBarSize = new(760, 56);

    public static void Build()
    {
        // The root first: its start-up step registers what every later component resolves.
        var root = new SceneObject("GameSingleton");
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 0, -10) }
            .AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#1e2a3a"));

        var canvas = UiKit.Canvas("Main Canvas", 0).SceneObject;
        var backdrop = UiKit.Fill("Backdrop", canvas).SceneObject;
        var backdropImage = backdrop.AddComponent<UIImage>(i => i.Sprite = Sprite.Load(DefaultBackdrop));
        backdrop.AddComponent<BackgroundController>(b => b.bgImage = backdropImage);

        var screens = new List<BaseCustomUIView>();
        BuildBackgroundButton(canvas);
        BuildFirstView(canvas, screens, selectModeView: null);
        UiKit.PopupCanvas();
    }

    /// <summary>The corner button that opens the background picker.</summary>
    private static void BuildBackgroundButton(SceneObject parent)
    {
        var button = UiKit.WithClickSound(UiKit.Button("SelectBackgroundButton", parent, "Sprites/UI/button_blue.png",
            BackgroundButtonPosition, BackgroundButtonSize, "key_backgrounds", 46f));
        var opener = button.SceneObject.AddComponent<SelectBackGroundButton>();
        button.OnClick.Add(opener.OnClick);
    }

    /// <summary>The loading view over everything, its bar stepping to full once the data is in.</summary>
    private static void BuildFirstView(SceneObject canvas, List<BaseCustomUIView> screens, UIView? selectModeView)
    {
        var viewObject = UiKit.Fill("FirstView", canvas).SceneObject;
        var view = viewObject.AddComponent<UIView>();
        viewObject.AddComponent<UIImage>(i => i.Color = UiKit.Ink);
        UiKit.Image("Logo", viewObject, "Sprites/UI/logo.png", new Vector2(0, 420), new Vector2(800, 288));

        var track = UiKit.Image("LoadingBar", viewObject, null, LoadingBarPosition, LoadingBarSize, UiKit.Dim);
        var fill = UiKit.Fill("Fill", track.SceneObject).SceneObject.AddComponent<UIImage>(i => i.Color = UiKit.Accent);
        var text = UiKit.Label("LoadingText", viewObject, LoadingBarPosition + new Vector2(0, 90), new Vector2(700, 90),
            54f, color: UiKit.Paper);
        text.SceneObject.AddComponent<TextProgressTarget>(t => t.Label = text);
        text.SceneObject.AddComponent<ProgressTargetLocalize>(p => p._localizedString = new LocalizedString("key_loading"));
        var bar = track.SceneObject.AddComponent<UIProgressBar>(b =>
        {
            b.Fill = fill;
            b.AnimationDuration = 0.6f;
        });
        bar.Targets.Add(text.SceneObject.GetComponent<TextProgressTarget>()!);
        fill.FillAmount = 0f;

        var sequence = viewObject.AddComponent<LoadingSceneController>(l =>
        {
            l.firstViewContainer = view;
            l.selectModeView = selectModeView;
            l.loadingProgressor = bar;
            l.Enabled = false;
        });
        viewObject.AddComponent<FrontEndStartup>(s =>
        {
            s.screens = [.. screens];
            s.loadingSequence = sequence;
        });
    }
}
