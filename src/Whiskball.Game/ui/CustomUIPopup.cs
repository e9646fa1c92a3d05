using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>A popup class a design may use; it shows exactly as the framework popup does.</summary>
public class CustomUIPopup : UIPopup
{
}
