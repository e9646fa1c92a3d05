using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Desktop.Tests;

/// <summary>Writes the game's records into a data folder, through the game's own store, before the game runs on it.</summary>
public static class SavedRecords
{
    public static void WritePlayerRecord(string dataDir, PlayerData record)
    {
        var before = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, dataDir);
        EnginePaths.Reset();
        try
        {
            SaveGameStore.SaveInBackground(GameConstants.SAVE_GAME_FILE_PATH, record);
            Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)), "the player record was not written");
        }
        finally
        {
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, before);
            EnginePaths.Reset();
        }
    }
}
