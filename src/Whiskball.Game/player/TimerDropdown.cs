using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Player;

/// <summary>
/// The timer mode of the sound player: option 0 is no timer, every other option counts down its seconds on
/// a clock and then runs the time-up action. The screen gives both actions; this component knows no sound.
/// While a countdown runs the screen may make the dropdown and its clock pulse. The countdown lives with
/// this component, not with the dropdown's visibility: the screen's controls may be hidden while it runs.
/// </summary>
public sealed class TimerDropdown : Component
{
    /// <summary>Tween ids of the pulse, in the tweening library's global id space.</summary>
    public const int DropdownPulseId = 1;

    public const int ClockPulseId = 2;

    public const float PulseHalfPeriod = 0.24f;

    /// <summary>Set by GunViewDesign: the options; option 0 means no timer.</summary>
    public UIDropdown? mP_Dropdown;

    /// <summary>Set by GunViewDesign: the countdown clock.</summary>
    public UILabel? text;

    /// <summary>Set by GunViewDesign: the clock's holder, shown exactly while a countdown runs.</summary>
    public SceneObject? showTimerTextObj;

    /// <summary>Set by GunViewDesign: seconds per option, entry k for option k (entry 0 is never read).</summary>
    public List<int> listTimer = new();

    private Action? actionOnTimeUp;
    private Action? actionOnChangeValue;
    private RoutineScheduler? _timing;
    private RoutineHandle _timeCounterHandle;
    private bool isCountDown;

    private readonly Vector3 scaleTo = new(1.2f, 1.2f, 1f);
    private readonly Vector3 scaleNomarl = Vector3.One;

    public bool IsCountDown
    {
        get => isCountDown;
        set => isCountDown = value;
    }

    // The dropdown's own object pulses, wherever this component sits.
    private SceneObject DropdownObject => mP_Dropdown?.SceneObject ?? SceneObject;

    public void SetActionOnTimeUp(Action action) => actionOnTimeUp = action;

    public void SetActionSetStateNormalOfSoundController(Action action) => actionOnChangeValue = action;

    protected override void Start()
    {
        _timing = GameSingleton.Instance.GameTiming ?? RoutineScheduler.Default;
        mP_Dropdown?.OnValueChanged.Add(OnValueChanged);
    }

    protected override void OnEnable() => SetStateNormal();

    /// <summary>Ends a countdown at once, without its time-up action: the next tap plays again.</summary>
    protected override void OnDisable()
    {
        if (_timeCounterHandle.IsValid)
            RoutineScheduler.KillCoroutines(_timeCounterHandle);
        _timeCounterHandle = default;
        isCountDown = false;
        showTimerTextObj?.SetActive(false);
        mP_Dropdown?.SetValueWithoutNotify(0);
    }

    /// <summary>The pulse: the dropdown and its clock grow and shrink endlessly until <see cref="KillPulseTweens"/>.</summary>
    public void SetAnimWhenClickInCountDown()
    {
        SetNomarlScale();
        Tweens.Scale(DropdownObject, scaleTo, PulseHalfPeriod).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear)
            .SetId(DropdownPulseId);
        if (showTimerTextObj is not null)
            Tweens.Scale(showTimerTextObj, scaleTo, PulseHalfPeriod).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear)
                .SetId(ClockPulseId);
    }

    public void SetNomarlScale()
    {
        DropdownObject.LocalScale = scaleNomarl;
        if (showTimerTextObj is not null)
            showTimerTextObj.LocalScale = scaleNomarl;
    }

    public void KillPulseTweens()
    {
        SetNomarlScale();
        Tweens.KillById(DropdownPulseId);
        Tweens.KillById(ClockPulseId);
    }

    private void OnValueChanged(int option)
    {
        ShowTimer(mP_Dropdown!);
        actionOnChangeValue?.Invoke();
    }

    private void ShowTimer(UIDropdown dropdown)
    {
        var option = dropdown.Value;
        if (option >= 1 && option < listTimer.Count)
        {
            isCountDown = true;
            showTimerTextObj?.SetActive(true);
            CountDownTimer(text, listTimer[option]);
            return;
        }
        if (option >= 1)
        {
            // An option given no seconds would count down nothing; it is taken as no timer.
            DLog.LogError($"TimerDropdown: option {option} has no seconds in listTimer; the timer stays off.");
            dropdown.SetValueWithoutNotify(0);
        }
        isCountDown = false;
        showTimerTextObj?.SetActive(false);
        RoutineScheduler.KillCoroutines(_timeCounterHandle);
    }

    private void CountDownTimer(UILabel? timerText, float timeToDisplay)
    {
        Utilities.DisplayTime(timerText, timeToDisplay);
        if (_timeCounterHandle.IsValid)
            RoutineScheduler.KillCoroutines(_timeCounterHandle);
        _timeCounterHandle = (_timing ?? RoutineScheduler.Default).Run(ShowCountDownTimer(timerText, timeToDisplay));
    }

    private IEnumerator<float> ShowCountDownTimer(UILabel? timerText, float timeToDisplay)
    {
        // Each second is aimed at the start plus whole seconds, so uneven frames never add up to a late play.
        var start = Time.TimeSinceStart;
        var elapsed = 0f;
        while (timeToDisplay > 0f)
        {
            elapsed += 1f;
            yield return RoutineScheduler.WaitForSeconds(start + elapsed - Time.TimeSinceStart);
            timeToDisplay -= 1f;
            Utilities.DisplayTime(timerText, timeToDisplay);
        }
        if (actionOnTimeUp is null)
            yield break;
        SetStateNormal();
        actionOnTimeUp();
    }

    private void SetStateNormal()
    {
        isCountDown = false;
        showTimerTextObj?.SetActive(false);
        if (mP_Dropdown is not null)
            mP_Dropdown.Value = 0;
    }
}
