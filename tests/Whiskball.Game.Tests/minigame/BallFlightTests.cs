/*
 * Drives a seeded game bed frame by frame and measures the times, positions and angles of a rally.
 * A game starts with the play button or through Manager.Playing. The ball flies to the cat while
 * _isMoveToCat is true and comes back once it turns false; then a racket contact inside the hit
 * window scores and sends it off again, or the flight runs out and IsPlaying drops. Finger
 * positions are given in court coordinates and turned into screen points by ScreenOf.
 */
using System.Numerics;
using Whiskball.Content.Scenes;
using Whiskball.Engine;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The ball's arcs, the hit window, the cat's swing and the racket, in the real scene.</summary>
public sealed class BallFlightTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding it up in SecondsUntil stays exact in a float and the time bounds
    /// can be one frame wide.
    /// </summary>
    private const float Dt = 1f / 64f;

    private readonly MiniGameBed _bed = new(seed: 3);

    public void Dispose() => _bed.Dispose();

    private void Play()
    {
        _bed.Press(_bed.View._playBtn);
        Assert.True(_bed.Ball.IsPlaying);
    }

    /// <summary>Seconds stepped until the condition holds.</summary>
    private float SecondsUntil(Func<bool> condition, float limit)
    {
        // A condition that already holds gives 0 without a step. Otherwise the result is a whole
        // number of frames, up to one Dt later than the true moment.
        var t = 0f;
        while (!condition())
        {
            Assert.True(t < limit, $"nothing happened within {limit} s");
            _bed.Host.Step(Dt);
            t += Dt;
        }
        return t;
    }

    [Fact]
    public void On_easy_the_cat_swings_in_the_last_tenth_the_window_opens_at_1_9_s_and_a_miss_ends_at_3_6_s()
    {
        Assert.Equal(2f, _bed.Manager.durationModes[0]);
        _bed.Host.PointerUp();
        _bed.Host.Step(Dt);
        _bed.Manager.Playing(true, false, 0);
        // Once it has taken its start place, out of every path of the ball.
        _bed.Host.Step(Dt);
        _bed.Racket.SceneObject.Position = new Vector3(4.8f, 9f, 0f);

        // Dt is added because one frame was stepped after Playing before this count began. swing
        // and arrival count from the launch toward the cat, but window and end count from the
        // moment the ball turned back. On both legs 1.9 s is 0.1 s before the 2 s duration is up,
        // and a miss is declared 1.6 s after it.
        var swing = Dt + SecondsUntil(() => _bed.Manager._catController.IsSwinging, 3f);
        Assert.InRange(swing, 1.9f, 1.9f + Dt);
        Assert.True(_bed.Ball._isMoveToCat);
        var arrival = swing + SecondsUntil(() => !_bed.Ball._isMoveToCat, 1f);
        Assert.InRange(arrival, 2f, 2f + Dt);
        Assert.InRange(_bed.Ball.randomPosX, -2.5f, 2.5f);
        Assert.InRange(_bed.Ball.randomPosY, -4f, -1.5f);
        Assert.InRange(_bed.Ball.SceneObject.LocalScale.X, 1f, 1.1f);
        var window = SecondsUntil(() => _bed.HitWindowOpen, 3f);
        Assert.InRange(window, 1.9f, 1.9f + Dt);
        var end = window + SecondsUntil(() => !_bed.Ball.IsPlaying, 3f);
        Assert.InRange(end, 3.6f, 3.6f + Dt);
        Assert.Equal(new Vector3(3f), _bed.Ball.SceneObject.LocalScale);
        Assert.False(_bed.Manager._catController.IsSwinging);
        Assert.Equal(0f, _bed.Manager._catController._transformVot.LocalRotation, 3);
    }

    [Fact]
    public void The_cat_swings_out_to_five_degrees_and_back_in_0_2_s_and_a_call_during_a_swing_does_not_restart_it()
    {
        var cat = _bed.Manager._catController;
        cat.RotateVot();
        // Six frames are about 0.094 s, just short of the turning point at 0.1 s, so the angle is
        // near its peak. Had the second call restarted the swing, the total would be about 0.29 s
        // and fall outside the bounds below.
        _bed.Host.Step(6, Dt);
        Assert.InRange(cat._transformVot.LocalRotation, 4f, 5f);
        cat.RotateVot();
        var left = SecondsUntil(() => !cat.IsSwinging, 1f);

        Assert.InRange(6 * Dt + left, 0.2f - Dt, 0.2f + Dt);
        Assert.Equal(0f, cat._transformVot.LocalRotation, 3);
    }

    /// <summary>
    /// The angles fit a line from (0, -5) to the finger, measured from straight up with clockwise
    /// negative. For example (3, -2) lies 3 right of and 3 above that point, giving -45, and (0,
    /// -8) lies straight below it, giving -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(5f, -5f, -90f)]
    [InlineData(-5f, -5f, 90f)]
    [InlineData(3f, -2f, -45f)]
    [InlineData(-3f, -2f, 45f)]
    [InlineData(4f, -1f, -45f)]
    [InlineData(0f, -8f, -180f)]
    public void The_racket_leans_away_from_the_point_below_the_court_toward_the_finger(float x, float y, float degrees)
    {
        Play();
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(x, y)));
        _bed.Host.Step();

        Assert.Equal(degrees, _bed.Racket.SceneObject.LocalRotation, 2);
        Assert.Equal(x, _bed.Racket.mousePos.X, 3);
        Assert.Equal(y, _bed.Racket.mousePos.Y, 3);
    }

    [Fact]
    public void The_racket_runs_toward_the_held_finger_at_its_speed_and_stops_on_it()
    {
        Play();
        var start = _bed.Racket.SceneObject.Position;
        Assert.Equal(new Vector3(WhiskballScene.PosRacketBegin, 0f), start);
        var target = new Vector2(-4f, 2f);
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(target));
        _bed.Host.Step();

        // The target is farther than one frame's travel, so the first move is exactly speed times
        // frame time. The 60 frames that follow let the racket arrive, and one that kept
        // overshooting would fail the distance check.
        var step = WhiskballScene.RacketSpeed * MiniGameBed.Dt;
        var moved = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(_bed.Racket.SceneObject.Position.X, _bed.Racket.SceneObject.Position.Y));
        Assert.Equal(step, moved, 3);

        _bed.Host.Step(60);
        Assert.True(Vector3.Distance(new Vector3(target, 0f), _bed.Racket.SceneObject.Position) < 1e-4f);

        // Let go, it stays where it is.
        var at = _bed.Racket.SceneObject.Position;
        _bed.Release();
        _bed.Host.Step(10);
        Assert.Equal(at, _bed.Racket.SceneObject.Position);
    }

    [Fact]
    public void The_racket_stands_still_while_no_ball_is_in_play()
    {
        Play();
        // The ball is stopped before the finger goes down, so a racket that ignored the state of
        // play would run toward (2, -2).
        _bed.Ball.StopBall();
        var at = _bed.Racket.SceneObject.Position;
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(2f, -2f)));
        _bed.Host.Step(20);
        Assert.Equal(at, _bed.Racket.SceneObject.Position);
    }

    [Fact]
    public void A_racket_on_the_ball_before_the_window_or_an_untagged_contact_never_scores()
    {
        Play();
        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
        var stranger = new SceneObject("Stranger");
        // A wide box that is given no tag, so touching it must leave the score at 0.
        stranger.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(20f, 20f));
        // The racket waits on the ball's way from the first frame of its flight.
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        var scoredBeforeWindow = false;
        while (!_bed.HitWindowOpen)
        {
            _bed.Host.Step();
            // The check follows the step, so even the frame that opens the window must not score.
            // A contact that began earlier still has to count within the two frames after the
            // loop, and only once.
            scoredBeforeWindow |= _bed.Ball.CurrentPoint > 0;
        }
        Assert.False(scoredBeforeWindow);
        _bed.Host.Step(2);
        Assert.Equal(1, _bed.Ball.CurrentPoint);
        Assert.True(_bed.Ball._isMoveToCat);
        Assert.False(_bed.HitWindowOpen);
    }

    [Fact]
    public void A_hit_sends_the_ball_from_where_it_is_back_to_the_cat_shrinking()
    {
        Play();
        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "the cat did not return the ball");
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        _bed.StepUntil(() => _bed.Ball.CurrentPoint == 1, 5f, "no hit");
        var from = _bed.Ball.SceneObject.Position;
        _bed.Release();

        // 0.95 is the easy mode's window opening, 1.9 s, over its 2 s duration.
        Assert.InRange(_bed.Flight.CurrentProgress, 0.95f, 1f);
        Assert.False(_bed.Flight._isFreeMove);
        _bed.StepUntil(() => !_bed.Ball._isMoveToCat, 5f, "the ball did not reach the cat");
        Assert.Equal(Vector3.One, _bed.Ball.SceneObject.LocalScale);
        Assert.True(Vector3.Distance(from, _bed.Ball.SceneObject.Position) > 5f);
    }

    [Fact]
    public void Each_game_and_revive_keeps_one_spin_on_the_ball()
    {
        // Six starts across the three modes. If a start left the earlier spin running, the turns
        // would add up and the angle measured below would be several times the expected one.
        for (var game = 0; game < 3; game++)
        {
            _bed.Manager.Playing(true, false, game);
            _bed.Manager.Playing(true, true, game);
        }
        _bed.Ball.ActiveBall();
        _bed.Ball._isPlaying = true;
        var angle = _bed.Ball.SceneObject.LocalRotation;
        _bed.Host.Step(60);

        // Hard mode: 180 degrees per 1.1 s flight.
        var expected = 180f / WhiskballScene.DurationModes[2] * 60 * MiniGameBed.Dt;
        Assert.Equal(expected, _bed.Ball.SceneObject.LocalRotation - angle, 1);
    }

    [Fact]
    public void A_random_target_covers_the_whole_strip_in_front_of_the_player_and_no_more()
    {
        // The extremes start inverted so that the first draw replaces them. The 0.05 margin is 1%
        // of the 5 wide x range and 2% of the 2.5 high y range, so 2000 evenly spread draws almost
        // surely reach every edge.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var i = 0; i < 2000; i++)
        {
            _bed.Ball.SetRandomPos();
            minX = MathF.Min(minX, _bed.Ball.randomPosX);
            maxX = MathF.Max(maxX, _bed.Ball.randomPosX);
            minY = MathF.Min(minY, _bed.Ball.randomPosY);
            maxY = MathF.Max(maxY, _bed.Ball.randomPosY);
        }

        Assert.InRange(minX, -2.5f, -2.45f);
        Assert.InRange(maxX, 2.45f, 2.5f);
        Assert.InRange(minY, -4f, -3.95f);
        Assert.InRange(maxY, -1.55f, -1.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_racket_can_wear_the_picture_of_the_mode_shown(int mode)
    {
        // Each press moves one mode on from mode 0. No game is started, so the picture has to
        // follow the mode on show.
        for (var i = 0; i < mode; i++)
            _bed.Press(_bed.View._nextBtn);

        _bed.Racket.SetVisual();

        Assert.Equal("mode_" + mode, _bed.Racket.visual.Sprite!.Name);
    }
}
