/*
 * Drives the player screen's timer by setting the dropdown's value, which starts, restarts or
 * stops a countdown at once, and then stepping the host's time. When time runs out the dropdown
 * returns to option 0 and the sound plays; until then a tap on the fire area only pulses the
 * dropdown and the clock. The tests read the same few properties of the open screen, so the
 * constructor opens it before any of them is used. They also cover the ways a countdown ends
 * early, and hidden controls, which leave it running.
 */
using System.Globalization;
using System.Numerics;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Player;

/// <summary>The timer mode on the sound player: the countdown's clock, the time-up play, and the pulse of taps during it.</summary>
public sealed class TimerModeTests : IDisposable
{
    private static readonly Vector3 Rest = Vector3.One;

    private readonly PlayerScreenBed _bed = new();

    /// <summary>
    /// Opening the screen gives the controller its sound object, which Playing dereferences without
    /// a null check.
    /// </summary>
    public TimerModeTests() => _bed.Open(_bed.Sound(SoundType.AIRHORN, 1));

    public void Dispose() => _bed.Dispose();

    private UIDropdown Dropdown => _bed.Timer.mP_Dropdown!;

    private string Clock => _bed.Timer.text!.Text;

    private bool ClockShown => _bed.Timer.showTimerTextObj!.ActiveSelf;

    private Vector3 DropdownScale => Dropdown.SceneObject.LocalScale;

    private Vector3 ClockScale => _bed.Timer.showTimerTextObj!.LocalScale;

    private bool Playing => _bed.Controller.SoundController!.IsPlaying;

    [Fact]
    public void A_three_second_option_counts_the_clock_down_then_goes_back_to_no_timer_and_plays_the_sound()
    {
        Dropdown.Value = 1;

        Assert.True(_bed.Timer.IsCountDown);
        Assert.True(ClockShown);
        var seen = new List<string> { Clock };
        for (var second = 1; second <= 3; second++)
        {
            // Checked before each step, the last time at 00:01, so a play that came a second early
            // would fail here.
            Assert.False(Playing);
            _bed.Host.StepSeconds(1f);
            seen.Add(Clock);
        }

        Assert.Equal(["00:03", "00:02", "00:01", "00:00"], seen);
        Assert.Equal(0, Dropdown.Value);
        Assert.False(ClockShown);
        Assert.False(_bed.Timer.IsCountDown);
        // An option change stops a playing sound, yet the timer's own return to option 0 must
        // leave this play running.
        Assert.True(Playing);
        Assert.True(_bed.Source.IsPlaying);
    }

    [Fact]
    public void Another_option_restarts_the_clock_and_no_timer_stops_it_without_playing()
    {
        Dropdown.Value = 2;
        _bed.Host.StepSeconds(2f);
        // Option 2 lasts five seconds, so two seconds in the clock reads three.
        Assert.Equal("00:03", Clock);

        Dropdown.Value = 3;
        Assert.Equal("00:10", Clock);
        _bed.Host.StepSeconds(4f);
        Assert.Equal("00:06", Clock);

        Dropdown.Value = 0;
        Assert.False(ClockShown);
        _bed.Host.StepSeconds(10f);
        Assert.False(Playing);
        // The text stays at its last value, which shows that the hidden clock has stopped ticking
        // and was not just covered.
        Assert.Equal("00:06", Clock);
    }

    [Fact]
    public void An_option_change_returns_a_playing_sound_to_normal()
    {
        _bed.TapFireArea();
        Assert.True(Playing);

        Dropdown.Value = 1;

        Assert.False(Playing);
        Assert.False(_bed.Source.IsPlaying);
    }

    [Fact]
    public void A_tap_during_a_countdown_plays_nothing_and_pulses_the_timer_for_two_seconds()
    {
        Dropdown.Value = 5;

        _bed.TapFireArea();
        Assert.False(Playing);
        _bed.Host.StepSeconds(0.12f);
        // Early in the pulse the scale is near its peak of about 1.1; by 0.36 s it is on its way
        // back to 1.
        Assert.InRange(DropdownScale.X, 1.05f, 1.15f);
        Assert.Equal(DropdownScale, ClockScale);
        _bed.Host.StepSeconds(0.24f);
        Assert.InRange(DropdownScale.X, 1f, 1.1f);

        // Brings the time since the tap to 2.36 s, past the two-second pulse, while the countdown
        // itself must go on.
        _bed.Host.StepSeconds(2f);
        Assert.Equal(Rest, DropdownScale);
        Assert.Equal(Rest, ClockScale);
        Assert.Equal(0, Tweens.Count);
        Assert.True(_bed.Timer.IsCountDown);
    }

