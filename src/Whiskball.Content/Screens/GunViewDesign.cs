using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Player;

namespace Whiskball.Content.Screens;

/// <summary>
/// The sound player screen "GunView": the camera surface at the back, a fire area over the whole screen,
/// the back button and the sound's name at the top with the hide-UI switch, below them a row with the loop
/// switch, the timer and the camera switch, then the countdown clock and the cross-promotion corner. The
/// sound object is spawned in the world at the screen's middle and the medium rectangle ad takes the bottom,
/// so the controls keep to the top.
/// </summary>
public static class GunViewDesign
{
    /// <summary>Seconds per timer option; option 0 is no timer.</summary>
    public static readonly IReadOnlyList<int> TimerSeconds = [0, 3, 5, 10, 30, 60];

    public static readonly IReadOnlyList<string> TimerTerms =
        ["key_timer_off", "key_timer_3s", "key_timer_5s", "key_timer_10s", "key_timer_30s", "key_timer_60s"];

    public const float TopY = 870f;
    public const float ControlsY = 610f;
    public const float ControlSpacing = 350f;

    public static readonly Vector2 NotePosition = new(0, 755);
    public static readonly Vector2 ClockPosition = new(0, 450);
    public static readonly Vector2 AdFlyPosition = new(-355, 470);

    /// <summary>Builds the screen under <paramref name="canvas"/>, hidden until the sound grid shows it.</summary>
    public static GunUIView Create(SceneObject canvas)
    {
        var obj = UIObjects.Create("GunView", canvas).SceneObject;

        var camera = UIKit.Fill("CameraPreview", obj).SceneObject.AddComponent<UIRawImage>(r => r.RaycastTarget = false);
        camera.SceneObject.SetActive(false);
        var fireArea = UIKit.Fill("FireArea", obj).SceneObject;
        fireArea.AddComponent<UIImage>(i => i.Color = Color.Clear);
        var fire = fireArea.AddComponent<UIButton>();

        // The controls keep to the top of the screen, however tall the window.
        var bulletUi = UIKit.TopAnchored("TopBar", obj).SceneObject;
        var back = UIKit.WithClickSound(UIKit.Button("BackButton", bulletUi, "Sprites/UI/button_back.png",
            new Vector2(-440, TopY), new Vector2(130, 130)));
        // Between the back button and the hide switch, the ribbon's folded tails clear of both.
        var header = UIKit.Image("NamePlate", bulletUi, "Sprites/UI/panel_header.png", new Vector2(0, TopY),
            new Vector2(520, 117));
        var soundName = UIKit.Label("SoundName", header.SceneObject, Vector2.Zero, new Vector2(380, 90), 56f, term: "",
            color: UIKit.Paper);

        var hideUi = BuildHideUISwitch(UIKit.TopAnchored("HideUiBar", obj).SceneObject);

        var allGameUi = UIKit.TopAnchored("Controls", obj).SceneObject;
        UIKit.Image("ControlsPlate", allGameUi, null, new Vector2(0, ControlsY), new Vector2(1060, 180), UIKit.Dim);
        var loop = ControlSwitch("Loop", allGameUi, new Vector2(-ControlSpacing, ControlsY), "Sprites/UI/icon_loop.png",
            "key_loop");
        var timer = BuildTimer(obj, allGameUi, new Vector2(0, ControlsY));
        var showCam = ControlSwitch("Camera", allGameUi, new Vector2(ControlSpacing, ControlsY),
            "Sprites/UI/icon_camera.png", "key_camera");
        var note = UIKit.Label("AsmrNote", allGameUi, NotePosition, new Vector2(960, 60), 36f, "key_asmr_note",
            color: UIKit.Paper);
        note.SceneObject.SetActive(false);
        var adFly = UIKit.Box("AdFlyCorner", allGameUi, AdFlyPosition, new Vector2(340, 220)).SceneObject;

        var view = obj.AddComponent<GunUIView>(v => v.StartHidden = true);
        obj.AddComponent<GunViewController>(c =>
        {
            c.allGameUi = allGameUi;
            c.bulletUi = bulletUi;
            c.backButton = back;
            c.fireAera = fire;
            c.hideUiButton = hideUi;
            c._timerDropdown = timer;
            c.showCamToggle = showCam;
            c._rawImage = camera;
            c.soundName = soundName;
            c.notiText = note;
            c.loopButton = loop;
            c.adFlTransform = adFly;
        });
        return view;
    }

