/*
 * Binds sounds to the sound player with Controller.Init and checks what one binding sets up: the
 * name, the spawned sound object, the analytics event, the use record, the asmr note, the hand and
 * the tap guide. The steps run in an order that the tests rely on, since a broken template stops
 * the binding after the name and before everything else checked here. The use is recorded on a
 * worker thread, so tests wait for it instead of reading it straight away. Spawned objects are
 * pooled, which is why several tests compare instances and count spawned copies.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;

namespace Whiskball.Game.Tests.Player;

/// <summary>Binding a sound to the sound player: its name, the analytics and use records, the note and the two guides.</summary>
public sealed class GunViewBindingTests : IDisposable
{
    private readonly PlayerScreenBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Reads the localization key and not the displayed text, so the expected values do not depend
    /// on a language.
    /// </summary>
    private static string Term(UILabel label) => label.SceneObject.GetComponent<LocalizedLabel>()!.Term;

    [Theory]
    [InlineData(SoundType.FARTING, 1, "key_sound_name_FARTING_1", false)]
    [InlineData(SoundType.ASMR, 3, "key_sound_name_ASMR_3", true)]
    [InlineData(SoundType.MEME, 2, "key_sound_name_MEME_2", false)]
    public void A_binding_names_the_sound_reports_its_use_and_shows_the_note_only_for_asmr(
        SoundType type, int id, string term, bool note)
    {
        var sound = _bed.Sound(type, id);

        _bed.Controller.Init(sound);

        Assert.Equal(term, Term(_bed.Controller.soundName!));
        Assert.Equal([$"use_gun {{\"name\":\"{id}\"}}"], _bed.Events);
        Assert.Equal(note, _bed.Controller.notiText!.SceneObject.ActiveSelf);
        Assert.True(GameConstants.IN_GAME_VIEW);
        var bound = _bed.Controller.SoundController;
        Assert.NotNull(bound);
        Assert.True(ObjectPool.IsSpawned(bound.SceneObject));
        // The bound clip shows only through a play: the sound object hands it to the shared
        // source, where it can be compared with the configured one.
        bound.Play();
        Assert.Same(sound.soundEffect, _bed.Source.Clip);
        // The catalogue records the use on a worker thread.
        Assert.True(SpinWait.SpinUntil(() => PlayerScreenBed.Guns.IsGunUsed(type, id), TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void The_use_is_published_on_a_worker_and_the_binding_does_not_wait_for_it()
    {
        // The handler blocks on this gate, which opens only after Init has returned. If Init ran
        // the handler itself, the handler would wait out its 5 s with the gate closed and
        // gateWasOpen would stay false.
        using var gate = new ManualResetEventSlim();
        var handlerThread = 0;
        var gateWasOpen = false;
        var token = PlayerScreenBed.Hub.Subscribe<UseGunEvent>(_ =>
        {
            handlerThread = Environment.CurrentManagedThreadId;
            gateWasOpen = gate.Wait(TimeSpan.FromSeconds(5));
        });

        _bed.Controller.Init(_bed.Sound(SoundType.FARTING, 2));
        gate.Set();
        // Waits for the handler to end before its captured variables are read. The 10 s limit is
        // longer than the handler's own 5 s wait, so a closed gate shows up as a failed assertion
        // below and not as a timeout here.
        Assert.True(MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(10)));
        PlayerScreenBed.Hub.Unsubscribe(token);

        Assert.True(gateWasOpen);
        Assert.NotEqual(Environment.CurrentManagedThreadId, handlerThread);
    }

    [Fact]
    public void The_first_sound_ever_shows_the_hand_once_and_saves_that_it_did()
    {
        _bed.Controller.Init(_bed.Sound(SoundType.FARTING, 1));

        var hand = _bed.Controller.HandTutorial;
        Assert.NotNull(hand);
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(PlayerScreenBed.Settings.IsPlayTut);

        // The second binding meets the saved flag, so it shows no new hand and must also put away
        // the one still on screen.
        _bed.Controller.Init(_bed.Sound(SoundType.FARTING, 2));

        Assert.Null(_bed.Controller.HandTutorial);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_sound_never_used_shows_the_tap_guide_on_the_popup_canvas_and_a_tap_plays_and_removes_both_guides()
    {
        var sound = _bed.Sound(SoundType.FARTING, 1);
        _bed.Open(sound);
        // Both guides are held in locals because the tap sets the controller's references to null,
        // and the objects themselves must still be checked as inactive.
        var guide = _bed.Controller.TapGuide;
        var hand = _bed.Controller.HandTutorial;
        Assert.NotNull(guide);
        Assert.NotNull(hand);
        Assert.Same(Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName)!.SceneObject, guide.Parent);

        _bed.TapFireArea();

        Assert.True(_bed.Source.IsPlaying);
        Assert.Same(sound.soundEffect, _bed.Source.Clip);
        Assert.True(_bed.Controller.SoundController!.IsPlaying);
        Assert.Null(_bed.Controller.TapGuide);
        Assert.Null(_bed.Controller.HandTutorial);
        Assert.False(guide.ActiveSelf);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_sound_already_used_shows_no_tap_guide()
    {
        var sound = _bed.Sound(SoundType.GUN, 2);
        // Records a use of this very type and id before the binding, so that Init finds the sound
        // already used.
        PlayerScreenBed.Hub.Publish(new UseGunEvent(null) { GunType = sound.type, gunId = sound.id });

        _bed.Controller.Init(sound);

        Assert.Null(_bed.Controller.TapGuide);
    }

    [Fact]
    public void A_guide_that_arrives_after_the_guide_step_ran_is_not_left_on_the_canvas()
    {
        // The guide's template is delivered while the timer's change action has already cleared the guide.
        var template = Resources.Load<SceneObject>(GameConstants.PREFAB_TAP_TO_SHOOT)!;
        // The factory runs inside Init, when the guide is loaded. Setting the dropdown there makes
        // the guide step pass first, so Init has to notice on return that the guide is no longer
        // wanted. The template was loaded before this registration replaced the entry, so the same
        // object can be handed back and its copies counted.
        Resources.Register(GameConstants.PREFAB_TAP_TO_SHOOT, () =>
        {
            _bed.Timer.mP_Dropdown!.Value = 1;
            return template;
        });

        _bed.Controller.Init(_bed.Sound(SoundType.FARTING, 4));

        Assert.Null(_bed.Controller.TapGuide);
        Assert.Equal(0, ObjectPool.CountSpawned(template));
    }

    [Fact]
    public void A_sound_object_template_without_its_component_stops_the_binding_after_the_name()
    {
        Resources.Register(GunViewController.SoundObjectPath,
            static () => SceneObject.CreateTemplate("Broken", static _ => { }));
        var sound = _bed.Sound(SoundType.FARTING, 1);

        _bed.Controller.Init(sound);

        Assert.True(PlayerScreenBed.Logged("Prefab of " + sound.name + " error!"));
        // The name is set although the binding failed, while the empty events, the missing hand
        // and the unset flag below show that the later steps did not run.
        Assert.Equal("key_sound_name_FARTING_1", Term(_bed.Controller.soundName!));
        Assert.Null(_bed.Controller.SoundController);
        Assert.Empty(_bed.Events);
        Assert.Null(_bed.Controller.HandTutorial);
        Assert.False(GameConstants.IN_GAME_VIEW);
        // Without a sound object a press on the fire area must neither throw nor start the source.
        _bed.Controller.fireAera!.OnPointerDown.Invoke();
        Assert.False(_bed.Source.IsPlaying);
    }

    [Fact]
    public void Binding_again_without_leaving_recycles_the_earlier_sound_object()
    {
        _bed.Controller.Init(_bed.Sound(SoundType.FARTING, 1));
        var first = _bed.Controller.SoundController!.SceneObject;

        var siren = _bed.Sound(SoundType.SIREN, 2);
        _bed.Controller.Init(siren);

        var template = Resources.Load<SceneObject>(GunViewController.SoundObjectPath);
        // Two would mean that the first sound object was left behind. Getting the same instance
        // back shows further that it returned to the pool before the second spawn.
        Assert.Equal(1, ObjectPool.CountSpawned(template));
        Assert.Same(first, _bed.Controller.SoundController!.SceneObject);
        _bed.Controller.SoundController.Play();
        Assert.Same(siren.soundEffect, _bed.Source.Clip);
    }
}
