namespace Whiskball.Game.Catalogue;

/// <summary>
/// The sound catalogue's saved record. Loading skips the constructor, so a member missing from the file
/// reads as no list or no map.
/// </summary>
public sealed class SaveGameData
{
    /// <summary>Sound keys the player unlocked, in unlocking order; a key may repeat.</summary>
    public List<int> gunIdUnlocked = new();

    /// <summary>Sound keys opened in the sound player, each mapped to true.</summary>
    public Dictionary<int, bool> gunUsed = new();

    /// <summary>Kept with the record; nothing reads it.</summary>
    public List<int> pointMaxs = new();
}
