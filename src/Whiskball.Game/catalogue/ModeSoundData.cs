using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>The category screen's tiles in display order.</summary>
public class ModeSoundData : Asset
{
    public List<ModeSound> modeSounds = new();
}
