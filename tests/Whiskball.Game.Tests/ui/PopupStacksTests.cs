/*
 * Runs the popup stacks' push, hide, remove and back-key operations against a headless engine and
 * checks three things that change at different moments: the list of pushed popups, the hides that
 * start, and the active count. A popup leaves the list as soon as the operation runs, but it stays
 * in the count until its hide has finished, so the tests look once right after the call and again
 * after stepping frames. Popups come from names registered in the constructor; a test that needs
 * other settings registers the name again before opening it.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

public sealed class PopupStacksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test case, so no case inherits another's bed.
    /// </summary>
    private readonly ScreensTestBed _bed = new();

    public PopupStacksTests()
    {
        // Registered with the bed's defaults: the back key may close them and they override
        // sorting.
        foreach (var name in new[] { "P", "Q", "R", "S" })
            ScreensTestBed.RegisterPopup(name);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Turns a table row's action into the call. The first word picks the operation and the second,
    /// where there is one, is the key into popups, so "HidePopupOfStack R" hides popups["R"]. An
    /// unknown word throws, so a misspelt row can't pass as an action that did nothing.
    /// </summary>
    private static void Act(string action, IReadOnlyDictionary<string, UIPopup> popups)
    {
        var parts = action.Split(' ');
        switch (parts[0])
        {
            case "HidePopupOfStack":
                PopupStacks.HidePopupOfStack(popups[parts[1]], PopupLayers.Category);
                break;
            case "RemovePopupFromStack":
                PopupStacks.RemovePopupFromStack(popups[parts[1]], PopupLayers.Category);
                break;
            case "HideTopPopupOfStack":
                PopupStacks.HideTopPopupOfStack(PopupLayers.Category);
                break;
            case "HideAllPopupOfStack":
                PopupStacks.HideAllPopupOfStack(PopupLayers.Category);
                break;
            case "Back":
                PopupStacks.OnBackPressed();
                break;
            case "Hide":
                popups[parts[1]].Hide();
                break;
            default:
                throw new ArgumentException(action);
        }
    }

    /// <summary>
    /// Order matters in both result columns. Taking out P leaves R,Q and not Q,R, so the survivors
    /// needn't keep their push order, while hiding all starts from the top: R, Q, P. A top popup
    /// that refuses the back key also shields those below it: with R refusing, Back hides nothing,
    /// yet HideTopPopupOfStack still hides R.
    /// </summary>
    [Theory]
    // P, Q, R pushed bottom to top and fully shown; S opened and shown but never pushed.
    // action, popups that refuse the back key, listed bottom to top after it, hides started in order
    [InlineData("HidePopupOfStack R", "", "P,Q", "R")]
    [InlineData("HidePopupOfStack Q", "", "P,R", "Q")]
    [InlineData("HidePopupOfStack P", "", "R,Q", "P")]
    [InlineData("HidePopupOfStack S", "", "P,Q,R", "")]
    [InlineData("RemovePopupFromStack P", "", "R,Q", "")]
    [InlineData("RemovePopupFromStack S", "", "P,Q,R", "")]
    [InlineData("HideTopPopupOfStack", "R", "P,Q", "R")]
    [InlineData("HideAllPopupOfStack", "", "", "R,Q,P")]
    [InlineData("Back", "", "P,Q", "R")]
    [InlineData("Back", "R", "P,Q,R", "")]
    [InlineData("Back", "P,Q", "P,Q", "R")]
    [InlineData("Hide Q", "", "P,R", "Q")]
    public void Stack_operations_list_hide_and_count_as_the_table_says(string action, string refuseBack, string listed,
        string hidden)
    {
        // Must come before the pushes, because the settings are applied when the popup is built
        // from its registration.
        foreach (var name in refuseBack.Split(',', StringSplitOptions.RemoveEmptyEntries))
            ScreensTestBed.RegisterPopup(name, hideOnBack: false);
        var popups = new Dictionary<string, UIPopup>
        {
            ["P"] = ScreensTestBed.Push("P"),
            ["Q"] = ScreensTestBed.Push("Q"),
            ["R"] = ScreensTestBed.Push("R"),
        };
        // S is shown directly, without a stack, so it must stay out of both the list and the
        // count.
        var s = UIPopup.GetPopup("S")!;
        s.SceneObject.Name = "S";
        s.Show();
        popups["S"] = s;
        var hideStarts = new List<string>();
        foreach (var (name, popup) in popups)
            popup.OnHideStart.Add(() => hideStarts.Add(name));
        // Settling gives one frame beyond the last show; without it a hide asked for in the action
        // could be deferred and miss the checks made right after it.
        _bed.Settle(() => popups.Values.All(p => p.IsVisible), "all shown");

        Act(action, popups);

        Assert.Equal(listed, ScreensTestBed.Listed());
        Assert.Equal(hidden, string.Join(",", hideStarts));
        var hiddenPushed = hideStarts.Count(n => n != "S");
        // Still 3 whatever the action was: a hide that has only started has not lowered the count,
        // and S was never in it.
        Assert.Equal(3, PopupStacks.CurrentActive);
        // A popup caught halfway through its hide is alive but not visible, so this waits for it;
        // those that were not hidden satisfy the first half.
        _bed.StepUntil(() => popups.Values.All(p => p.IsVisible || !p.IsAlive()), "hides finished");
        // Hiding R gives 3 - 1 = 2. RemovePopupFromStack P starts no hide, so the count stays 3
        // although only two popups are listed.
        Assert.Equal(3 - hiddenPushed, PopupStacks.CurrentActive);
        Assert.Equal(hiddenPushed < 3, PopupStacks.HasPopupBeingShown());
        Assert.Equal(listed, ScreensTestBed.Listed());
    }

    [Theory]
    [InlineData(typeof(KeepCurrent), "P,Q", false)]
    [InlineData(typeof(HideCurrent), "Q", true)]
    [InlineData(typeof(RemoveCurrent), "Q", true)]
    public void Show_behaviours_keep_or_hide_the_popup_below(Type behaviour, string listed, bool belowHides)
    {
        var p = ScreensTestBed.Push("P");
        _bed.Settle(() => p.IsVisible, "P shown");
        var q = UIPopup.GetPopup("Q")!;
        // Listed() joins scene object names, so a popup opened without the bed's Push has to be
        // named by hand.
        q.SceneObject.Name = "Q";

        PopupStacks.AddPopupToStack(q, (IBehaviourOnShow)Activator.CreateInstance(behaviour)!, 3276, "None");

        Assert.Equal(listed, ScreensTestBed.Listed());
        // With HideCurrent or RemoveCurrent, P is already hiding when the push returns, not once Q
        // has appeared.
        Assert.Equal(belowHides, p.Visibility == Visibility.Hiding);
        _bed.StepUntil(() => q.IsVisible, "Q shown");
        Assert.Equal(belowHides ? 1 : 2, PopupStacks.CurrentActive);
    }

    [Fact]
    public void Pushes_take_their_sorting_order_on_the_third_frame()
    {
        var p = ScreensTestBed.Push("P");
        var q = ScreensTestBed.Push("Q");

        _bed.Host.Step(2);
        // The order is applied late: two frames after the push both canvases still hold 0.
        Assert.Equal((0, 0), (p.Canvas.SortingOrder, q.Canvas.SortingOrder));
        _bed.Host.Step();

        // Base 3276 plus the popup's place in the stack: 3276 + 1 for P and 3276 + 2 for Q.
        Assert.Equal((3277, 3278), (p.Canvas.SortingOrder, q.Canvas.SortingOrder));
        Assert.True(PopupStacks.HasPopupBeingShown());
        Assert.Equal(2, PopupStacks.CurrentActive);
    }

    [Fact]
    public void A_push_after_a_lower_popup_left_can_share_the_order_of_one_still_shown()
    {
        var p = ScreensTestBed.Push("P");
        var q = ScreensTestBed.Push("Q");
        _bed.Settle(() => q.IsVisible, "Q shown");
        PopupStacks.HidePopupOfStack(p, "None");

        var r = ScreensTestBed.Push("R");
        _bed.Host.Step(3);

        // With P gone the stack holds only Q, so R is second and gets 3276 + 2, the order Q
        // already has. Orders are not recalculated when a popup leaves.
        Assert.Equal((3278, 3278), (q.Canvas.SortingOrder, r.Canvas.SortingOrder));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_order_is_not_applied_without_override_or_once_hiding_started(bool overrideSorting, bool hideFirst)
    {
        ScreensTestBed.RegisterPopup("P", overrideSorting: overrideSorting);
        var p = UIPopup.GetPopup("P")!;
        // A frame between opening and pushing lets the show start at once, which the Showing check
        // below relies on.
        _bed.Host.Step();
        PopupStacks.AddPopupToStack(p, new KeepCurrent(), 3276, "None");
        Assert.Equal(Visibility.Showing, p.Visibility);
        _bed.Host.Step();
        if (hideFirst)
            p.Hide();

        // One frame has passed since the push, so five more go well beyond the third, when the
        // order would be set.
        _bed.Host.Step(5);

        Assert.Equal(0, p.Canvas.SortingOrder);
    }

    [Fact]
    public void One_instance_pushed_twice_is_listed_and_counted_twice_and_leaves_both_ways_at_once()
    {
        var p = UIPopup.GetPopup("P")!;
        p.SceneObject.Name = "P";
        PopupStacks.AddPopupToStack(p, new KeepCurrent(), 3276, "None");
        PopupStacks.AddPopupToStack(p, new KeepCurrent(), 3276, "None");
        Assert.Equal("P,P", ScreensTestBed.Listed());
        Assert.Equal(2, PopupStacks.CurrentActive);
        _bed.Settle(() => p.IsVisible, "shown");

        // One call clears both entries, yet the count keeps 2 until the popup is gone and then
        // drops by both.
        PopupStacks.HidePopupOfStack(p, "None");

        Assert.Equal("", ScreensTestBed.Listed());
        Assert.Equal(2, PopupStacks.CurrentActive);
        _bed.StepUntil(() => !p.IsAlive(), "gone");
        Assert.Equal(0, PopupStacks.CurrentActive);
    }

    [Fact]
    public void Pushing_no_popup_reports_an_error_and_changes_nothing()
    {
        ScreensTestBed.Push("P");

        // No popup is registered as "Missing", so the push gets nothing to work with; it has to
        // log an error instead of throwing.
        PopupStacks.AddPopupToStack(UIPopup.GetPopup("Missing"), new KeepCurrent(), 3276, "None");

        Assert.Equal("P", ScreensTestBed.Listed());
        Assert.Equal(1, PopupStacks.CurrentActive);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("No popup to push"));
    }

    /// <summary>
    /// Both orders are run to show that the sequence follows which stack was used first, not the
    /// category's name.
    /// </summary>
    [Theory]
    [InlineData("Other", "None")]
    [InlineData("None", "Other")]
    public void Stacks_are_made_on_first_use_and_the_back_key_tries_each_in_that_order(string first, string second)
    {
        var hides = new List<string>();
        var popups = new List<UIPopup>();
        foreach (var (name, category) in new[] { ("P", first), ("Q", second) })
        {
            var popup = UIPopup.GetPopup(name)!;
            popup.OnHideStart.Add(() => hides.Add(name));
            PopupStacks.AddPopupToStack(popup, new KeepCurrent(), 10, category);
            popups.Add(popup);
        }
        _bed.Settle(() => popups.TrueForAll(p => p.IsVisible), "shown");

        PopupStacks.OnBackPressed();

        // A single back press closes the top popup of both stacks; it does not stop at the first
        // that answers.
        Assert.Equal(["P", "Q"], hides);
        Assert.True(PopupStacks.GetStack(first).IsStackEmpty());
        Assert.True(PopupStacks.GetStack(second).IsStackEmpty());
        Assert.Same(PopupStacks.GetStack("Other"), PopupStacks.GetStack("Other"));
    }
}
