namespace Whiskball.Game.Screens;

/// <summary>One tile of a catalogue grid row.</summary>
public interface IGridTile<in TEntry> where TEntry : class
{
    /// <summary>Shows <paramref name="entry"/>; none for a position past the list's end or left empty by an insert.</summary>
    void SetData(TEntry? entry);
}
