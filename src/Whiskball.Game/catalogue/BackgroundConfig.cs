using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>One selectable background.</summary>
[Serializable]
public class BackgroundConfig
{
    /// <summary>Unique in the catalogue; a fresh install shows id 0.</summary>
    public int id;

    /// <summary>True for a free background, available without a rewarded video.</summary>
    public bool isUnlock;

    /// <summary>The full-screen backdrop.</summary>
    public Sprite? sprite;

    /// <summary>The thumbnail of the picker's tile and of the unlock popup.</summary>
    public Sprite? UISprite;
}
