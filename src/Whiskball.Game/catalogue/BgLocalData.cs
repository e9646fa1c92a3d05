namespace Whiskball.Game.Catalogue;

/// <summary>
/// The saved background record. Loading skips the constructor, so a member missing from the file reads
/// as 0 or no list.
/// </summary>
public sealed class BgLocalData
{
    /// <summary>Backgrounds the player unlocked, in unlocking order; free ones never appear.</summary>
    public List<int> backgroundIdUnlocked = new();

    public int SelectedBackgroundId = 0;
}
