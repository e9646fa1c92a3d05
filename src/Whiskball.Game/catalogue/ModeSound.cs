using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>One tile of the category screen.</summary>
[Serializable]
public class ModeSound
{
    /// <summary>The category grid uses this id for the ad tiles it inserts; authored tiles never do.</summary>
    public const int AdTileId = -1;

    public int id;

    public SoundType soundType;

    /// <summary>The tile's icon.</summary>
    public Sprite? visual;

    /// <summary>The tile's background.</summary>
    public Sprite? bgSprite;

    /// <summary>An authoring name; nothing reads it.</summary>
    public string name = "";
}
