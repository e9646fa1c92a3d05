using System.Diagnostics;
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;

namespace Whiskball.Bench;

/// <summary>What a settings change costs the main thread (change and hand-off to the store) and what loading each record costs.</summary>
public static class RecordBench
{
    private const int Rounds = 2000;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskball-bench-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, folder);
        EnginePaths.Reset();
        try
        {
            // A settings file that is not a first open, so the load sends no analytics event.
            SaveGameStore.SaveInBackground(GameConstants.SETTING_FILE_PATH, new SettingData { openCount = 1 });
            SaveGameStore.SaveInBackground(GameConstants.SAVE_GAME_FILE_PATH, new PlayerData { countGame = 40, pointMaxs = [120, 45, 9] });
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));

            var settings = new SettingController();
            settings.Start().MoveNext();
            var save = Measure(i => settings.IsPlayTut = i % 2 == 0);
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));

            var settingsLoad = Measure(_ => SaveGameStore.Load<SettingData>(GameConstants.SETTING_FILE_PATH));
            var playerLoad = Measure(_ => SaveGameStore.Load<PlayerData>(GameConstants.SAVE_GAME_FILE_PATH));
            Console.WriteLine($"settings save (caller thread): median {save:F1} us");
            Console.WriteLine($"load: settings record median {settingsLoad:F1} us; player record median {playerLoad:F1} us");
            settings.Destroy();
        }
        finally
        {
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, previous);
            EnginePaths.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Measure(Action<int> step)
    {
        for (var i = 0; i < 100; i++)
            step(i);
        var micros = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step(i);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros);
        return micros[Rounds / 2];
    }
}
