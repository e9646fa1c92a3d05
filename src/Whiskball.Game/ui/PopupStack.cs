using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>
/// The popups of one category in push order, the last entry on top. The entries are popups the UI
/// framework owns; the stack never destroys one. An entry leaves by swap with the last one, so the order
/// below a removed entry is not kept.
/// </summary>
public sealed class PopupStack
{
    private readonly List<UIPopup> _popups = new();

    public int Count => _popups.Count;

    /// <summary>The entry at <paramref name="index"/> from the bottom.</summary>
    public UIPopup this[int index] => _popups[index];

    public bool IsStackEmpty() => _popups.Count == 0;

    public void ShowPopup(UIPopup newPopup, IBehaviourOnShow actionOnShow, int baseSortingOrder)
    {
        newPopup.SetSortingOrder(baseSortingOrder + _popups.Count + 1);
        actionOnShow.Process(_popups, newPopup);
    }

    /// <summary>Hides the top popup; for a back press only when that popup allows it (otherwise the press is swallowed).</summary>
    public void HidePopupOnTop(bool isBackPressed)
    {
        if (_popups.Count == 0)
            return;
        var top = _popups[^1];
        if (isBackPressed && !top.HideOnBackButton)
            return;
        RemoveAt(_popups.Count - 1);
        top.Hide();
    }

    /// <summary>Takes the popup off and hides it; a popup that is not listed is left alone.</summary>
    public void HidePopup(UIPopup popup)
    {
        var index = _popups.LastIndexOf(popup);
        if (index < 0)
            return;
        RemoveAt(index);
        popup.Hide();
    }

    /// <summary>Takes the popup off without hiding it.</summary>
    public void Remove(UIPopup popup)
    {
        var index = _popups.LastIndexOf(popup);
        if (index >= 0)
            RemoveAt(index);
    }

    /// <summary>Hides from the top down; stops at an entry whose popup is already gone.</summary>
    public void HideAll()
    {
        while (_popups.Count > 0)
        {
            var top = _popups[^1];
            RemoveAt(_popups.Count - 1);
            if (!top.IsAlive())
                return;
            top.Hide();
        }
    }

    private void RemoveAt(int index)
    {
        var last = _popups.Count - 1;
        _popups[index] = _popups[last];
        _popups.RemoveAt(last);
    }
}
