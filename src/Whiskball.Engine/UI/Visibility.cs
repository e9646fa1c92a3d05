/*
 * The stages of a view's show and hide cycle; UIView's wake-up hide applies just to Visible.
 */
namespace Whiskball.Engine.UI;

public enum Visibility
{
    Hidden,
    Showing,
    Visible,
    Hiding,
}
