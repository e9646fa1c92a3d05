/*
 * Exercises the settings popup in a full PopupWorld, from tapped toggle to toggle message,
 * SettingController, saved record and muted effects. Start must come first in each test: it builds
 * the world, stores the wanted switches by publishing them, and only then begins to record
 * messages in _published. Showing the popup publishes all three stored values again, so tests
 * about a single tap clear that list after pushing. Saved reads the record back from disk. The
 * remaining tests cover the language list, closing and reopening, the ad calls and the settings
 * button.
 */
using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Settings;

public sealed class SettingPopupTests : IDisposable
{
    /// <summary>
    /// Null until Start runs, and Dispose uses it, so a test that skips Start fails on clean-up as
    /// well.
    /// </summary>
    private PopupWorld _world = null!;
    private readonly List<string> _published = new();
    private readonly CompositeDisposable _subscriptions = new();

    public void Dispose()
    {
        _subscriptions.Dispose();
        _world.Dispose();
    }

    /// <summary>A fresh world whose settings record holds these switches, with the toggle messages recorded from then on.</summary>
    private void Start(bool sound = true, bool vibrate = true, bool flash = true, bool isShowMrec = false)
    {
        _world = new PopupWorld(isShowMrec);
        // These go out before the subscriptions below, so the setup messages change the record but
        // do not appear in _published.
        MessageBroker.Default.Publish(new ToggleSoundEvent(sound));
        MessageBroker.Default.Publish(new ToggleVibrateEvent(vibrate));
        MessageBroker.Default.Publish(new ToggleFlashEvent(flash));
        MessageBroker.Default.Receive<ToggleSoundEvent>().Subscribe(e => _published.Add("sound " + e.IsOn)).AddTo(_subscriptions);
        MessageBroker.Default.Receive<ToggleVibrateEvent>().Subscribe(e => _published.Add("vibrate " + e.IsOn)).AddTo(_subscriptions);
        MessageBroker.Default.Receive<ToggleFlashEvent>().Subscribe(e => _published.Add("flash " + e.IsOn)).AddTo(_subscriptions);
        // Storing the switches can itself change the mute state, so it is set to a known value
        // last.
        SoundEffects.Mute = false;
        EngineLog.Clear();
    }

    private static SettingPopup Settings(UIPopup popup) => popup.SceneObject.GetComponent<SettingPopup>()!;

    private static SettingData Saved()
    {
        // Saves are written in the background; loading without this wait could read the record
        // from before the tap.
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
        return SaveGameStore.Load<SettingData>(GameConstants.SETTING_FILE_PATH)!;
    }

    [Fact]
    public void Showing_sets_the_toggles_from_the_record_and_republishes_the_stored_values_in_order()
    {
        Start(sound: true, vibrate: false, flash: true);
        // Muted although the record says sound is on, so the later check proves that showing the
        // popup applies the stored value to the effects.
        SoundEffects.Mute = true;

        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);

