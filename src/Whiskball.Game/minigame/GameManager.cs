using System.Globalization;
using Scipts.CustomViews.FirstLoadingViews;
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Minigame;

/// <summary>
/// Runs one game of the mini game: starts the ball in the chosen mode, shows the score, decides at a miss
/// between the rating popup, the game's one revive offer and the end, resumes after a rewarded video, and at
/// the end shows an interstitial, keeps the mode's best score and hands back to the mode choice.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The interstitial shown at each end of a game.</summary>
    private const int EndGameAdsRequestCode = 0;

    /// <summary>The game count at which the rating popup takes the place of the revive offer.</summary>
    private const int RatePopupGameCount = 2;

    /// <summary>The manager in use: the first one made, until it is destroyed with its scene.</summary>
    public static GameManager? instance;

    /// <summary>
    /// The rally waits, ball, cat and racket, while the lost-internet popup is up: the player did not open it,
    /// so it must not cost them the point.
    /// </summary>
    internal static bool RallyWaits => instance is not null && instance._views is { IsNetworkLostPopupUp: true };

    /// <summary>The picture of the mode the start screen shows; null without a manager.</summary>
    internal static Sprite? ShownModeSprite()
    {
        if (instance is null)
            return null;
        var view = instance.FirstLoadingView;
        return view.GetSprite(view.CurrentIndex);
    }

    // Set by WhiskballScene.
    internal UILabel _pointText = null!;
    internal BallController ballController = null!;
    internal CatController _catController = null!;
    internal PlayerControler PlayerControler = null!;
    internal FirstLoadingView FirstLoadingView = null!;
    internal SceneObject _gamePlay = null!;
    internal List<float> durationModes = [];
    internal List<UIInputField> TestInputFields = [];

    private int _currentMode;
    private PlayerDataController _playerDataController = null!;
    private SimpleViewController? _views;
    private bool _isViewAdsReward;

    // The revive offer or rating popup that the last miss opened.
    private UIPopup? _missPopup;

    static GameManager() => EngineRuntime.Resetting += static () => instance = null;

    public bool IsViewAdsReward
    {
        get => _isViewAdsReward;
        set => _isViewAdsReward = value;
    }

    public int CurrentMode => _currentMode;

    public IReadOnlyList<float> DurationModes => durationModes;

    protected override void Awake()
    {
        if (!instance.IsAlive())
            instance = this;
        ballController._actionOnPointIncrease = ActionOnPointIncrease;
        ballController._actionOnGameOver = ActionOnGameOver;
        Application.TargetFrameRate = 60;
    }

    // Opened over another scene, the rating popup must not end a game that went with its scene.
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        _playerDataController = ServiceLocator.Instance.Resolve<PlayerDataController>();
        _views = ServiceLocator.Instance.Resolve<SimpleViewController>();
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="currentMode"/> has no flight time.</exception>
    public void Playing(bool isActiveGameplay, bool isRevive, int currentMode)
    {
        _currentMode = currentMode;
        SetActiveGamePlay(isActiveGameplay);
        ballController.PlayGame(isRevive, durationModes[currentMode]);
    }

    public void SetActiveGamePlay(bool value) => _gamePlay.SetActive(value);

    public void ActionOnPointIncrease(int point) => _pointText.Text = point.ToString(CultureInfo.InvariantCulture);

    /// <summary>A missed ball: the rating popup in the second game ever, else the one revive offer, else the end.</summary>
    public void ActionOnGameOver()
    {
        if (_playerDataController.CountGame == RatePopupGameCount)
        {
            OpenPopup(GameConstants.POPUP_RATE_NAME);
            return;
        }
        if (_isViewAdsReward)
        {
            ActionWhenNothankRevive();
            return;
        }
        _isViewAdsReward = true;
        OpenPopup(GameConstants.POPUP_REVIVE_NAME);
    }

    /// <summary>The end of a game: interstitial, best score kept, mode choice shown.</summary>
    public void ActionWhenNothankRevive()
    {
        ServiceLocator.Instance.Resolve<AdsHelper>().ShowInterAds(EndGameAdsRequestCode, null);
        _playerDataController.UpdateNewMaxPoint(_currentMode, ballController.CurrentPoint);
        // A game ended in mid-flight must not go on flying, or miss, behind the mode choice.
        ballController.StopBall();
        FirstLoadingView.ShowChoiseCharacterView();
        _isViewAdsReward = false;
        // Ended by the back button while the miss's popup is up: a revive or a rating of a finished game
        // would start it again or end it twice.
        if (_missPopup.IsAlive())
            _missPopup!.Hide();
        _missPopup = null;
    }

    /// <summary>After the rewarded video: the ball waits at its start point, score kept, for tap-to-play.</summary>
    public void ActionWhenRevive()
    {
        Playing(true, true, _currentMode);
        FirstLoadingView.ActiveTapToPlayBtn(true);
    }

    public void TestValueMoveSpeedPlayer()
    {
        if (TryReadTuning(0, integer: true, out var speed))
            PlayerControler.moveSpeedPlayer = speed;
    }

    public void TestValueEasy() => TuneDuration(1, 0);

    public void TestValueMedium() => TuneDuration(2, 1);

    public void TestValueHard() => TuneDuration(3, 2);

    private void TuneDuration(int input, int mode)
    {
        if (mode < durationModes.Count && TryReadTuning(input, integer: false, out var seconds))
            durationModes[mode] = seconds;
    }

    // A tuning value must be a positive number: zero or less would make the ball never arrive, or arrive at once.
    private bool TryReadTuning(int input, bool integer, out float value)
    {
        value = 0f;
        if (input >= TestInputFields.Count || TestInputFields[input] is not { } field)
        {
            EngineLog.Warning($"Tuning: there is no input {input}.");
            return false;
        }
        var text = field.Text;
        var parsed = integer
            ? int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? (float?)whole : null
            : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
        if (parsed is not { } v || !float.IsFinite(v) || v <= 0f)
        {
            EngineLog.Warning($"Tuning: '{text}' is not a positive number; the value is kept.");
            return false;
        }
        value = v;
        return true;
    }

    private void OpenPopup(string name)
    {
        var popup = UIPopup.GetPopup(name);
        if (popup is null)
        {
            // Without the popup the game would stay stopped with nothing to press but back.
            ActionWhenNothankRevive();
            return;
        }
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        _missPopup = popup;
    }
}
