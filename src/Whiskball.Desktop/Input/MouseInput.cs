using System.Numerics;
using Raylib_cs;
using Whiskball.Engine;

namespace Whiskball.Desktop.Input;

/// <summary>The mouse as the finger, or a scripted press in the frames it covers.</summary>
internal sealed class MouseInput(IReadOnlyList<ScriptedTap> taps, int scriptWidth, int scriptHeight)
{
    public PointerSample Read(long frame)
    {
        var mouse = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        for (var i = 0; i < taps.Count; i++)
        {
            var tap = taps[i];
            if (tap.IsAt(frame))
            {
                var (x, y) = tap.PositionIn(frame);
                // A script is written for the size asked for; the window may have been made smaller to fit the screen.
                mouse = new Vector2(x * Screen.Width / (float)scriptWidth, y * Screen.Height / (float)scriptHeight);
                held = tap.IsHeldIn(frame);
                pressed = frame == tap.Frame;
            }
        }
        return new PointerSample(mouse, held, pressed, Raylib.GetMouseWheelMove());
    }
}
