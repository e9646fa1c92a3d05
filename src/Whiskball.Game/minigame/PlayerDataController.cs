using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Scipts.Whiskball;

/// <summary>
/// Owns the player record: loads it when the start screen asks, answers the start screen and the game
/// manager, and rewrites the whole record in the background after every change. Main thread only.
/// </summary>
public sealed class PlayerDataController : IDataLoader
{
    private PlayerData? _playerData;

    public int CountGame
    {
        get => Data.countGame;
        set
        {
            Data.countGame = value;
            SaveData();
        }
    }

    // A caller that comes before the start screen's loader gets the stored record rather than a crash.
    private PlayerData Data
    {
        get
        {
            if (_playerData is null)
                LoadLocalData();
            return _playerData!;
        }
    }

    public IEnumerator<float> Start()
    {
        LoadLocalData();
        yield return 0f;
    }

    public void Destroy()
    {
        if (_playerData is not null)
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

    public void SaveData() => SaveGameStore.SaveInBackground(GameConstants.SAVE_GAME_FILE_PATH, _playerData);

    private void LoadLocalData()
    {
        var identifier = GameConstants.SAVE_GAME_FILE_PATH;
        if (!SaveGameStore.Exists(identifier))
        {
            DLog.Log("LoadLocalData -1");
            _playerData = new PlayerData();
            ProcessAfterLoadLocalData();
            SaveData();
            return;
        }

        try
        {
            // An empty file keeps the record held so far, as an unreadable one does.
            _playerData = SaveGameStore.Load<PlayerData>(identifier) ?? _playerData;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            DLog.LogError("EEEEEEEE :" + e);
            SaveGameStore.KeepAside(identifier);
        }
        ProcessAfterLoadLocalData();
    }

    private void ProcessAfterLoadLocalData()
    {
        DLog.Log("ProcessAfterLoadLocalData");
        _playerData ??= new PlayerData();
        // A stored record may lack the list or hold fewer scores than there are modes; each mode reads its own.
        _playerData.pointMaxs ??= [];
        while (_playerData.pointMaxs.Count < PlayerData.ModeCount)
            _playerData.pointMaxs.Add(0);
        DLog.Log("LoadLocalData 3");
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.GunData));
        SaveData();
    }
}
