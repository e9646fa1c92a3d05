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
    private SettingData? _locaData;
    private readonly CompositeDisposable _disposable = new();

    public SettingController()
    {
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

    // A caller that comes before the start screen's loader gets the stored record rather than a crash.
    private SettingData Data
    {
        get
        {
            if (_locaData is null)
                LoadLocalData();
            return _locaData!;
        }
    }

    public IEnumerator<float> Start()
    {
        LoadLocalData();
        yield return RoutineScheduler.WaitForOneFrame;
    }

    public void Destroy()
    {
        if (_locaData is not null)
            SaveData();
        _disposable.Dispose();
    }

    private void LoadLocalData()
    {
        var identifier = GameConstants.SETTING_FILE_PATH;
        if (!SaveGameStore.Exists(identifier))
        {
            DLog.Log("LoadLocalData");
            _locaData = new SettingData();
            ProcessAfterLoadData();
            SaveData();
            return;
        }

        SettingData? stored = null;
        try
        {
            stored = SaveGameStore.Load<SettingData>(identifier);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            DLog.LogError("EEEEEEEE :" + e);
            SaveGameStore.KeepAside(identifier);
        }

        _locaData = stored ?? new SettingData();
        ProcessAfterLoadData();
        // A default that replaces an empty or unreadable file is written with its raised counter, so the
        // next start does not send the first-open event a second time.
        if (stored is null)
            SaveData();
    }

    private void ProcessAfterLoadData()
    {
        _locaData!.openCount++;
        SoundEffects.Mute = !_locaData.isSoundOn;
        // The prank sounds follow the stored switch too: a player who switched sound off must not hear
        // them after a restart before the settings popup has been opened once.
        GamePlaySound.Instance?.OnOffSound(!_locaData.isSoundOn);
        if (_locaData.openCount == 1)
            ServiceLocator.Instance.Resolve<AnalyticHelper>().FirstOpenEvent();
        MessageBroker.Default.Publish(new LoadingEvents(LoadingKey.SettingData));
    }

    private void SaveData() => SaveGameStore.SaveInBackground(GameConstants.SETTING_FILE_PATH, _locaData);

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
