using Whiskball.Engine.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// A catalogue grid row: a fixed number of tiles, left to right, filled from consecutive positions of one
/// grid list. Every tile is filled on every fill; a position past the end gives the tile no entry.
/// </summary>
public abstract class GridRowView<TTile, TEntry> : ListViewRow, IGridRow<TEntry>
    where TTile : class, IGridTile<TEntry>
    where TEntry : class
{
    /// <summary>Set by the grid's design (CategoryGridScreen, SoundGridScreen): the row's tiles, left to right.</summary>
    public TTile?[] rowViews = [];

    public void SetData(int startingIndex, SmallList<TEntry>? data)
    {
        for (var j = 0; j < rowViews.Length; j++)
        {
            var position = startingIndex + j;
            var entry = data is not null && position >= 0 && position < data.Count ? data[position] : null;
            rowViews[j]?.SetData(entry);
        }
    }
}
