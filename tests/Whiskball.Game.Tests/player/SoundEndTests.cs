/*
 * Plays short clips through a pooled sound object and steps a headless host frame by frame to see
 * when its speaking stops. The source's clock runs out first and the controller notices on a
 * following frame, so the tests check the source, step once more, then check the controller
 * through IsNormal. The cases cover even and uneven frames, looping, replay, and plays with no
 * clip or no source to wait for. Play must come after Bind, which spawns the object and gives it
 * its sound.
 */
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Player;

namespace Whiskball.Game.Tests.Player;

/// <summary>The sound object returns to normal on its own once its clip has run out, whatever the frame rate.</summary>
public sealed class SoundEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the clips, the source and
    /// its loop switch start fresh.
    /// </summary>
    private readonly SoundObjectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The pattern accepts null as well as Idle, so an object with no main skeleton still counts as
    /// normal; the sound wave must be on Idle.
    /// </summary>
    private static bool IsNormal(SoundController c) =>
        !c.IsPlaying && c.skeletonSoundWave.AnimationName == SkeletonAnimation.Idle
        && c.skeletonMain?.AnimationName is null or SkeletonAnimation.Idle;

    // Frames in which the clip's time grows until it reaches the length; the object sees the end one frame later.
    [Theory]
    [InlineData(30, 0.5f, 15)]
    [InlineData(30, 0.55f, 17)]
    [InlineData(60, 0.5f, 30)]
    [InlineData(60, 0.55f, 33)]
    [InlineData(60, 1.01f, 61)]
    public void The_object_returns_to_normal_in_the_frame_after_the_clip_ran_out(int fps, float seconds, int framesToEnd)
    {
        var delta = 1f / fps;
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.FARTING, 6, seconds));
        _bed.Host.Step(1, delta);
        controller.Play();

        // Stops one frame short of the end: 0.55 s at 30 fps is 16.5 frames, so frame 17 is the
        // last and both must still be playing after 16.
        _bed.Host.Step(framesToEnd - 1, delta);
        Assert.True(_bed.Source.IsPlaying);
        Assert.True(controller.IsPlaying);

        // In this frame the source reaches its length and stops, while the controller still speaks
        // because it sees the end a frame later.
        _bed.Host.Step(1, delta);
        Assert.False(_bed.Source.IsPlaying);
        Assert.Equal(_bed.Source.ClipLength, _bed.Source.Time);
        Assert.True(controller.IsPlaying);
        Assert.Equal(SkeletonAnimation.Speak, controller.skeletonMain!.AnimationName);

        _bed.Host.Step(1, delta);
        Assert.True(IsNormal(controller));
    }

    [Theory]
    [InlineData(SoundType.FARTING, 1)]
    [InlineData(SoundType.MEME, 3)]
    [InlineData(SoundType.GUN, 2)]
    public void A_shipped_clip_ends_the_speaking_at_a_varying_frame_rate(SoundType type, int id)
    {
        var sound = _bed.Sound(type, id);
        var controller = SoundObjectBed.Bind(sound);
        controller.Play();

        // A window's frames are never even; none of them may leave the speak running past the clip.
        var deltas = new[] { 1f / 60f, 1f / 30f, 1f / 45f, 0.021f, 1f / 15f };
        var frames = 0;
        // The index moves on with each frame, so the extra step after the loop takes the next
        // delta in the cycle.
        while (_bed.Source.IsPlaying)
            _bed.Host.Step(1, deltas[frames++ % deltas.Length]);
        _bed.Host.Step(1, deltas[frames % deltas.Length]);

        Assert.True(IsNormal(controller));
        // The last frame can overshoot the clip, so equality here shows that the time is held at
        // the length.
        Assert.Equal(sound.soundEffect!.Length, _bed.Source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_the_object_speaking_until_the_loop_is_switched_off()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.ASMR, 2, seconds: 0.25f));
        _bed.PlaySound.LoopSound(true);
        controller.Play();

        _bed.Host.Step(60);
        Assert.True(controller.IsPlaying);
        Assert.True(_bed.Source.IsPlaying);

        _bed.PlaySound.LoopSound(false);
        // Only the pass under way is left to play: at 1/60 s a frame, 0.25 s is 15 frames, plus
        // one for the controller to notice and one spare.
        Assert.True(_bed.Host.RunUntil(() => !controller.IsPlaying, maxFrames: 17));
        Assert.True(IsNormal(controller));
    }

    [Fact]
    public void A_sound_without_a_clip_plays_nothing_and_is_normal_again_on_the_next_frame()
    {
        var sound = _bed.Sound(SoundType.BREAKING, 1);
        // The copy leaves soundEffect unset, which makes this a sound without a clip.
        var controller = SoundObjectBed.Bind(new SoundConfig { id = sound.id, type = sound.type, name = sound.name });

        controller.Play();
        Assert.False(_bed.Source.IsPlaying);
        _bed.Host.Step();

        Assert.True(IsNormal(controller));
    }

    [Fact]
    public void Without_the_shared_source_a_play_is_normal_again_on_the_next_frame()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.FARTING, 3));
        SceneObject.Destroy(_bed.PlaySound.SceneObject);
        _bed.Host.Step();
        // Confirms the precondition: after the destroy and one frame, the play below finds no
        // shared source.
        Assert.Null(GamePlaySound.Instance);

        controller.Play();
        _bed.Host.Step();

        Assert.True(IsNormal(controller));
    }

    [Fact]
    public void A_clip_played_again_after_its_end_speaks_again_until_its_new_end()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.DOORBELL, 3, seconds: 0.2f));
        controller.Play();
        _bed.Host.Step(14);
        Assert.True(IsNormal(controller));

        controller.Play();
        // At 1/60 s a frame, 0.2 s is 12 frames, so the source has just run out and the controller
        // still speaks; the next two frames cover its return.
        _bed.Host.Step(12);
        Assert.True(controller.IsPlaying);
        _bed.Host.Step(2);
        Assert.True(IsNormal(controller));
    }
}
