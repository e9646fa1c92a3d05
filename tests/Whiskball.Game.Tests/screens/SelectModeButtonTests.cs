/*
 * Checks two animations of the category screen by stepping a bare headless host through time,
 * without the catalogue or the shipped screens.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Screens;

namespace Whiskball.Game.Tests.Screens;

public sealed class SelectModeButtonTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_button_breathes_after_its_delay_while_enabled_and_stops_where_it_is_when_disabled()
    {
        var button = new SceneObject("Button");
        button.AddComponent<SelectModeButton>();

        _host.StepSeconds(1f);
        Assert.Equal(Vector3.One, button.LocalScale);
        // Brings the total to 4.1 seconds, a delay of 1.1 and a growth of 3, when the scale peaks
        // at 1.1. Another 1.5 seconds lands between the two ends, so a reset to either would be
        // noticed.
        _host.StepSeconds(1.1f + 3f - 1f);
        Assert.Equal(1.1f, button.LocalScale.X, 2);
        Assert.Equal(1f, button.LocalScale.Z);
        _host.StepSeconds(1.5f);
        var between = button.LocalScale.X;
        Assert.InRange(between, 1.001f, 1.099f);

        button.SetActive(false);
        _host.StepSeconds(2f);

        Assert.Equal(between, button.LocalScale.X);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void The_unused_slide_in_starts_aside_and_comes_back_to_its_place()
    {
        var controller = new SceneObject("Grid").AddComponent<SelectModeViewController>();
        var rect = UIObjects.Create("Panel");
        rect.AnchoredPosition = new Vector2(40, 10);
        rect.SceneObject.SetActive(false);

        // The offset is added to the resting x, 40 + 300 = 340, and 0.6 seconds outlasts the 0.5
        // second slide.
        controller.ButtonEffect(rect, 300f, 0.5f);

        Assert.True(rect.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(340, 10), rect.AnchoredPosition);
        _host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(40, 10), rect.AnchoredPosition);
    }
}
