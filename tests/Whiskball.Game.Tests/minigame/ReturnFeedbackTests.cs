using System.Numerics;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.UI;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>Each return of the ball, by the cat and by the racket, vibrates and plays the hit sound as the settings say.</summary>
public sealed class ReturnFeedbackTests : IDisposable
{
    private readonly CountingAudioBackend _audio = CountingAudioBackend.Install();
    private readonly List<string> _phoneCalls = new();
    private readonly MiniGameBed _bed;

    public ReturnFeedbackTests()
    {
        _bed = new MiniGameBed(beforeLoad: bed =>
            JavaClasses.Install(NativeLibraryStandIn.ClassName, new Recording(bed.Phone, _phoneCalls)));
        // The bed's host has been made after the back end was installed; put it back for this game.
        AudioSystem.Backend = _audio;
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_cat_return_and_a_racket_return_each_vibrate_and_sound_as_switched(bool vibrate, bool sound)
    {
        // Switched and saved, then read back by the start screen when the scene loads again.
        MessageBroker.Default.Publish(new ToggleVibrateEvent(vibrate));
        MessageBroker.Default.Publish(new ToggleSoundEvent(sound));
        SaveGameStore.Flush(TimeSpan.FromSeconds(5));
        _bed.Host.LoadScene(WhiskballScene.Name);
        _bed.StepUntil(() => _bed.View.IsLoaded, 1f, "the start screen did not load again");
        _bed.Press(_bed.View._playBtn);
        _phoneCalls.Clear();
        _audio.Played.Clear();

        _bed.StepUntil(() => !_bed.Ball.IsMovingToCat, 5f, "the cat did not return the ball");
        var afterCat = (Vibrations(), HitSounds());
        _bed.Host.PointerDown(MiniGameBed.ScreenOf(new Vector2(_bed.Ball.randomPosX, _bed.Ball.randomPosY)));
        _bed.StepUntil(() => _bed.Ball.CurrentPoint == 1, 5f, "the racket did not return the ball");
        _bed.Release();

        var each = (vibrate ? 1 : 0, sound ? 1 : 0);
        Assert.Equal(each, afterCat);
        Assert.Equal((2 * each.Item1, 2 * each.Item2), (Vibrations(), HitSounds()));
    }

    private int Vibrations() => _phoneCalls.Count(m => m == "Vibrate");

    private int HitSounds() => _audio.Played.Count(c => c == _bed.Ball.sound!.Name);

    /// <summary>The phone's stand-in, with the methods called on it written down.</summary>
    private sealed class Recording(IJavaClassImplementation phone, List<string> calls) : IJavaClassImplementation
    {
        public object? CallStatic(string methodName, object?[] args)
        {
            calls.Add(methodName);
            return phone.CallStatic(methodName, args);
        }
    }
}
