/*
 * Checks the sound object through its life: spawned from the pool, bound to a sound, played,
 * replayed and recycled. A binding may set a picture and spawn an animation; a play starts the
 * clip on the shared source and turns the wave and main skeletons from idle to speaking, and they
 * idle again once the sound ends. A play during a play restarts the clip and lets the main
 * skeleton rest for 0.1 s before it speaks again, and much of the timing here is about that
 * delayed restart. Sound objects and animations are both pooled, so state left over from an
 * earlier binding is checked as well.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Game.Tests.Player;

/// <summary>The sound object: what each category shows, a play, a replay, and the way back to normal.</summary>
public sealed class SoundControllerTests : IDisposable
{
    private const string Speak = SkeletonAnimation.Speak;
    private const string Idle = SkeletonAnimation.Idle;

    /// <summary>
    /// A power of two, which a float holds exactly. Sums of the usual 1/60 s step are rounded and
    /// could fall on either side of the 0.1 s limit.
    /// </summary>
    private const float Frame32 = 1f / 32f;

    private readonly SoundObjectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static string? Wave(SoundController c) => c.skeletonSoundWave.AnimationName;

    /// <summary>
    /// Null when there is no main skeleton, as with memes.
    /// </summary>
    private static string? MainAnim(SoundController c) => c.skeletonMain?.AnimationName;

    /// <summary>
    /// The third column says whether the picture is shown, the fourth which animation is spawned.
    /// FARTING 3 has an animation of its own, while SIREN 2 uses a path without a number.
    /// </summary>
    [Theory]
    [InlineData(SoundType.MEME, 2, true, null)]
    [InlineData(SoundType.TASER, 1, true, "Anims/TaserFX/Taser FX")]
    [InlineData(SoundType.GUN, 3, true, "Anims/GunFx/Gun FX")]
    [InlineData(SoundType.EXPLOSION, 1, true, "Anims/ExplosionFX/Explosion FX")]
    [InlineData(SoundType.FARTING, 3, false, "Anims/FARTING/FARTING 3")]
    [InlineData(SoundType.SIREN, 2, false, "Anims/SIREN/SIREN")]
    public void A_binding_shows_the_picture_of_the_picture_categories_and_the_animation_of_all_but_memes(
        SoundType type, int id, bool picture, string? animPath)
    {
        var sound = _bed.Sound(type, id);
        var controller = SoundObjectBed.Bind(sound);

        Assert.Same(picture ? sound.gamePlay : null, controller.sprVisualObj.Sprite);
        if (animPath is null)
        {
            Assert.Null(controller.anim);
            Assert.Null(controller.skeletonMain);
            return;
        }
        var anim = controller.anim!;
        Assert.Same(Resources.Load<SceneObject>(animPath), TemplateOf(anim));
        Assert.Same(controller.sprVisualObj.SceneObject, anim.Parent);
        Assert.Equal(new Vector3(1.05f, 1.05f, 1f), anim.LocalScale);
        Assert.Same(anim.GetComponent<SkeletonAnimation>(), controller.skeletonMain);
        Assert.Equal(Idle, MainAnim(controller));
    }

    /// <summary>
    /// Finds the template of a copy by asking the pool, for each registered animation path, whether
    /// the copy is among the spawned ones. It therefore works only while the copy is in use and
    /// gives null for one already recycled.
    /// </summary>
    private static SceneObject? TemplateOf(SceneObject copy)
    {
        foreach (var path in Resources.RegisteredPaths)
            if (path.StartsWith("Anims/", StringComparison.Ordinal) && Resources.Load<SceneObject>(path) is { } template
                && ObjectPool.GetSpawned(template, null, false).Contains(copy))
                return template;
        return null;
    }

    [Theory]
    [InlineData(SoundType.MEME, 1)]
    [InlineData(SoundType.TASER, 2)]
    [InlineData(SoundType.GUN, 1)]
    [InlineData(SoundType.EXPLOSION, 2)]
    [InlineData(SoundType.FARTING, 1)]
    public void Recycling_while_playing_stops_the_clip_idles_both_skeletons_clears_a_picture_and_returns_the_animation(
        SoundType type, int id)
    {
        var sound = _bed.Sound(type, id);
        var controller = SoundObjectBed.Bind(sound);
        // The animation and its skeleton are kept here because recycling clears the controller's
        // reference to the animation. Both are null for a meme, whose checks on them are skipped
        // below.
        var anim = controller.anim;
        var skeleton = controller.skeletonMain;
        controller.Play();
        _bed.Host.Step(3);
        Assert.True(_bed.Source.IsPlaying);

        ObjectPool.Recycle(controller.SceneObject);

        Assert.False(_bed.Source.IsPlaying);
        Assert.False(controller.IsPlaying);
        Assert.Equal(Idle, Wave(controller));
        Assert.Null(controller.sprVisualObj.Sprite);
        Assert.Null(controller.anim);
        if (anim is not null)
        {
            Assert.False(ObjectPool.IsSpawned(anim));
            Assert.False(anim.ActiveSelf);
            Assert.Equal(Idle, skeleton!.AnimationName);
        }
    }

    [Fact]
    public void A_farting_sound_keeps_the_picture_the_renderer_had_and_none_after_a_picture_category_was_recycled()
    {
        // Binding a gun first gives the renderer a picture. A farting binding does not set one, so
        // the null below can only come from the recycling.
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.GUN, 2));
        ObjectPool.Recycle(controller.SceneObject);

        var again = SoundObjectBed.Bind(_bed.Sound(SoundType.FARTING, 2));

        Assert.Same(controller, again);
        Assert.Null(again.sprVisualObj.Sprite);
        Assert.Equal("FARTING 2", TemplateOf(again.anim!)!.Name);
    }

    [Fact]
    public void A_rebinding_gets_the_pooled_object_back_with_the_new_sound_and_a_meme_after_it_recycles_nothing()
    {
        var first = SoundObjectBed.Bind(_bed.Sound(SoundType.TASER, 1));
        // The effect is kept to show that the later meme leaves it idle in the pool and that the
        // next taser takes the same copy.
        var effect = first.anim!;
        ObjectPool.Recycle(first.SceneObject);

        var meme = SoundObjectBed.Bind(_bed.Sound(SoundType.MEME, 4));
        Assert.Same(first, meme);
        Assert.Null(meme.anim);
        Assert.Null(meme.skeletonMain);
        meme.Play();
        Assert.Equal(Speak, Wave(meme));
        Assert.Equal(Idle, effect.GetComponent<SkeletonAnimation>()!.AnimationName);
        var pooledBefore = ObjectPool.CountAllPooled();
        ObjectPool.Recycle(meme.SceneObject);
        // Exactly one more: the sound object itself. The meme has no animation, so recycling it
        // must not hand back the earlier taser's effect a second time.
        Assert.Equal(pooledBefore + 1, ObjectPool.CountAllPooled());

        var taser = SoundObjectBed.Bind(_bed.Sound(SoundType.TASER, 5));
        // Sound 5 gets the copy that sound 1 used, so tasers share one effect template and differ
        // in their picture.
        Assert.Same(effect, taser.anim);
        Assert.Equal(_bed.Sound(SoundType.TASER, 5).gamePlay, taser.sprVisualObj.Sprite);
    }

    [Fact]
    public void A_play_starts_the_clip_and_sets_both_skeletons_speaking()
    {
        var sound = _bed.Sound(SoundType.FARTING, 4);
        var controller = SoundObjectBed.Bind(sound);

        controller.Play();

        Assert.True(controller.IsPlaying);
        Assert.Same(sound.soundEffect, _bed.Source.Clip);
        Assert.True(_bed.Source.IsPlaying);
        Assert.Equal(Speak, Wave(controller));
        Assert.Equal(Speak, MainAnim(controller));
        _bed.Host.Step(10);
        Assert.True(controller.skeletonSoundWave.Effect!.ActiveInHierarchy);
        Assert.True(controller.skeletonMain!.Effect!.ActiveInHierarchy);
    }

    [Fact]
    public void A_meme_play_switches_only_the_wave()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.MEME, 7, seconds: 0.2f));

        controller.Play();
        Assert.Equal(Speak, Wave(controller));
        Assert.Null(controller.skeletonMain);

        // The 0.2 s clip lasts 12 steps, so after 14 it has ended and the wave is idle without any
        // call from outside.
        _bed.Host.Step(14);
        Assert.Equal(Idle, Wave(controller));
        Assert.False(controller.IsPlaying);
    }

    [Fact]
    public void A_tap_while_playing_restarts_the_clip_and_rests_the_main_skeleton_for_a_tenth_of_a_second()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.ANIMAL, 2, seconds: 2f));
        controller.Play();
        _bed.Host.Step(30);
        // 30 steps of 1/60 s bring the clip to 0.5 s, so the 0 read after the second play proves a
        // restart.
        Assert.Equal(0.5f, _bed.Source.Time, 3);

        controller.Play();

        Assert.Equal(0f, _bed.Source.Time);
        Assert.True(_bed.Source.IsPlaying);
        Assert.Equal(Speak, Wave(controller));
        // Only the main skeleton rests; the wave goes on speaking through the restart.
        Assert.Equal(Idle, MainAnim(controller));
        // Frames of 1/32 s add up exactly: 0.094 s in it still rests, at 0.125 s it speaks again.
        _bed.Host.Step(3, Frame32);
        Assert.Equal(Idle, MainAnim(controller));
        _bed.Host.Step(1, Frame32);
        Assert.Equal(Speak, MainAnim(controller));
        // A track time of 0 shows that the animation began anew and did not pick up where it was.
        Assert.Equal(0f, controller.skeletonMain!.TrackTime, 3);
        Assert.True(controller.IsPlaying);
    }

    [Fact]
    public void A_tap_during_the_rest_sets_the_main_skeleton_speaking_at_once_and_the_waiting_restart_changes_nothing()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.HORROR, 1, seconds: 2f));
        controller.Play();
        _bed.Host.Step(10);
        controller.Play();
        // Two steps are about 0.033 s, so the rest of 0.1 s is still running when the third play
        // comes.
        _bed.Host.Step(2);

        // The main skeleton is idle at this moment, so this play sets it speaking straight away
        // instead of starting another rest.
        controller.Play();
        Assert.Equal(Speak, MainAnim(controller));
        _bed.Host.Step(3);
        var track = controller.skeletonMain!.TrackTime;
        // With the 2 and 3 steps before, these 6 reach 11 steps, about 0.18 s after the rest
        // began, so the restart has come due on the way. Had it fired, the track time would have
        // gone back to 0 and fallen short of track + 0.1 s.
        _bed.Host.Step(6);

        Assert.Equal(Speak, MainAnim(controller));
        Assert.Equal(track + 6 / 60f, controller.skeletonMain.TrackTime, 3);
    }

    [Theory]
    [InlineData("back to normal")]
    [InlineData("recycled")]
    [InlineData("recycled and bound again")]
    public void The_speak_restart_does_not_fire_once_the_object_is_normal_again(string how)
    {
        var sound = _bed.Sound(SoundType.FARTING, 5, seconds: 2f);
        var controller = SoundObjectBed.Bind(sound);
        controller.Play();
        _bed.Host.Step(10);
        // This second play leaves a restart waiting, which the chosen way back to normal then has
        // to make ineffective.
        controller.Play();
        var skeleton = controller.skeletonMain!;
        _bed.Host.Step(2);

        switch (how)
        {
            case "back to normal":
                // Despite its name, Test is the controller's own reset to normal.
                controller.Test();
                break;
            case "recycled":
                ObjectPool.Recycle(controller.SceneObject);
                break;
            default:
                ObjectPool.Recycle(controller.SceneObject);
                // The pool gives the same skeleton back, so a restart left from the earlier
                // binding would show on the newly bound object, which has not been played.
                Assert.Same(skeleton, SoundObjectBed.Bind(sound).skeletonMain);
                break;
        }
        // 12 steps are 0.2 s, well past the moment when the waiting restart would have fired.
        _bed.Host.Step(12);

        Assert.Equal(Idle, skeleton.AnimationName);
        Assert.False(_bed.Source.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(true, false, new[] { "Vibrate" })]
    [InlineData(false, true, new[] { "ActiveFlashLight" })]
    [InlineData(true, true, new[] { "Vibrate", "ActiveFlashLight" })]
    public void A_play_vibrates_and_flashes_as_the_settings_say(bool vibrate, bool flash, string[] calls)
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.GUN, 1));
        // Set after the binding, so the play itself has to read the switches. When both are on,
        // the vibration is asked for before the flash.
        SoundObjectBed.SetSwitches(vibrate, flash);

        controller.Play();

        Assert.Equal(calls, _bed.PhoneCalls());
    }

    [Fact]
    public void The_switches_are_read_again_at_every_play_also_while_playing()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.SIREN, 1, seconds: 3f));
        SoundObjectBed.SetSwitches(vibrate: true, flash: true);
        controller.Play();
        _bed.Host.Step(5);

        SoundObjectBed.SetSwitches(vibrate: false, flash: true);
        controller.Play();
        SoundObjectBed.SetSwitches(vibrate: true, flash: false);
        controller.Play();
        // 200 steps are about 3.3 s, which takes the 3 s clip past its end. The first play asked
        // for both, the second for the flash alone and the third for the vibration alone, which
        // makes four calls.
        _bed.Host.Step(200);

        // Nothing is undone at the end of the sound, so nothing more is asked for.
        Assert.Equal(["Vibrate", "ActiveFlashLight", "ActiveFlashLight", "Vibrate"], _bed.PhoneCalls());
    }

    [Fact]
    public void Spawning_a_sound_object_stops_whatever_the_shared_source_plays()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.CARHORN, 1));
        controller.Play();
        // With the object back in the pool, the next clip belongs to no sound object, so only the
        // spawn below can be what stops it.
        ObjectPool.Recycle(controller.SceneObject);
        _bed.PlaySound.PlaySound(_bed.Sound(SoundType.DOORBELL, 1).soundEffect);
        Assert.True(_bed.Source.IsPlaying);

        SoundObjectBed.Spawn();

        Assert.False(_bed.Source.IsPlaying);
    }

    [Fact]
    public void Test_returns_a_playing_object_to_normal_and_leaves_the_source_alone_otherwise()
    {
        var controller = SoundObjectBed.Bind(_bed.Sound(SoundType.NOTIFICATION, 2, seconds: 1f));
        // Played directly on the source, so the controller itself is not playing and its reset
        // must leave this foreign clip running.
        _bed.PlaySound.PlaySound(AudioClip.Silent(5f, "other"));

        controller.Test();
        Assert.True(_bed.Source.IsPlaying);

        // Now the controller has started the source itself, so the same reset does stop it and
        // idles both skeletons.
        controller.Play();
        _bed.Host.Step(3);
        controller.Test();
        Assert.False(controller.IsPlaying);
        Assert.False(_bed.Source.IsPlaying);
        Assert.Equal((Idle, Idle), (Wave(controller), MainAnim(controller)));
    }

    [Fact]
    public void A_play_before_any_binding_does_nothing()
    {
        // Spawned without Bind, so it has no sound yet: the play must change neither its state nor
        // its wave, and must not call the phone.
        var controller = SoundObjectBed.Spawn();

        controller.Play();
        _bed.Host.Step();

        Assert.False(controller.IsPlaying);
        Assert.Equal(Idle, Wave(controller));
        Assert.Empty(_bed.PhoneCalls());
    }
}
