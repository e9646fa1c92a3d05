using Raylib_cs;
using Whiskball.Desktop.Input;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests.Input;

/// <summary>Key presses latched between frames, as the window's queue of pressed keys reports them, on the headless host.</summary>
[Collection(EngineState.Name)]
public sealed class KeyLatchTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the phone and the
    /// latch, and before the constructor subscribes to the back key.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly NativeLibraryStandIn _phone = new(NativeStandInSettings.Parse("{}"));
    private readonly KeyLatch _keys = new();
    private int _backPresses;

    public KeyLatchTests() => BackKey.Pressed += CountBack;

    public void Dispose() => EngineRuntime.Reset();

    private void CountBack() => _backPresses++;

    private UIInputField FocusedField(string text)
    {
        var field = new SceneObject("Field").AddComponent<UIInputField>();
        field.Text = text;
        field.Focus();
        return field;
    }

    [Theory]
    [InlineData(KeyboardKey.Escape)]
    [InlineData(KeyboardKey.Backspace)]
    public void Every_press_between_two_frames_reaches_the_back_key_once(KeyboardKey key)
    {
        _keys.Press(key);
        _keys.Press(key);
        _keys.Deliver(_phone);
        // The first Deliver empties the latch, so this one adds nothing and the count stays at 2
        // instead of 4.
        _keys.Deliver(_phone);
        _host.Step();

        Assert.Equal(2, _backPresses);
    }

    [Fact]
    public void In_a_focused_field_backspace_deletes_and_enter_ends_the_edit_while_escape_stays_the_back_key()
    {
        var field = FocusedField("abc");

        _keys.Press(KeyboardKey.Backspace);
        _keys.Press(KeyboardKey.Backspace);
        _keys.Press(KeyboardKey.Escape);
        _keys.Deliver(_phone);
        _host.Step();

        // Two deletions turn "abc" into "a". Only Escape is counted below, so Backspace acts as
        // the back key only while no field has the focus.
        Assert.Equal("a", field.Text);
        Assert.Equal(1, _backPresses);

        _keys.Press(KeyboardKey.KpEnter);
        _keys.Deliver(_phone);
        // The host is not stepped before this check: the edit ends within Deliver, and the
        // keypad's Enter is enough for it.
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void F2_switches_the_network_once_per_press_and_other_keys_do_nothing()
    {
        Assert.True(_phone.Device.IsOnline);

        _keys.Press(KeyboardKey.F2);
        _keys.Press(KeyboardKey.A);
        _keys.Press(KeyboardKey.Space);
        _keys.Deliver(_phone);
        _host.Step();

        Assert.False(_phone.Device.IsOnline);
        Assert.Equal(0, _backPresses);

        // Two presses in one frame are two switches, on and off again, so the network ends as it
        // was.
        _keys.Press(KeyboardKey.F2);
        _keys.Press(KeyboardKey.F2);
        _keys.Deliver(_phone);
        Assert.False(_phone.Device.IsOnline);
    }

    [Fact]
    public void Under_a_full_screen_ad_only_the_back_key_and_F2_act_and_the_back_key_goes_to_the_ad()
    {
        var field = FocusedField("abc");
        // The callback object and the installed class must both be in place before the ad is asked
        // for through JavaClass.
        new SceneObject(NativeLibraryStandIn.CallbackObject);
        JavaClasses.Install(NativeLibraryStandIn.ClassName, _phone);
        JavaClass.Find(NativeLibraryStandIn.ClassName).CallStatic("ShowInterAds", 9999);

        _keys.Press(KeyboardKey.Backspace);
        _keys.Press(KeyboardKey.Enter);
        _keys.Press(KeyboardKey.Escape);
        _keys.Press(KeyboardKey.F2);
        _keys.Deliver(_phone);
        _host.Step();

        // Backspace and Enter are dropped under the ad: the text is whole and the field still has
        // the focus.
        Assert.Equal(("abc", true), (field.Text, field.IsFocused));
        Assert.Equal(0, _backPresses);
        Assert.False(_phone.Device.IsOnline);
        // Escape came before the skip delay had passed, so the ad stays, yet the press is used up
        // and doesn't reach the game.
        Assert.Equal(StandInAd.Interstitial, _phone.Ads.ShowingAd);

        // Once the delay has passed the same key closes the ad, and that press isn't passed on to
        // the game either.
        _host.StepSeconds(StandInAds.InterstitialSkipDelay);
        _keys.Press(KeyboardKey.Escape);
        _keys.Deliver(_phone);
        Assert.Equal(StandInAd.None, _phone.Ads.ShowingAd);
        Assert.Equal(0, _backPresses);
    }
}
