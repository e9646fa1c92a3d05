namespace Whiskball.Desktop.Rendering;

/// <summary>A rectangle on an atlas page, in page pixels.</summary>
public readonly record struct AtlasPlace(int Page, int X, int Y, int Width, int Height);
