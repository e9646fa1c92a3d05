using Raylib_cs;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Input;

/// <summary>The window's queue of pressed keys and the scripted keys of a frame, latched for the game.</summary>
internal sealed class KeyInput(IReadOnlyList<ScriptedKey> scripted)
{
    public KeyLatch Latch { get; } = new();

    public void Read(long frame)
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            Latch.Press((KeyboardKey)key);
        for (var i = 0; i < scripted.Count; i++)
            if (scripted[i].Frame == frame)
                Latch.Press(scripted[i].Key);
        // Holding Backspace in a text field goes on deleting.
        if (UIInputField.Focused is not null && Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            Latch.Press(KeyboardKey.Backspace);
    }
}