        var settings = Settings(popup);
        Assert.Equal((true, false, true), (settings.soundToggle!.IsOn, settings.vibrationToggle!.IsOn, settings.flashToggle!.IsOn));
        // The order is sound, vibrate, flash, and the log lines checked below follow it.
        Assert.Equal(["sound True", "vibrate False", "flash True"], _published);
        Assert.False(SoundEffects.Mute);
        Assert.Equal(["Sound On", "Vibration Off", "flashToggle On"],
            EngineLog.Lines.Select(l => l.Text).Where(t => t is "Sound On" or "Vibration Off" or "flashToggle On"));
        var saved = Saved();
        Assert.Equal((true, false, true), (saved.isSoundOn, saved.isVibrateOn, saved.isFlashOn));
    }

    [Fact]
    public void Switching_sound_off_publishes_saves_and_mutes_the_effects()
    {
        Start();
        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);
        // Opening has already published three messages; clearing them leaves just the one from the
        // tap.
        _published.Clear();

        _world.Tap(Settings(popup).soundToggle!.SceneObject);

        Assert.Equal(["sound False"], _published);
        Assert.True(EngineLog.Contains("Sound Off"));
        Assert.True(SoundEffects.Mute);
        Assert.False(Saved().isSoundOn);
        Assert.False(ServiceLocator.Instance.Resolve<SettingController>().IsSoundOn);
    }

    [Theory]
    [InlineData("vibration", "vibrate False", "Vibration Off")]
    [InlineData("flash", "flash False", "flashToggle Off")]
    public void Switching_vibration_or_flash_off_publishes_and_saves_and_leaves_the_effects_alone(string which,
        string message, string line)
    {
        Start();
        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);
        _published.Clear();
        var settings = Settings(popup);
        var toggle = which == "vibration" ? settings.vibrationToggle! : settings.flashToggle!;

        _world.Tap(toggle.SceneObject);

        Assert.Equal([message], _published);
        Assert.True(EngineLog.Contains(line));
        var saved = Saved();
        // Only the tapped switch may be off: for "vibration" this expects false here and true for
        // flash, and the reverse for "flash".
        Assert.Equal(which != "vibration", saved.isVibrateOn);
        Assert.Equal(which != "flash", saved.isFlashOn);
        Assert.True(saved.isSoundOn);
        Assert.False(SoundEffects.Mute);
    }

    [Fact]
    public void The_language_button_opens_the_language_list_over_the_settings()
    {
        Start();
        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);

        _world.Tap(popup.SceneObject.FindChild("Panel/Language")!);
        _world.Host.Step(3);

        // Both popups count as active, and the settings stay visible beneath the list.
        Assert.Equal(2, PopupStacks.CurrentActive);
        Assert.True(popup.IsVisible);
        Assert.NotNull(Scenes.FindFirst<LocalizationPopup>());
    }

    [Fact]
    public void The_close_button_hides_it_and_a_later_opening_shows_the_switches_as_changed()
    {
        Start();
        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);
        _world.Tap(Settings(popup).flashToggle!.SceneObject);

        _world.Tap(Settings(popup).closeButton!.SceneObject);
        _world.RunUntilGone(popup);
        Assert.False(PopupStacks.HasPopupBeingShown());

        var again = _world.Push(GameConstants.POPUP_SETTING_NAME);
        // The toggles are set from the record on each showing, so the flash switch turned off
        // before closing comes back as off.
        Assert.False(Settings(again).flashToggle!.IsOn);
        Assert.True(Settings(again).soundToggle!.IsOn);
    }

    /// <summary>
    /// With the ad allowed, showing replaces the banner with the MREC and closing swaps them back;
    /// otherwise no ad call is expected at all.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "GetRectAdType", "ShowMRECT", "HideBanner" }, new[] { "GetRectAdType", "HideMRECT", "ShowBanner" })]
    [InlineData(false, new string[0], new string[0])]
    public void The_mrec_at_the_settings_position_follows_the_popup_when_remote_configuration_allows_it(bool isShowMrec,
        string[] atShow, string[] atHide)
    {
        Start(isShowMrec: isShowMrec);

        var popup = _world.Push(GameConstants.POPUP_SETTING_NAME);
        // Analytics calls made while opening are left out, as this test is about the ad calls.
        Assert.Equal(atShow, _world.JavaMethods.Where(m => m != "LogEvent"));
        if (isShowMrec)
            Assert.Equal(new object?[] { 2 }, _world.Java.Calls.Single(c => c.Method == "ShowMRECT").Args);
        // Removes the calls from opening, so the list checked after the tap holds those from
        // closing alone.
        _world.Java.Calls.Clear();

        _world.Tap(Settings(popup).closeButton!.SceneObject);

        // Checked before waiting for the popup to go, so the swap back must not depend on the end
        // of the hiding. LogEvent is not filtered here, so closing may send no analytics event
        // either.
        Assert.Equal(atHide, _world.JavaMethods);
        _world.RunUntilGone(popup);
    }

    [Fact]
    public void The_settings_button_opens_and_pushes_the_popup()
    {
        Start();
        var button = new SceneObject("Settings").AddComponent<SettingButton>();

        button.OnClick();

        // The popup counts as active right after the click, while becoming visible may take up to
        // 60 frames, hence the wait below.
        Assert.Equal(1, PopupStacks.CurrentActive);
        var popup = Scenes.FindFirst<SettingPopup>();
        Assert.NotNull(popup);
        Assert.True(_world.Host.RunUntil(() => popup.GetComponent<UIPopup>()!.IsVisible, maxFrames: 60));
    }
}
