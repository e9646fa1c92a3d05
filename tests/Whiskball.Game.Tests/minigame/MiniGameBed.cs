using System.Numerics;
using Scipts.CustomViews.FirstLoadingViews;
using Scipts.Whiskball;
using Whiskball.Content;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The real "Whiskball" scene on the headless host over the native library's stand-in, loaded and ready.</summary>
internal sealed class MiniGameBed : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly DataFolder _data = new();

    /// <param name="register">What content is registered; all of it by default.</param>
    /// <param name="standInSettings">The stand-in's settings file, written before the launch; its defaults when null.</param>
    public MiniGameBed(int seed = 7, Action<MiniGameBed>? beforeLoad = null, bool waitForLoad = true, Action? register = null,
        string? standInSettings = null)
    {
        if (standInSettings is not null)
        {
            Directory.CreateDirectory(_data.Root);
            File.WriteAllText(_data.PathOf(NativeStandInSettings.FileName), standInSettings);
        }
        var launch = new GameLaunch(new LaunchSettings
        {
            Scene = WhiskballScene.Name,
            RegisterContent = register ?? GameContent.Register,
            BeforeFirstScene = l =>
            {
                Phone = l.Phone!;
                beforeLoad?.Invoke(this);
            },
        });
        Host = new HeadlessHost(launch, seed: seed);
        if (waitForLoad)
            Assert.True(Host.RunUntil(() => View.IsLoaded, 10), "the start screen did not load its records");
        else
            Host.Step();
    }

    public HeadlessHost Host { get; }

    public NativeLibraryStandIn Phone { get; private set; } = null!;

    public string DataRoot => _data.Root;

    public GameManager Manager => GameManager.instance!;

    public BallController Ball => Manager.ballController;

    public ParabolProjectile Flight => Ball.parabolProjectile;

    public FirstLoadingView View => Scenes.FindFirst<FirstLoadingView>()!;

    public PlayerControler Racket => Manager.PlayerControler;

    public PlayerDataController Records => ServiceLocator.Instance.Resolve<PlayerDataController>();

    public bool HitWindowOpen => Ball._circleCollider2D.Enabled;

    public string Score => Manager._pointText.Text;

    public UIPopup? TopPopup(string name) =>
        Scenes.AllObjects.Select(o => o.GetComponent<UIPopup>()).LastOrDefault(p => p is not null && p.PopupName == name && p.IsAlive());

    public static Vector2 PointerAt(UISelectable control)
    {
        var b = control.Rect.ScreenBounds;
        return new Vector2(b.X + b.Width / 2f, Screen.Height - (b.Y + b.Height / 2f));
    }

    /// <summary>A press and release on the control, a frame each.</summary>
    public void Press(UISelectable control) => Host.Tap(PointerAt(control));

    /// <summary>Lifts the finger and lets a frame see it.</summary>
    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    public static Vector2 ScreenOf(Vector2 world) =>
        Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f)) is var s ? new Vector2(s.X, s.Y) : default;

    /// <summary>Steps until the condition holds, failing after the given seconds.</summary>
    public void StepUntil(Func<bool> condition, float seconds, string what)
    {
        Assert.True(Host.RunUntil(condition, (int)(seconds * 60f) + 1, Dt), what);
    }

    public void Dispose()
    {
        Pointer.Feed(Vector2.Zero, held: false);
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        // Saves still being written would refill the folder as it is removed.
        SaveGameStore.Flush(TimeSpan.FromSeconds(5));
        _data.Dispose();
    }
}
