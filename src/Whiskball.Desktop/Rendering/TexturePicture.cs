using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// A loaded picture: the texture it sits in and where in it, in texture pixels, and how far in from its edges
/// it is opaque all over (<see cref="OpaqueInset"/>; -1 when it is not). A trimmed picture holds only its part
/// that is not see-through; <see cref="Part"/> is where that part sits in the whole, as fractions of its sides.
/// A class, so the cache's table of them runs on the runtime's own compiled code from the first frame.
/// </summary>
public sealed record TexturePicture(Texture2D Texture, Rectangle Source, int Inset = -1, Rectangle? Part = null);
