/*
 * Checks the curved flight of the ball on a bare object, without the game's scene. A flight is set
 * up with SetData, started with Active and moved by stepping the host; its progress counts down
 * from 1 to 0, and below 0 in free move. The expected positions are worked out separately in
 * Expected from the control point that the flight has drawn at random.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Minigame;

namespace Whiskball.Game.Tests.Minigame;

public class ParabolProjectileTests
{
    /// <summary>
    /// A power of two, so the frame times add up without rounding error.
    /// </summary>
    private const float Dt = 1f / 64f;

    private static (HeadlessHost Host, ParabolProjectile Arc) Setup(int seed = 5)
    {
        var host = new HeadlessHost(seed: seed);
        var arc = new SceneObject("ball").AddComponent<ParabolProjectile>();
        return (host, arc);
    }

    /// <summary>
    /// A quadratic Bezier curve by repeated interpolation: one point on each leg, then a point
    /// between those two. Z plays no part.
    /// </summary>
    private static Vector2 Expected(Vector3 start, Vector3 mid, Vector3 end, float t)
    {
        var a = Vector2.Lerp(new Vector2(start.X, start.Y), new Vector2(mid.X, mid.Y), t);
        var b = Vector2.Lerp(new Vector2(mid.X, mid.Y), new Vector2(end.X, end.Y), t);
        return Vector2.Lerp(a, b, t);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(40)]
    [InlineData(63)]
    public void The_object_is_drawn_on_the_arc_one_frame_behind_the_countdown(int frames)
    {
        var (host, arc) = Setup();
        var start = new Vector3(0, -3, 0);
        var end = new Vector3(0, 4, 0);
        arc.SetData(start, end, new Vector3(3), Vector3.One, duration: 1f);
        arc.Active();
        host.Step(frames, Dt);

        // The position is drawn before the countdown moves on. After 16 frames the object stands
        // at t = 15/64, about 0.234, with scale 3 - 2 * 0.234 = 2.53, while the progress already
        // reads 1 - 16/64 = 0.75.
        var t = (frames - 1) * Dt;
        var p = arc.SceneObject.Position;
        var want = Expected(start, arc.ControlPoint, end, t);
        Assert.Equal(want.X, p.X, 4);
        Assert.Equal(want.Y, p.Y, 4);
        var scale = 3f + (1f - 3f) * t;
        Assert.Equal(scale, arc.SceneObject.LocalScale.X, 4);
        Assert.Equal(1f - frames * Dt, arc.CurrentProgress, 4);
    }

    [Fact]
    public void The_control_point_rises_three_to_six_units_never_seven()
    {
        var (_, arc) = Setup(seed: 11);
        var seen = new HashSet<float>();
        for (var i = 0; i < 400; i++)
        {
            arc.SetData(Vector3.Zero, new Vector3(4, 0, 0), Vector3.One, Vector3.One, 1f);
            seen.Add(arc.MaxHeight);
            // Start and end both lie at height 0, so the control point's Y is the drawn height
            // itself.
            Assert.Equal(arc.MaxHeight, arc.ControlPoint.Y);
        }
        // 400 seeded draws are plenty for each of the four whole heights to turn up, and equal
        // sets rule out any other.
        Assert.Equal(new HashSet<float> { 3, 4, 5, 6 }, seen);
    }

    [Fact]
    public void Arrival_is_reported_once_and_short_of_the_end_point()
    {
        var (host, arc) = Setup();
        var arrivals = 0;
        arc.SetActionOnReachTarget(() => arrivals++);
        arc.SetData(Vector3.Zero, new Vector3(0, 8, 0), Vector3.One, Vector3.One, duration: 0.5f);
        arc.Active();
        host.Step();
        // 40 frames are 0.625 s, past the 0.5 s flight, so a repeated arrival would show. The last
        // drawn position lags the countdown and thus stays below 8.
        host.Step(40, Dt);
        Assert.Equal(1, arrivals);
        Assert.True(arc.SceneObject.Position.Y < 8f);
    }

    [Fact]
    public void Free_move_carries_on_past_the_end_with_the_scale_held()
    {
        var (host, arc) = Setup();
        var arrivals = 0;
        arc.SetActionOnReachTarget(() => arrivals++);
        arc.SetFreeMove(true);
        arc.SetData(Vector3.Zero, new Vector3(0, -4, 0), Vector3.One, new Vector3(3), duration: 0.5f);
        arc.Active();
        host.Step();
        host.Step(48, Dt);
        Assert.Equal(0, arrivals);
        // 48 frames are 0.75 s, or 1.5 flights, which takes the progress to about -0.5. The
        // position follows the curve beyond its end, but the scale stays at its final 3.
        Assert.True(arc.CurrentProgress < -0.4f);
        Assert.True(arc.SceneObject.Position.Y < -4f);
        Assert.Equal(3f, arc.SceneObject.LocalScale.X, 4);
    }

    [Fact]
    public void Stop_hides_and_freezes_the_object()
    {
        var (host, arc) = Setup();
        arc.SetData(Vector3.Zero, new Vector3(0, 4, 0), Vector3.One, Vector3.One, 1f);
        arc.Active();
        host.Step(5, Dt);
        arc.Stop();
        // Read after Stop, so any later change could come only from the frames that follow.
        var progress = arc.CurrentProgress;
        host.Step(5, Dt);
        Assert.False(arc.SceneObject.ActiveSelf);
        Assert.Equal(progress, arc.CurrentProgress);
    }
}
