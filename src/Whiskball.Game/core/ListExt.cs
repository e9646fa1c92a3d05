namespace Whiskball.Game.Core;

/// <summary>Small list helpers; the swap removals give up order to avoid shifting the tail.</summary>
public static class ListExt
{
    /// <summary>The last element, or the element type's default for an empty list or no list.</summary>
    public static T? GetLastItem<T>(this IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[list.Count - 1];

    /// <summary>Writes the last element over <paramref name="index"/> and drops the last position.</summary>
    public static void RemoveBySwap<T>(this IList<T> list, int index)
    {
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Swap-removes the first element equal to <paramref name="item"/>; no match leaves the list alone.</summary>
    public static void RemoveBySwap<T>(this IList<T> list, T item)
    {
        int index = list.IndexOf(item);
        if (index >= 0)
            list.RemoveBySwap(index);
    }

    /// <summary>Swap-removes the first element that satisfies <paramref name="predicate"/>; no match leaves the list alone.</summary>
    public static void RemoveBySwap<T>(this IList<T> list, Predicate<T> predicate)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
            {
                list.RemoveBySwap(i);
                return;
            }
        }
    }

    /// <summary>Removes the last element; an empty list or no list is left alone.</summary>
    public static void RemoveLast<T>(this IList<T>? list)
    {
        if (list is { Count: > 0 })
            list.RemoveAt(list.Count - 1);
    }
}
