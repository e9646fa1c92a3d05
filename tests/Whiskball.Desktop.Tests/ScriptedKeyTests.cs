/*
 * Checks that --key NAME@FRAME becomes a ScriptedKey whatever the case of the name, and that every
 * malformed value gets the same message and no options.
 */
using Raylib_cs;

namespace Whiskball.Desktop.Tests;

public class ScriptedKeyTests
{
    [Theory]
    [InlineData("Escape@60", KeyboardKey.Escape, 60)]
    [InlineData("backspace@1", KeyboardKey.Backspace, 1)]
    [InlineData("F2@7", KeyboardKey.F2, 7)]
    [InlineData("ENTER@12", KeyboardKey.Enter, 12)]
    public void A_key_press_is_scripted_by_name_in_any_case_and_frame(string text, KeyboardKey key, int frame)
    {
        // The second --key shows that the option can be repeated and that the keys keep their
        // order.
        var (options, error) = DesktopOptions.Parse(["--key", text, "--key", "Escape@3"]);

        Assert.Null(error);
        Assert.Equal([new ScriptedKey(key, frame), new ScriptedKey(KeyboardKey.Escape, 3)], options!.Keys);
    }

    /// <summary>
    /// Besides bad frames, the rows cover a key outside the accepted names (A), an empty name, a
    /// second @ and a missing value.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("Escape@0")]
    [InlineData("Escape@-3")]
    [InlineData("Escape@x")]
    [InlineData("A@5")]
    [InlineData("@5")]
    [InlineData("Escape@5@6")]
    [InlineData(null)]
    public void A_key_that_is_not_known_or_has_no_frame_fails_clearly(string? text)
    {
        var (options, error) = DesktopOptions.Parse(text is null ? ["--key"] : ["--key", text]);

        Assert.Null(options);
        Assert.Equal("--key needs NAME@FRAME: one of Escape, Backspace, F2, F11, Enter and a frame above 0", error);
    }
}
