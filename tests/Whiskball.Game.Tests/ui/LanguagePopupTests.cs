/*
 * Tests the language popup: which toggle is on when it opens, what tapping one changes, and which
 * ad calls go with showing and closing it. PopupWorld supplies the host, the data folder and the
 * recorded Java calls. Most checks go through Toggle and States, which find the controls by name
 * under the popup's panel. The host is stepped after a push so that the toggles are prepared
 * before they are read or tapped.
 */
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class LanguagePopupTests : IDisposable
{
    private readonly PopupWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Relies on the object names in the popup's design, "Toggle " followed by the language. A
    /// renamed object makes the lookup return null and the test fail with an exception.
    /// </summary>
    private static UIToggle Toggle(UIPopup popup, string language) =>
        popup.SceneObject.FindChild("Panel/Toggle " + language)!.GetComponent<UIToggle>()!;

    /// <summary>
    /// Follows the order of Localization.Languages, so with French current the third entry is the
    /// one that is true.
    /// </summary>
    private static bool[] States(UIPopup popup) =>
        Localization.Languages.Select(l => Toggle(popup, l).IsOn).ToArray();

    /// <summary>
    /// Holds the remembered language as plain text; the file exists only after a choice has been
    /// saved.
    /// </summary>
    private string ChoiceFile => Path.Combine(_world.DataRoot, Localization.ChoiceFileName);

    /// <summary>A screen label bound to a term, as the game's screens have.</summary>
    private static UILabel ScreenLabel(string term)
    {
        var canvas = UIKit.Canvas("Screen", 0);
        return UIKit.Label("Caption", canvas.SceneObject, default, new(600, 120), 50f, term);
    }

    [Fact]
    public void The_current_language_is_on_and_preparing_the_toggles_applies_nothing()
    {
        Localization.SetLanguage("French");
        var changes = 0;
        // Subscribed after SetLanguage, so that the count covers just what opening the popup does.
        // Turning the French toggle on must not act like a user's choice.
        Localization.LanguageChanged.Add(() => changes++);

        var popup = _world.Push(GameConstants.LANGUAGE_POPUP);
        _world.Host.Step(2);

        Assert.Equal(["English", "Spanish", "French", "German", "Portuguese"], Localization.Languages);
        Assert.Equal([false, false, true, false, false], States(popup));
        Assert.Equal(0, changes);
        // Neither setting the language from code nor preparing the toggles may write the choice to
        // disk; that is left to a tap.
        Assert.False(File.Exists(ChoiceFile));
        Assert.True(EngineLog.Contains("~~~~~~~~~~~~~ _PostInit"));
        Assert.True(EngineLog.Contains("language : French currentLanguage : French isOn : True"));
    }

    [Fact]
    public void Choosing_a_language_relabels_the_screen_turns_the_others_off_and_is_remembered()
    {
        var caption = ScreenLabel("key_loading");
        var popup = _world.Push(GameConstants.LANGUAGE_POPUP);
        _world.Host.Step(2);
        Assert.Equal("Loading", caption.Text);

        // One tap has four effects to check: the current language, a label already on screen, the
        // other toggles, and the saved file.
        _world.Tap(Toggle(popup, "Spanish").SceneObject);

        Assert.Equal("Spanish", Localization.CurrentLanguage);
        Assert.Equal("Cargando", caption.Text);
        Assert.Equal([false, true, false, false, false], States(popup));
        Assert.Equal("Spanish", File.ReadAllText(ChoiceFile));
    }

    [Fact]
    public void Tapping_the_language_that_is_on_keeps_it_on()
    {
        var popup = _world.Push(GameConstants.LANGUAGE_POPUP);
        _world.Host.Step(2);

        // A plain toggle would switch off when tapped while on. Here that would leave no language
        // selected, so the state must not change.
        _world.Tap(Toggle(popup, "English").SceneObject);

        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal([true, false, false, false, false], States(popup));
    }

    [Fact]
    public void Each_language_is_offered_under_its_own_name()
    {
        // With German current, names that were translated like other labels would come out in
        // German; "English" and "Español" show that they are fixed.
        Localization.SetLanguage("German");
        var popup = _world.Push(GameConstants.LANGUAGE_POPUP);

        var names = Localization.Languages
            .Select(l => popup.SceneObject.FindChild("Panel/Name " + l)!.GetComponent<UILabel>()!.Text);

        Assert.Equal(["English", "Español", "Français", "Deutsch", "Português"], names);
    }

    [Fact]
    public void The_mrec_is_up_while_it_is_shown_whatever_the_remote_configuration()
    {
        var popup = _world.Push(GameConstants.LANGUAGE_POPUP);
        Assert.Equal(["GetRectAdType", "ShowMRECT", "HideBanner"], _world.JavaMethods);
        // Index 1 is the ShowMRECT call in the list checked above, and 3 is its only argument.
        Assert.Equal(new object?[] { 3 }, _world.Java.Calls[1].Args);
        // Cleared so that the next list holds only the calls made by closing, which undo the
        // opening ones: the MREC goes and the banner returns.
        _world.Java.Calls.Clear();

        _world.Host.PressBack();
        _world.Host.Step();

        Assert.Equal(["GetRectAdType", "HideMRECT", "ShowBanner"], _world.JavaMethods);
        _world.RunUntilGone(popup);
    }

    [Fact]
    public void A_toggle_without_a_language_setter_is_reported_and_the_others_are_still_prepared()
    {
        PopupDatabase.Register("BrokenLanguages", obj =>
        {
            obj.AddComponent<UIPopup>();
            var bare = UIObjects.Create("Bare", obj).SceneObject.AddComponent<UIToggle>();
            var english = UIObjects.Create("English", obj).SceneObject.AddComponent<UIToggle>();
            english.SceneObject.AddComponent<LanguageSetter>(s => s.Language = "English");
            // The toggle without a setter comes first on purpose: if it stopped the preparation,
            // the English one after it would never be turned on.
            obj.AddComponent<LocalizationPopup>(p => p._toggles = [bare, english]);
        });
        var popup = _world.Push("BrokenLanguages");
        _world.Host.Step(2);

        var list = popup.SceneObject.GetComponent<LocalizationPopup>()!;
        Assert.True(list._toggles[1].IsOn);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("without a language setter"));
    }
}
