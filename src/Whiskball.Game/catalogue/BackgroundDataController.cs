using R3;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Catalogue;

/// <summary>
/// Owns the background catalogue, the unlocked backgrounds and the selection. Unlocks and selections
/// arrive as broker messages once the loader has run; every change rewrites the whole record in the
/// background. Main thread only.
/// </summary>
public sealed class BackgroundDataController : IDataLoader
{
    private static readonly RecordRules Rules = RecordRules.KeepingHeldRecord("LoadLocalData");

    private readonly RecordHolder<BgLocalData> _localData;
    private BackgroundDatabase? _backgroundDatabase;
    private HashSet<int>? _bgIdUnlocked;
    private CompositeDisposable? _compositeDisposable;

    public BackgroundDataController()
    {
        _localData = new RecordHolder<BgLocalData>(GameConstants.BACKGROUND_FILE_PATH, Rules, _ => ProcessAfterLoadLocalData());
    }

    /// <summary>The selected background; 0, a fresh record's selection, until the record is loaded.</summary>
    /// <exception cref="InvalidOperationException">Set before the loader has read the record.</exception>
    public int CurrentBackground
    {
        get => _localData.Record?.SelectedBackgroundId ?? 0;
        set
        {
            var record = _localData.Record ?? throw new InvalidOperationException("The background record is not loaded yet.");
            record.SelectedBackgroundId = value;
            SaveData();
        }
    }

    public IEnumerator<float> Start()
    {
        // Without a progress reporter the catalogue and the record are in place when this returns, so
        // the handlers subscribed next never run without them.
        LoadDatabase();
        // A second run replaces the first pair, so no message is handled twice.
        _compositeDisposable?.Dispose();
        _compositeDisposable = new CompositeDisposable();
        MessageBroker.Default.Receive<UnlockBackground>().Subscribe(UnlockBg).AddTo(_compositeDisposable);
        MessageBroker.Default.Receive<SelectBackground>().Subscribe(OnSelectBackground).AddTo(_compositeDisposable);
        yield return RoutineScheduler.WaitForOneFrame;
    }

    public void Destroy() => _compositeDisposable?.Dispose();

    /// <summary>The catalogue's own list in display order; empty until the catalogue is loaded.</summary>
    public List<BackgroundConfig> GetBackgroundConfigs() => _backgroundDatabase?.data ?? [];

    /// <summary>The first background with <paramref name="id"/>, or null.</summary>
    public BackgroundConfig? GetBackgroundConfig(int id)
    {
        if (_backgroundDatabase is null)
            return null;
        foreach (var config in _backgroundDatabase.data)
        {
            if (config.id == id)
                return config;
        }
        return null;
    }

    public bool IsBackgroundUnlocked(int bgId) => _bgIdUnlocked?.Contains(bgId) == true;

    private void LoadDatabase()
    {
        ObservableExt.FromRoutine<BackgroundDatabase?>((observer, _) =>
                ObservableExt.LoadResourceAsync(GameConstants.BACKGROUND_DATABASE_FILE_PATH, observer))
            .Subscribe(database =>
            {
                ProcessAfterLoadBg(database);
                _localData.Load();
            });
    }

    private void ProcessAfterLoadBg(BackgroundDatabase? backgroundDatabase)
    {
        // Without its catalogue the picker is empty, but the saved unlocks and selection still load.
        if (backgroundDatabase is null)
            DLog.LogError("No background catalogue at " + GameConstants.BACKGROUND_DATABASE_FILE_PATH);
        DLog.Log("Load Bg complete" + (backgroundDatabase?.data.Count ?? 0));
        _backgroundDatabase = backgroundDatabase;
        _bgIdUnlocked = new HashSet<int>();
        if (backgroundDatabase is null)
            return;
        foreach (var config in backgroundDatabase.data)
        {
            if (config.isUnlock)
                _bgIdUnlocked.Add(config.id);
        }
    }

    private void ProcessAfterLoadLocalData()
    {
        DLog.Log("ProcessAfterLoadLocalData");
        var record = _localData.Record!;
        // Only a file of another record type lacks the list; the next unlock appends to it.
        record.backgroundIdUnlocked ??= [];
        foreach (var id in record.backgroundIdUnlocked)
            _bgIdUnlocked!.Add(id);
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.BackgroundData));
    }

    private void UnlockBg(UnlockBackground e)
    {
        if (!_bgIdUnlocked!.Add(e.bgId))
            return;
        _localData.Record!.backgroundIdUnlocked.Add(e.bgId);
        SaveData();
        MessageBroker.Default.Publish(new OnBackgroundUnlocked { bgId = e.bgId });
    }

    private void OnSelectBackground(SelectBackground e)
    {
        // Any id is taken: the picker offers only unlocked backgrounds.
        var record = _localData.Record!;
        if (record.SelectedBackgroundId == e.BackgroundId)
            return;
        record.SelectedBackgroundId = e.BackgroundId;
        SaveData();
        MessageBroker.Default.Publish(new RefreshBackground());
    }

    private void SaveData() => _localData.Save();
}
