using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>Shows the new popup over the ones already up, which stay shown.</summary>
public sealed class KeepCurrent : IBehaviourOnShow
{
    public void Process(List<UIPopup> popups, UIPopup newPopup)
    {
        popups.Add(newPopup);
        newPopup.Show();
    }
}
