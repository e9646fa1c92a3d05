using System.Globalization;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Screens;

/// <summary>The delegate side every catalogue grid shares: row count, and rows taken from the pool, named and filled.</summary>
public static class GridPattern
{
    // Row names are made once per slice, so scrolling a grid builds no strings.
    private static readonly Dictionary<(int First, int Last), string> RowNames = new();

    /// <summary>Rows needed for the list: 0 while there is none.</summary>
    public static int RowCount<TEntry>(SmallList<TEntry>? data, int tilesPerRow) where TEntry : class =>
        data is null || tilesPerRow <= 0 ? 0 : (int)MathF.Ceiling(data.Count / (float)tilesPerRow);

    /// <summary>"Cell {first} to {last}" for the slice of entries that row <paramref name="rowIndex"/> shows.</summary>
    public static string RowName(int rowIndex, int tilesPerRow)
    {
        var first = rowIndex * tilesPerRow;
        (int First, int Last) key = (first, first + tilesPerRow - 1);
        if (!RowNames.TryGetValue(key, out var name))
            RowNames[key] = name = string.Create(CultureInfo.InvariantCulture, $"Cell {key.First} to {key.Last}");
        return name;
    }

    /// <summary>A row of <paramref name="template"/> from the list view's pool, named after its slice and filled from it.</summary>
    public static TRow RowView<TRow, TEntry>(RecyclingListView listView, TRow template, int rowIndex, int tilesPerRow, SmallList<TEntry>? data)
        where TRow : ListViewRow, IGridRow<TEntry>
        where TEntry : class
    {
        var row = (TRow)listView.GetRow(template);
        row.SceneObject.Name = RowName(rowIndex, tilesPerRow);
        row.SetData(rowIndex * tilesPerRow, data);
        return row;
    }
}
