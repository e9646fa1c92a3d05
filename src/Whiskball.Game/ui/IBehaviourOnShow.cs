using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>How a pushed popup joins its stack's list and is shown.</summary>
public interface IBehaviourOnShow
{
    /// <summary>Puts <paramref name="newPopup"/> on <paramref name="popups"/> (the last entry is the top) and shows it.</summary>
    void Process(List<UIPopup> popups, UIPopup newPopup);
}
