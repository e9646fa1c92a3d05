/*
 * Checks SoundEffects, the static fire-and-forget player: PlayOneShot creates a voice, sets its
 * volume and plays it, and the host's steps release it once the clip's length has passed. The
 * tests install a RecordingAudioBackend and follow its calls and its set of live voices. Effects
 * and the Mute flag are shared static state, which making a new HeadlessHost resets.
 */
namespace Whiskball.Engine.Tests.Audio;

public class SoundEffectsTests
{
    /// <summary>
    /// A 0.15 s clip still holds its voice after two steps of 0.05 s and gives it back on the
    /// third.
    /// </summary>
    [Fact]
    public void A_one_shot_plays_on_its_own_voice_and_is_freed_when_its_clip_has_run_out()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();

        SoundEffects.PlayOneShot(content.Clip(0.15f, "click"), 0.8f);
        Assert.Equal(new[] { "create click -> 1", "volume 1 0.8", "play 1" }, backend.Calls);

        host.Step(2, 0.05f);
        Assert.Single(backend.LiveVoices);
        host.Step(0.05f);
        Assert.Empty(backend.LiveVoices);
        Assert.Equal("release 1", backend.Calls[^1]);
    }

    /// <summary>
    /// Playing the same clip twice gives two voices, unlike an AudioSource, which restarts the one
    /// it has.
    /// </summary>
    [Fact]
    public void One_shots_overlap_each_on_a_voice_of_its_own()
    {
        var host = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var hit = content.Clip(0.1f, "hit");
        var click = content.Clip(0.25f, "click");

        SoundEffects.PlayOneShot(hit);
        SoundEffects.PlayOneShot(hit);
        host.Step(0.05f);
        SoundEffects.PlayOneShot(click);
        // The live voices come from a hash set, which promises no order, so they are sorted before
        // comparing.
        Assert.Equal(new[] { 1, 2, 3 }, backend.LiveVoices.Order());

        // The click started one step after the hits, so it has played 0.10 of its 0.25 s here. The
        // four steps that follow cover the remaining 0.15 s.
        host.Step(2, 0.05f); // the two hits have run out, the click has 0.4 s left
        Assert.Equal(new[] { 3 }, backend.LiveVoices);
        host.Step(4, 0.05f);
        Assert.Empty(backend.LiveVoices);
    }

    /// <summary>
    /// Each voice is stopped and then released before the next one is handled, in the order they
    /// were started.
    /// </summary>
    [Fact]
    public void StopAll_stops_and_frees_every_effect()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var clip = content.Clip(0.5f);
        SoundEffects.PlayOneShot(clip);
        SoundEffects.PlayOneShot(clip);

        SoundEffects.StopAll();

        Assert.Empty(backend.LiveVoices);
        Assert.Equal(new[] { "stop 1", "release 1", "stop 2", "release 2" }, backend.Calls.TakeLast(4));
    }

    /// <summary>
    /// Muting frees the playing voices outright, so unmuting does not bring them back, whereas a
    /// muted AudioSource keeps its voice and its time. The unchanged call count shows that a
    /// one-shot asked for while muted is dropped and not queued.
    /// </summary>
    [Fact]
    public void Mute_silences_what_plays_and_starts_nothing_until_unmuted()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        var clip = content.Clip(0.5f);
        SoundEffects.PlayOneShot(clip);

        SoundEffects.Mute = true;
        Assert.Empty(backend.LiveVoices);
        var calls = backend.Calls.Count;
        SoundEffects.PlayOneShot(clip);
        Assert.Equal(calls, backend.Calls.Count);

        SoundEffects.Mute = false;
        SoundEffects.PlayOneShot(clip);
        Assert.Single(backend.LiveVoices);
    }

    /// <summary>
    /// Neither null nor a silent clip may create a voice, so the back end's list stays empty.
    /// </summary>
    [Fact]
    public void No_clip_or_a_clip_without_a_file_plays_nothing()
    {
        _ = new HeadlessHost();
        var backend = RecordingAudioBackend.Install();
        SoundEffects.PlayOneShot(null);
        SoundEffects.PlayOneShot(AudioClip.Silent(0.25f));
        Assert.Empty(backend.Calls);
    }

    /// <summary>
    /// The volume is checked as text because the back end records it that way; NaN must arrive as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-2f, "0")]
    [InlineData(5f, "1")]
    [InlineData(float.NaN, "0")]
    public void The_volume_of_a_one_shot_is_clamped(float given, string sent)
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        SoundEffects.PlayOneShot(content.Clip(0.05f), given);
        Assert.Contains($"volume 1 {sent}", backend.Calls);
    }

    /// <summary>
    /// The second host replaces the back end, yet the voice has to be released on the one that made
    /// it, which the test still holds. Mute is checked through a separate reset.
    /// </summary>
    [Fact]
    public void An_engine_reset_frees_the_effects_and_unmutes()
    {
        _ = new HeadlessHost();
        using var content = new ContentFolder();
        var backend = RecordingAudioBackend.Install();
        SoundEffects.PlayOneShot(content.Clip(0.5f));
        _ = new HeadlessHost();
        Assert.Empty(backend.LiveVoices);

        SoundEffects.Mute = true;
        _ = new HeadlessHost();
        Assert.False(SoundEffects.Mute);
    }
}
