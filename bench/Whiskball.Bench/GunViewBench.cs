using Whiskball.Content.Screens;
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Player;

namespace Whiskball.Bench;

/// <summary>
/// The sound player screen as shipped, fully shown over the game's scene with its MREC and corner, a sound
/// bound and looping so it plays all along: the screen's steady frame. Expected: no bytes allocated per frame.
/// </summary>
public static class GunViewBench
{
    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var (host, _) = MiniGameScene.Start();

        SoundObjectTemplate.BuildGamePlaySound();
        var view = GunViewDesign.Create(UIKit.Canvas("Sound Player Canvas", 10).SceneObject);
        host.Step(2);
        var controller = view.SceneObject.GetComponent<GunViewController>()!;
        var database = Resources.Load<SoundDatabase>("Database/SoundDatabase")!;
        controller.Init(database.GetAllSoundData().Find(static s => s.type == SoundType.FARTING && s.id == 3)!);
        view.Show();
        host.RunUntil(() => view.IsVisible, 60);
        controller.loopButton!.IsOn = true;
        controller.fireAera!.OnPointerDown.Invoke();

        var figures = FrameMeter.Measure(static () => Frame.Tick(1f / 60f));
        if (controller.SoundController is not { IsPlaying: true })
            throw new InvalidOperationException("The looping sound stopped during the bench.");
        FrameMeter.Print("sound player screen, steady frame while a sound plays", figures);
    }
}
