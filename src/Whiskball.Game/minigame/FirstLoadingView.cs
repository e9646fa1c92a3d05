using System.Globalization;
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.Game.Services;
using Whiskball.Game.Settings;

namespace Scipts.CustomViews.FirstLoadingViews;

/// <summary>
/// The mini game's start screen and in-game overlay: loads the settings and player records, shows a mode
/// with its best score, steps through the modes, starts a game, resumes a revived one with tap-to-play and
/// ends a game at any moment with the back button.
/// </summary>
public sealed class FirstLoadingView : Component
{
    public const string MODE_PREFIX = "MODE: ";
    public const string BEST_SCORE_PREFIX = "BEST SCORE: ";

    /// <summary>The bar stops short of full until the loading is over.</summary>
    public const float MaxLoadingProgress = 0.9f;

    // Set by WhiskballScene, which gives the start screen no loading bar.
    internal UIProgressBar? loadingProgressor;
    internal List<ModeConfig> _modeConfigs = [];
    internal UIButton _previewBtn = null!;
    internal UIButton _nextBtn = null!;
    internal UIButton _playBtn = null!;
    internal UIButton _tapToPlayBtn = null!;
    internal UIButton _backBtn = null!;
    internal UILabel _modeText = null!;
    internal UILabel _maxPointText = null!;
    internal UIImage visual = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal CanvasGroup _canvasGroupGamePlay = null!;
    internal float _timeFade = 0.5f;
    internal float _progressStep;

    // The progress-bar loading's value; it may pass 1 (a loading event is not capped), the bar shows at most full.
    internal float _currentProgress;

    private PlayerDataController _playerDataController = null!;
    private int _currentIndex;
    private bool _isLoaded;

    public int CurrentIndex => _currentIndex;

    /// <summary>Both records are loaded; until then only tap-to-play answers.</summary>
    public bool IsLoaded => _isLoaded;

    protected override void Start()
    {
        _playerDataController = ServiceLocator.Instance.Resolve<PlayerDataController>();
        GameSingleton.Instance.NativeBridge.ShowBanner();
        ServiceLocator.Instance.Resolve<AnalyticHelper>().OpenViewEvent(GameConstants.FIRST_VIEW_NAME);
        // The mode choice shows once it has its mode and best score, never with empty lines.
        _canvasGroup.Alpha = 0f;
        RoutineScheduler.RunCoroutine(StartRoutine());
        _currentIndex = 0;

        // Every press but tap-to-play reads the player record, so they wait for it.
        _previewBtn.OnPointerDown.Add(() => WhenLoaded(PreviousBtn));
        _nextBtn.OnPointerDown.Add(() => WhenLoaded(NextBtn));
        _playBtn.OnPointerDown.Add(() => WhenLoaded(PlayButton));
        _tapToPlayBtn.OnPointerDown.Add(TapToPlay);
        _backBtn.OnPointerDown.Add(() => WhenLoaded(() => GameManager.instance?.ActionWhenNothankRevive()));
    }

    private IEnumerator<float> StartRoutine()
    {
        yield return RoutineScheduler.WaitForOneFrame;
        var services = ServiceLocator.Instance;
        yield return RoutineScheduler.WaitUntilDone(RoutineScheduler.RunCoroutine(services.Resolve<SettingController>().Start()));
        yield return RoutineScheduler.WaitUntilDone(RoutineScheduler.RunCoroutine(_playerDataController.Start()));
        // The scene may have gone while the records loaded.
        if (!this.IsAlive())
            yield break;
        SetUp(_currentIndex);
        _canvasGroup.Alpha = 1f;
        _isLoaded = true;
        if (!GameSingleton.Instance.NativeBridge.IsOnline())
            services.Resolve<IMessageHub>().Publish(new NetworkStateEvent(this) { isAvailable = false });
    }

