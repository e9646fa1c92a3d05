using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;

namespace Whiskball.Bench;

/// <summary>What a settings change costs the main thread (change and hand-off to the store) and what loading each record costs.</summary>
public static class RecordBench
{
    public static void Run() => BenchDataFolder.Run(static () =>
    {
        // A settings file that is not a first open, so the load sends no analytics event.
        SaveGameStore.SaveInBackground(GameConstants.SETTING_FILE_PATH, new SettingData { openCount = 1 });
        SaveGameStore.SaveInBackground(GameConstants.SAVE_GAME_FILE_PATH, new PlayerData { countGame = 40, pointMaxs = [120, 45, 9] });
        SaveGameStore.Flush(TimeSpan.FromSeconds(30));

        var settings = new SettingController();
        settings.Start().MoveNext();
        var save = FrameMeter.MedianCall(i => settings.IsPlayTut = i % 2 == 0);
        SaveGameStore.Flush(TimeSpan.FromSeconds(30));

        var settingsLoad = FrameMeter.MedianCall(_ => SaveGameStore.Load<SettingData>(GameConstants.SETTING_FILE_PATH));
        var playerLoad = FrameMeter.MedianCall(_ => SaveGameStore.Load<PlayerData>(GameConstants.SAVE_GAME_FILE_PATH));
        Console.WriteLine($"settings save (caller thread): median {save:F1} us");
        Console.WriteLine($"load: settings record median {settingsLoad:F1} us; player record median {playerLoad:F1} us");
        settings.Destroy();
    });
}
