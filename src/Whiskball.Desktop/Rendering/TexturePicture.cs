using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// A loaded picture: the texture it sits in and where in it, in texture pixels, and how far in from its edges
/// it is opaque all over (<see cref="OpaqueInset"/>; -1 when it is not).
/// </summary>
public readonly record struct TexturePicture(Texture2D Texture, Rectangle Source, int Inset = -1);
