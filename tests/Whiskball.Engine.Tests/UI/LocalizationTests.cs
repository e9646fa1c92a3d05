/*
 * Checks how text tables are read, how labels follow the current language and how a chosen
 * language lasts into the next run. Tests make a host first, then mostly replace the shipped table
 * through Localization.LoadTable and look at label texts, return values and log lines.
 * Localization and EngineLog are static, so the host has to come before any use of them.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class LocalizationTests
{
    /// <summary>
    /// Tab-separated, with the languages in the header. The "\\n" in a cell is a backslash and an
    /// n, which reading turns into a line break. The last row stops after English, so Spanish and
    /// French have no text for it.
    /// </summary>
    private const string Table =
        "key\tEnglish\tSpanish\tFrench\n" +
        "key_ok\tOK\tAceptar\tD'accord\n" +
        "# a comment\n" +
        "\n" +
        "key_two_lines\tOne\\nTwo\tUno\\nDos\tUn\\nDeux\n" +
        "key_english_only\tOnly\n";

    private static UILabel BoundLabel(SceneObject parent, string term)
    {
        var obj = Box(term, parent, 0, 0, 300, 100).SceneObject;
        var label = obj.AddComponent<UILabel>();
        obj.AddComponent<LocalizedLabel>(l => l.Term = term);
        return label;
    }

    [Fact]
    public void The_shipped_translations_cover_every_term_in_five_languages()
    {
        _ = Host();

        var table = Localization.Table;

        Assert.Equal(new[] { "English", "Spanish", "French", "German", "Portuguese" }, table.Languages);
        Assert.True(table.TermCount >= 5);
        // Looks up every pair of term and language, so a new term with one empty translation fails
        // here and names the gap.
        foreach (var key in table.Keys)
            for (var i = 0; i < table.Languages.Count; i++)
                Assert.True(table.TryGet(key, i, out _), $"{key} has no {table.Languages[i]} text");
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.False(Logged("Localization"));
    }

    [Fact]
    public void Switching_the_language_relabels_every_bound_label_also_on_inactive_objects()
    {
        _ = Host();
        Localization.LoadTable(Table);
        var canvas = RootCanvas();
        var shown = BoundLabel(canvas.SceneObject, "key_ok");
        var hidden = BoundLabel(canvas.SceneObject, "key_two_lines");
        // The label is bound while active and switched off afterwards, so the language change has
        // to reach it without its being enabled.
        hidden.SceneObject.SetActive(false);
        var changed = 0;
        Localization.LanguageChanged.Add(() => changed++);

        Assert.Equal("OK", shown.Text);
        Assert.True(Localization.SetLanguage("Spanish"));

        Assert.Equal("Spanish", Localization.CurrentLanguage);
        Assert.Equal("Aceptar", shown.Text);
        Assert.Equal("Uno\nDos", hidden.Text);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void A_missing_term_shows_its_key_and_is_reported_once()
    {
        _ = Host();
        Localization.LoadTable(Table);
        Localization.SetLanguage("French");
        var canvas = RootCanvas();

        var a = BoundLabel(canvas.SceneObject, "key_nowhere");
        var b = BoundLabel(canvas.SceneObject, "key_nowhere");
        var c = BoundLabel(canvas.SceneObject, "key_english_only");

        Assert.Equal("key_nowhere", a.Text);
        Assert.Equal("key_nowhere", b.Text);
        // A term that exists but lacks French text shows its key, not the English text.
        Assert.Equal("key_english_only", c.Text);
        // Two labels ask for the term, but only one line may be logged.
        Assert.Single(EngineLog.Lines, l => l.Text.Contains("'key_nowhere'"));
    }

    [Fact]
    public void An_unknown_language_is_refused_and_the_current_one_stays()
    {
        _ = Host();
        Localization.LoadTable(Table);

        Assert.False(Localization.SetLanguage("Klingon"));

        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.True(Logged("no language 'Klingon'"));
    }

    [Fact]
    public void A_language_setter_keeps_the_choice_for_the_next_run()
    {
        _ = Host();
        var setter = new SceneObject("Spanish").AddComponent<LanguageSetter>(s => s.Language = "Spanish");

        setter.ApplyLanguage();
        Assert.Equal("Spanish", Localization.CurrentLanguage);
        // The folder must be read before the second host is made. The variable then points the new
        // run back at it, and Reset comes before the language is read again.
        var dataDir = EnginePaths.PersistentDataPath;
        _ = new HeadlessHost();
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, dataDir);
        EnginePaths.Reset();

        Assert.Equal("Spanish", Localization.CurrentLanguage);
    }

    [Fact]
    public void A_term_set_later_and_a_label_woken_after_a_switch_show_the_current_language()
    {
        _ = Host();
        Localization.LoadTable(Table);
        var canvas = RootCanvas();
        var obj = Box("Late", canvas.SceneObject, 0, 0, 10, 10).SceneObject;
        // The object is inactive while the language changes and the term is set, so the label has
        // to pick up both when it wakes.
        obj.SetActive(false);
        var label = obj.AddComponent<UILabel>();
        var term = obj.AddComponent<LocalizedLabel>();

        Localization.SetLanguage("French");
        term.Term = "key_ok";
        obj.SetActive(true);

        Assert.Equal("D'accord", label.Text);
        Assert.Equal("D'accord", new LocalizedString("key_ok").Translation);
    }

    /// <summary>
    /// The first table lacks the "key" column and yields no terms. In the second, the row without a
    /// key is dropped, the surplus cell is ignored and the later of two equal keys wins, which
    /// leaves one term.
    /// </summary>
    [Theory]
    [InlineData("English\tSpanish\nkey_a\ta\tb\n", 0)]
    [InlineData("key\tEnglish\n\tno key\nkey_a\ta\textra\nkey_a\tagain\n", 1)]
    public void A_broken_file_is_reported_and_never_stops_the_game(string tsv, int terms)
    {
        _ = Host();

        Localization.LoadTable(tsv);

        Assert.Equal(terms, Localization.Table.TermCount);
        // Stands before the lookups, so that a report about the missing key_b can't satisfy it.
        Assert.NotEmpty(EngineLog.Lines);
        Assert.Equal("key_b", Localization.GetTranslation("key_b"));
        if (terms == 1)
            Assert.Equal("again", Localization.GetTranslation("key_a"));
    }

    /// <summary>
    /// A byte order mark left in place would make the first header cell differ from "key", and a
    /// carriage return left in place would end up in "French" and "Oui". The second table has no
    /// line end after its last row, which must still count.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFkey\tEnglish\tFrench\r\nkey_a\tHello\r\nkey_b\tYes\tOui\r\n")]
    [InlineData("key\tEnglish\tFrench\nkey_a\tHello\nkey_b\tYes\tOui")]
    public void A_byte_order_mark_and_windows_line_ends_read_as_plain_text(string tsv)
    {
        _ = Host();

        Localization.LoadTable(tsv);

        Assert.Equal(new[] { "English", "French" }, Localization.Languages);
        Assert.Equal("Hello", Localization.GetTranslation("key_a"));
        Assert.True(Localization.SetLanguage("French"));
        Assert.Equal("Oui", Localization.GetTranslation("key_b"));
        Assert.False(Localization.TryGetTranslation("key_a", out _));
    }
}
