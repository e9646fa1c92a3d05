using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Bench;

/// <summary>
/// The sound object in the game's scene, a sound looping so it speaks all along: frames in which only the
/// clip's time, the wave, the character and its effect move. Expected: no bytes allocated per frame.
/// </summary>
public static class SoundPlayerBench
{
    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var (host, _) = MiniGameScene.Start();

        var database = Resources.Load<SoundDatabase>("Database/SoundDatabase")!;
        var sound = database.GetAllSoundData().Find(static s => s.type == SoundType.FARTING && s.id == 3)!;
        SoundObjectTemplate.BuildGamePlaySound();
        var controller = ObjectPool.Spawn(SoundObjectTemplate.Path)!.GetComponent<SoundController>()!;
        controller.Init(sound);
        GamePlaySound.Instance!.LoopSound(true);
        controller.Play();

        var figures = FrameMeter.Measure(static () => Frame.Tick(1f / 60f));
        if (!controller.IsPlaying)
            throw new InvalidOperationException("The looping sound stopped speaking during the bench.");
        FrameMeter.Print("sound object, steady frame while it speaks", figures);
    }
}
