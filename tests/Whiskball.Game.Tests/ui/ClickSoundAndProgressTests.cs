/*
 * Tests two small UI helpers on a headless host: the component that plays a click when a control
 * is used, and the one that puts a translated word into a progress text. Control builds a canvas
 * with one control in its centre, Middle is the point the pointer hits, and the counting back end
 * records which clips were played. The progress tests load their own small translation table and
 * compare the label's text.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class ClickSoundAndProgressTests : IDisposable
{
    /// <summary>
    /// Tab-separated table: the header row names the languages after the key column, and each later
    /// row holds a key and its words in that order.
    /// </summary>
    private const string Terms = "key\tEnglish\tSpanish\nkey_loading\tLoading\tCargando\n";
    private readonly HeadlessHost _host = new();
    private readonly CountingAudioBackend _audio = CountingAudioBackend.Install();

    /// <summary>
    /// The back end is held in static state, so it is cleared here to keep this test's recorder
    /// from outliving the test.
    /// </summary>
    public void Dispose() => AudioSystem.Backend = null!;

    /// <summary>A 200 x 200 control in the middle of a screen-wide canvas.</summary>
    private static SceneObject Control<T>()
        where T : UISelectable, new()
    {
        var canvas = UIObjects.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var rect = UIObjects.Create("Control", canvas.SceneObject);
        rect.SizeDelta = new Vector2(200);
        rect.SceneObject.AddComponent<UIImage>();
        rect.SceneObject.AddComponent<T>();
        return rect.SceneObject;
    }

    private static AudioClip Click()
    {
        var clip = AudioClip.Load("Audio/UI/click.wav");
        Assert.NotNull(clip);
        return clip;
    }

    /// <summary>
    /// Computed from the current screen size, so that it falls on the centred control whatever the
    /// resolution.
    /// </summary>
    private Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    [Fact]
    public void A_release_on_the_button_plays_the_click_once_and_a_press_alone_does_not()
    {
        var clip = Click();
        var button = Control<UIButton>();
        button.AddComponent<ButtonClickSound>(s => s.sound = clip);
        _host.Step();

        _host.PointerDown(Middle);
        _host.Step();
        // Checked between press and release, since a check at the end alone could not tell which
        // of the two made the sound.
        Assert.Empty(_audio.Played);
        _host.PointerUp();
        _host.Step();

        Assert.Equal([clip.Name], _audio.Played);
    }

    [Fact]
    public void A_toggle_clicks_too_and_sound_off_keeps_the_click_silent()
    {
        var clip = Click();
        var toggle = Control<UIToggle>();
        toggle.AddComponent<ButtonClickSound>(s => s.sound = clip);
        _host.Step();

        _host.Tap(Middle);
        _host.Step();
        // The first tap is heard and the second is muted, so exactly one clip name is expected.
        // This also shows that the toggle was wired before the sound went off.
        SoundEffects.Mute = true;
        _host.Tap(Middle);
        _host.Step();

        Assert.Equal([clip.Name], _audio.Played);
    }

    [Fact]
    public void Without_a_selectable_nothing_is_wired()
    {
        var obj = UIObjects.Create("Plain").SceneObject;
        obj.AddComponent<ButtonClickSound>(s => s.sound = Click());

        _host.Step();

        // The component has no button or toggle to attach to here, and it must accept that without
        // logging an error that names it.
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(nameof(ButtonClickSound)));
    }

    [Fact]
    public void The_progress_text_gets_the_translated_word_once_and_keeps_it_after_a_language_change()
    {
        Localization.LoadTable(Terms);
        var obj = UIObjects.Create("Progress").SceneObject;
        var label = obj.AddComponent<UILabel>();
        var target = obj.AddComponent<TextProgressTarget>();
        obj.AddComponent<ProgressTargetLocalize>(p => p._localizedString = new LocalizedString("key_loading"));
        _host.Step();

        target.UpdateTarget(0.42f);
        // The fraction is shown as a whole percentage after the word, so 0.42 reads as 42%.
        Assert.Equal("Loading 42%", label.Text);

        // The word is fetched once at start, so after the change the text stays "Loading 50%" and
        // does not become "Cargando 50%"; only the number follows the update.
        Localization.SetLanguage("Spanish");
        target.UpdateTarget(0.5f);
        Assert.Equal("Loading 50%", label.Text);
    }

    [Fact]
    public void Without_a_progress_target_it_reports_the_missing_component_and_changes_nothing()
    {
        // Error logging through DLog depends on this flag, and the message checked below has to
        // reach the engine log.
        DLog.enableLogError = true;
        var obj = UIObjects.Create("Progress").SceneObject;
        var label = obj.AddComponent<UILabel>(l => l.Text = "as designed");
        obj.AddComponent<ProgressTargetLocalize>(p => p._localizedString = new LocalizedString("key_loading"));

        _host.Step();

        Assert.Contains(new EngineLog.Line(LogLevel.Error, "Missing component"), EngineLog.Lines);
        // The designed text must survive when there is no target to receive the word.
        Assert.Equal("as designed", label.Text);
    }
}