    /// <summary>Loads both records with the progress bar showing how far it got.</summary>
    public IEnumerator<float> LoadDatas()
    {
        var services = ServiceLocator.Instance;
        yield return RoutineScheduler.WaitUntilDone(RoutineScheduler.RunCoroutine(services.Resolve<SettingController>().Start()));
        IncreaseProgress();
        yield return RoutineScheduler.WaitUntilDone(RoutineScheduler.RunCoroutine(services.Resolve<PlayerDataController>().Start()));
        IncreaseProgress();
        yield return RoutineScheduler.WaitForOneFrame;
    }

    public void IncreaseProgress()
    {
        _currentProgress = MathF.Min(_currentProgress + _progressStep, MaxLoadingProgress);
        loadingProgressor?.PlayToValue(_currentProgress);
    }

    /// <summary>A data service is ready: the bar moves on a step, past the loading cap.</summary>
    public void OnGetLoadingEvent(LoadingEvents loadingEvent)
    {
        _currentProgress += _progressStep;
        loadingProgressor?.PlayToValue(_currentProgress);
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not a mode's index.</exception>
    public void SetUp(int index)
    {
        var mode = _modeConfigs[index];
        visual.Sprite = mode.visual;
        visual.SetNativeSize();
        _modeText.Text = MODE_PREFIX + mode.name;
        ShowBestPoint();
    }

    public void PreviousBtn()
    {
        if (_currentIndex == 0)
            _currentIndex = _modeConfigs.Count;
        _currentIndex--;
        SetUp(_currentIndex);
    }

    public void NextBtn()
    {
        if (_currentIndex + 1 == _modeConfigs.Count)
            _currentIndex = -1;
        _currentIndex++;
        SetUp(_currentIndex);
    }

    public void PlayButton()
    {
        var manager = GameManager.instance;
        if (manager is null)
            return;
        FadeGroup(_canvasGroup, 0f);
        SetModeButtonsInteractable(false);
        FadeGroup(_canvasGroupGamePlay, 1f);
        // Left over from a revived game that the back button ended: a tap on it would set a missed ball flying again.
        ActiveTapToPlayBtn(false);
        manager.Playing(true, false, _currentIndex);
        manager._catController.SetVisual();
        _playerDataController.CountGame++;
    }

    /// <summary>Back to the mode choice after a game; the tap-to-play button is left as it is.</summary>
    public void ShowChoiseCharacterView()
    {
        FadeGroup(_canvasGroup, 1f);
        SetModeButtonsInteractable(true);
        FadeGroup(_canvasGroupGamePlay, 0f);
        GameManager.instance?.SetActiveGamePlay(false);
        ShowBestPoint();
    }

    public void ActiveTapToPlayBtn(bool isActive) => _tapToPlayBtn.SceneObject.SetActive(isActive);

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="currentMode"/> is not a mode's index.</exception>
    public Sprite? GetSprite(int currentMode) => _modeConfigs[currentMode].visual;

    private void TapToPlay()
    {
        var ball = GameManager.instance?.ballController;
        if (ball is null)
            return;
        ball.ActiveBall();
        ball._isPlaying = true;
        ActiveTapToPlayBtn(false);
    }

    private void WhenLoaded(Action press)
    {
        if (_isLoaded)
            press();
    }

    private void ShowBestPoint() =>
        _maxPointText.Text = BEST_SCORE_PREFIX + _playerDataController.GetBestPoint(_currentIndex).ToString(CultureInfo.InvariantCulture);

    private void SetModeButtonsInteractable(bool value)
    {
        _previewBtn.Interactable = value;
        _nextBtn.Interactable = value;
        _playBtn.Interactable = value;
    }

    // A group faded out takes no pointer, so its invisible buttons cannot be pressed.
    private void FadeGroup(CanvasGroup group, float alpha)
    {
        group.BlocksPointer = alpha > 0f;
        // A quick Play then back must not leave two fades fighting over one group.
        Tweens.Kill(group);
        Tweens.Fade(group, alpha, _timeFade);
    }
}
