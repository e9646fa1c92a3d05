using R3;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Catalogue;

/// <summary>
/// Owns the sound catalogue, its category tiles, the unlocked sounds and the sounds already opened in the
/// sound player. Every change rewrites the whole record in the background. Main thread only, except
/// <see cref="UseGunEvent"/>, which the hub delivers on a worker.
/// </summary>
public sealed class GunDataController : IDataLoader
{
    /// <summary>
    /// The identifier of the saved record: a file of its own, so the sound catalogue's record and the mini
    /// game's player record ("savegame.data") never overwrite each other.
    /// </summary>
    public const string GUN_DATA_FILE_PATH = "gundata.data";

    // The tiles follow the catalogue's request after this pause.
    private const float TilesDelay = 0.1f;

    private static readonly RecordRules Rules = RecordRules.KeepingHeldRecord("LoadLocalData -1");

    private readonly RecordHolder<SaveGameData> _saveGameData = new(GUN_DATA_FILE_PATH, Rules);
    private SoundDatabase? _soundDatabase;
    private ModeSoundData? _modeSoundData;
    private HashSet<int> _soundIdUnlocked = new();
    private Dictionary<int, bool>? _gunUse;

    // The hub's worker writes the used map and saves while the main thread reads it, merges a loaded
    // record or saves: the record, the map and each save's snapshot are only touched under this lock.
    private readonly object _recordGate = new();
    private readonly bool _unlockAll;

    public GunDataController()
        : this(GameConstants.IS_TEST)
    {
    }

    /// <param name="unlockAll">Every catalogue sound counts as unlocked (the test build's flag).</param>
    internal GunDataController(bool unlockAll)
    {
        _unlockAll = unlockAll;
        InitEvents();
    }

    public IEnumerator<float> Start()
    {
        var loading = RoutineScheduler.RunCoroutine(LoadDatabaseAsync());
        yield return RoutineScheduler.WaitUntilDone(loading);
    }

    public void Destroy()
    {
        if (_saveGameData.Record is not null)
            SaveData();
    }

    /// <summary>The catalogue's own list of the category; null for <see cref="SoundType.ADS"/> or before the catalogue is loaded.</summary>
    public List<SoundConfig>? GetSoundByType(SoundType type) => GetSoundByType((int)type);

    /// <summary>The catalogue's own list of the category numbered <paramref name="id"/>; null outside 0 to 14.</summary>
    public List<SoundConfig>? GetSoundByType(int id)
    {
        var db = _soundDatabase;
        if (db is null)
            return null;
        return id switch
        {
            0 => db.fartingData,
            1 => db.airHornData,
            2 => db.horrorData,
            3 => db.memeData,
            4 => db.taserData,
            5 => db.animalData,
            6 => db.gunData,
            7 => db.sirenData,
            8 => db.carHornData,
            9 => db.hairCutData,
            10 => db.doorBellData,
            11 => db.notificationData,
            12 => db.explosionData,
            13 => db.breakingData,
            14 => db.asmrData,
            _ => null,
        };
    }

    /// <summary>The tiles asset's own list in display order; empty until the tiles are loaded.</summary>
    public List<ModeSound> GetModeSound() => _modeSoundData?.modeSounds ?? [];

    public bool IsGunUnlocked(SoundType type, int gunId) => _soundIdUnlocked.Contains(SoundKey.Of(type, gunId));

    /// <summary>True once the sound has been opened in the sound player; false before the record is loaded.</summary>
    public bool IsGunUsed(SoundType type, int gunId)
    {
        lock (_recordGate)
            return _gunUse is not null && _gunUse.TryGetValue(SoundKey.Of(type, gunId), out var used) && used;
    }

    /// <summary>Records a sound unlocked by a rewarded video, saves and announces <see cref="UnlockGunEvent"/>.</summary>
    public void OnUnlockNewGun(SoundType type, int gunId)
    {
        // An unlock that comes before the loader joins the stored record rather than replacing it.
        if (_saveGameData.Record is null)
            LoadLocalData();
        var key = SoundKey.Of(type, gunId);
        lock (_recordGate)
            _saveGameData.Record!.gunIdUnlocked.Add(key);
        _soundIdUnlocked.Add(key);
        SaveData();
        MessageBroker.Default.Publish(new UnlockGunEvent());
    }

    private void InitEvents() => ServiceLocator.Instance.Resolve<IMessageHub>().Subscribe<UseGunEvent>(OnUseGun);

    // On a hub worker.
    private void OnUseGun(UseGunEvent e)
    {
        lock (_recordGate)
        {
            // Before the record's loading has begun there is nothing to record the use in.
            if (_gunUse is null)
                return;
            _gunUse[SoundKey.Of(e.GunType, e.gunId)] = true;
            _saveGameData.Record!.gunUsed = _gunUse;
            SaveData();
        }
    }

    private void SaveData()
    {
        lock (_recordGate)
            _saveGameData.Save();
    }

    private IEnumerator<float> LoadDatabaseAsync()
    {
        // Without a progress reporter each asset is delivered inside its request, so the catalogue's set
        // exists before the record is merged into it, whatever the loading times.
        Load<SoundDatabase>(GameConstants.SOUND_DATABASE_FILE_PATH, CacheSoundDatabase);
        yield return RoutineScheduler.WaitForSeconds(TilesDelay);
        Load<ModeSoundData>(GameConstants.SOUNDMODE_DATA_FILE_PATH, tiles =>
        {
            if (tiles is null)
                DLog.LogError("No category tiles at " + GameConstants.SOUNDMODE_DATA_FILE_PATH);
            _modeSoundData = tiles;
            LoadLocalData();
        });
    }

    private static void Load<T>(string path, Action<T?> delivered)
        where T : class =>
        ObservableExt.FromRoutine<T?>((observer, _) => ObservableExt.LoadResourceAsync(path, observer)).Subscribe(delivered);

    private void CacheSoundDatabase(SoundDatabase? dataLoaded)
    {
        // Without its catalogue the grids are empty, but the saved record still loads.
        if (dataLoaded is null)
            DLog.LogError("No sound catalogue at " + GameConstants.SOUND_DATABASE_FILE_PATH);
        _soundDatabase = dataLoaded;
        var unlocked = new HashSet<int>();
        if (dataLoaded is not null)
        {
            foreach (var sound in dataLoaded.GetAllSoundData())
            {
                if (_unlockAll || sound.unlock)
                    unlocked.Add(SoundKey.Of(sound.type, sound.id));
            }
        }
        _soundIdUnlocked = unlocked;
    }

    private void LoadLocalData()
    {
        RecordLoad found;
        // One locked stretch from the fresh used map to the merge, so no use from the worker falls between.
        lock (_recordGate)
        {
            _gunUse = new Dictionary<int, bool>();
            found = _saveGameData.Read();
            ProcessAfterLoadLocalData();
        }
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.GunData));
        for (var i = Rules.SavesAfter(found); i > 0; i--)
            SaveData();
    }

    private void ProcessAfterLoadLocalData()
    {
        DLog.Log("ProcessAfterLoadLocalData");
        var record = _saveGameData.Record!;
        if (record.gunUsed is not null)
        {
            DLog.Log("LoadLocalData 2");
            _gunUse = record.gunUsed;
        }
        DLog.Log("LoadLocalData 3");
        // Only a file of another record type lacks the list; the next unlock appends to it.
        record.gunIdUnlocked ??= [];
        foreach (var key in record.gunIdUnlocked)
            _soundIdUnlocked.Add(key);
    }
}
