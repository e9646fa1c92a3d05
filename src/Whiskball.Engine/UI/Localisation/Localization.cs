using System.Text;

namespace Whiskball.Engine.UI;

/// <summary>
/// Translations of term keys into the current language, read on first use from
/// "content/Localization/translations.tsv". A term with no text in the current language shows its key
/// and is reported on the console once. Switching the language relabels every bound label at once.
/// The chosen language is remembered in the persistent data folder when a language setter applies it.
/// </summary>
public static class Localization
{
    public const string TranslationsPath = "Localization/translations.tsv";

    /// <summary>File in the persistent data folder that keeps the language a user chose.</summary>
    public const string ChoiceFileName = "language.txt";

    private static readonly List<LocalizedLabel> Labels = new();
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static TranslationTable? _table;
    private static int _languageIndex;

    static Localization() => EngineRuntime.Resetting += Reset;

    /// <summary>Changes each time the language changes; labels use it to catch up when they wake.</summary>
    internal static int Version { get; private set; }

    public static TranslationTable Table
    {
        get
        {
            if (_table is null)
                Load(ReadFile(), chooseRemembered: true);
            return _table!;
        }
    }

    public static IReadOnlyList<string> Languages => Table.Languages;

    /// <summary>The current language's name as the table's header spells it ("" with no table).</summary>
    public static string CurrentLanguage
    {
        get
        {
            var languages = Table.Languages;
            return _languageIndex < languages.Count ? languages[_languageIndex] : "";
        }
    }

    public static UIEvent LanguageChanged { get; } = new();

    /// <summary>Makes <paramref name="language"/> current and relabels every label; false (and a warning) for an unknown one.</summary>
    public static bool SetLanguage(string language)
    {
        var index = Table.IndexOfLanguage(language);
        if (index < 0)
        {
            EngineLog.Warning($"Localization: no language '{language}'.");
            return false;
        }
        if (index == _languageIndex)
            return true;
        _languageIndex = index;
        Version++;
        RelabelAll();
        LanguageChanged.Invoke();
        return true;
    }

    /// <summary>Sets the language and keeps the choice for later runs.</summary>
    public static bool SetLanguageAndRemember(string language)
    {
        if (!SetLanguage(language))
            return false;
        if (!EnginePaths.CanWritePersistentData)
            return true;
        try
        {
            AtomicFile.Write(Path.Combine(EnginePaths.PersistentDataPath, ChoiceFileName), Encoding.UTF8.GetBytes(language));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Localization: could not keep the language choice: {e.Message}");
        }
        return true;
    }

    /// <summary>The text of a term in the current language; the key itself (reported once) when there is none.</summary>
    public static string GetTranslation(string key)
    {
        if (TryGetTranslation(key, out var text))
            return text;
        if (Reported.Add(key))
            EngineLog.Warning($"Localization: no translation of '{key}' in '{CurrentLanguage}'.");
        return key;
    }

    public static bool TryGetTranslation(string key, out string text) =>
        Table.TryGet(key ?? "", _languageIndex, out text);

    /// <summary>Uses these translations instead of the file (tests, tools); the first language becomes current.</summary>
    public static void LoadTable(string tsv) => Load(TranslationTable.Parse(tsv), chooseRemembered: false);

    internal static void Register(LocalizedLabel label)
    {
        if (!Labels.Contains(label))
            Labels.Add(label);
    }

    internal static void Unregister(LocalizedLabel label) => Labels.Remove(label);

    private static void Load(TranslationTable table, bool chooseRemembered)
    {
        _table = table;
        _languageIndex = 0;
        Reported.Clear();
        if (chooseRemembered)
        {
            var remembered = ReadChoice();
            var index = remembered is null ? -1 : table.IndexOfLanguage(remembered);
            if (index >= 0)
                _languageIndex = index;
        }
        Version++;
        RelabelAll();
    }

    private static void RelabelAll()
    {
        for (var i = 0; i < Labels.Count; i++)
            Labels[i].Refresh();
    }

    private static TranslationTable ReadFile()
    {
        var path = Path.Combine(EnginePaths.StreamingAssetsPath, TranslationsPath);
        try
        {
            return TranslationTable.Parse(File.ReadAllText(path), TranslationsPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Localization: cannot read {path}: {e.Message}");
            return TranslationTable.Empty;
        }
    }

    private static string? ReadChoice()
    {
        try
        {
            var path = Path.Combine(EnginePaths.PersistentDataPath, ChoiceFileName);
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Reset()
    {
        Labels.Clear();
        Reported.Clear();
        LanguageChanged.Clear();
        _table = null;
        _languageIndex = 0;
        Version = 0;
    }
}
