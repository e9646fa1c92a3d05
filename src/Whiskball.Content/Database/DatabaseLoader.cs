/*
 * Turns the three JSON catalogues into the game's catalogue objects. Each public method hands Load
 * a file path, the generated JSON shape and a build lambda; Load reads the file, runs the lambda
 * and turns expected failures into a logged error and null. The lambdas check entries in file
 * order and throw InvalidDataException at the first bad one, so a catalogue is returned whole or
 * not at all. Messages name the list and the zero-based index, as in gunData[4]. Picture and
 * Sounds pass referenced paths through ContentPath before loading them.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Content.Database;

/// <summary>
/// Reads the catalogue files under the content folder into the catalogue types. A missing, unreadable or
/// inconsistent file is logged as an error and gives null; a picture or clip whose file is missing leaves
/// that one reference empty (the engine warns about it).
/// </summary>
public static class DatabaseLoader
{
    /// <summary>
    /// All fifteen lists must be present, though each may be empty; one missing list or bad entry
    /// rejects the whole database. The nameof argument is also the JSON key, so the error names
    /// what to look for in the file.
    /// </summary>
    public static SoundDatabase? LoadSoundDatabase(string relativePath) => Load(relativePath, DatabaseJson.Default.SoundDatabaseFile, file =>
        new SoundDatabase
        {
            Name = "SoundDatabase",
            fartingData = Sounds(file.fartingData, SoundType.FARTING, nameof(file.fartingData)),
            airHornData = Sounds(file.airHornData, SoundType.AIRHORN, nameof(file.airHornData)),
            horrorData = Sounds(file.horrorData, SoundType.HORROR, nameof(file.horrorData)),
            memeData = Sounds(file.memeData, SoundType.MEME, nameof(file.memeData)),
            taserData = Sounds(file.taserData, SoundType.TASER, nameof(file.taserData)),
            animalData = Sounds(file.animalData, SoundType.ANIMAL, nameof(file.animalData)),
            gunData = Sounds(file.gunData, SoundType.GUN, nameof(file.gunData)),
            sirenData = Sounds(file.sirenData, SoundType.SIREN, nameof(file.sirenData)),
            carHornData = Sounds(file.carHornData, SoundType.CARHORN, nameof(file.carHornData)),
            hairCutData = Sounds(file.hairCutData, SoundType.HAIRCUT, nameof(file.hairCutData)),
            doorBellData = Sounds(file.doorBellData, SoundType.DOORBELL, nameof(file.doorBellData)),
            notificationData = Sounds(file.notificationData, SoundType.NOTIFICATION, nameof(file.notificationData)),
            explosionData = Sounds(file.explosionData, SoundType.EXPLOSION, nameof(file.explosionData)),
            breakingData = Sounds(file.breakingData, SoundType.BREAKING, nameof(file.breakingData)),
            asmrData = Sounds(file.asmrData, SoundType.ASMR, nameof(file.asmrData)),
        });

    public static ModeSoundData? LoadModeSoundData(string relativePath) => Load(relativePath, DatabaseJson.Default.ModeSoundFile, file =>
    {
        var tiles = Required(file.modeSounds, nameof(file.modeSounds));
        var data = new ModeSoundData { Name = "ModeSoundData" };
        foreach (var (entry, i) in tiles.Select((e, i) => (e, i)))
        {
            var where = $"modeSounds[{i}]";
            if (entry is null)
                throw new InvalidDataException($"{where} is empty.");
            if (entry.id == ModeSound.AdTileId)
                throw new InvalidDataException($"{where} uses the id {ModeSound.AdTileId}, which is kept for ad tiles.");
            // The enum converter also accepts plain numbers, so a value with no named member can
            // get this far; IsDefined rejects it.
            if (entry.soundType == SoundType.ADS || !Enum.IsDefined(entry.soundType))
                throw new InvalidDataException($"{where} opens '{entry.soundType}', which is not a sound category.");
            data.modeSounds.Add(new ModeSound
            {
                id = entry.id,
                soundType = entry.soundType,
                visual = Picture(entry.visual, where),
                bgSprite = Picture(entry.bgSprite, where),
                name = entry.name ?? "",
            });
        }
        return data;
    });

    public static BackgroundDatabase? LoadBackgroundDatabase(string relativePath) => Load(relativePath, DatabaseJson.Default.BackgroundFile, file =>
    {
        var entries = Required(file.data, nameof(file.data));
        var data = new BackgroundDatabase { Name = "BackgroundDatabase" };
        // Add returns false for an id already seen, so the second of two equal ids is the one
        // reported.
        var ids = new HashSet<int>();
        foreach (var (entry, i) in entries.Select((e, i) => (e, i)))
        {
            var where = $"data[{i}]";
            if (entry is null)
                throw new InvalidDataException($"{where} is empty.");
            if (!ids.Add(entry.id))
                throw new InvalidDataException($"{where} repeats the background id {entry.id}.");
            data.data.Add(new BackgroundConfig
            {
                id = entry.id,
                isUnlock = entry.isUnlock,
                sprite = Picture(entry.sprite, where),
                UISprite = Picture(entry.UISprite, where),
            });
        }
        return data;
    });

    /// <summary>
    /// Only failures to be expected from a bad file or path are caught; any other exception thrown
    /// while reading or building reaches the caller.
    /// </summary>
    private static TAsset? Load<TFile, TAsset>(string relativePath, JsonTypeInfo<TFile> shape, Func<TFile, TAsset> build) where TAsset : class
    {
        try
        {
            var full = Path.Combine(EnginePaths.StreamingAssetsPath, relativePath);
            TFile file;
            // Deserialize returns null for a file whose whole content is the literal null, which
            // is treated as bad data. The stream is closed before build starts loading pictures
            // and clips.
            using (var stream = File.OpenRead(full))
                file = JsonSerializer.Deserialize(stream, shape) ?? throw new InvalidDataException("The file holds null.");
            // Building stays inside the try so that a failed check in the lambda is logged and
            // gives null just as an unreadable file does.
            return build(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException)
        {
            EngineLog.Error($"Database '{relativePath}' not loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Tells a key left out of the file, or set to null, from an empty list: the first throws, the
    /// second passes and gives an empty catalogue list.
    /// </summary>
    private static List<T> Required<T>(List<T>? list, string name) =>
        list ?? throw new InvalidDataException($"The list '{name}' is missing.");

    /// <summary>
    /// Builds one category's list, keeping the file's order. The expected type comes from the
    /// caller, so an entry pasted into the wrong list is caught instead of being filed under
    /// another category.
    /// </summary>
    private static List<SoundConfig> Sounds(List<SoundEntry?>? entries, SoundType type, string listName)
    {
        var list = new List<SoundConfig>();
        var ids = new HashSet<int>();
        foreach (var (entry, i) in Required(entries, listName).Select((e, i) => (e, i)))
        {
            var where = $"{listName}[{i}]";
            if (entry is null)
                throw new InvalidDataException($"{where} is empty.");
            if (entry.type != type)
                throw new InvalidDataException($"{where} is a {entry.type} sound in the {type} list.");
            // Saved records key sounds by type × 20 + id, which stays unique only for ids 0 to 19.
            if (entry.id < 0 || entry.id >= SoundKey.IdLimit)
                throw new InvalidDataException($"{where} has the id {entry.id}; ids run from 0 to {SoundKey.IdLimit - 1}.");
            // Uniqueness is needed only within a list, because the type is part of the saved key:
            // id 3 gives 2 × 20 + 3 = 43 under type 2 and 63 under type 3.
            if (!ids.Add(entry.id))
                throw new InvalidDataException($"{where} repeats the id {entry.id}.");
            list.Add(new SoundConfig
            {
                id = entry.id,
                type = entry.type,
                name = entry.name ?? "",
                unlock = entry.unlock,
                gamePlay = Picture(entry.gamePlay, where),
                iconBtn = Picture(entry.iconBtn, where),
                imageBG = Picture(entry.imageBG, where),
                soundEffect = string.IsNullOrEmpty(entry.soundEffect) ? null : AudioClip.Load(ContentPath(entry.soundEffect, where)),
            });
        }
        return list;
    }

    /// <summary>
    /// An omitted or empty path is allowed and leaves the picture null; a path that breaks
    /// ContentPath's rule throws and so rejects the whole catalogue.
    /// </summary>
    private static Sprite? Picture(string? path, string where) =>
        string.IsNullOrEmpty(path) ? null : Sprite.Load(ContentPath(path, where));

    /// <summary>A reference must stay inside the content folder: relative, forward slashes, no "..".</summary>
    private static string ContentPath(string path, string where)
    {
        // Backslashes and colons are tested separately because IsPathRooted depends on the
        // platform: C:/a.png does not count as rooted on Linux. Splitting on the slash rejects
        // Sprites/../a.png for its ".." part, and Sprites//a.png or a trailing slash for an empty
        // part, while a name such as a..b.png passes.
        var inside = !Path.IsPathRooted(path) && !path.Contains('\\') && !path.Contains(':')
                     && path.Split('/').All(part => part is not (".." or ""));
        return inside ? path : throw new InvalidDataException($"{where} refers to '{path}', which is not a path inside the content folder.");
    }
}
