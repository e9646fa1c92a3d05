/*
 * Checks which button gets a press when canvases, siblings, children and groups overlap, and which
 * callbacks follow on release. A test builds its scene on a fresh host, usually attaches a log
 * through Watch, then drives the pointer and compares the log with the expected entries. Entries
 * carry the frame number, so expected strings depend on how many steps ran: a tap takes two
 * frames, the press arriving in the first and the release in the second.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// All the buttons write to one list, so the result also shows the order of events between
    /// buttons. The frame number is read when a callback fires, not when it is added.
    /// </summary>
    private static List<string> Watch(params UIButton[] buttons)
    {
        var log = new List<string>();
        foreach (var b in buttons)
        {
            var name = b.SceneObject.Name;
            b.OnPointerDown.Add(() => log.Add($"{name} down@{Time.FrameCount}"));
            b.OnPointerUp.Add(() => log.Add($"{name} up@{Time.FrameCount}"));
            b.OnClick.Add(() => log.Add($"{name} click@{Time.FrameCount}"));
        }
        return log;
    }

    /// <summary>
    /// Both buttons cover the same spot, so only canvas order decides. With equal orders (5, 5) the
    /// canvas created later wins.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "first")]
    [InlineData(0, 10, "second")]
    [InlineData(5, 5, "second")]
    public void The_canvas_drawn_last_takes_the_pointer(int firstOrder, int secondOrder, string winner)
    {
        var host = Host();
        var first = Button("first", RootCanvas("A", firstOrder).SceneObject, 0, 0);
        var second = Button("second", RootCanvas("B", secondOrder).SceneObject, 0, 0);
        var log = Watch(first, second);

        host.Tap(0, 0);

        Assert.Equal(new[] { $"{winner} down@1", $"{winner} up@2", $"{winner} click@2" }, log);
    }

    /// <summary>
    /// The back button spans -300 to 300 on both axes. The tap at x 100 also lies in front (0 to
    /// 200), the one at x -200 also in child (-250 to -150), and the one at y 250 in back alone.
    /// With two frames a tap, the clicks fall in frames 2, 4 and 6.
    /// </summary>
    [Fact]
    public void Within_a_canvas_later_siblings_and_children_lie_on_top()
    {
        var host = Host();
        var canvas = RootCanvas();
        var back = Button("back", canvas.SceneObject, 0, 0, 600, 600);
        var front = Button("front", canvas.SceneObject, 100, 0, 200, 200);
        var child = Button("child", back.SceneObject, -200, 0, 100, 100);
        var log = Watch(back, front, child);

        host.Tap(100, 0);
        host.Tap(-200, 0);
        host.Tap(0, 250);

        Assert.Equal(new[] { "front click@2", "child click@4", "back click@6" }, log.Where(l => l.Contains("click")));
    }

    /// <summary>
    /// The press ties the pointer to a until release. Button a spans x -400 to -200 and b spans 200
    /// to 400, so the release in frame 3 is over b, yet a still gets its up event.
    /// </summary>
    [Fact]
    public void A_release_away_from_the_pressed_button_gives_it_up_but_no_click_and_the_other_nothing()
    {
        var host = Host();
        var canvas = RootCanvas();
        var a = Button("a", canvas.SceneObject, -300, 0);
        var b = Button("b", canvas.SceneObject, 300, 0);
        var log = Watch(a, b);

        host.PointerDown(At(-300, 0));
        host.Step();
        host.PointerMove(At(300, 0));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(new[] { "a down@1", "a up@3" }, log);
    }

    /// <summary>
    /// Leaving the button while pressed does not cancel the click; only the place of release
    /// counts. The button spans 100 units either side and 50 up and down, so (500, 500) is outside
    /// and (10, 10) inside.
    /// </summary>
    [Fact]
    public void A_release_back_over_the_pressed_button_clicks_it()
    {
        var host = Host();
        var a = Button("a", RootCanvas().SceneObject, 0, 0);
        var log = Watch(a);

        host.PointerDown(At(0, 0));
        host.Step();
        host.PointerMove(At(500, 500));
        host.Step();
        host.PointerMove(At(10, 10));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(new[] { "a down@1", "a up@4", "a click@4" }, log);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "behind click@2")]
    public void Nothing_behind_a_canvas_group_that_blocks_the_pointer_receives_it(bool blocks, string expected)
    {
        var host = Host();
        var canvas = RootCanvas();
        var behind = Button("behind", canvas.SceneObject, 0, 0);
        var overlay = Box("Overlay", canvas.SceneObject, 0, 0, 1080, 1920).SceneObject;
        overlay.AddComponent<CanvasGroup>(g => g.BlocksPointer = blocks);
        // The image is fully transparent but still stops the pointer when the group blocks, so
        // visibility of the colour plays no part.
        overlay.AddComponent<UIImage>(i => i.Color = Color.Clear);
        var log = Watch(behind);

        host.Tap(0, 0);

        Assert.Equal(expected, string.Join(",", log.Where(l => l.Contains("click"))));
    }

    /// <summary>
    /// A disabled control swallows the press instead of passing it to the large button behind it.
    /// The first two taps use frames 1 to 4 and leave no entry; once the group is interactable
    /// again, the third lands in frames 5 and 6.
    /// </summary>
    [Fact]
    public void Controls_in_a_non_interactable_group_or_switched_off_ignore_the_pointer_and_hide_what_is_behind()
    {
        var host = Host();
        var canvas = RootCanvas();
        var behind = Button("behind", canvas.SceneObject, 0, 0, 800, 800);
        var panel = Box("Panel", canvas.SceneObject, 0, 0, 600, 600).SceneObject;
        var group = panel.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var inGroup = Button("inGroup", panel, -100, 0);
        var off = Button("off", canvas.SceneObject, 0, 300);
        off.Interactable = false;
        var log = Watch(behind, inGroup, off);

        host.Tap(-100, 0);
        host.Tap(0, 300);
        group.Interactable = true;
        host.Tap(-100, 0);

        Assert.Equal(new[] { "inGroup down@5", "inGroup up@6", "inGroup click@6" }, log);
    }

    /// <summary>
    /// The label fills the button and the icon covers x 30 to 70, so the second tap lands on the
    /// icon. Neither has a button of its own, and the press must still reach the parent.
    /// </summary>
    [Fact]
    public void A_label_on_a_button_lets_the_press_through_to_the_button()
    {
        var host = Host();
        var button = Button("ok", RootCanvas().SceneObject, 0, 0);
        var text = UIObjects.Create("Text", button.SceneObject);
        text.StretchToParent();
        text.SceneObject.AddComponent<UILabel>(l => l.Text = "OK");
        var icon = Box("Icon", button.SceneObject, 50, 0, 40, 40).SceneObject;
        icon.AddComponent<UIImage>();
        var log = Watch(button);

        host.Tap(0, 0);
        host.Tap(50, 0);

        Assert.Equal(2, log.Count(l => l.Contains("click")));
    }

    [Fact]
    public void A_hidden_view_neither_takes_nor_blocks_the_pointer()
    {
        var host = Host();
        var canvas = RootCanvas();
        var behind = Button("behind", canvas.SceneObject, 0, 0);
        var viewObj = Box("View", canvas.SceneObject, 0, 0, 1080, 1920).SceneObject;
        viewObj.AddComponent<UIImage>();
        var view = viewObj.AddComponent<UIView>();
        var inView = Button("inView", viewObj, 0, 0);
        var log = Watch(behind, inView);
        host.Step();
        // The hide happens in frame 1, ahead of the tap, so the press in frame 2 finds the view
        // gone although its full-screen image lies above the button.
        view.InstantHide();

        host.Tap(0, 0);

        Assert.Equal(new[] { "behind down@2", "behind up@3", "behind click@3" }, log);
    }

    /// <summary>
    /// Both callbacks only append to a list: the rule checked is that release callbacks run in the
    /// order they were added.
    /// </summary>
    [Fact]
    public void A_button_that_hides_its_popup_on_release_runs_its_release_actions_in_order()
    {
        var host = Host();
        var canvas = RootCanvas();
        var button = Button("confirm", canvas.SceneObject, 0, 0);
        var order = new List<string>();
        button.OnPointerUp.Add(() => order.Add("confirm action"));
        button.OnPointerUp.Add(() => order.Add("hide"));

        host.Tap(0, 0);

        Assert.Equal(new[] { "confirm action", "hide" }, order);
    }
}
