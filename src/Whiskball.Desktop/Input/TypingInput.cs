/*
 * Empties raylib's queue of typed characters into the focused field, one code point at a time.
 */
using System.Text;
using Raylib_cs;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Input;

/// <summary>Typed characters, for the focused input field.</summary>
internal static class TypingInput
{
    public static void Feed()
    {
        if (UIInputField.Focused is null)
            return;
        // Zero means the queue is empty; an invalid code point is skipped because new Rune would
        // throw.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c))
                UIInputField.TypeText(new Rune(c).ToString());
    }
}
