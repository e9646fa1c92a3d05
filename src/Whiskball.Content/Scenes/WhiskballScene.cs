using System.Numerics;
using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.Game.Settings;

namespace Whiskball.Content.Scenes;

/// <summary>
/// The mini game's scene: the root and the native-callback receiver, the camera over a 1080 x 1920 design
/// (100 pixels a world unit), the court with the cat, the ball and the player's racket, the start screen with
/// its in-game overlay, and the popup canvas.
/// </summary>
public static class WhiskballScene
{
    public const string Name = PlayerControler.SceneName;

    /// <summary>Seconds of one flight, per mode: easy, medium, hard.</summary>
    public static readonly IReadOnlyList<float> DurationModes = [2.0f, 1.5f, 1.1f];

    public static readonly IReadOnlyList<string> ModeNames = ["EASY", "MEDIUM", "HARD"];

    /// <summary>The head of the cat's racket, where it returns the ball.</summary>
    public static readonly Vector3 PosCat = new(0.92f, 5.5f, 0f);

    /// <summary>Where the ball waits to be served.</summary>
    public static readonly Vector3 PosBallBegin = new(0f, -3f, 0f);

    /// <summary>Where the handle of the player's racket starts.</summary>
    public static readonly Vector2 PosRacketBegin = new(0f, -6.5f);

    /// <summary>World units per second.</summary>
    public const float RacketSpeed = 18f;

    public const float BallRadius = 0.32f;

    /// <summary>
    /// The racket's hit area, in its local units from the end of the handle: the whole racket, so a finger
    /// put on the ball hits it with the handle and a finger below it with the head.
    /// </summary>
    public static readonly Vector2 RacketHitOffset = new(0f, 1.9f);

    public static readonly Vector2 RacketHitSize = new(2.4f, 2.4f);

    public const float OrthographicSize = 9.6f;

    /// <summary>The design's 1080 units of width, kept in view in a window narrower than the design.</summary>
    public const float FitWidth = 10.8f;

    /// <summary>The start screen's back button: the highest sorting order, above every popup pushed.</summary>
    public const int BackButtonSortingOrder = short.MaxValue;

    private const float CatScale = 0.6f;
    private const float RacketScale = 0.8f;
    private const float BallPictureScale = 0.5f;

