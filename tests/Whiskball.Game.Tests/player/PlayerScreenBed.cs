using R3;
using Whiskball.Content.Popups;
using Whiskball.Content.Screens;
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.Bridge;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>
/// One test's sound player: the sound object's world (root, recording native library, data folder, shipped
/// catalogue and templates, the prank-sound source), the screen "GunView" as shipped on a canvas with the popup
/// canvas, a bare sound grid registered as "SelectGunView" (unless told not to), the catalogue's record loaded,
/// and the cameras the test gives (one back camera unless told).
/// </summary>
internal sealed class PlayerScreenBed : IDisposable
{
    public PlayerScreenBed(CameraDevice[]? cameras = null, bool registerGrid = true)
    {
        Objects = new SoundObjectBed();
        AlertPopupDesign.Register();
        AdTemplates.Register();
        GuideTemplates.Register();
        UnlockNewWeaponPopupDesign.Register();
        ReloadPopupDesign.Register();
        Cameras.Install(cameras ?? [new CameraDevice("Back camera", IsFrontFacing: false)]);

        var canvas = UIKit.Canvas("Main Canvas", 0).SceneObject;
        UIKit.PopupCanvas();
        var grid = UIObjects.Create(GameConstants.SELECT_GUN_VIEW_NAME, canvas).SceneObject;
        Grid = grid.AddComponent<UIView>(v => v.StartHidden = true);
        if (registerGrid)
            Views.ViewRegister(GameConstants.SELECT_GUN_VIEW_NAME, Grid);
        View = GunViewDesign.Create(canvas);
        Controller = View.SceneObject.GetComponent<GunViewController>()!;

        var loaded = false;
        using (MessageBroker.Default.Receive<LoadingEvents>().Subscribe(e => loaded |= e.key == LoadingKey.GunData))
        {
            RoutineScheduler.RunCoroutine(Guns.Start());
            Assert.True(Host.RunUntil(() => loaded, maxFrames: 300), "the sound catalogue did not load");
        }
        Host.Step(2);
        Java.Calls.Clear();
        EngineLog.Clear();
    }

    public SoundObjectBed Objects { get; }

    public HeadlessHost Host => Objects.Host;

    public RecordingJavaClass Java => Objects.World.Java;

    public GunUIView View { get; }

    public GunViewController Controller { get; }

    public UIView Grid { get; }

    public AudioSource Source => Objects.Source;

    public TimerDropdown Timer => Controller._timerDropdown!;

    public static SimpleViewController Views => ServiceLocator.Instance.Resolve<SimpleViewController>();

    public static SettingController Settings => ServiceLocator.Instance.Resolve<SettingController>();

    public static GunDataController Guns => ServiceLocator.Instance.Resolve<GunDataController>();

    public static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    public List<string> JavaMethods => Objects.World.JavaMethods;

    public List<string> Events => Objects.World.Events;

    public SoundConfig Sound(SoundType type, int id) => Objects.Sound(type, id);

    /// <summary>Binds the sound as the sound grid does, shows the screen and steps until it is fully visible.</summary>
    public void Open(SoundConfig sound)
    {
        Controller.Init(sound);
        View.Show();
        Settle(() => View.IsVisible, "the sound player did not show");
    }

    /// <summary>Steps until the condition holds and one frame more, so a show or hide asked for next is not deferred.</summary>
    public void Settle(Func<bool> condition, string what)
    {
        Assert.True(Host.RunUntil(condition, maxFrames: 120), what);
        Host.Step();
    }

    /// <summary>A press on the fire area, as the finger gives it.</summary>
    public void TapFireArea() => Objects.World.Tap(Controller.fireAera!.SceneObject);

    public void Tap(Component control) => Objects.World.Tap(control.SceneObject);

    public static string Listed()
    {
        var stack = PopupStacks.GetStack(PopupLayers.Category);
        var names = new List<string>();
        for (var i = 0; i < stack.Count; i++)
            names.Add(stack[i].PopupName);
        return string.Join(",", names);
    }

    /// <summary>The pushed popup of that name, or none.</summary>
    public static UIPopup? Pushed(string name)
    {
        var stack = PopupStacks.GetStack(PopupLayers.Category);
        for (var i = 0; i < stack.Count; i++)
            if (stack[i].PopupName == name)
                return stack[i];
        return null;
    }

    public static bool Logged(string text) => EngineLog.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        GameConstants.IN_GAME_VIEW = false;
        Objects.Dispose();
    }
}
