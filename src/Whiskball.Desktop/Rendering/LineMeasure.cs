using System.Numerics;

namespace Whiskball.Desktop.Rendering;

/// <summary>Measures one line of null-terminated UTF-8 at a pixel size and letter spacing, as the font draws it.</summary>
public delegate Vector2 LineMeasure(byte[] line, float pixelSize, float spacing);
