using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>The background catalogue in the picker's display order.</summary>
public class BackgroundDatabase : Asset
{
    public List<BackgroundConfig> data = new();
}
