using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Scipts.Whiskball;

/// <summary>
/// Owns the player record: loads it when the start screen asks, answers the start screen and the game
/// manager, and rewrites the whole record in the background after every change. Main thread only.
/// </summary>
public sealed class PlayerDataController : IDataLoader
{
    private static readonly RecordRules Rules = RecordRules.KeepingHeldRecord("LoadLocalData -1");

    private readonly RecordHolder<PlayerData> _playerData;

    public PlayerDataController()
    {
        _playerData = new RecordHolder<PlayerData>(GameConstants.SAVE_GAME_FILE_PATH, Rules, _ => ProcessAfterLoadLocalData());
    }

    public int CountGame
    {
        get => Data.countGame;
        set
        {
            Data.countGame = value;
            SaveData();
        }
    }

    private PlayerData Data => _playerData.Data;

    public IEnumerator<float> Start()
    {
        _playerData.Load();
        yield return 0f;
    }

    public void Destroy()
    {
        if (_playerData.Record is not null)
            SaveData();
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not a mode's index.</exception>
    public int GetBestPoint(int index) => Data.pointMaxs[index];

    /// <summary>Keeps <paramref name="newPoint"/> when it beats the mode's best; saves either way.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not a mode's index.</exception>
    public void UpdateNewMaxPoint(int index, int newPoint)
    {
        var best = Data.pointMaxs;
        if (newPoint > best[index])
            best[index] = newPoint;
        SaveData();
    }

    public void SaveData() => _playerData.Save();

    private void ProcessAfterLoadLocalData()
    {
        DLog.Log("ProcessAfterLoadLocalData");
        var record = _playerData.Record!;
        // A stored record may lack the list or hold fewer scores than there are modes; each mode reads its own.
        record.pointMaxs ??= [];
        while (record.pointMaxs.Count < PlayerData.ModeCount)
            record.pointMaxs.Add(0);
        DLog.Log("LoadLocalData 3");
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.GunData));
    }
}
