using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>A loaded picture: the texture it sits in and where in it, in texture pixels.</summary>
public readonly record struct TexturePicture(Texture2D Texture, Rectangle Source);