    /// <summary>Top right: on shows the controls, off hides them; it stays itself.</summary>
    private static UIToggle BuildHideUISwitch(SceneObject parent)
    {
        // Clear of the screen's right edge and of the name plate's tail.
        var holder = UIKit.Box("HideUi", parent, new Vector2(395, TopY), new Vector2(250, 130)).SceneObject;
        UIKit.Image("Eye", holder, "Sprites/UI/icon_eye.png", new Vector2(-80, 0), new Vector2(80, 80))
            .RaycastTarget = false;
        var toggle = UIKit.WithClickSound(UIKit.Toggle("Switch", holder, new Vector2(45, 0), new Vector2(150, 75)));
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    /// <summary>An icon with its caption over an on/off switch.</summary>
    private static UIToggle ControlSwitch(string name, SceneObject parent, Vector2 position, string icon, string term)
    {
        var holder = UIKit.Box(name, parent, position, new Vector2(320, 170)).SceneObject;
        UIKit.Image("Icon", holder, icon, new Vector2(-100, 40), new Vector2(80, 80)).RaycastTarget = false;
        UIKit.Label("Caption", holder, new Vector2(50, 40), new Vector2(200, 70), 40f, term, color: UIKit.Paper);
        var toggle = UIKit.WithClickSound(UIKit.Toggle("Switch", holder, new Vector2(0, -45)));
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>
    /// The timer's dropdown with its caption, and the clock it shows while counting down, among the controls.
    /// The countdown itself sits on <paramref name="screen"/>, so it runs on while the controls are hidden.
    /// </summary>
    private static TimerDropdown BuildTimer(SceneObject screen, SceneObject parent, Vector2 position)
    {
        var holder = UIKit.Box("Timer", parent, position, new Vector2(320, 170)).SceneObject;
        UIKit.Image("Icon", holder, "Sprites/UI/icon_timer.png", new Vector2(-100, 40), new Vector2(80, 80))
            .RaycastTarget = false;
        UIKit.Label("Caption", holder, new Vector2(50, 40), new Vector2(200, 70), 40f, "key_timer", color: UIKit.Paper);

        var box = UIKit.Image("Dropdown", holder, "Sprites/UI/button_blue.png", new Vector2(0, -45), new Vector2(280, 90));
        var caption = UIKit.Label("Label", box.SceneObject, Vector2.Zero, new Vector2(220, 70), 40f, color: UIKit.Paper);
        var dropdown = UIKit.WithClickSound(box.SceneObject.AddComponent<UIDropdown>(d =>
        {
            d.CaptionLabel = caption;
            // The game's own card for the open list: six rows of 90 in its rim.
            d.ListSprite = Sprite.Load("Sprites/UI/option_list.png");
            d.ListPadding = 12f;
            d.SelectedOptionColor = UIKit.Accent.WithAlpha(0.45f);
            d.OptionTextColor = UIKit.Ink;
            for (var i = 0; i < TimerTerms.Count; i++)
                d.Options.Add(Localization.GetTranslation(TimerTerms[i]));
        }));

        var clock = UIKit.Image("Clock", parent, "Sprites/UI/button_orange.png", ClockPosition,
            new Vector2(340, 110)).SceneObject;
        UIKit.Label("Time", clock, Vector2.Zero, new Vector2(280, 90), 72f, text: "00:00", color: UIKit.Paper);
        clock.SetActive(false);

        return screen.AddComponent<TimerDropdown>(t =>
        {
            t.mP_Dropdown = dropdown;
            t.text = clock.FindChild("Time")!.GetComponent<UILabel>();
            t.showTimerTextObj = clock;
            t.listTimer = [.. TimerSeconds];
        });
    }
}
