using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Screens;

/// <summary>One row of the background grids: its tiles, left to right.</summary>
public sealed class BackgroundRowView : ListViewRow
{
    public BackgroundCellView[] rowViews = [];

    /// <summary>Fills each tile from <paramref name="startingIndex"/> on (past the list's end, an empty tile), then its marker.</summary>
    public void SetData(int startingIndex, SmallList<BackgroundConfig>? data, int selectedBaclgroundId)
    {
        for (var j = 0; j < rowViews.Length; j++)
        {
            var index = startingIndex + j;
            var entry = data is not null && index < data.Count ? data[index] : null;
            rowViews[j].SetData(index, entry);
            rowViews[j].RefreshSelectState(selectedBaclgroundId);
        }
    }
}
