/*
 * Checks the UI controls: toggles and their groups, dropdowns, the progress bar and the text input
 * field. Tests build a control under a root canvas with the UITestKit helpers, attach callbacks
 * that write to local lists, and then act through code or host.Tap. Each test starts with a new
 * Host(). Tap positions count from the screen's middle with y up, while ScreenBounds count from
 * the top left with y down, so expected numbers differ between the two.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Makes a toggle that logs its name with "on" or "off" whenever a callback runs. It has no
    /// image, so a test that taps the toggle adds one itself.
    /// </summary>
    private static UIToggle Toggle(SceneObject parent, string name, List<string> log)
    {
        var toggle = Box(name, parent, 0, 0, 100, 100).SceneObject.AddComponent<UIToggle>();
        toggle.OnToggleOn.Add(() => log.Add($"{name} on"));
        toggle.OnToggleOff.Add(() => log.Add($"{name} off"));
        return toggle;
    }

    /// <summary>
    /// The rows where before equals set are the point of this test: assigning IsOn runs a callback
    /// even when the value stays the same.
    /// </summary>
    [Theory]
    [InlineData(false, false, "t off")]
    [InlineData(false, true, "t on")]
    [InlineData(true, true, "t on")]
    [InlineData(true, false, "t off")]
    public void Setting_a_toggle_from_code_runs_its_callback_for_the_value_set_even_without_a_change(bool before, bool set, string expected)
    {
        _ = Host();
        var log = new List<string>();
        var toggle = Toggle(RootCanvas().SceneObject, "t", log);
        // Sets the starting state without a callback, so the log holds only the result of the
        // assignment below.
        toggle.SetIsOnWithoutNotify(before);

        toggle.IsOn = set;

        Assert.Equal(new[] { expected }, log);
        Assert.Equal(set, toggle.IsOn);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_shows_its_checkmark_while_on()
    {
        var host = Host();
        var log = new List<string>();
        var canvas = RootCanvas();
        var toggle = Toggle(canvas.SceneObject, "t", log);
        toggle.SceneObject.AddComponent<UIImage>();
        var check = UIObjects.Create("Check", toggle.SceneObject).SceneObject;
        toggle.Checkmark = check;
        // Fixes the starting state as off, so the first tap turns the toggle on and the second
        // turns it off.
        toggle.SetIsOnWithoutNotify(false);

        host.Tap(0, 0);
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);
        host.Tap(0, 0);

        Assert.Equal(new[] { "t on", "t off" }, log);
        Assert.False(check.ActiveSelf);
    }

    [Fact]
    public void A_group_that_keeps_one_on_turns_the_others_off_and_keeps_the_last_one_on()
    {
        _ = Host();
        var log = new List<string>();
        var canvas = RootCanvas();
        var group = canvas.SceneObject.AddComponent<UIToggleGroup>(g => g.AllowSwitchOff = false);
        var a = Toggle(canvas.SceneObject, "a", log);
        var b = Toggle(canvas.SceneObject, "b", log);
        var c = Toggle(canvas.SceneObject, "c", log);
        // Joining the group logs nothing; the expected log below begins with the first switch made
        // from code.
        a.Group = b.Group = c.Group = group;

        a.IsOn = true;
        b.IsOn = true;
        b.IsOn = false;

        // Switching b on turns a off first, so "a off" comes before "b on". Switching b off is
        // refused because no other toggle is on; b stays on and reports "b on" a second time. c
        // was never on, so it logs nothing.
        Assert.Equal(new[] { "a on", "a off", "b on", "b on" }, log);
        Assert.Equal(new[] { false, true, false }, new[] { a.IsOn, b.IsOn, c.IsOn });
    }

    [Fact]
    public void A_group_that_allows_switching_off_can_have_none_on()
    {
        _ = Host();
        var log = new List<string>();
        var canvas = RootCanvas();
        // AllowSwitchOff is left at its default, which permits a group with no toggle on.
        var group = canvas.SceneObject.AddComponent<UIToggleGroup>();
        var a = Toggle(canvas.SceneObject, "a", log);
        a.Group = group;

        a.IsOn = true;
        a.IsOn = false;

        Assert.False(a.IsOn);
    }

    /// <summary>
    /// There are four options, so values are held within 0 to 3. Setting 9 from 1 becomes 3 and is
    /// reported, while -4 from 0 becomes 0, which is no change and reports nothing. Unlike a
    /// toggle, a dropdown stays silent when the same value is set.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 2 })]
    [InlineData(2, 2, new int[0])]
    [InlineData(1, 9, new[] { 3 })]
    [InlineData(0, -4, new int[0])]
    public void A_dropdown_reports_a_change_to_another_option_and_nothing_for_the_same_one(int start, int set, int[] reported)
    {
        _ = Host();
        var dropdown = Box("Timer", RootCanvas().SceneObject, 0, 0, 300, 90).SceneObject.AddComponent<UIDropdown>();
        dropdown.Options.AddRange(new[] { "Off", "3 s", "5 s", "10 s" });
        dropdown.SetValueWithoutNotify(start);
        var seen = new List<int>();
        dropdown.OnValueChanged.Add(seen.Add);

        dropdown.Value = set;

        Assert.Equal(reported, seen);
    }

    [Fact]
    public void Clicking_a_dropdown_opens_its_list_and_clicking_an_option_chooses_it()
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = Box("Timer", canvas.SceneObject, 0, 0, 300, 100).SceneObject;
        obj.AddComponent<UIImage>();
        var caption = UIObjects.Create("Caption", obj);
        caption.StretchToParent();
        var label = caption.SceneObject.AddComponent<UILabel>();
        var dropdown = obj.AddComponent<UIDropdown>(d =>
        {
            d.Options.AddRange(new[] { "Off", "3 s", "5 s" });
            d.CaptionLabel = label;
            // A fixed row height lets the second tap be worked out. The dropdown ends at y = -50,
            // so the third row spans -250 to -350 and its middle is at -300.
            d.OptionHeight = 100;
        });
        var seen = new List<int>();
        dropdown.OnValueChanged.Add(seen.Add);

        host.Tap(0, 0);
        Assert.True(dropdown.IsExpanded);
        // The list hangs below the dropdown: option 2 is the third row under it.
        host.Tap(0, -50 - 250);

        // One tap on a row does three things: it reports the index, writes the option into the
        // caption and closes the list.
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal("5 s", label.Text);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void An_open_list_keeps_its_rows_inside_its_padding_and_marks_the_chosen_one()
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = Box("Timer", canvas.SceneObject, 0, 0, 300, 100).SceneObject;
        obj.AddComponent<UIImage>();
        var chosen = new Color(1f, 0.5f, 0.2f, 0.5f);
        var dropdown = obj.AddComponent<UIDropdown>(d =>
        {
            d.Options.AddRange(new[] { "Off", "3 s", "5 s" });
            d.OptionHeight = 100;
            d.ListPadding = 10;
            d.SelectedOptionColor = chosen;
            d.OptionTextColor = Color.White;
        });
        // Chooses the middle option in advance, so the marked row differs from the first row and
        // from the row tapped later.
        dropdown.SetValueWithoutNotify(1);
        var seen = new List<int>();
        dropdown.OnValueChanged.Add(seen.Add);

        host.Tap(0, 0);
        host.Step();
        var list = RectTransform.Of(obj.FindChild("Dropdown List")!);
        // The screen's middle is at (540, 960). The list starts at x = 540 - 150 = 390 and at the
        // dropdown's lower edge, y = 960 + 50 = 1010. Its height is three rows of 100 plus padding
        // of 10 above and below, which makes 320.
        AssertBounds(new UIRect(390, 1010, 300, 320), list.ScreenBounds);
        // The rows are direct children of the list in option order, so a row's index is the
        // option's index.
        var rows = list.SceneObject.Children;
        // The padding applies on every side: the row starts 10 further in, at (400, 1020), and is
        // 300 - 20 = 280 wide.
        AssertBounds(new UIRect(400, 1020, 280, 100), RectTransform.Of(rows[0]).ScreenBounds);
        Assert.Equal(chosen, rows[1].GetComponent<UIImage>()!.Color);
        Assert.Equal(Color.Clear, rows[0].GetComponent<UIImage>()!.Color);
        Assert.Equal(Color.White, rows[2].FindChild("Label")!.GetComponent<UILabel>()!.Color);
        // The third row: below the dropdown, past the padding and two rows.
        host.Tap(0, -50 - 10 - 250);

        // With the padding, the third row spans y = -260 to -360, so the tap at -310 lands in its
        // middle.
        Assert.Equal(new[] { 2 }, seen);
    }

    /// <summary>
    /// Compares each value to two decimal places, so small float errors from the layout arithmetic
    /// do not fail a test.
    /// </summary>
    private static void AssertBounds(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Fact]
    public void A_click_outside_an_open_dropdown_closes_it_without_a_choice()
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = Box("Timer", canvas.SceneObject, 0, 0, 300, 100).SceneObject;
        obj.AddComponent<UIImage>();
        var dropdown = obj.AddComponent<UIDropdown>(d => d.Options.AddRange(new[] { "Off", "On" }));
        // Placed exactly where the second tap lands, to show whether that tap gets through to what
        // lies behind the open list.
        var behind = Button("Behind", canvas.SceneObject, 400, 800);
        var clicked = 0;
        behind.OnClick.Add(() => clicked++);

        host.Tap(0, 0);
        host.Tap(400, 800);

        Assert.False(dropdown.IsExpanded);
        // The tap that closes the list is used up by it, so the button underneath is not clicked.
        Assert.Equal(0, clicked);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_progress_bar_plays_to_a_value_and_its_text_target_writes_the_prefix_and_percentage()
    {
        var host = Host();
        var canvas = RootCanvas();
        var fill = Box("Fill", canvas.SceneObject, 0, 0, 500, 50).SceneObject.AddComponent<UIImage>();
        var textObj = Box("Text", canvas.SceneObject, 0, 100, 500, 50).SceneObject;
        var label = textObj.AddComponent<UILabel>();
        var target = textObj.AddComponent<TextProgressTarget>();
        var bar = canvas.SceneObject.AddComponent<UIProgressBar>(b =>
        {
            b.Fill = fill;
            b.AnimationDuration = 0.5f;
            b.Targets.Add(target);
        });
        // Set before the bar plays, so the text written during the animation already carries the
        // prefix.
        target.Prefix = "Loading ";
        host.Step();

        bar.PlayToValue(0.59f);
        host.Step(10);
        // Ten frames are shorter than the half-second animation. The value must have left 0 and
        // not yet reached 0.59, which rules out a jump straight to the end.
        Assert.InRange(bar.Value, 0.01f, 0.58f);
        // A further half second on top of those ten frames takes the animation past its end, so
        // the bar must stop exactly on the target.
        host.StepSeconds(0.5f);

        Assert.Equal(0.59f, bar.Value, 4);
        Assert.Equal(0.59f, fill.FillAmount, 4);
        // As a float, 0.59 is slightly less than 0.59, so cutting off the decimals after
        // multiplying by 100 could show 58. The label has to read 59.
        Assert.Equal("Loading 59%", label.Text);
        Assert.False(bar.IsPlaying);
    }

    /// <summary>A text field over the middle of the screen, with a label showing its text.</summary>
    private static (HeadlessHost Host, UIInputField Field, UILabel Label) InputField(Action<UIInputField> configure)
    {
        var host = Host();
        var obj = Box("Input", RootCanvas().SceneObject, 0, 0, 400, 100).SceneObject;
        obj.AddComponent<UIImage>();
        var label = UIObjects.Create("Text", obj).SceneObject.AddComponent<UILabel>();
        // The caller's settings are applied inside the AddComponent callback after the label is
        // attached, so they are in place before the field's Awake.
        var field = obj.AddComponent<UIInputField>(f =>
        {
            f.TextLabel = label;
            configure(f);
        });
        return (host, field, label);
    }

    [Fact]
    public void Typed_text_goes_to_the_field_focused_by_a_click_and_a_press_elsewhere_ends_the_edit()
    {
        var (host, field, label) = InputField(f => f.CharacterLimit = 4);
        var ended = new List<string>();
        field.OnEndEdit.Add(ended.Add);

        // No field has the focus yet, so this text is dropped and must not show up in the result.
        UIInputField.TypeText("ignored");
        host.Tap(0, 0);
        // The escape takes exactly four hex digits, so this is "12", a control character and "45".
        // The control character is dropped without using up the limit of 4, giving "1245".
        // Backspace leaves "124", and "9" then makes "1249".
        UIInputField.TypeText("12\u000345");
        UIInputField.Backspace();
        UIInputField.TypeText("9");
        host.Tap(400, 800);

        Assert.Equal("1249", field.Text);
        Assert.Equal("1249", label.Text);
        // The edit ends once, with the final text; single keystrokes do not raise OnEndEdit.
        Assert.Equal(new[] { "1249" }, ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// The emoji takes two UTF-16 units, so "ab" plus the emoji has length 4. With a limit of 3
    /// only half of it would fit, so it is left out whole; with a limit of 4 it fits. In the last
    /// row the emoji fills the limit and "b" is dropped. A limit of 0 means no limit, and Backspace
    /// removes both units together.
    /// </summary>
    [Theory]
    [InlineData("ab\U0001F600", 0, true, "ab")]
    [InlineData("ab\U0001F600", 3, false, "ab")]
    [InlineData("ab\U0001F600", 4, false, "ab\U0001F600")]
    [InlineData("a\U0001F600b", 3, false, "a\U0001F600")]
    public void Backspace_and_the_character_limit_never_split_an_emoji(string typed, int limit, bool backspace, string expected)
    {
        var host = Host();
        var canvas = RootCanvas();
        var obj = Box("Input", canvas.SceneObject, 0, 0, 400, 100).SceneObject;
        obj.AddComponent<UIImage>();
        var field = obj.AddComponent<UIInputField>(f => f.CharacterLimit = limit);
        host.Tap(0, 0);

        UIInputField.TypeText(typed);
        if (backspace)
            UIInputField.Backspace();

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// The e-mail type drops the space and the accented letter but keeps "+", "@" and the dot. The
    /// password type changes only the label: five characters and one emoji give six stars, so an
    /// emoji counts as one although it takes two units.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "Jo hn+1@ex.com é", "Jo hn+1@ex.com é", "Jo hn+1@ex.com é")]
    [InlineData(InputContentType.EmailAddress, "Jo hn+1@ex.com é", "John+1@ex.com", "John+1@ex.com")]
    [InlineData(InputContentType.Password, "se cr\U0001F600", "se cr\U0001F600", "******")]
    public void The_content_type_decides_what_typing_enters_and_what_the_label_shows(InputContentType type, string typed,
        string text, string shown)
    {
        var (host, field, label) = InputField(f => f.ContentType = type);
        host.Tap(0, 0);

        UIInputField.TypeText(typed);

        Assert.Equal(text, field.Text);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_field_made_a_password_field_masks_the_text_it_already_shows()
    {
        _ = Host();
        var label = new SceneObject("Text").AddComponent<UILabel>();
        var field = new SceneObject("Input").AddComponent<UIInputField>(f => f.TextLabel = label);
        field.Text = "abc";

        // Changing the type alone must redraw the label, as no text is set afterwards. The stored
        // text stays readable and only the display is masked.
        field.ContentType = InputContentType.Password;

        Assert.Equal("***", label.Text);
        Assert.Equal("abc", field.Text);
    }
}
