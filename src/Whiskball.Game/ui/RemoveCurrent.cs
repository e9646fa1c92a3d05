namespace Whiskball.Game.UI;

/// <summary>Takes the top popup away the same way <see cref="HideCurrent"/> does, then shows the new one.</summary>
public sealed class RemoveCurrent : HideCurrent
{
}