    [Fact]
    public void A_second_tap_within_the_pulse_resets_the_scale_and_starts_a_full_new_pulse()
    {
        Dropdown.Value = 5;
        _bed.TapFireArea();
        _bed.Host.StepSeconds(1.1f);

        // Invoked directly so that the scale is read before any frame passes; the reset has to
        // happen in the tap itself.
        _bed.Controller.fireAera!.OnPointerDown.Invoke();
        Assert.Equal(Rest, DropdownScale);
        // One pulse accounts for two tweens, as the dropdown and the clock both scale. Four here
        // would mean that the first pulse was left running under the second.
        Assert.Equal(2, Tweens.Count);

        // This is 2.6 s after the first tap but only 1.5 s after the second, so tweens still alive
        // belong to the new pulse. The 0.6 s below takes that one to 2.1 s, past its end.
        _bed.Host.StepSeconds(1.5f);
        Assert.Equal(2, Tweens.Count);
        _bed.Host.StepSeconds(0.6f);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(Rest, DropdownScale);
    }

    [Fact]
    public void Leaving_the_screen_during_a_pulse_ends_it_at_once_and_the_next_showing_has_none()
    {
        Dropdown.Value = 5;
        _bed.TapFireArea();
        _bed.Host.StepSeconds(0.1f);

        _bed.View.InstantHide();

        // No frame is stepped after the hide, so the scales and tweens must be put right within
        // the call.
        Assert.False(_bed.View.SceneObject.ActiveSelf);
        Assert.Equal(Rest, DropdownScale);
        Assert.Equal(Rest, ClockScale);
        Assert.Equal(0, Tweens.Count);

        _bed.Open(_bed.Sound(SoundType.AIRHORN, 2));
        Assert.Equal(0, Dropdown.Value);
        Assert.False(ClockShown);
        _bed.Host.StepSeconds(1f);
        Assert.Equal(Rest, DropdownScale);
    }

    [Fact]
    public void An_option_without_seconds_leaves_the_timer_off()
    {
        // Only indexes 0 and 1 have seconds now, so option 4 lies outside the list and the
        // dropdown must fall back to 0.
        _bed.Timer.listTimer = [0, 3];

        Dropdown.Value = 4;

        Assert.Equal(0, Dropdown.Value);
        Assert.False(_bed.Timer.IsCountDown);
        Assert.False(ClockShown);
        _bed.TapFireArea();
        Assert.True(Playing);
    }

