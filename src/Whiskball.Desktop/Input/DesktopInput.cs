using System.Numerics;
using Whiskball.Engine;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Input;

/// <summary>
/// The one gate of the window's input: each frame it decides who gets the finger and the keys, in the order
/// a phone would, what the phone shows over the game first, then the game.
/// </summary>
internal sealed class DesktopInput(DesktopOptions options, NativeLibraryStandIn phone)
{
    private readonly MouseInput _mouse = new(options.Taps, options.Width, options.Height);
    private readonly KeyInput _keys = new(options.Keys);
    private readonly PhoneOverlayInput _overlay = new(phone);

    /// <summary>Feeds frame <paramref name="frame"/>'s input (counted from 1) before the engine steps it.</summary>
    public void Feed(long frame)
    {
        var pointer = ForGame(_mouse.Read(frame));
        // The engine's screen origin is the bottom-left corner.
        var position = new Vector2(pointer.Position.X, Screen.Height - pointer.Position.Y);
        // A click quicker than a frame still reaches the game: down now, up in the next frame.
        if (pointer.Pressed && !pointer.Held)
            Pointer.Feed(position, held: true);
        Pointer.Feed(position, pointer.Held, pointer.Wheel);

        _keys.Read(frame);
        if (!phone.HoldsInput)
            TypingInput.Feed();
        _keys.Latch.Deliver(phone);
    }

    /// <summary>The finger as the game gets it: nothing of a press or a turn of the wheel the overlay takes.</summary>
    internal PointerSample ForGame(PointerSample pointer) =>
        _overlay.TakePointer(pointer) ? pointer with { Held = false, Pressed = false, Wheel = 0f } : pointer;
}
