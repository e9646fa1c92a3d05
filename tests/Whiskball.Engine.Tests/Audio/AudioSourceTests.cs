/*
 * Checks the play, pause, stop, loop, volume and lifetime rules of AudioSource by stepping a
 * headless host with chosen frame times. Time and IsPlaying are advanced by the host's steps, not
 * by real playback, so silent clips are enough for the timing tests. Tests that care about the
 * voice load a clip from a ContentFolder and install a RecordingAudioBackend, then compare its
 * list of calls in order. The back end is static engine state, which is why a test installs its
 * own after making the host.
 */
namespace Whiskball.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Clip and Loop are set in the AddComponent callback, so the source has them from the start.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null, bool loop = false) =>
        new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
        });

    /// <summary>
    /// Calls Play from inside a frame's Update, where the other tests call it between steps. The
    /// flag keeps later frames from restarting the clip.
    /// </summary>
    private sealed class PlaysOnFirstUpdate : Component
    {
        public AudioSource? Source;
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            _done = true;
            Source!.Play();
        }
    }

    /// <summary>
    /// A Play made during Update does not count the frame it happens in: the first step leaves Time
    /// at 0, the second gives 0.05, and three more give 0.2.
    /// </summary>
    [Fact]
    public void Time_counts_from_the_frame_after_the_play()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.5f));
        var player = new SceneObject("player").AddComponent<PlaysOnFirstUpdate>(p => p.Source = source);

        host.Step(0.05f); // starts, then plays in its update
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.Step(0.05f);
        Assert.Equal(0.05f, source.Time, 6);
        host.Step(3, 0.05f);
        Assert.Equal(0.2f, source.Time, 6);
        Assert.True(player.IsActiveAndEnabled);
    }

    /// <summary>
    /// Play is called between steps here, so the very next step counts. A length of 0.125 at 0.05 a
    /// frame passes the end on frame 3 (0.15), and Time is cut back to 0.125. Thirty float
    /// additions of 1/60 need not sum to exactly 0.5, yet the stop must still fall on frame 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.15f, 0.05f, 3)]
    [InlineData(0.125f, 0.05f, 3)]
    [InlineData(1f, 1f / 15f, 15)]
    public void A_non_looping_source_stops_on_the_frame_its_time_reaches_the_length(float length, float delta, int frames)
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(length));
        source.Play();

        host.Step(frames - 1, delta);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time < source.ClipLength);

        host.Step(delta);
        Assert.False(source.IsPlaying);
        Assert.Equal(source.ClipLength, source.Time); // exactly: the end-of-clip check compares for equality

        host.Step(5, delta);
        Assert.Equal(source.ClipLength, source.Time);
    }

    /// <summary>
    /// Notes the first frame whose Update finds Time equal to ClipLength; zero means not seen yet.
    /// The exact comparison works only because a finished source holds precisely the clip length.
    /// </summary>
    private sealed class EndWatcher : Component
    {
        public AudioSource? Source;
        public long SeenAtFrame;

        protected internal override void Update()
        {
            if (SeenAtFrame == 0 && Source!.Time == Source.ClipLength)
                SeenAtFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// Audio time moves on after the updates of a frame. The 0.15 s clip runs out in frame 3, but
    /// that frame's Update has already run, so the watcher first sees the end in frame 4.
    /// </summary>
    [Fact]
    public void Updates_see_the_end_of_the_clip_in_the_frame_after_it_ran_out()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.15f));
        var watcher = new SceneObject("watcher").AddComponent<EndWatcher>(w => w.Source = source);
        source.Play();

        host.Step(3, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, watcher.SeenAtFrame);
        host.Step(0.05f);
        Assert.Equal(4, watcher.SeenAtFrame);
    }

    /// <summary>
    /// Even with no length, Play reports playing until one step has run.
    /// </summary>
    [Fact]
    public void A_zero_length_clip_ends_on_the_first_frame_that_counts()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0f));
        source.Play();
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// A wrap carries the overshoot along: 0.05, 0.10, then 0.15 becomes 0.025. Every fifth step
    /// lands on 0.25, two whole lengths, and must read as about 0 and not as 0.125, or an
    /// end-of-clip check would fire on a loop.
    /// </summary>
    [Fact]
    public void A_looping_source_wraps_and_never_reads_the_full_length()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.125f), loop: true);
        source.Play();

        for (var i = 1; i <= 40; i++)
        {
            host.Step(0.05f);
            Assert.True(source.IsPlaying);
            Assert.NotEqual(source.ClipLength, source.Time);
            Assert.InRange(source.Time, 0f, 0.125f);
        }
        // Forty steps of 0.05 s are 2 s, which is 16 times 0.125 s.
        Assert.Equal(0f, source.Time, 5); // 40 x 0.1 s is 16 whole loops
        host.Step(0.05f);
        Assert.Equal(0.05f, source.Time, 5);
    }

    /// <summary>
    /// After three steps the loop has wrapped to 0.025. With Loop off, the fourth step reaches
    /// 0.075 and the fifth reaches 0.125, where the clip ends and no longer wraps.
    /// </summary>
    [Fact]
    public void Loop_switched_off_while_playing_lets_the_clip_end()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.125f), loop: true);
        source.Play();
        host.Step(3, 0.05f);
        source.Loop = false;

        host.Step(0.05f);
        Assert.True(source.IsPlaying);
        host.Step(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.125f, source.Time);
    }

    /// <summary>
    /// In six steps of 0.05 s the 0.125 s clip wraps on steps 3 and 5. With the first play that
    /// makes three play calls, on one voice and with no stop between.
    /// </summary>
    [Fact]
    public void Each_wrap_restarts_the_voice_on_the_back_end()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.125f, "hum"), loop: true);

        source.Play();
        host.Step(6, 0.05f);

        Assert.Equal(new[] { "create hum -> 1", "volume 1 1", "play 1", "play 1", "play 1" }, backend.Calls);
    }

    /// <summary>
    /// A restart sends a second play to the same voice without a stop. The clip then needs a full
    /// 0.25 s, five steps, and the one stop in the list comes from its end.
    /// </summary>
    [Fact]
    public void A_play_while_playing_restarts_from_the_start()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.25f, "boom"));

        source.Play();
        host.Step(3, 0.05f);
        source.Play();
        Assert.Equal(0f, source.Time);
        host.Step(0.05f);
        Assert.Equal(0.05f, source.Time, 6);
        host.Step(4, 0.05f);
        Assert.False(source.IsPlaying);

        Assert.Equal(new[] { "create boom -> 1", "volume 1 1", "play 1", "play 1", "stop 1" }, backend.Calls);
    }

    /// <summary>
    /// Ten steps while paused leave Time at 0.1. The repeated Pause and UnPause must not reach the
    /// back end, so the list holds one pause and one resume.
    /// </summary>
    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_it()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.25f));
        source.Play();
        host.Step(2, 0.05f);

        source.Pause();
        Assert.False(source.IsPlaying);
        host.Step(10, 0.05f);
        Assert.Equal(0.1f, source.Time, 6);
        source.Pause(); // already paused: nothing

        source.UnPause();
        Assert.True(source.IsPlaying);
        host.Step(0.05f);
        Assert.Equal(0.15f, source.Time, 6);
        source.UnPause(); // not paused: nothing

        Assert.Equal(new[] { "create clip -> 1", "volume 1 1", "play 1", "pause 1", "resume 1" }, backend.Calls);
    }

    /// <summary>
    /// A stopped source that is paused and unpaused must not start, as UnPause only resumes a real
    /// pause.
    /// </summary>
    [Fact]
    public void Pause_and_unpause_of_a_stopped_source_do_nothing()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.25f));
        source.Pause();
        source.UnPause();
        host.Step(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// A finished source keeps Time at the clip length until Stop sets it to 0, so Stop has an
    /// effect even when nothing plays. Stop also cancels a pause, which leaves the later UnPause
    /// nothing to resume.
    /// </summary>
    [Fact]
    public void Stop_rewinds_a_playing_a_paused_and_a_finished_source()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.15f));

        source.Play();
        host.Step(2, 0.05f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Play();
        host.Step(2, 0.05f);
        source.Pause();
        source.Stop();
        source.UnPause(); // a stopped source has nothing to resume
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Play();
        host.Step(5, 0.05f);
        Assert.Equal(0.15f, source.Time);
        source.Stop();
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The clip is over after two steps. Play must rewind first, or Time would go on from 0.1 and
    /// end again at once.
    /// </summary>
    [Fact]
    public void A_finished_source_plays_again_from_the_start()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.1f));
        source.Play();
        host.Step(3, 0.05f);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.Step(0.05f);
        Assert.Equal(0.05f, source.Time, 6);
    }

    /// <summary>
    /// Volume and Mute set before Play make no calls, as the voice is created by Play and gets the
    /// effective volume 0 then. Unmuting sends the stored 0.5, and a later change goes straight
    /// through.
    /// </summary>
    [Fact]
    public void Mute_silences_the_voice_and_unmute_restores_the_volume()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.5f));
        source.Volume = 0.5f;
        source.Mute = true;

        source.Play(); // the voice is made muted
        host.Step(2, 0.05f);
        Assert.True(source.IsPlaying); // muted is still playing: time goes on
        Assert.Equal(0.1f, source.Time, 6);
        source.Mute = false;
        source.Volume = 0.25f;

        Assert.Equal(new[] { "create clip -> 1", "volume 1 0", "play 1", "volume 1 0.5", "volume 1 0.25" }, backend.Calls);
    }

    /// <summary>
    /// NaN needs its own handling, since an ordinary clamp built on comparisons lets it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_zero_to_one(float given, float kept)
    {
        _ = new HeadlessHost();
        var source = NewSource();
        source.Volume = given;
        Assert.Equal(kept, source.Volume);
    }

    /// <summary>
    /// Assigning the clip already held leaves playback alone. A different clip stops and releases
    /// voice 1 before voice 2 is made, so one source never holds two live voices here.
    /// </summary>
    [Fact]
    public void Changing_the_clip_stops_the_source_and_frees_the_old_voice()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var first = content.Clip(0.5f, "first");
        var source = NewSource(first);
        source.Play();
        host.Step(2, 0.05f);

        source.Clip = first; // the same clip: nothing
        Assert.True(source.IsPlaying);

        source.Clip = content.Clip(0.5f, "second");
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();

        Assert.Equal(new[]
        {
            "create first -> 1", "volume 1 1", "play 1", "stop 1", "release 1",
            "create second -> 2", "volume 2 1", "play 2",
        }, backend.Calls);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var host = new HeadlessHost();
        var source = NewSource();
        source.Play();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.ClipLength);
    }

    /// <summary>
    /// Deactivating the object also rewinds, so this is a stop and not a pause. Play is then
    /// refused with a warning. The second half repeats the refusal with the object active and only
    /// the component disabled.
    /// </summary>
    [Fact]
    public void Disabling_the_source_stops_it_and_a_disabled_source_does_not_play()
    {
        var host = new HeadlessHost();
        var source = NewSource(AudioClip.Silent(0.5f));
        source.Play();
        host.Step(2, 0.05f);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        EngineLog.Clear();
        source.Play();
        host.Step(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("disabled"));

        source.SceneObject.SetActive(true);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The step after Destroy lets the removal take effect before the check. The voice has to be
    /// stopped first and then released.
    /// </summary>
    [Fact]
    public void Destroying_the_source_frees_its_voice()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.5f));
        source.Play();
        host.Step();

        SceneObject.Destroy(source.SceneObject);
        host.Step();

        Assert.Empty(backend.LiveVoices);
        Assert.Equal(new[] { "stop 1", "release 1" }, backend.Calls.TakeLast(2));
    }

    /// <summary>
    /// The clip runs its 0.1 s and ends as usual, yet not even a stop is sent, because no voice was
    /// ever made.
    /// </summary>
    [Fact]
    public void A_clip_without_a_file_keeps_time_but_sends_nothing_to_the_back_end()
    {
        var host = new HeadlessHost();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(AudioClip.Silent(0.1f));
        source.Play();
        host.Step(2, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Calls);
    }

    /// <summary>
    /// Voice numbers belong to the back end that gave them, so the source must drop its old voice
    /// and create another. Both back ends count from 1, which is why the calls are checked on the
    /// fresh one.
    /// </summary>
    [Fact]
    public void A_new_back_end_gives_the_source_a_new_voice()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var old = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.1f));
        source.Play();
        host.Step(3, 0.05f);

        var fresh = RecordingAudioBackend.Install();
        source.Play();

        Assert.Empty(old.LiveVoices);
        Assert.Equal(new[] { "create clip -> 1", "volume 1 1", "play 1" }, fresh.Calls);
    }

    /// <summary>
    /// Making a second host resets the engine. The last call the old back end records is the stop,
    /// so the sound is silenced there and not just forgotten.
    /// </summary>
    [Fact]
    public void An_engine_reset_stops_what_plays_and_goes_back_to_the_silent_back_end()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var source = NewSource(content.Clip(0.5f));
        source.Play();
        host.Step();

        _ = new HeadlessHost();

        Assert.Same(SilentAudioBackend.Instance, AudioSystem.Backend);
        Assert.False(source.IsPlaying);
        Assert.Equal("stop 1", backend.Calls[^1]);
    }
}
