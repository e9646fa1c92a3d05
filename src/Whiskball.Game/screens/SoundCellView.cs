using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Screens;

/// <summary>A row of the sound grid: three sound tiles.</summary>
public sealed class SoundCellView : GridRowView<SoundCellItem, SoundConfig>
{
}
