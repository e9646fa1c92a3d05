using System.Diagnostics;
using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Bench;

/// <summary>
/// Time to the first screen: registering the content, building the "Whiskball" scene, reading the three
/// databases, and stepping until the start screen has loaded its records. The first run in the process is
/// the cold one a player waits for.
/// </summary>
public static class ContentBench
{
    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var cold = Once();
        var warm = new double[5];
        for (var i = 0; i < warm.Length; i++)
            warm[i] = Once();
        Array.Sort(warm);
        Console.WriteLine($"{"first screen with databases, cold",-44} {cold,8:F1} ms          warm median {warm[2],6:F1} ms");
    }

    private static double Once()
    {
        var start = Stopwatch.GetTimestamp();
        var host = new HeadlessHost(new GameLaunch(new LaunchSettings { Scene = WhiskballScene.Name }), seed: 1);
        _ = Resources.Load<SoundDatabase>(GameConstants.SOUND_DATABASE_FILE_PATH);
        _ = Resources.Load<ModeSoundData>(GameConstants.SOUNDMODE_DATA_FILE_PATH);
        _ = Resources.Load<BackgroundDatabase>(GameConstants.BACKGROUND_DATABASE_FILE_PATH);
        var view = Scenes.FindFirst<FirstLoadingView>()!;
        host.RunUntil(() => view.IsLoaded, 10);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
