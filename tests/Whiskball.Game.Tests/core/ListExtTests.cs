/*
 * Checks the list helpers GetLastItem, RemoveBySwap and RemoveLast, including their behaviour on
 * empty, missing and out-of-range input. RemoveBySwap fills the gap with the last element instead
 * of shifting the rest, so the expected lists show a changed order. Its three forms take an index,
 * an item or a predicate.
 */
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class ListExtTests
{
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "x" }, "x")]
    [InlineData(new[] { "x", "y", "z" }, "z")]
    public void GetLastItem_gives_the_last_or_empty(string[] items, string? expected) =>
        Assert.Equal(expected, items.ToList().GetLastItem());

    [Fact]
    public void GetLastItem_of_no_list_is_the_default()
    {
        // Extension methods can be called on a null list, and for int the default is 0 rather than
        // null.
        List<int>? none = null;

        Assert.Equal(0, none.GetLastItem());
    }

    /// <summary>
    /// With index 0, z moves into the place of x and the old last slot goes, giving z, y. Index 2
    /// is the last element itself, so it is just dropped.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "z", "y" })]
    [InlineData(1, new[] { "x", "z" })]
    [InlineData(2, new[] { "x", "y" })]
    public void RemoveBySwap_index_moves_the_last_element_into_the_gap(int index, string[] expected)
    {
        var list = new List<string> { "x", "y", "z" };

        list.RemoveBySwap(index);

        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void RemoveBySwap_outside_the_list_fails_and_changes_nothing(int index)
    {
        // With three elements, 3 is the first index past the end. The list is compared after the
        // exception to show that nothing was moved before the check.
        var list = new List<string> { "x", "y", "z" };

        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveBySwap(index));
        Assert.Equal(["x", "y", "z"], list);
    }

    [Theory]
    [InlineData("x", new[] { "y", "y", "z" })]
    [InlineData("y", new[] { "x", "y", "z" })]
    [InlineData("w", new[] { "x", "y", "z", "y" })]
    public void RemoveBySwap_item_removes_the_first_match_only(string item, string[] expected)
    {
        // The item y occurs twice: removing the first moves the last y into index 1, giving x, y,
        // z. The absent w leaves the list as it is, without an exception.
        var list = new List<string> { "x", "y", "z", "y" };

        list.RemoveBySwap(item);

        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(2, new[] { 1, 4, 3 })]
    [InlineData(9, new[] { 1, 2, 3, 4 })]
    public void RemoveBySwap_predicate_removes_the_first_match_only(int atLeast, int[] expected)
    {
        // For 2, the values 2, 3 and 4 all match, but only the 2 goes and 4 takes its place. For 9
        // nothing matches.
        var list = new List<int> { 1, 2, 3, 4 };

        list.RemoveBySwap(n => n >= atLeast);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void RemoveLast_drops_the_last_and_leaves_empty_or_no_list_alone()
    {
        var list = new List<string> { "x", "y" };
        var empty = new List<string>();
        List<string>? none = null;

        list.RemoveLast();
        empty.RemoveLast();
        // Passes if no exception is thrown, as there is no list to compare afterwards.
        none.RemoveLast();

        Assert.Equal(["x"], list);
        Assert.Empty(empty);
    }
}
