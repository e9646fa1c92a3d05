using Whiskball.Engine;

namespace Whiskball.Game.Player;

/// <summary>An effect that can be tinted as a whole.</summary>
public interface IColorController
{
    void SetColor(Color color);
}
