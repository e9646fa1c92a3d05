namespace Whiskball.Game.UI;

/// <summary>Broker message: the rating popup started showing.</summary>
public sealed class OpenRatepopupEvent
{
}
