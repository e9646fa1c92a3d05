/*
 * Feeds text into the tuning inputs and checks the racket speed and flight times that GameManager
 * takes from it. The constructor wires four inputs to the manager and then clears the engine log,
 * so the warnings the tests look for come from the tuning calls.
 */
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The tuning panel's four inputs: racket speed, easy, medium and hard flight times.</summary>
public sealed class TuningTests : IDisposable
{
    private readonly MiniGameBed _bed = new();
    private readonly List<UIInputField> _inputs = new();

    public TuningTests()
    {
        // The position in the list decides the meaning: 0 is the speed, 1 to 3 are easy, medium
        // and hard. ApplyAll fills them in the same order.
        for (var i = 0; i < 4; i++)
            _inputs.Add(UIObjects.Create("Input " + i).SceneObject.AddComponent<UIInputField>());
        _bed.Manager.TestInputFields = _inputs;
        EngineLog.Clear();
    }

    public void Dispose() => _bed.Dispose();

    private void ApplyAll(string speed, string easy, string medium, string hard)
    {
        _inputs[0].Text = speed;
        _inputs[1].Text = easy;
        _inputs[2].Text = medium;
        _inputs[3].Text = hard;
        _bed.Manager.TestValueMoveSpeedPlayer();
        _bed.Manager.TestValueEasy();
        _bed.Manager.TestValueMedium();
        _bed.Manager.TestValueHard();
    }

    [Fact]
    public void Positive_numbers_set_the_racket_speed_and_the_three_flight_times()
    {
        ApplyAll("30", "2.5", "1.25", "0.9");

        Assert.Equal(30f, _bed.Racket.MoveSpeedPlayer);
        Assert.Equal([2.5f, 1.25f, 0.9f], _bed.Manager.DurationModes);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("fast", "slow", "1,5", "abc")]
    [InlineData("0", "0", "-1", "-0.5")]
    [InlineData("2.5", "NaN", "Infinity", "1e40")]
    [InlineData("99999999999", "-Infinity", " ", "1.2.3")]
    public void Text_that_is_not_a_positive_number_is_ignored_with_a_warning(string speed, string easy, string medium, string hard)
    {
        // The speed has to be a whole number: 2.5 is refused here though it is a valid flight
        // time, and 99999999999 is beyond the range of an int. Among the times, 1,5 fails for its
        // comma and 1e40 is too large for a float.
        ApplyAll(speed, easy, medium, hard);

        Assert.Equal(WhiskballScene.RacketSpeed, _bed.Racket.MoveSpeedPlayer);
        Assert.Equal(WhiskballScene.DurationModes, _bed.Manager.DurationModes);
        // One warning for each of the four refused inputs.
        Assert.Equal(4, EngineLog.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Tuning: ")));
    }

    [Fact]
    public void A_panel_with_fewer_inputs_leaves_the_values_it_lacks()
    {
        _bed.Manager.TestInputFields = [_inputs[0], _inputs[1]];
        _inputs[1].Text = "3";
        _bed.Manager.TestValueEasy();
        // The hard time reads input 3, counted from 0, but the list holds two, so the call warns
        // and leaves the value alone.
        _bed.Manager.TestValueHard();

        Assert.Equal([3f, WhiskballScene.DurationModes[1], WhiskballScene.DurationModes[2]], _bed.Manager.DurationModes);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text == "Tuning: there is no input 3.");
    }
}
