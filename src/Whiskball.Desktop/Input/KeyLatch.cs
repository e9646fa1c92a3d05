using Raylib_cs;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Input;

/// <summary>
/// Presses of the keys the game answers to, kept until the next frame takes them. The window looks at
/// key states once a frame, so a key pressed and let go in between leaves no state behind; its queue of
/// pressed keys does, and those presses (and scripted ones) are counted here, each delivered once.
/// </summary>
public sealed class KeyLatch
{
    private int _escape;
    private int _backspace;
    private int _enter;
    private int _f2;
    private int _f11;

    /// <summary>A press of <paramref name="key"/>; keys the game does not answer to are ignored.</summary>
    public void Press(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape:
                _escape++;
                break;
            case KeyboardKey.Backspace:
                _backspace++;
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                _enter++;
                break;
            case KeyboardKey.F2:
                _f2++;
                break;
            case KeyboardKey.F11:
                _f11++;
                break;
        }
    }

    /// <summary>
    /// Hands every press since the last call on: Escape is the phone's back key, and so is Backspace unless
    /// a text field has the focus, where it deletes and Enter ends the edit; F2 switches the phone's network;
    /// F11 switches the window to fullscreen and back. While the phone shows a full-screen ad or a dialog,
    /// only the back key, F2 and F11 act, and the back key goes to what the phone shows.
    /// </summary>
    public void Deliver(NativeLibraryStandIn phone)
    {
        for (; _f11 > 0; _f11--)
            DesktopWindow.ToggleFullscreen();
        for (; _f2 > 0; _f2--)
            phone.Device.ToggleNetwork();
        for (; _backspace > 0; _backspace--)
        {
            if (UIInputField.Focused is null || phone.HoldsInput)
                phone.PressBack();
            else
                UIInputField.Backspace();
        }
        for (; _enter > 0; _enter--)
            if (!phone.HoldsInput)
                UIInputField.Submit();
        for (; _escape > 0; _escape--)
            phone.PressBack();
    }
}
