namespace Whiskball.Game.Ui;

/// <summary>Broker message: the rating popup started showing.</summary>
public sealed class OpenRatepopupEvent
{
}
