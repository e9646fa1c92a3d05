using Whiskball.Engine;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound player's side of the timer mode: the timer's change action, and the pulse a tap on the fire
/// area starts while a countdown runs instead of playing.
/// </summary>
public sealed partial class GunViewController
{
    /// <summary>How long a tap during a countdown makes the timer pulse.</summary>
    public const float PulseSeconds = 2f;

    private RoutineHandle _coroutinHandleShowTimerModeText;

    /// <summary>The timer's change action: the guides go and a playing sound returns to normal.</summary>
    private void SetStateNormal()
    {
        HideTapGuide();
        HideHandTut();
        if (_soundController.IsAlive())
            _soundController!.Test();
    }

    private IEnumerator<float> TurnOffTimerModeText()
    {
        _timerDropdown?.SetAnimWhenClickInCountDown();
        yield return RoutineScheduler.WaitForSeconds(PulseSeconds);
        _timerDropdown?.KillPulseTweens();
    }

    /// <summary>A tap during a countdown plays nothing: it pulses the timer, a second tap restarting the pulse.</summary>
    private void PulseTimer()
    {
        if (_coroutinHandleShowTimerModeText.IsValid)
        {
            RoutineScheduler.KillCoroutines(_coroutinHandleShowTimerModeText);
            _timerDropdown?.KillPulseTweens();
        }
        _coroutinHandleShowTimerModeText = (_timing ?? RoutineScheduler.Default).Run(TurnOffTimerModeText());
    }

    private void EndPulse()
    {
        if (_coroutinHandleShowTimerModeText.IsValid && _timing is not null)
        {
            RoutineScheduler.KillCoroutines(_coroutinHandleShowTimerModeText);
            _timerDropdown?.KillPulseTweens();
        }
    }
}
