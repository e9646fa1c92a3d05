using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Screens;

/// <summary>A row of the category grid: two category tiles.</summary>
public sealed class ModeCellView : GridRowView<ModeCellItem, ModeSound>
{
}
