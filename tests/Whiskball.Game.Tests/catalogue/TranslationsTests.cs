/*
 * Parses the shipped translation file and checks that the keys the game puts together at run time
 * exist in each language. The constructor reads the raw text once and keeps it beside the parsed
 * table: key tests use the table, and the font test scans the text. Sound and category keys are
 * built from enum names and ids, so adding a sound or renaming a category also calls for new rows
 * in the file.
 */
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Catalogue;

/// <summary>The shipped translations: every term the game builds or names, in every language, in letters the font has.</summary>
public sealed class TranslationsTests
{
    private readonly string _text;
    private readonly TranslationTable _table;

    public TranslationsTests()
    {
        // Created only for what its constructor does; the instance is not kept.
        _ = new HeadlessHost();
        EnginePaths.Reset();
        // Cleared before parsing so that the log then holds only what reading the file reports.
        EngineLog.Clear();
        _text = File.ReadAllText(Path.Combine(EnginePaths.StreamingAssetsPath, Localization.TranslationsPath));
        _table = TranslationTable.Parse(_text);
    }

    /// <summary>
    /// Walks keys once per language, so a lazy sequence is evaluated again for each one and must
    /// give the same keys every time. The failure message names both the key and the language.
    /// </summary>
    private void AssertEveryLanguageHas(IEnumerable<string> keys)
    {
        for (var language = 0; language < _table.Languages.Count; language++)
            foreach (var key in keys)
                Assert.True(_table.TryGet(key, language, out _), $"{key} in {_table.Languages[language]}");
    }

    [Fact]
    public void TheFileReadsCleanlyInFiveLanguagesWithEveryTextFilled()
    {
        // Stricter than a check for warnings: even an info line from the parser fails.
        Assert.Empty(EngineLog.Lines);
        Assert.Equal(["English", "Spanish", "French", "German", "Portuguese"], _table.Languages);
        AssertEveryLanguageHas(_table.Keys);
    }

    [Fact]
    public void EverySoundHasANameOnItsTileItsPlayerAndItsUnlockPopup()
    {
        // The constructor does not register the databases, so this test must do so before loading
        // one.
        ContentDatabases.Register();
        var sounds = Resources.Load<SoundDatabase>("Database/SoundDatabase")!.GetAllSoundData();

        Assert.Equal(117, sounds.Count);
        // The enum name goes into the key as written, for example key_sound_name_FARTING_1.
        AssertEveryLanguageHas(sounds.Select(s => string.Format("key_sound_name_{0}_{1}", s.type, s.id)));
        // The gun prefix is used for every category, not just GUN, so a meme needs
        // key_gun_name_MEME_7 as well.
        AssertEveryLanguageHas(sounds.Select(s => "key_gun_name_" + s.type + "_" + s.id));
    }

    [Fact]
    public void EveryCategoryHasATitle()
    {
        var categories = Enum.GetValues<SoundType>().Where(t => t != SoundType.ADS).ToList();

        Assert.Equal(15, categories.Count);
        AssertEveryLanguageHas(categories.Select(t => string.Format("key_mode_{0}", t)));
    }

    [Fact]
    public void EveryNamedTermAndReminderIsThere()
    {
        // Constants are used where the game has them, so a changed key is followed here; the last
        // two terms are spelled out.
        string[] named =
        [
            GameConstants.OUT_OF_ENERGY_TEXT, GameConstants.OUT_OF_AMMO_TEXT, GameConstants.OUT_OF_ENERGY_CONTENT_TEXT,
            GameConstants.OUT_OF_AMMO_CONTENT_TEXT, GameConstants.RELOAD_TEXT, GameConstants.RECHARGE_TEXT,
            GameConstants.ADS_UNAVAIL_TITLE_TEXT, GameConstants.ADS_UNAVAIL_MESSAGE_TEXT, GameConstants.TAP_TO_SHOCK,
            GameConstants.TAP_TO_FIRE, "key_alert", "key_camera_permission_message",
        ];
        AssertEveryLanguageHas(named);
        // Gives twenty keys, noti_title_0 and noti_message_0 up to 9.
        AssertEveryLanguageHas(Enumerable.Range(0, 10).SelectMany(i => new[] { "noti_title_" + i, "noti_message_" + i }));
    }

    [Theory]
    [InlineData("key_settings")]
    [InlineData("key_sound")]
    [InlineData("key_vibration")]
    [InlineData("key_flash_light")]
    [InlineData("key_language")]
    [InlineData("key_rate_title")]
    [InlineData("key_revive_title")]
    [InlineData("key_no_internet")]
    [InlineData("key_unlock")]
    [InlineData("key_backgrounds")]
    [InlineData("key_timer_off")]
    [InlineData("key_loop")]
    public void ScreenAndPopupLabelsAreThere(string key)
    {
        AssertEveryLanguageHas([key]);
    }

    // The desktop font is loaded with these code points (Whiskball.Desktop FontLibrary); a letter outside
    // them would draw as a blank box.
    private static bool FontHas(char c) =>
        c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F'
        or '\u2019' or '\u201C' or '\u201D' or '\u2026' or '\u2022' or '\u20AC';

    [Fact]
    public void EveryTextUsesOnlyLettersTheDesktopFontHas()
    {
        // Line breaks and tabs lie outside the ranges FontHas accepts, so they are split away
        // first. A carriage return without a line feed stays in the cell and fails. Characters are
        // tested one UTF-16 unit at a time, so an emoji fails on its first surrogate.
        var lines = _text.Replace("\r\n", "\n").Split('\n');
        for (var n = 0; n < lines.Length; n++)
            foreach (var cell in lines[n].Split('\t'))
                foreach (var c in cell)
                    Assert.True(FontHas(c), $"line {n + 1}: '{c}' (U+{(int)c:X4}) is not in the font");
    }
}
