namespace Whiskball.Engine.UI;

/// <summary>Base of a list view's row. Rows are made from a row template and reused as the list scrolls.</summary>
public class ListViewRow : Component
{
    /// <summary>The row of the data it shows now; -1 while pooled.</summary>
    public int RowIndex { get; internal set; } = -1;

    /// <summary>The template it was made from.</summary>
    internal ListViewRow? Template { get; set; }

    /// <summary>Runs when the row leaves the view and goes back to the pool.</summary>
    public virtual void OnRecycled()
    {
    }
}

/// <summary>What a list view asks of its owner.</summary>
public interface IListViewDelegate
{
    int GetNumberOfRows(RecyclingListView listView);

    /// <summary>The row's height in canvas units.</summary>
    float GetRowSize(RecyclingListView listView, int rowIndex);

    /// <summary>
    /// True when every row has row 0's size: the list then asks for that one size and places rows by
    /// arithmetic, so a reload costs the same for ten rows or ten thousand.
    /// </summary>
    bool RowsAreUniform => false;

    /// <summary>A filled row for <paramref name="rowIndex"/>, usually taken from <see cref="RecyclingListView.GetRow"/>.</summary>
    ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex);
}
