namespace Whiskball.Engine;

/// <summary>Something loaded from the content folder: a picture, a sound, a data file.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}
