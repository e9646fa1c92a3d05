using System.Text;

namespace Whiskball.Engine.UI;

/// <summary>
/// Translations read from tab-separated text: a header line "key", then one column per language name;
/// then one line per term: its key and its text in each language. Blank lines and lines starting with
/// '#' are skipped. In texts, "\n" is a line break, "\t" a tab and "\\" a backslash.
/// </summary>
public sealed class TranslationTable
{
    private readonly Dictionary<string, string[]> _terms = new(StringComparer.Ordinal);
    private readonly List<string> _languages = new();

    public static readonly TranslationTable Empty = new();

    public IReadOnlyList<string> Languages => _languages;

    public int TermCount => _terms.Count;

    public IEnumerable<string> Keys => _terms.Keys;

    /// <summary>The text of a term in a language; false when the term, the language or the text is missing.</summary>
    public bool TryGet(string key, int languageIndex, out string text)
    {
        text = "";
        if (languageIndex < 0 || !_terms.TryGetValue(key, out var texts) || languageIndex >= texts.Length)
            return false;
        text = texts[languageIndex];
        return text.Length > 0;
    }

    public int IndexOfLanguage(string language) => _languages.IndexOf(language);

    /// <summary>Reads a table; bad lines are reported on the console and skipped, so a broken file never stops the game.</summary>
    public static TranslationTable Parse(string text, string source = "translations")
    {
        var table = new TranslationTable();
        // A byte-order mark left by the text's reader would spoil the header's "key".
        var lines = text.TrimStart('\uFEFF').Replace("\r\n", "\n").Split('\n');
        var headerSeen = false;
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            var cells = line.Split('\t');
            if (!headerSeen)
            {
                headerSeen = true;
                if (cells[0].Trim() != "key" || cells.Length < 2)
                {
                    EngineLog.Error($"{source}: the first line must be \"key\" followed by the language names.");
                    return Empty;
                }
                for (var i = 1; i < cells.Length; i++)
                    table._languages.Add(cells[i].Trim());
                continue;
            }
            var key = cells[0].Trim();
            if (key.Length == 0)
            {
                EngineLog.Warning($"{source} line {n + 1}: no key; skipped.");
                continue;
            }
            if (cells.Length - 1 > table._languages.Count)
                EngineLog.Warning($"{source} line {n + 1}: more texts than languages for '{key}'; the extra ones are ignored.");
            var texts = new string[table._languages.Count];
            for (var i = 0; i < texts.Length; i++)
                texts[i] = i + 1 < cells.Length ? Unescape(cells[i + 1]) : "";
            if (!table._terms.TryAdd(key, texts))
            {
                EngineLog.Warning($"{source} line {n + 1}: '{key}' is listed twice; the later line wins.");
                table._terms[key] = texts;
            }
        }
        return table;
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
            return cell;
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            var ch = cell[i];
            if (ch != '\\' || i + 1 == cell.Length)
            {
                sb.Append(ch);
                continue;
            }
            var next = cell[++i];
            sb.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                _ => next,
            });
        }
        return sb.ToString();
    }
}
