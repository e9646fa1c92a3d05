using Whiskball.Engine.UI;

namespace Whiskball.Game.Screens;

/// <summary>A catalogue grid row that fills its tiles from a grid list.</summary>
public interface IGridRow<TEntry> where TEntry : class
{
    /// <summary>Fills the row's tiles from position <paramref name="startingIndex"/> on.</summary>
    void SetData(int startingIndex, SmallList<TEntry>? data);
}
