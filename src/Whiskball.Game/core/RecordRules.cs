namespace Whiskball.Game.Core;

/// <summary>
/// How one data service loads its record: the line it logs when nothing is stored, how it writes a failed
/// load's error, what stands in for a stored record that gives none, and how many saves follow each load.
/// </summary>
public sealed record RecordRules
{
    /// <summary>Logged at info level when nothing is stored yet; null logs nothing.</summary>
    public string? MissingLine { get; init; }

    /// <summary>A failed load logs the error's whole text (type, message and stack trace) rather than its message.</summary>
    public bool FullErrorText { get; init; } = true;

    /// <summary>
    /// A stored record that gives none leaves the record held so far in place (a fresh default on the first
    /// load) rather than replacing it with a fresh default.
    /// </summary>
    public bool KeepsHeldRecord { get; init; }

    public int SavesWhenMissing { get; init; }

    public int SavesWhenRead { get; init; }

    public int SavesWhenReplaced { get; init; }

    /// <summary>
    /// The catalogue's and the mini game's rules: a load always ends with a save, and a first run with a
    /// second one; an empty or unreadable file keeps the record held so far.
    /// </summary>
    public static RecordRules KeepingHeldRecord(string missingLine) => new()
    {
        MissingLine = missingLine,
        KeepsHeldRecord = true,
        SavesWhenMissing = 2,
        SavesWhenRead = 1,
        SavesWhenReplaced = 1,
    };

    /// <summary>The saves that follow a load that found <paramref name="found"/>.</summary>
    public int SavesAfter(RecordLoad found) => found switch
    {
        RecordLoad.Missing => SavesWhenMissing,
        RecordLoad.Read => SavesWhenRead,
        _ => SavesWhenReplaced,
    };
}
