using Whiskball.Engine;

namespace Whiskball.Game.Minigame;

/// <summary>One mode of the mini game, as the start screen lists it.</summary>
public sealed class ModeConfig
{
    public int id;

    /// <summary>Shown after "MODE: ".</summary>
    public string name = "";

    /// <summary>The mode's picture, on the start screen and on the cat.</summary>
    public Sprite? visual;

    public Color colorMode = Color.White;
}
