/*
 * Drives the shared prank-sound source through a SoundObjectBed and checks its AudioSource after
 * playing, pausing, stopping, looping and muting. xUnit builds a new instance of the class for
 * each test, so each starts with its own bed and disposes of it at the end. Tests move time by
 * stepping the host, where 12 steps make 0.2 s, so a step is 1/60 s and clip lengths can be
 * counted in steps. The mute tests reach the same source through the settings popup, the stored
 * switch and a freshly started settings controller.
 */
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Settings;

namespace Whiskball.Game.Tests.Player;

/// <summary>The one source of the prank sounds and the switches that reach it.</summary>
public sealed class GamePlaySoundTests : IDisposable
{
    private readonly SoundObjectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_first_source_in_the_scene_keeps_the_instance()
    {
        // The bed has made its source already, so this one comes second: it must stay alive and
        // yet not take over the instance.
        var second = SoundObjectTemplate.BuildGamePlaySound();

        Assert.Same(_bed.PlaySound, GamePlaySound.Instance);
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void The_prank_sound_scene_holds_the_source_unmuted()
    {
        _ = new HeadlessHost(new GameLaunch(new LaunchSettings { Scene = PrankSoundScene.Name, StandIn = false }));

        var sound = GamePlaySound.Instance;
        Assert.NotNull(sound);
        Assert.False(sound.audioSource.Mute);
        Assert.False(sound.audioSource.Loop);
    }

    [Fact]
    public void A_play_while_playing_restarts_the_clip_on_the_device()
    {
        var device = UI.CountingAudioBackend.Install();
        var clip = _bed.Sound(SoundType.AIRHORN, 2).soundEffect;

        _bed.PlaySound.PlaySound(clip);
        // Moves the position off zero, so that the time of 0 read below can come only from a
        // restart.
        _bed.Host.Step(20);
        _bed.PlaySound.PlaySound(clip);

        // The same name twice shows that the second call reached the device again instead of being
        // ignored as already playing.
        Assert.Equal([clip!.Name, clip.Name], device.Played);
        Assert.Equal(0f, _bed.Source.Time);
        Assert.True(_bed.PlaySound.IsPlaySound());
    }

    [Fact]
    public void Pause_holds_the_time_and_stop_leaves_a_source_that_is_not_playing_as_it_is()
    {
        var clip = AudioClip.Silent(1f);
        _bed.PlaySound.PlaySound(clip);
        _bed.Host.Step(12);

        _bed.PlaySound.PauseSound(clip);
        // The source is paused here, so the stop must not rewind it: the time stays at 12 steps /
        // 60 = 0.2 s. The 12 steps that follow would bring it to 0.4 s if the pause did not hold.
        _bed.PlaySound.StopSound();
        _bed.Host.Step(12);

        Assert.False(_bed.PlaySound.IsPlaySound());
        Assert.Equal(0.2f, _bed.Source.Time, 4);
    }

    [Theory]
    [InlineData("playing", false)]
    [InlineData("ran out", true)]
    [InlineData("stopped", false)]
    [InlineData("looping past its length", false)]
    public void The_clip_reads_finished_only_once_it_has_run_out(string state, bool finished)
    {
        var clip = AudioClip.Silent(0.5f);
        _bed.PlaySound.LoopSound(state == "looping past its length");
        _bed.PlaySound.PlaySound(clip);
        // The 0.5 s clip lasts 30 steps, so 10 steps end inside it and 40 end past it.
        _bed.Host.Step(state == "playing" ? 10 : 40);
        // In this case the clip has already run out once after 40 steps. Playing it afresh and
        // stopping it 10 steps in shows that a stop does not count as a finish, and that the
        // earlier finish is not remembered.
        if (state == "stopped")
        {
            _bed.PlaySound.PlaySound(clip);
            _bed.Host.Step(10);
            _bed.PlaySound.StopSound();
        }

        Assert.Equal(finished, _bed.PlaySound.CheckFinishSound());
    }

    [Fact]
    public void The_settings_sound_switch_mutes_and_unmutes_the_prank_sounds()
    {
        var popup = _bed.World.Push(GameConstants.POPUP_SETTING_NAME);
        var toggle = popup.SceneObject.GetComponent<SettingPopup>()!.soundToggle!;
        Assert.False(_bed.Source.Mute);

        _bed.World.Tap(toggle.SceneObject);
        Assert.True(_bed.Source.Mute);
        Assert.True(SoundEffects.Mute);

        _bed.World.Tap(toggle.SceneObject);
        Assert.False(_bed.Source.Mute);
    }

    [Fact]
    public void The_settings_popup_mutes_the_prank_sounds_when_the_stored_switch_is_off()
    {
        // Published before the popup exists, so the popup has to take the state over as it is
        // shown; no tap on its toggle does it.
        MessageBroker.Default.Publish(new ToggleSoundEvent(false));

        _bed.World.Push(GameConstants.POPUP_SETTING_NAME);

        Assert.True(_bed.Source.Mute);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Loading_the_settings_applies_the_stored_sound_switch_to_the_prank_sounds(bool soundOn, bool muted)
    {
        // The argument is the mute flag, true for silent. Starting from the opposite of the
        // expected state keeps the test from passing when nothing is applied.
        _bed.PlaySound.OnOffSound(!muted);
        MessageBroker.Default.Publish(new ToggleSoundEvent(soundOn));
        // The save has to be written before a second controller starts, or that one could load the
        // older switch.
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(5)));

        var reloaded = new SettingController();
        var load = RoutineScheduler.RunCoroutine(reloaded.Start());
        Assert.True(_bed.Host.RunUntil(() => !RoutineScheduler.IsRunning(load), 10));

        Assert.Equal(muted, _bed.Source.Mute);
    }

    [Fact]
    public void A_muted_clip_still_runs_its_course_so_the_object_still_speaks_and_stops()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.HAIRCUT, 1, seconds: 0.3f));
        _bed.PlaySound.OnOffSound(true);

        controller.Play();
        // The 0.3 s clip lasts 18 steps: after 10 it is still running, after 20 it is over, muted
        // or not.
        _bed.Host.Step(10);
        Assert.True(controller.IsPlaying);
        _bed.Host.Step(10);

        Assert.False(controller.IsPlaying);
        Assert.True(_bed.Source.Mute);
    }
}
