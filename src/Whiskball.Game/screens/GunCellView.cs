using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Screens;

/// <summary>An older row of the sound grid, made of <see cref="GunRowView"/> tiles.</summary>
public sealed class GunCellView : GridRowView<GunRowView, SoundConfig>
{
}
