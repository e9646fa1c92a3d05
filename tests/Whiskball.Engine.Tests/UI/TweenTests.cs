/*
 * Checks tween timing, loops, delays, pausing and killing by reading the animated property after a
 * known number of frames. A tween starts on creation and advances only when the host steps, so
 * elapsed time is frames times step length, 1/60 s unless a test passes its own. Tweens.Count
 * shows how many are still registered: finished and killed ones leave, paused ones stay. Linear
 * easing is set where a value is checked partway, so that it can be worked out by hand.
 */
using System.Numerics;
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// After five frames the scale is about 1 + 0.2 * (0.0833 / 0.24) = 1.07. The killed tween must
    /// stay there, while c, with another id, moves on to about 1.14.
    /// </summary>
    [Fact]
    public void Killing_by_id_stops_every_tween_with_that_id_whatever_its_target()
    {
        var host = Host();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        Tweens.Scale(a, new Vector3(1.2f), 0.24f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetId(1);
        Tweens.Scale(b, new Vector3(1.2f), 0.24f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetId(1);
        Tweens.Scale(c, new Vector3(1.2f), 0.24f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetId(2);
        host.Step(5);

        Assert.Equal(2, Tweens.KillById(1));
        var aScale = a.LocalScale;
        host.Step(5);

        Assert.Equal(aScale, a.LocalScale);
        Assert.Equal(1, Tweens.Count);
        Assert.NotEqual(c.LocalScale, aScale);
    }

    /// <summary>
    /// One direction takes the full 0.25 s, which is 15 frames, so a round trip takes 0.5 s. Z has
    /// the same start and end value and must not drift.
    /// </summary>
    [Fact]
    public void An_endless_yoyo_goes_between_start_and_end_in_halves_of_its_duration()
    {
        var host = Host();
        var obj = new SceneObject("pulse");
        Tweens.Scale(obj, new Vector3(1.2f, 1.2f, 1f), 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);

        host.Step(15, Frame);
        Assert.Equal(1.2f, obj.LocalScale.X, 3);
        host.Step(15, Frame);
        Assert.Equal(1f, obj.LocalScale.X, 3);
        host.Step(15, Frame);
        Assert.Equal(1.2f, obj.LocalScale.X, 3);
        Assert.Equal(1f, obj.LocalScale.Z, 5);
    }

    /// <summary>
    /// Three frames of 1/30 s make up one loop of 0.1 s. Completion comes after the second loop, at
    /// the start value, and not once per loop.
    /// </summary>
    [Fact]
    public void Two_yoyo_loops_go_out_and_back_then_complete_once()
    {
        var host = Host();
        var racket = new SceneObject("racket");
        var completed = 0;
        Tweens.LocalRotate(racket, 5f, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);

        host.Step(3, 1f / 30f);
        Assert.Equal(5f, racket.LocalRotation, 3);
        host.Step(3, 1f / 30f);

        Assert.Equal(0f, racket.LocalRotation, 3);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.Count);
    }

    /// <summary>
    /// Relative means that 90 is added to the starting 10, giving 100 after the first loop. Each
    /// later loop starts where the last one ended, so 45 frames, or three loops, give 10 + 3 * 90 =
    /// 280.
    /// </summary>
    [Fact]
    public void A_relative_rotation_with_incremental_loops_keeps_turning_by_the_same_step()
    {
        var host = Host();
        var ball = new SceneObject("ball") { LocalRotation = 10f };
        Tweens.LocalRotate(ball, 90f, 0.25f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        host.Step(15, Frame);
        Assert.Equal(100f, ball.LocalRotation, 2);
        host.Step(30, Frame);

        Assert.Equal(280f, ball.LocalRotation, 2);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_begins()
    {
        var host = Host();
        var obj = new SceneObject("button");
        Tweens.Scale(obj, new Vector3(1.1f, 1.1f, 1f), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(5, 0.05f);
        Assert.Equal(1f, obj.LocalScale.X);
        // Changed after 0.25 s, while the 0.5 s delay is still running. The next 0.5 s use up the
        // delay and a quarter of the tween: 0.5 + 0.25 * (1.1 - 0.5) = 0.65. A start value read at
        // creation would give 1.025.
        obj.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        host.Step(10, 0.05f);

        Assert.Equal(0.65f, obj.LocalScale.X, 2);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_its_delay_and_its_completion_and_goes_on_where_it_was()
    {
        var host = Host();
        var swing = new SceneObject("swing");
        var delayed = new SceneObject("delayed");
        var completed = 0;
        var swingTween = Tweens.LocalRotate(swing, 5f, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        var later = Tweens.Scale(delayed, new Vector3(2f), 0.1f).SetDelay(0.25f).SetEase(Ease.Linear);
        // These 0.1 s bring the swing to its turning point and use 0.1 of the 0.25 s delay,
        // leaving 0.15 s.
        host.Step(3, 1f / 30f);
        Assert.Equal(5f, swing.LocalRotation, 3);

        swingTween.IsPaused = later.IsPaused = true;
        // Four seconds pass, far more than either tween needs, so any time counted during the
        // pause would show up.
        host.Step(120, 1f / 30f);
        Assert.Equal(5f, swing.LocalRotation, 3);
        Assert.Equal(1f, delayed.LocalScale.X);
        Assert.Equal(0, completed);
        Assert.Equal(2, Tweens.Count);

        swingTween.IsPaused = later.IsPaused = false;
        host.Step(3, 1f / 30f);
        Assert.Equal(0f, swing.LocalRotation, 3);
        Assert.Equal(1, completed);
        // 0.05 s of the delay is still to run.
        Assert.Equal(1f, delayed.LocalScale.X);
        // These 0.2 s cover the remaining 0.05 s of delay and the whole 0.1 s tween.
        host.Step(6, 1f / 30f);
        Assert.Equal(2f, delayed.LocalScale.X, 3);
    }

    /// <summary>
    /// The slide goes from 0 to 2. Restart ends at 2, Yoyo at 2 after an odd number of loops and at
    /// 0 after an even one, and Incremental at 3 * 2 = 6. The longest case takes 0.4 s and 0.5 s
    /// are run.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2f)]
    [InlineData(LoopType.Yoyo, 3, 2f)]
    [InlineData(LoopType.Yoyo, 4, 0f)]
    [InlineData(LoopType.Incremental, 3, 6f)]
    public void A_finite_loop_ends_where_its_last_play_ends(LoopType type, int loops, float end)
    {
        var host = Host();
        var rect = UIObjects.Create("slide", RootCanvas().SceneObject);
        Tweens.AnchorPositionX(rect, 2f, 0.1f).SetLoops(loops, type);

        host.Step(30, Frame);

        Assert.Equal(end, rect.AnchoredPosition.X, 4);
        Assert.Equal(0, Tweens.Count);
    }

    /// <summary>
    /// Killing by object also finds tweens whose target is a component on it: group, image and the
    /// object's own scale make three. Without completion the values stay put, so alpha is still 1;
    /// with completion the value jumps to its end, here zero.
    /// </summary>
    [Fact]
    public void Killing_an_objects_tweens_takes_those_of_its_components_too_and_leaves_others()
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = UIObjects.Create("Panel", canvas.SceneObject).SceneObject;
        var group = obj.AddComponent<CanvasGroup>();
        var image = obj.AddComponent<UIImage>();
        var other = new SceneObject("other");
        Tweens.Fade(group, 0f, 1f);
        Tweens.Fade(image, 0f, 1f);
        Tweens.Scale(obj, Vector3.Zero, 1f);
        Tweens.Scale(other, Vector3.Zero, 1f);

        Assert.Equal(3, Tweens.Kill(obj));
        Assert.Equal(1, Tweens.Kill(other, complete: true));
        host.Step();

        Assert.Equal(Vector3.Zero, other.LocalScale);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Fades_drive_canvas_groups_and_image_colours()
    {
        var host = Host();
        var obj = UIObjects.Create("Panel", RootCanvas().SceneObject).SceneObject;
        var group = obj.AddComponent<CanvasGroup>();
        var image = obj.AddComponent<UIImage>(i => i.Color = new Color(1f, 0f, 0f));

        Tweens.Fade(group, 0f, 0.5f);
        Tweens.Fade(image, 0.25f, 0.5f).SetEase(Ease.InOutSine);
        host.StepSeconds(0.5f);

        Assert.Equal(0f, group.Alpha, 4);
        // Fading an image changes only alpha; red, green and blue must survive.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), image.Color);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var host = Host();
        var obj = new SceneObject("gone");
        var completed = false;
        Tweens.Scale(obj, Vector3.Zero, 1f).OnComplete(() => completed = true);
        SceneObject.Destroy(obj);

        // Seventy frames outlast the one-second tween, so a completion callback that could still
        // fire would have done so.
        host.Step(70);

        Assert.False(completed);
        Assert.Equal(0, Tweens.Count);
    }

    /// <summary>
    /// One frame holds about 167 million loops of 1e-10 s, so the loop number must be computed
    /// rather than stepped through. The 1000 loops end within the first frame, back at 0 because
    /// the count is even.
    /// </summary>
    [Theory]
    [InlineData(-1, LoopType.Restart, true)]
    [InlineData(-1, LoopType.Yoyo, true)]
    [InlineData(-1, LoopType.Incremental, true)]
    [InlineData(1000, LoopType.Yoyo, false)]
    public void Loops_far_shorter_than_a_frame_are_counted_at_once(int loops, LoopType type, bool running)
    {
        var host = Host();
        var rect = UIObjects.Create("blink", RootCanvas().SceneObject);
        var tween = Tweens.AnchorPositionX(rect, 2f, 1e-10f).SetLoops(loops, type).SetEase(Ease.Linear);

        host.Step(3, Frame);

        Assert.Equal(running, tween.IsActive);
        Assert.True(float.IsFinite(rect.AnchoredPosition.X));
        if (!running)
            Assert.Equal(0f, rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_with_completion_a_tween_that_restarts_itself_completes_it_once(bool byId)
    {
        var host = Host();
        var obj = new SceneObject("pulse");
        var completions = 0;
        // Each completion creates a new tween with the same target and id. A kill that also took
        // tweens added during its own run would complete them without end.
        void Pulse() => Tweens.Scale(obj, new Vector3(2f), 0.5f).SetId(7).OnComplete(() =>
        {
            completions++;
            Pulse();
        });
        Pulse();
        host.Step();

        var killed = byId ? Tweens.KillById(7, complete: true) : Tweens.Kill(obj, complete: true);

        Assert.Equal(1, killed);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(2f), obj.LocalScale);
        // The one left is the successor created by the callback.
        Assert.Equal(1, Tweens.Count);
    }
}
