using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>Hides the top popup (which leaves the list as it starts hiding), then shows the new one.</summary>
public class HideCurrent : IBehaviourOnShow
{
    public void Process(List<UIPopup> popups, UIPopup newPopup)
    {
        if (popups.Count > 0)
            popups[^1].Hide();
        newPopup.Show();
        popups.Add(newPopup);
    }
}