    public static void Build()
    {
        // The root first: its start-up step registers what every later component resolves.
        var root = new SceneObject("GameSingleton");
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 0, -10) }
            .AddComponent<Camera>(c =>
            {
                c.OrthographicSize = OrthographicSize;
                c.FitWidth = FitWidth;
                c.BackgroundColor = Color.FromHex("#1e2a3a");
            });

        var gamePlay = new SceneObject("GamePlay");
        var field = Picture(gamePlay, "PlayField", "Sprites/MiniGame/play_field.png", Vector3.Zero, 0);
        FitHeight(field, OrthographicSize * 2f);
        var cat = BuildCat(gamePlay);
        var ball = BuildBall(gamePlay);
        var racket = BuildRacket(gamePlay);
        gamePlay.SetActive(false);

        var canvas = UIKit.Canvas("Main Canvas", 0);
        var (view, score) = BuildStartScreen(canvas.SceneObject);
        UIKit.PopupCanvas();

        new SceneObject("GameManager").AddComponent<GameManager>(m =>
        {
            m._pointText = score;
            m.ballController = ball;
            m._catController = cat;
            m.PlayerControler = racket;
            m.FirstLoadingView = view;
            m._gamePlay = gamePlay;
            m.durationModes = [.. DurationModes];
        });
    }

    private static CatController BuildCat(SceneObject parent)
    {
        var cat = Child(parent, "Cat", new Vector3(0f, 4.6f, 0f));
        cat.LocalScale = new Vector3(CatScale, CatScale, 1f);
        var picture = cat.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Engine.Sprite.Load("Sprites/MiniGame/mode_0.png");
            r.SortingOrder = 2;
        });
        // The racket turns about the bottom of its handle, held in the raised paw at (410, 266) of the picture.
        var pivot = Child(cat, "CatRacket", new Vector3((410f - 256f) / 100f, (256f - 266f) / 100f, 0f));
        Picture(pivot, "Picture", "Sprites/MiniGame/cat_racket.png", new Vector3(0f, 1.28f, 0f), 1);
        return cat.AddComponent<CatController>(c =>
        {
            c._transformVot = pivot;
            c.visual = picture;
        });
    }

    private static BallController BuildBall(SceneObject parent)
    {
        var ball = Child(parent, "Ball", PosBallBegin);
        var picture = Picture(ball, "Picture", "Sprites/MiniGame/ball.png", Vector3.Zero, 5);
        picture.SceneObject.LocalScale = new Vector3(BallPictureScale, BallPictureScale, 1f);
        var projectile = ball.AddComponent<ParabolProjectile>();
        var collider = ball.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BallRadius;
            c.Enabled = false;
        });
        return ball.AddComponent<BallController>(b =>
        {
            b.posCat = PosCat;
            b.posBegin = PosBallBegin;
            b.parabolProjectile = projectile;
            b._circleCollider2D = collider;
            b.sound = AudioClip.Load("Audio/MiniGame/hit.wav");
        });
    }

    private static PlayerControler BuildRacket(SceneObject parent)
    {
        // Placed by its handle's end, which follows the finger; it leans away from a point below the court.
        var racket = Child(parent, "PlayerRacket", new Vector3(PosRacketBegin, 0f));
        racket.Tag = BallController.PlayerTag;
        racket.LocalScale = new Vector3(RacketScale, RacketScale, 1f);
        var picture = Picture(racket, "Picture", "Sprites/MiniGame/player_racket.png", new Vector3(0f, 1.92f, 0f), 4);
        racket.AddComponent<BoxCollider2D>(c =>
        {
            c.Offset = RacketHitOffset;
            c.Size = RacketHitSize;
        });
        return racket.AddComponent<PlayerControler>(p =>
        {
            p.posBegin = PosRacketBegin;
            p.visual = picture;
            p.moveSpeedPlayer = RacketSpeed;
        });
    }

    private static (FirstLoadingView View, UILabel Score) BuildStartScreen(SceneObject canvas)
    {
        var viewObject = UIKit.Fill("FirstLoadingView", canvas).SceneObject;
        viewObject.AddComponent<UIView>();

        var choice = UIKit.Fill("ModeChoice", viewObject).SceneObject;
        var choiceGroup = choice.AddComponent<CanvasGroup>();
        UIKit.Image("Backdrop", choice, "Sprites/MiniGame/play_field.png", Vector2.Zero, new Vector2(1080, 1920));
        UIKit.Veil(choice);
        UIKit.Image("Logo", choice, "Sprites/UI/logo.png", new Vector2(0, 640), new Vector2(800, 288));
        var modePicture = UIKit.Image("ModePicture", choice, "Sprites/MiniGame/mode_0.png", new Vector2(0, 120));
        var previous = UIKit.Button("PreviousButton", choice, "Sprites/UI/button_previous.png", new Vector2(-400, 120));
        var next = UIKit.Button("NextButton", choice, "Sprites/UI/button_next.png", new Vector2(400, 120));
        var modeText = UIKit.Label("ModeText", choice, new Vector2(0, -220), new Vector2(900, 110), 76f,
            text: FirstLoadingView.MODE_PREFIX, color: UIKit.Paper);
        var bestText = UIKit.Label("BestScoreText", choice, new Vector2(0, -330), new Vector2(900, 90), 60f,
            text: FirstLoadingView.BEST_SCORE_PREFIX, color: UIKit.Accent);
        var play = UIKit.Button("PlayButton", choice, "Sprites/UI/button_play.png", new Vector2(0, -580));
        var settings = UIKit.Button("SettingButton", UIKit.TopAnchored("Top", choice).SceneObject,
            "Sprites/UI/button_settings.png", new Vector2(430, 850));
        var opener = settings.SceneObject.AddComponent<SettingButton>();
        settings.OnClick.Add(opener.OnClick);

        var overlay = UIKit.Fill("GamePlayOverlay", viewObject).SceneObject;
        var overlayGroup = overlay.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
        // Dark ink: the score sits on the light sky above the court.
        var score = UIKit.Label("ScoreText", overlay, new Vector2(0, 760), new Vector2(600, 200), 160f, text: "0",
            color: UIKit.Ink);
        var tapToPlay = UIKit.Button("TapToPlayButton", overlay, "Sprites/UI/button_green.png", new Vector2(0, -100),
            new Vector2(640, 170), "key_tap_to_play");
        tapToPlay.SceneObject.SetActive(false);

        // Outside both groups: it ends a game, or stands for one, at any moment, so it sits above every
        // popup's veil too (the revive offer and the rating popup wait over a stopped game).
        var back = UIKit.Button("BackButton", UIKit.TopAnchored("Top", viewObject).SceneObject, "Sprites/UI/button_back.png",
            new Vector2(-430, 850));
        back.SceneObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = BackButtonSortingOrder;
        });

        foreach (var button in new[] { previous, next, play, settings, tapToPlay, back })
            UIKit.WithClickSound(button);

        var view = viewObject.AddComponent<FirstLoadingView>(v =>
        {
            v._modeConfigs = Modes();
            v._previewBtn = previous;
            v._nextBtn = next;
            v._playBtn = play;
            v._tapToPlayBtn = tapToPlay;
            v._backBtn = back;
            v._modeText = modeText;
            v._maxPointText = bestText;
            v.visual = modePicture;
            v._canvasGroup = choiceGroup;
            v._canvasGroupGamePlay = overlayGroup;
        });
        return (view, score);
    }

    private static List<ModeConfig> Modes()
    {
        var modes = new List<ModeConfig>();
        for (var i = 0; i < ModeNames.Count; i++)
        {
            modes.Add(new ModeConfig
            {
                id = i,
                name = ModeNames[i],
                visual = Engine.Sprite.Load($"Sprites/MiniGame/mode_{i}.png"),
            });
        }
        return modes;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        obj.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>
    /// Scales a picture to a height in world units, so its world size is the scene's and not its file's pixel
    /// count (the play field is stored at the size the default window shows it).
    /// </summary>
    private static void FitHeight(SpriteRenderer picture, float worldHeight)
    {
        var height = picture.LocalSize.Y;
        if (height > 0f)
            picture.SceneObject.LocalScale = new Vector3(worldHeight / height, worldHeight / height, 1f);
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, string path, Vector3 localPosition, int order) =>
        Child(parent, name, localPosition).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Engine.Sprite.Load(path);
            r.SortingOrder = order;
        });
}
