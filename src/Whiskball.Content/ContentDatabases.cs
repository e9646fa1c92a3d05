/*
 * Ties each catalogue's resource path, which carries no extension, to a lambda that reads the
 * matching JSON file through DatabaseLoader, so registering opens no file and a failed load
 * surfaces as null.
 */
using Whiskball.Content.Database;
using Whiskball.Engine;

namespace Whiskball.Content;

/// <summary>Makes the catalogue files loadable by their resource paths.</summary>
public static class ContentDatabases
{
    public static void Register()
    {
        Resources.Register("Database/SoundDatabase", () => DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
        Resources.Register("Database/ModeSoundData", () => DatabaseLoader.LoadModeSoundData("Database/ModeSoundData.json"));
        Resources.Register("Database/BackgroundDatabase", () => DatabaseLoader.LoadBackgroundDatabase("Database/BackgroundDatabase.json"));
    }
}
