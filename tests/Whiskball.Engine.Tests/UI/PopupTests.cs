/*
 * Checks the life of a popup: registering a builder by name, getting an instance from it, showing,
 * hiding and destroying it, along with its effect on the back button and draw order. RegisterPopup
 * supplies the usual builder, which gives the popup one button and a Wiring component. GetPopup
 * only creates a hidden instance; Show has to be called, and frames stepped, before anything
 * appears. A fresh host comes first in each test, because creating it also empties the engine log
 * that some assertions read.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class PopupTests
{
    /// <summary>A popup component that wires itself in its start step, as the game's popups do.</summary>
    private sealed class Wiring : Component
    {
        /// <summary>
        /// Static, so it is shared by every Wiring instance in the class; a test that reads it must
        /// clear it first.
        /// </summary>
        public static readonly List<string> Log = new();
        public string SetUpBy = "";

        protected internal override void Start()
        {
            Log.Add($"start@{Time.FrameCount}");
            var popup = GetComponent<UIPopup>()!;
            // SetUpBy is read when the show starts, not when the callback is added, so the opener
            // may set it at any time before then.
            popup.OnShowStart.Add(() => Log.Add($"show start@{Time.FrameCount} set up by {SetUpBy}"));
        }
    }

    /// <summary>
    /// The builder runs anew for each popup, so each gets its own button and Wiring. The default
    /// 0.1 s lasts about six frames at the default step of 1/60 s.
    /// </summary>
    private static void RegisterPopup(string name, bool blockBack = false, float duration = 0.1f)
    {
        PopupDatabase.Register(name, obj =>
        {
            RectTransform.Of(obj).StretchToParent();
            var popup = obj.AddComponent<UIPopup>(p =>
            {
                p.BlockBackButton = blockBack;
                p.HideOnBackButton = true;
                p.ShowDuration = duration;
                p.HideDuration = duration;
            });
            var ok = Button("Ok", obj, 0, 0);
            popup.Buttons.Add(ok);
            obj.AddComponent<Wiring>();
        });
    }

    [Fact]
    public void A_name_missing_from_the_database_gives_no_popup_and_a_warning()
    {
        _ = Host();

        Assert.Null(UIPopup.GetPopup("Nope"));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text == "Popup 'Nope' is not in the popup database.");
    }

    /// <summary>
    /// Two requests for one name must share nothing: separate popups with separate buttons, each
    /// button parented to its own popup. The parent canvas is found by its tag category and name,
    /// not by its object name.
    /// </summary>
    [Fact]
    public void Each_opening_is_a_fresh_hidden_instance_on_the_tagged_popup_canvas_with_its_own_buttons()
    {
        _ = Host();
        var popupCanvas = RootCanvas("Popups", 50);
        popupCanvas.TagCategory = UIPopup.CanvasTagCategory;
        popupCanvas.TagName = UIPopup.CanvasTagName;
        RegisterPopup("P");
        var calls = 0;

        var a = UIPopup.GetPopup("P")!;
        var b = UIPopup.GetPopup("P")!;
        a.OnHideStart.Add(() => calls++);

        Assert.NotSame(a, b);
        Assert.Equal(Visibility.Hidden, a.Visibility);
        Assert.Equal(0, calls);
        Assert.Equal("P", a.PopupName);
        Assert.Same(popupCanvas.SceneObject, a.SceneObject.Parent);
        Assert.Same(a.SceneObject, a.Buttons.Single().SceneObject.Parent);
        Assert.NotSame(a.Buttons[0], b.Buttons[0]);
    }

    [Fact]
    public void Without_a_tagged_canvas_one_is_made_and_found_by_its_tag()
    {
        _ = Host();
        RegisterPopup("P");

        var popup = UIPopup.GetPopup("P")!;

        var canvas = Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName);
        Assert.NotNull(canvas);
        Assert.Same(canvas!.SceneObject, popup.SceneObject.Parent);
    }

    /// <summary>
    /// The popup is created and shown in frame 4. Its Start runs in frame 5 and the show begins in
    /// frame 6, so the callback that Wiring adds in Start is in place in time. An earlier show
    /// would miss it.
    /// </summary>
    [Fact]
    public void The_first_show_begins_after_the_popups_first_frame_so_its_start_step_and_the_openers_set_up_come_first()
    {
        var host = Host();
        Wiring.Log.Clear();
        RegisterPopup("P");
        host.Step(4);

        var popup = UIPopup.GetPopup("P")!;
        popup.GetComponent<Wiring>()!.SetUpBy = "opener";
        popup.Show();
        host.Step(2);

        Assert.Equal(new[] { "start@5", "show start@6 set up by opener" }, Wiring.Log);
        Assert.Equal(Visibility.Showing, popup.Visibility);
    }

    [Fact]
    public void A_popup_is_destroyed_at_the_end_of_the_frame_it_becomes_fully_hidden()
    {
        var host = Host();
        RegisterPopup("P");
        var popup = UIPopup.GetPopup("P")!;
        popup.Show();
        host.RunUntil(() => popup.IsVisible);
        // Starts at -1 so that the wait below ends only once the callback has stored a real frame
        // number.
        var hiddenInFrame = -1L;
        popup.OnHidden.Add(() => hiddenInFrame = Time.FrameCount);

        popup.Hide();
        host.RunUntil(() => hiddenInFrame > 0);

        Assert.False(popup.SceneObject.IsAlive());
        // Equality proves that no further frame ran between the hidden callback and the check that
        // the object is dead.
        Assert.Equal(Time.FrameCount, hiddenInFrame);
    }

    [Fact]
    public void A_popup_that_blocks_the_back_button_disables_it_from_its_show_start_until_it_is_fully_hidden()
    {
        var host = Host();
        RegisterPopup("Blocking", blockBack: true);
        var popup = UIPopup.GetPopup("Blocking")!;
        host.Step();
        // Starts as true, so the test fails if the callback never runs. The back button must
        // already be off when show-start callbacks are called.
        var enabledAtShow = true;
        popup.OnShowStart.Add(() => enabledAtShow = BackButton.IsEnabled);

        popup.Show();
        host.RunUntil(() => popup.IsVisible);
        Assert.False(enabledAtShow);
        popup.Hide();
        // Hiding has only begun here; the block lasts through the hide animation.
        Assert.False(BackButton.IsEnabled);
        host.RunUntil(() => popup.IsHidden);

        Assert.True(BackButton.IsEnabled);
    }

    /// <summary>
    /// HideOnBackButton is true in the registered builder, yet a press alone leaves the popup open.
    /// A hide begun by the press would show as Hiding or Hidden within the three frames.
    /// </summary>
    [Fact]
    public void A_popup_allowed_to_close_on_back_does_not_close_itself_on_a_press()
    {
        var host = Host();
        RegisterPopup("P");
        var popup = UIPopup.GetPopup("P")!;
        popup.Show();
        host.RunUntil(() => popup.IsVisible);

        host.PressBack();
        host.Step(3);

        Assert.Equal(Visibility.Visible, popup.Visibility);
    }

    /// <summary>
    /// No popup is requested, so the refusal must come from Register itself, and the name must stay
    /// out of the database.
    /// </summary>
    [Fact]
    public void A_builder_without_a_popup_component_is_refused()
    {
        _ = Host();

        PopupDatabase.Register("Plain", obj => RectTransform.Of(obj));

        Assert.False(PopupDatabase.Contains("Plain"));
        Assert.True(Logged("'Plain' was not registered"));
    }

    /// <summary>
    /// The popup's own order of 6000 beats the screen's 5000 only when it overrides sorting.
    /// Otherwise that order has no effect and the screen's image is drawn last.
    /// </summary>
    [Theory]
    [InlineData(true, "Popup")]
    [InlineData(false, "Back")]
    public void A_popup_whose_canvas_overrides_sorting_draws_at_its_own_order(bool overrides, string drawnLast)
    {
        var host = Host();
        PopupDatabase.Register("Top", obj =>
        {
            RectTransform.Of(obj).StretchToParent();
            obj.AddComponent<UIPopup>(p =>
            {
                p.OverrideSorting = overrides;
                p.ShowDuration = 0f;
            });
            obj.AddComponent<UIImage>();
        });
        var screen = RootCanvas("Screen", 5000);
        Box("Back", screen.SceneObject, 0, 0, 100, 100).SceneObject.AddComponent<UIImage>();
        var popup = UIPopup.GetPopup("Top")!;
        // The name identifies the popup's image in the draw list, whose last entry is drawn on
        // top.
        popup.SceneObject.Name = "Popup";
        popup.Canvas.SortingOrder = 6000;

        popup.Show();
        host.Step(3);

        Assert.True(popup.IsVisible);
        var list = UIRoot.DrawList.ToArray();
        Assert.Equal(drawnLast, list[^1].Graphic.SceneObject.Name);
    }
}
