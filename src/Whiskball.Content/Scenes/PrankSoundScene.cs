using System.Numerics;
using Scipts.LoadingScene;
using Whiskball.Content.Screens;
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;

namespace Whiskball.Content.Scenes;

/// <summary>
/// The prank-sound front end: the root, the native-callback receiver and the prank sounds' source; the
/// backdrop that shows the chosen background behind the grids; the category grid (with the background
/// picker's and the settings' buttons in its header), the sound grid and the sound player; the first view whose loading bar
/// hands over to the category grid; and the popup canvas.
/// </summary>
public static class PrankSoundScene
{
    public const string Name = "PrankSound";

    /// <summary>The backdrop's picture until the background catalogue has loaded.</summary>
    public const string DefaultBackdrop = "Sprites/Backgrounds/background_0.png";

    /// <summary>At the right end of the category grid's header, across from the cross-promotion corner.</summary>
    public static readonly Vector2 BackgroundButtonPosition = new(-250, 0);
    public static readonly Vector2 BackgroundButtonSize = new(260, 110);

    /// <summary>Beside the background picker's button, at the header's right end.</summary>
    public static readonly Vector2 SettingButtonPosition = new(-62, 0);
    public static readonly Vector2 SettingButtonSize = new(104, 104);
    public static readonly Vector2 LoadingBarPosition = new(0, -520);
    public static readonly Vector2 LoadingBarSize = new(760, 56);

    public static void Build()
    {
        // The root first: its start-up step registers what every later component resolves.
        var root = new SceneObject("GameSingleton");
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        SoundObjectTemplate.BuildGamePlaySound();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 0, -10) }
            .AddComponent<Camera>(c =>
            {
                // The design's 1920 units high at 100 pixels a world unit, as the sound objects are made for.
                c.OrthographicSize = WhiskballScene.OrthographicSize;
                c.FitWidth = WhiskballScene.FitWidth;
                c.BackgroundColor = Color.FromHex("#1e2a3a");
            });

        var canvas = UIKit.Canvas("Main Canvas", 0).SceneObject;
        // Covers the whole window in the pictures' own shape; the screens keep to the design's column over it.
        var backdropRect = UIKit.Fill("Backdrop", canvas);
        backdropRect.CoverAspect = UIKit.DesignSize.X / UIKit.DesignSize.Y;
        var backdrop = backdropRect.SceneObject;
        var backdropImage = backdrop.AddComponent<UIImage>(i => i.Sprite = Sprite.Load(DefaultBackdrop));
        backdrop.AddComponent<BackgroundController>(b => b.bgImage = backdropImage);

        var column = UIKit.Column("Screens", canvas).SceneObject;
        var categories = CategoryGridScreen.Build(column);
        var sounds = SoundGridScreen.Build(column);
        var player = GunViewDesign.Create(column);
        BuildBackgroundButton(categories.SceneObject.FindChild("Header")!);
        BuildSettingButton(categories.SceneObject.FindChild("Header")!);
        // The sound object plays in the world, which is drawn below every screen: the player shows the
        // stage (or the camera) instead of the backdrop.
        player.OnShowStart.Add(() => backdropImage.Enabled = false);
        player.OnHideStart.Add(() => backdropImage.Enabled = true);

        BuildFirstView(canvas, [categories, sounds, player], categories, sounds);
        UIKit.PopupCanvas();
    }

    /// <summary>The corner button that opens the background picker.</summary>
    private static void BuildBackgroundButton(SceneObject header)
    {
        var button = UIKit.WithClickSound(UIKit.Button("SelectBackgroundButton", header, "Sprites/UI/button_blue.png",
            BackgroundButtonPosition, BackgroundButtonSize, "key_backgrounds", 40f));
        button.Rect.AnchorMin = button.Rect.AnchorMax = new Vector2(1, 0.5f);
        // A short pill: its caption may reach into the rounded ends, so a small window still shows it legibly.
        RectTransform.Of(button.SceneObject.FindChild("Caption")!).SizeDelta = BackgroundButtonSize - new Vector2(50, 36);
        var opener = button.SceneObject.AddComponent<SelectBackGroundButton>();
        button.OnClick.Add(opener.OnClick);
    }

    /// <summary>The button that opens the settings: sound, vibration and the flash light matter most to the pranks.</summary>
    private static void BuildSettingButton(SceneObject header)
    {
        var button = UIKit.WithClickSound(UIKit.Button("SettingButton", header, "Sprites/UI/button_settings.png",
            SettingButtonPosition, SettingButtonSize));
        button.Rect.AnchorMin = button.Rect.AnchorMax = new Vector2(1, 0.5f);
        var opener = button.SceneObject.AddComponent<SettingButton>();
        button.OnClick.Add(opener.OnClick);
    }

    /// <summary>The loading view over everything, its bar stepping to full once the data is in.</summary>
    private static void BuildFirstView(SceneObject canvas, BaseCustomUIView[] screens, UIView selectModeView,
        UIView selectGunView)
    {
        var viewObject = UIKit.Fill("FirstView", canvas).SceneObject;
        var view = viewObject.AddComponent<UIView>();
        viewObject.AddComponent<UIImage>(i => i.Color = UIKit.Ink);
        UIKit.Image("Logo", viewObject, "Sprites/UI/logo.png", new Vector2(0, 420), new Vector2(800, 288));

        var track = UIKit.Image("LoadingBar", viewObject, null, LoadingBarPosition, LoadingBarSize, UIKit.Dim);
        var fill = UIKit.Fill("Fill", track.SceneObject).SceneObject.AddComponent<UIImage>(i => i.Color = UIKit.Accent);
        var text = UIKit.Label("LoadingText", viewObject, LoadingBarPosition + new Vector2(0, 90), new Vector2(700, 90),
            54f, color: UIKit.Paper);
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
            l.selectGunView = selectGunView;
            l.loadingProgressor = bar;
            l.Enabled = false;
        });
        viewObject.AddComponent<FrontEndStartup>(s =>
        {
            s.screens = screens;
            s.loadingSequence = sequence;
        });
    }
}
