using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>
/// Every opened popup is pushed here on the stack of its category. A push orders the popup above the
/// ones listed, shows it, and counts it until it is fully hidden; it leaves its stack as soon as it starts
/// hiding, however that happens. The count drops only once a popup is fully hidden (the end of a frame at
/// the earliest), so the back press that closes the last popup still finds a popup shown: one press never
/// both closes a popup and moves a screen.
/// </summary>
public static class PopupStacks
{
    /// <summary>Frames between a push and the popup's canvas taking its sorting order.</summary>
    internal const int SortingOrderDelayFrames = 3;

    private static readonly Dictionary<string, PopupStack> _nameCategoryToStack = new(StringComparer.Ordinal);
    private static readonly List<string> _categoryStacks = new();
    private static int _currentActive;

    static PopupStacks() => EngineRuntime.Resetting += Reset;

    /// <summary>Pushes not yet fully hidden.</summary>
    public static int CurrentActive => _currentActive;

    public static bool HasPopupBeingShown() => _currentActive > 0;

    public static void AddPopupToStack(UIPopup? popup, IBehaviourOnShow behaviourOnShow, int baseSortingOrder,
        string categoryName)
    {
        ArgumentNullException.ThrowIfNull(behaviourOnShow);
        if (!popup.IsAlive())
        {
            // The database has already warned about the missing name; nothing is listed or counted.
            EngineLog.Error($"No popup to push on the stack '{categoryName}'.");
            return;
        }
        var stack = GetStack(categoryName);
        var push = new Push(popup!, categoryName);
        stack.ShowPopup(popup!, behaviourOnShow, baseSortingOrder);
        _currentActive++;
        popup!.OnHideStart.Add(push.OnHideStart);
        popup.OnHidden.Add(push.OnHidden);
        RoutineScheduler.RunCoroutine(push.ApplySortingOrderLater());
    }

    public static void HidePopupOfStack(UIPopup popup, string categoryName) => GetStack(categoryName).HidePopup(popup);

    public static void HideTopPopupOfStack(string categoryName) => GetStack(categoryName).HidePopupOnTop(false);

    public static void HideAllPopupOfStack(string categoryName) => GetStack(categoryName).HideAll();

    public static void RemovePopupFromStack(UIPopup popup, string categoryName) => GetStack(categoryName).Remove(popup);

    public static PopupStack GetStack(string category)
    {
        if (_nameCategoryToStack.TryGetValue(category, out var stack))
            return stack;
        stack = new PopupStack();
        _nameCategoryToStack[category] = stack;
        _categoryStacks.Add(category);
        return stack;
    }

    /// <summary>The back key for popups: the top popup of each stack, in the order the stacks were made, if it allows it.</summary>
    public static void OnBackPressed()
    {
        for (var i = 0; i < _categoryStacks.Count; i++)
            _nameCategoryToStack[_categoryStacks[i]].HidePopupOnTop(true);
    }

    private static void Reset()
    {
        _nameCategoryToStack.Clear();
        _categoryStacks.Clear();
        _currentActive = 0;
    }

    /// <summary>One push of one popup: its two listeners and its delayed sorting order.</summary>
    private sealed class Push(UIPopup popup, string categoryName)
    {
        private bool _hideStarted;

        public void OnHideStart()
        {
            _hideStarted = true;
            RemovePopupFromStack(popup, categoryName);
        }

        public void OnHidden() => _currentActive--;

        public IEnumerator<float> ApplySortingOrderLater()
        {
            for (var i = 0; i < SortingOrderDelayFrames; i++)
                yield return RoutineScheduler.WaitForOneFrame;
            if (popup.IsAlive() && !_hideStarted && popup.Canvas.OverrideSorting)
                popup.Canvas.SortingOrder = popup.GetCustomSortingOrder();
        }
    }
}
