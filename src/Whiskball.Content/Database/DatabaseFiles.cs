using Whiskball.Game.Catalogue;

namespace Whiskball.Content.Database;

// The shapes of the JSON files under content/Database/. Member names are the files' keys; pictures and
// clips are paths relative to the content folder. A list left out of a file stays null, so it can be reported.
#pragma warning disable CS0649 // filled by the JSON reader

internal sealed class SoundDatabaseFile
{
    public List<SoundEntry?>? fartingData, airHornData, horrorData, memeData, taserData, animalData, gunData, sirenData,
        carHornData, hairCutData, doorBellData, notificationData, explosionData, breakingData, asmrData;
}

internal sealed class SoundEntry
{
    public int id;
    public SoundType type;
    public string? name;
    public bool unlock;
    public string? gamePlay, iconBtn, imageBG, soundEffect;
}

internal sealed class ModeSoundFile
{
    public List<ModeSoundEntry?>? modeSounds;
}

internal sealed class ModeSoundEntry
{
    public int id;
    public SoundType soundType;
    public string? visual, bgSprite, name;
}

internal sealed class BackgroundFile
{
    public List<BackgroundEntry?>? data;
}

internal sealed class BackgroundEntry
{
    public int id;
    public bool isUnlock;
    public string? sprite, UISprite;
}

#pragma warning restore CS0649
