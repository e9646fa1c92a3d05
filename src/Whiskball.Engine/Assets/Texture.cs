namespace Whiskball.Engine;

/// <summary>Something a raw image can show: a picture from a file or a live camera picture.</summary>
public abstract class Texture : Asset
{
    public abstract int Width { get; }

    public abstract int Height { get; }
}
