/*
 * Drives a SkeletonAnimation with fixed 1/60 s steps of a headless host and checks the pose it
 * leaves on a small tree of scene objects. Most tests build a Rig, set AnimationName, step the
 * host, then read TrackTime, transforms and part visibility. Several assert straight after setting
 * the name, with no step between, so the setter itself has to apply the first frame or the rest
 * pose. AssertAtRest holds the rest values that the Rig constructor builds, so the two must change
 * together.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private const float Dt = 1f / 60f;

    /// <summary>A character rig built as a template would build it: body, head on a neck, two mouths, a blink, an effect.</summary>
    private sealed class Rig
    {
        public readonly SceneObject Root = new("character");
        public readonly SceneObject Body, Head, MouthOpen, MouthClosed, Eyes, Effect;
        public readonly SkeletonAnimation Skeleton;

        /// <summary>
        /// A null startAnimation leaves the rig in the pose built here: mouth_closed shown,
        /// mouth_open and eyes_closed hidden, effect inactive, head at -0.3. AssertAtRest expects
        /// exactly these values.
        /// </summary>
        public Rig(string? startAnimation = null)
        {
            Body = Child(Root, "rig", Vector3.Zero);
            Head = Child(Body, "head", new Vector3(0f, -0.3f, 0f));
            MouthOpen = Picture(Head, "mouth_open", shown: false);
            MouthClosed = Picture(Head, "mouth_closed", shown: true);
            Eyes = Picture(Head, "eyes_closed", shown: false);
            Effect = Child(Root, "effect", new Vector3(2f, 0.5f, 0f));
            Effect.SetActive(false);
            // The parts and the name are assigned inside the AddComponent callback, with the name
            // last, so a start animation already has its parts to pose.
            Skeleton = Root.AddComponent<SkeletonAnimation>(s =>
            {
                s.Body = Body;
                s.Head = Head;
                s.MouthOpen = MouthOpen;
                s.MouthClosed = MouthClosed;
                s.EyesClosed = Eyes;
                s.Effect = Effect;
                s.AnimationName = startAnimation;
            });
        }

        public bool MouthIsOpen => Shown(MouthOpen);

        /// <summary>
        /// Reads IsActiveAndEnabled, so a part counts as hidden whether its renderer is disabled or
        /// its object is inactive.
        /// </summary>
        public static bool Shown(SceneObject part) => part.GetComponent<SpriteRenderer>()!.IsActiveAndEnabled;

        private static SceneObject Child(SceneObject parent, string name, Vector3 at)
        {
            var o = new SceneObject(name) { LocalPosition = at };
            o.SetParent(parent, worldPositionStays: false);
            return o;
        }

        private static SceneObject Picture(SceneObject parent, string name, bool shown)
        {
            var o = Child(parent, name, Vector3.Zero);
            o.AddComponent<SpriteRenderer>(r => r.Enabled = shown);
            return o;
        }
    }

    /// <summary>
    /// No frame may be lost to start-up: 30 steps of 1/60 s must give a TrackTime of 0.5 s. The
    /// changed body scale proves that idle really poses the rig and does not only count time.
    /// </summary>
    [Fact]
    public void The_animation_set_before_waking_plays_from_the_first_frame()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Idle);

        host.Step(30, Dt);

        Assert.Equal(SkeletonAnimation.Idle, rig.Skeleton.AnimationName);
        Assert.Equal(30 * Dt, rig.Skeleton.TrackTime, 4);
        Assert.NotEqual(Vector3.One, rig.Body.LocalScale);
    }

    /// <summary>
    /// The head position is compared before any further step, so a setter that re-posed the rig for
    /// an equal name would fail here. Time then runs on from 20 to 30 frames, about 0.33 s to 0.5
    /// s.
    /// </summary>
    [Fact]
    public void Setting_the_same_name_again_does_not_restart_it()
    {
        var host = new HeadlessHost();
        var rig = new Rig();
        rig.Skeleton.AnimationName = SkeletonAnimation.Speak;
        host.Step(20, Dt);
        var head = rig.Head.LocalPosition;

        rig.Skeleton.AnimationName = SkeletonAnimation.Speak;

        Assert.Equal(20 * Dt, rig.Skeleton.TrackTime, 4);
        Assert.Equal(head, rig.Head.LocalPosition);
        host.Step(10, Dt);
        Assert.Equal(30 * Dt, rig.Skeleton.TrackTime, 4);
    }

    /// <summary>
    /// The detour through idle is needed because setting speak over speak would not restart it. No
    /// step follows either change, so time zero and the first pose come from the setter.
    /// </summary>
    [Fact]
    public void Another_name_starts_that_animation_from_its_beginning()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Speak);
        host.Step(20, Dt);

        rig.Skeleton.AnimationName = SkeletonAnimation.Idle;
        Assert.Equal(0f, rig.Skeleton.TrackTime);
        rig.Skeleton.AnimationName = SkeletonAnimation.Speak;

        Assert.Equal(SkeletonAnimation.Speak, rig.Skeleton.AnimationName);
        Assert.Equal(0f, rig.Skeleton.TrackTime);
        // The first frame of speak: mouth open, head at its rest height.
        Assert.True(rig.MouthIsOpen);
        Assert.Equal(-0.3f, rig.Head.LocalPosition.Y, 4);
    }

    [Fact]
    public void Speak_flaps_the_mouth_bobs_the_head_and_shows_the_effect()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Idle);
        host.Step(5, Dt);
        Assert.False(rig.MouthIsOpen);
        Assert.False(rig.Effect.ActiveSelf);

        rig.Skeleton.AnimationName = SkeletonAnimation.Speak;
        // Both values must turn up in this set, which rules out a mouth that stays in one state
        // for the whole second.
        var mouthStates = new HashSet<bool>();
        var mouthChanges = 0;
        // Read after the name is set, so a mouth opened by the setter itself does not count as a
        // change.
        var wasOpen = rig.MouthIsOpen;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            host.Step(Dt);
            // Exactly one of the two mouth pictures may show in a frame; both or neither would
            // fail.
            Assert.NotEqual(rig.MouthIsOpen, Rig.Shown(rig.MouthClosed));
            mouthStates.Add(rig.MouthIsOpen);
            if (rig.MouthIsOpen != wasOpen)
                mouthChanges++;
            wasOpen = rig.MouthIsOpen;
            lowest = MathF.Min(lowest, rig.Head.LocalPosition.Y);
            highest = MathF.Max(highest, rig.Head.LocalPosition.Y);
        }

        Assert.Equal(2, mouthStates.Count);
        Assert.InRange(mouthChanges, 6, 12); // about nine beats a second
        Assert.True(highest - lowest > 0.05f, $"head moved {highest - lowest}");
        Assert.True(rig.Effect.ActiveSelf);
        Assert.NotEqual(0f, rig.Body.LocalRotation);
    }

    /// <summary>
    /// Ten frames of speak come first, so idle has to undo an active effect and perhaps an open
    /// mouth. The mouth is checked on each of 120 frames (2 s), the effect once at the end.
    /// </summary>
    [Fact]
    public void Idle_keeps_the_mouth_shut_and_hides_the_effect()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Speak);
        host.Step(10, Dt);

        rig.Skeleton.AnimationName = SkeletonAnimation.Idle;
        for (var i = 0; i < 120; i++)
        {
            host.Step(Dt);
            Assert.False(rig.MouthIsOpen);
            Assert.True(Rig.Shown(rig.MouthClosed));
        }
        Assert.False(rig.Effect.ActiveSelf);
    }

    /// <summary>
    /// Over 240 frames (4 s) the eyes may be shut for 3 to 12 frames, 0.05 to 0.2 s in total. The
    /// lower bound catches a blink that never comes, the upper one eyes that stay shut.
    /// </summary>
    [Fact]
    public void Idle_blinks_now_and_then()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Idle);
        var blinkFrames = 0;

        for (var i = 0; i < 4 * 60; i++)
        {
            host.Step(Dt);
            if (Rig.Shown(rig.Eyes))
                blinkFrames++;
        }

        Assert.InRange(blinkFrames, 3, 12);
    }

    /// <summary>
    /// Seventeen frames take speak away from its first frame before each reset. An unknown name is
    /// still kept in AnimationName and logged as a warning, while null is simply kept. Both must
    /// restore the pose at once, since no step runs before the check.
    /// </summary>
    [Fact]
    public void Clearing_the_name_or_an_unknown_name_puts_the_rig_back_in_its_rest_pose()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Speak);
        host.Step(17, Dt);
        EngineLog.Clear();

        rig.Skeleton.AnimationName = "dance";

        Assert.Equal("dance", rig.Skeleton.AnimationName);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("dance"));
        AssertAtRest(rig);

        rig.Skeleton.AnimationName = SkeletonAnimation.Speak;
        host.Step(17, Dt);
        rig.Skeleton.AnimationName = null;
        Assert.Null(rig.Skeleton.AnimationName);
        AssertAtRest(rig);
    }

    /// <summary>
    /// Compares without tolerance, so the rest values have to be put back exactly; a head that
    /// merely eased close to -0.3 would fail.
    /// </summary>
    private static void AssertAtRest(Rig rig)
    {
        Assert.Equal(new Vector3(0f, -0.3f, 0f), rig.Head.LocalPosition);
        Assert.Equal(0f, rig.Head.LocalRotation);
        Assert.Equal(Vector3.One, rig.Body.LocalScale);
        Assert.Equal(0f, rig.Body.LocalRotation);
        Assert.False(rig.MouthIsOpen);
        Assert.True(Rig.Shown(rig.MouthClosed));
        Assert.False(Rig.Shown(rig.Eyes));
        Assert.False(rig.Effect.ActiveSelf);
    }

    /// <summary>
    /// Only Body is assigned, so speak must pass over the head, mouths, eyes and effect without
    /// throwing and still rotate the body.
    /// </summary>
    [Fact]
    public void A_rig_with_missing_parts_still_animates_the_ones_it_has()
    {
        var host = new HeadlessHost();
        var wave = new SceneObject("wave");
        var bars = new SceneObject("bars");
        bars.SetParent(wave, worldPositionStays: false);
        var skeleton = wave.AddComponent<SkeletonAnimation>(s => s.Body = bars);

        skeleton.AnimationName = SkeletonAnimation.Speak;
        host.Step(20, Dt);

        Assert.NotEqual(0f, bars.LocalRotation);
    }

    /// <summary>
    /// Deactivating the root freezes TrackTime at 10 frames, about 0.167 s, and does not rewind it.
    /// </summary>
    [Fact]
    public void An_inactive_skeleton_does_not_advance()
    {
        var host = new HeadlessHost();
        var rig = new Rig(SkeletonAnimation.Speak);
        host.Step(10, Dt);
        rig.Root.SetActive(false);

        host.Step(10, Dt);

        Assert.Equal(10 * Dt, rig.Skeleton.TrackTime, 4);
    }
}