    [Fact]
    public void Each_shipped_option_counts_down_the_seconds_its_text_names()
    {
        for (var option = 1; option < Dropdown.Options.Count; option++)
        {
            var words = Dropdown.Options[option].Split(' ');
            // A text that starts with "1 min" gives 1 * 60 = 60 and a clock of 01:00; any other
            // unit word is taken as seconds.
            var named = int.Parse(words[0], CultureInfo.InvariantCulture) * (words[1] == "min" ? 60 : 1);

            Dropdown.Value = option;

            Assert.Equal(named, _bed.Timer.listTimer[option]);
            Assert.Equal(TimeSpan.FromSeconds(named).ToString(@"mm\:ss", CultureInfo.InvariantCulture), Clock);
        }
        // The loop skips option 0, so the equal counts make sure that the list has an entry for it
        // too and none to spare.
        Assert.Equal(_bed.Timer.listTimer.Count, Dropdown.Options.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_controls_leave_an_armed_countdown_running_to_its_play(bool showAgain)
    {
        var hideUi = _bed.Controller.hideUiButton!;
        Dropdown.Value = 2;

        _bed.Tap(hideUi);
        _bed.Host.StepSeconds(2.5f);
        _bed.TapFireArea();
        Assert.False(Playing);
        Assert.True(_bed.Timer.IsCountDown);
        if (showAgain)
        {
            _bed.Tap(hideUi);
            Assert.True(_bed.Controller.allGameUi!.ActiveSelf);
            Assert.True(_bed.Timer.showTimerTextObj!.ActiveInHierarchy);
            // About 2.5 of the five seconds are left, and the clock shows the part second as a
            // whole one.
            Assert.Equal("00:03", Clock);
            Assert.Equal(2, Dropdown.Value);
        }
        // Together with the 2.5 s above this makes 5.1 s, just past the option's five seconds.
        _bed.Host.StepSeconds(2.6f);

        Assert.True(Playing);
        Assert.True(_bed.Source.IsPlaying);
        Assert.False(_bed.Timer.IsCountDown);
        Assert.Equal(0, Dropdown.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_during_a_countdown_ends_it_and_the_next_sound_shows_its_guide_and_plays_on_a_tap(bool controlsHidden)
    {
        Dropdown.Value = 2;
        if (controlsHidden)
            _bed.Tap(_bed.Controller.hideUiButton!);
        _bed.Host.StepSeconds(1f);

        _bed.View.InstantHide();

        Assert.False(_bed.Timer.IsCountDown);
        // Six seconds in all, longer than option 2, so a countdown that had survived the hide
        // would have played by now.
        _bed.Host.StepSeconds(5f);
        Assert.False(_bed.Source.IsPlaying);

        _bed.Open(_bed.Sound(SoundType.AIRHORN, 2));
        Assert.True(_bed.Host.RunUntil(() => _bed.Controller.TapGuide is not null, maxFrames: 30), "the new sound showed no tap guide");
        _bed.TapFireArea();
        Assert.True(Playing);
    }

    [Fact]
    public void Disabling_the_timer_ends_its_countdown_without_playing()
    {
        Dropdown.Value = 2;
        _bed.Host.StepSeconds(1f);

        _bed.Timer.Enabled = false;

        Assert.False(_bed.Timer.IsCountDown);
        Assert.False(ClockShown);
        // Seven seconds in all, past the five of option 2; the tap below then shows that a
        // disabled timer no longer holds back a play.
        _bed.Host.StepSeconds(6f);
        Assert.False(Playing);
        _bed.TapFireArea();
        Assert.True(Playing);
    }

    /// <summary>pace: the frame times, repeated in turn.</summary>
    [Theory]
    [InlineData(5, "0.0167")]
    [InlineData(5, "0.021")]
    [InlineData(5, "0.01,0.035,0.02")]
    [InlineData(1, "0.06,0.0167")]
    [InlineData(4, "0.033")]
    public void Every_option_plays_within_one_frame_of_its_seconds_at_any_frame_pace(int option, string pace)
    {
        var deltas = pace.Split(',').Select(d => float.Parse(d, CultureInfo.InvariantCulture)).ToArray();
        var seconds = _bed.Timer.listTimer[option];
        Dropdown.Value = option;

        var elapsed = 0.0;
        var frame = 0;
        var last = 0f;
        // The extra second bounds the loop, so a timer that never fires fails the assertion below
        // instead of hanging the run.
        while (!Playing && elapsed < seconds + 1)
        {
            last = deltas[frame++ % deltas.Length];
            _bed.Host.Step(last);
            elapsed += last;
        }

        Assert.True(Playing);
        // Play must come in the first frame that reaches the option's time. With option 1 and
        // frames of 0.06 and 0.0167, frame 78 ends at 2.9913 s and frame 79 at 3.0513 s, within 3
        // + 0.06; a frame later would be 3.068 s against a limit of 3.0167 s. The 1e-4 absorbs
        // float rounding.
        Assert.InRange(elapsed, seconds, seconds + last + 1e-4);
    }

    [Fact]
    public void An_option_change_removes_both_guides()
    {
        Assert.True(_bed.Host.RunUntil(() => _bed.Controller.TapGuide is not null, maxFrames: 30), "no tap guide showed");
        // Both objects are kept before the change, because the controller's references become null
        // and the pool could not be asked about them afterwards.
        var guide = _bed.Controller.TapGuide!;
        var hand = _bed.Controller.HandTutorial!;

        Dropdown.Value = 1;

        Assert.Null(_bed.Controller.TapGuide);
        Assert.Null(_bed.Controller.HandTutorial);
        Assert.False(ObjectPool.IsSpawned(guide));
        Assert.False(ObjectPool.IsSpawned(hand));
    }
}
