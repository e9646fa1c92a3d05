using System.Numerics;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Minigame;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>
/// Whether a person can keep a rally going: a scripted player who only starts moving a reaction time after
/// the cat's return, from wherever the racket was left, and puts the finger on the ball's landing point.
/// </summary>
public sealed class FairPlayTests
{
    private const float Reaction = 0.35f;
    private const int Rally = 12;

    private static void PlayRally(int mode, int seed, float dt)
    {
        using var bed = new MiniGameBed(seed: seed);
        for (var i = 0; i < mode; i++)
            bed.Press(bed.View._nextBtn);
        bed.Press(bed.View._playBtn);
        for (var shot = 1; shot <= Rally; shot++)
        {
            Assert.True(bed.Host.RunUntil(() => !bed.Ball._isMoveToCat, 600, dt), "the cat did not return the ball");
            bed.Host.StepSeconds(Reaction, dt);
            bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(bed.Ball.randomPosX, bed.Ball.randomPosY)));
            var hit = shot;
            Assert.True(bed.Host.RunUntil(() => bed.Ball.CurrentPoint == hit || !bed.Ball.IsPlaying, 600, dt));
            Assert.True(bed.Ball.CurrentPoint == shot, $"mode {mode}, seed {seed}: shot {shot} was missed");
            bed.Host.PointerUp();
            bed.Host.Step(dt);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    public void A_player_reacting_after_a_third_of_a_second_keeps_the_rally_going_in_every_mode(int mode, int seed) =>
        PlayRally(mode, seed, 1f / 60f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Frames_as_long_as_the_engine_allows_still_leave_the_hard_mode_playable(int seed) =>
        PlayRally(2, seed, Time.MaxDeltaTime);

    [Fact]
    public void At_the_longest_frames_the_hard_window_stays_open_for_several_frames()
    {
        using var bed = new MiniGameBed(seed: 4);
        bed.Host.Step(Time.MaxDeltaTime);
        bed.Manager.Playing(true, false, 2);
        bed.Host.Step(Time.MaxDeltaTime);
        bed.Racket.SceneObject.Position = new Vector3(4.8f, 9f, 0f);
        Assert.True(bed.Host.RunUntil(() => bed.HitWindowOpen, 100, Time.MaxDeltaTime));
        var frames = 0;
        while (bed.Ball.IsPlaying)
        {
            Assert.True(bed.HitWindowOpen);
            bed.Host.Step(Time.MaxDeltaTime);
            frames++;
        }
        // 0.85 of a 1.1 s flight.
        Assert.InRange(frames, 13, 15);
    }

    [Fact]
    public void A_frame_that_jumps_over_the_whole_window_still_leaves_it_open_for_a_few_frames()
    {
        using var bed = new MiniGameBed(seed: 4);
        bed.Manager.durationModes[0] = 0.05f;
        bed.Manager.Playing(true, false, 0);
        bed.Host.Step(Time.MaxDeltaTime);
        bed.Racket.SceneObject.Position = new Vector3(4.8f, 9f, 0f);
        Assert.True(bed.Host.RunUntil(() => !bed.Ball._isMoveToCat, 100, Time.MaxDeltaTime));

        // One frame is longer than the flight and its window together; each frame that ends with the window
        // open gives the racket one contact test at the start of the next.
        var open = 0;
        while (bed.Ball.IsPlaying)
        {
            bed.Host.Step(Time.MaxDeltaTime);
            if (bed.HitWindowOpen && bed.Ball.IsPlaying)
                open++;
            Assert.True(open <= BallController.MinWindowFrames + 1, "the window did not close");
        }
        Assert.Equal(BallController.MinWindowFrames, open);
        Assert.Equal(WhiskballScene.DurationModes, new[] { 2.0f, 1.5f, 1.1f });
    }
}
