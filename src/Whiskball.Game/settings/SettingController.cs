using R3;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Services;

namespace Whiskball.Game.Settings;

/// <summary>
/// Owns the settings record: the three switches, the load counter and the one-time flags. Every change
/// rewrites the whole record in the background. Main thread only.
/// </summary>
public sealed class SettingController : IDataLoader
{
    // A default that replaces an empty or unreadable file is written with its raised counter, so the next
    // start does not send the first-open event a second time; a record read is not saved by its load.
    private static readonly RecordRules Rules = new()
    {
        MissingLine = "LoadLocalData",
        SavesWhenMissing = 1,
        SavesWhenRead = 0,
        SavesWhenReplaced = 1,
    };

    private readonly RecordHolder<SettingData> _locaData;
    private readonly CompositeDisposable _disposable = new();

    public SettingController()
    {
        _locaData = new RecordHolder<SettingData>(GameConstants.SETTING_FILE_PATH, Rules, _ => ProcessAfterLoadData());
        MessageBroker.Default.Receive<ToggleSoundEvent>().Subscribe(OnToggleSound).AddTo(_disposable);
        MessageBroker.Default.Receive<ToggleFlashEvent>().Subscribe(OnToggleFlash).AddTo(_disposable);
        MessageBroker.Default.Receive<ToggleVibrateEvent>().Subscribe(OnToggleVibrate).AddTo(_disposable);
    }

    public bool IsSoundOn => Data.isSoundOn;

    public bool IsVibrateOn => Data.isVibrateOn;

    public bool IsFlashOn => Data.isFlashOn;

    public int OpenCount => Data.openCount;

    public bool IsShowRatingPopup
    {
        get => Data.isShowRatePopup;
        set
        {
            Data.isShowRatePopup = value;
            SaveData();
        }
    }

    public bool IsPlayTut
    {
        get => Data.isPlayTut;
        set
        {
            Data.isPlayTut = value;
            SaveData();
        }
    }

    public bool IsShowShakeTut
    {
        get => Data.isShowShakeTut;
        set
        {
            Data.isShowShakeTut = value;
            SaveData();
        }
    }

    private SettingData Data => _locaData.Data;

    public IEnumerator<float> Start()
    {
        _locaData.Load();
        yield return RoutineScheduler.WaitForOneFrame;
    }

    public void Destroy()
    {
        if (_locaData.Record is not null)
            SaveData();
        _disposable.Dispose();
    }

    private void ProcessAfterLoadData()
    {
        var record = _locaData.Record!;
        record.openCount++;
        SoundEffects.Mute = !record.isSoundOn;
        // The prank sounds follow the stored switch too: a player who switched sound off must not hear
        // them after a restart before the settings popup has been opened once.
        GamePlaySound.Instance?.OnOffSound(!record.isSoundOn);
        if (record.openCount == 1)
            ServiceLocator.Instance.Resolve<AnalyticHelper>().FirstOpenEvent();
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.SettingData));
    }

    private void SaveData() => _locaData.Save();

    private void OnToggleSound(ToggleSoundEvent e)
    {
        Data.isSoundOn = e.IsOn;
        SaveData();
    }

    private void OnToggleFlash(ToggleFlashEvent e)
    {
        Data.isFlashOn = e.IsOn;
        SaveData();
    }

    private void OnToggleVibrate(ToggleVibrateEvent e)
    {
        Data.isVibrateOn = e.IsOn;
        SaveData();
    }
}
