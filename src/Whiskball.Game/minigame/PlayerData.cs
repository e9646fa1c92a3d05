namespace Scipts.Whiskball;

/// <summary>
/// The mini game's saved record: games started and the best score of each mode. Loading skips the
/// constructor, so a member missing from the file reads as 0 or no list.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The start screen's modes; the best-score list holds one entry for each.</summary>
    public const int ModeCount = 3;

    public int countGame = 0;
    public List<int> pointMaxs = [0, 0, 0];
}
