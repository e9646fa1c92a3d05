using System.Numerics;
using Whiskball.Desktop.Input;
using Whiskball.Engine;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests.Input;

/// <summary>What of the finger reaches the game past what the stand-in shows over it, on the headless host.</summary>
[Collection(EngineState.Name)]
public sealed class DesktopInputTests : IDisposable
{
    // Over the middle of the game, clear of the banner and of any ad's buttons.
    private static readonly Vector2 OverTheGame = new(270, 600);

    private readonly NativeLibraryStandIn _phone;
    private readonly DesktopInput _input;

    public DesktopInputTests()
    {
        _ = new HeadlessHost();
        _phone = new NativeLibraryStandIn(NativeStandInSettings.Parse("{}"));
        _input = new DesktopInput(new DesktopOptions(), _phone);
        new SceneObject(NativeLibraryStandIn.CallbackObject);
        JavaClasses.Install(NativeLibraryStandIn.ClassName, _phone);
    }

    public void Dispose() => EngineRuntime.Reset();

    [Theory]
    [InlineData("a press", true, true, 0f)]
    [InlineData("a held finger", true, false, 0f)]
    [InlineData("a turn of the wheel", false, false, -1f)]
    public void Under_a_full_screen_ad_nothing_of_the_finger_reaches_the_game(string what, bool held, bool pressed, float wheel)
    {
        var finger = new PointerSample(OverTheGame, held, pressed, wheel);
        Assert.Equal(finger, _input.ForGame(finger));

        JavaClass.Find(NativeLibraryStandIn.ClassName).CallStatic("ShowInterAds", 9999);
        var got = _input.ForGame(finger);

        Assert.True(got is { Held: false, Pressed: false, Wheel: 0f }, $"{what} reached the game under the ad: {got}");
    }
}
