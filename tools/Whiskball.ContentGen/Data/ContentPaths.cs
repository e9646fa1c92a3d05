/*
 * Builds the relative paths of the generated files in one place, so that the paths Databases
 * stores in the catalogues follow any change made here.
 */
namespace Whiskball.ContentGen.Data;

/// <summary>Where each generated file lives, relative to <c>content/</c> (forward slashes, as the game loads them).</summary>
internal static class ContentPaths
{
    /// <summary>
    /// Sound ids start at 1 in the catalogue, so the first air horn is
    /// Audio/Sounds/AIRHORN/AIRHORN_1.wav.
    /// </summary>
    public static string SoundClip(Category c, int id) => $"Audio/Sounds/{c.Name}/{c.Name}_{id}.wav";
    public static string SoundIcon(Category c, int id) => $"Sprites/Sounds/{c.Name}/icon_{id}.png";
    public static string SoundTile(Category c, int id) => $"Sprites/Sounds/{c.Name}/tile_{id}.png";
    public static string SoundStill(Category c, int id) => $"Sprites/Sounds/{c.Name}/still_{id}.png";

    public static string CategoryIcon(Category c) => $"Sprites/Categories/{c.Name}_icon.png";
    public static string CategoryTile(Category c) => $"Sprites/Categories/{c.Name}_tile.png";

    /// <summary>
    /// Background ids run from 0 to 7, unlike sound ids, which start at 1.
    /// </summary>
    public const int BackgroundCount = 8;
    public static string Background(int id) => $"Sprites/Backgrounds/background_{id}.png";
    public static string BackgroundThumb(int id) => $"Sprites/Backgrounds/background_{id}_thumb.png";

    /// <summary>
    /// A full run deletes the Database folder before these files are written again.
    /// </summary>
    public const string SoundDatabase = "Database/SoundDatabase.json";
    public const string ModeSoundData = "Database/ModeSoundData.json";
    public const string BackgroundDatabase = "Database/BackgroundDatabase.json";
}
