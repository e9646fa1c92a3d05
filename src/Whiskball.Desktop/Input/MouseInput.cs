using System.Numerics;
using Raylib_cs;

namespace Whiskball.Desktop.Input;

/// <summary>The mouse as the finger, or a scripted press in the frames it covers.</summary>
internal sealed class MouseInput(IReadOnlyList<ScriptedTap> taps)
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
                mouse = new Vector2(x, y);
                held = tap.IsHeldIn(frame);
                pressed = frame == tap.Frame;
            }
        }
        return new PointerSample(mouse, held, pressed, Raylib.GetMouseWheelMove());
    }
}
