/*
 * Checks that DatabaseLoader turns JSON files into catalogue assets, or returns null and logs an
 * error when a file is missing, malformed or inconsistent. Each test writes a file with Write or
 * WriteSounds into its own scratch folder, loads it, and inspects the result or passes it to
 * AssertRejected. The streaming path, the resource table and the engine log are shared by the
 * process, so the constructor sets them up and Dispose resets the first two.
 */
using Whiskball.Content;
using Whiskball.Content.Database;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Tests.Catalogue;

/// <summary>The loader against files written into a scratch content folder.</summary>
public sealed class DatabaseLoaderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so files from one case cannot satisfy
    /// another.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "whiskball-db-" + Guid.NewGuid().ToString("N"));

    public DatabaseLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Database"));
        // The loader's relative paths, such as Database/SoundDatabase.json, resolve against this
        // folder from here on.
        EnginePaths.SetStreamingAssetsPath(_content);
        Resources.Clear();
        EngineLog.Clear();
    }

    public void Dispose()
    {
        Resources.Clear();
        EnginePaths.Reset();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Holds the members without the outer braces, so callers can swap one list by exact text match
    /// and then wrap the result. Changing the spacing here would make those Replace calls match
    /// nothing and leave the lists empty.
    /// </summary>
    private const string EmptyLists = """
        "fartingData": [], "airHornData": [], "horrorData": [], "memeData": [], "taserData": [], "animalData": [],
        "gunData": [], "sirenData": [], "carHornData": [], "hairCutData": [], "doorBellData": [], "notificationData": [],
        "explosionData": [], "breakingData": [], "asmrData": []
        """;

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(_content, "Database", name), json);

    /// <summary>A sound database whose gun list is <paramref name="gunList"/> and every other list empty.</summary>
    private void WriteSounds(string gunList) =>
        Write("SoundDatabase.json", "{" + EmptyLists.Replace("\"gunData\": []", "\"gunData\": " + gunList) + "}");

    /// <summary>
    /// Null alone is not enough: the loader must also log an error whose text starts with "Database
    /// '".
    /// </summary>
    private static void AssertRejected(object? loaded)
    {
        Assert.Null(loaded);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Database '"));
    }

    [Fact]
    public void ReadsSoundsWithTheirFields()
    {
        // The icon is a real picture, copied so that decoding succeeds and its width of 128 can be
        // checked. The background picture names a file that is never created.
        Directory.CreateDirectory(Path.Combine(_content, "Loader"));
        File.Copy(Path.Combine(FindRealContent(), "Sprites/UI/lock.png"), Path.Combine(_content, "Loader/lock-a.png"));
        WriteSounds("""
            [ { "id": 4, "type": "GUN", "name": "Gun Sound 4", "unlock": true, "iconBtn": "Loader/lock-a.png",
                "gamePlay": null, "imageBG": "Loader/none.png" } ]
            """);

        var db = DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json");

        var gun = Assert.Single(Assert.IsType<SoundDatabase>(db).GetAllSoundData());
        Assert.Equal((4, SoundType.GUN, "Gun Sound 4", true), (gun.id, gun.type, gun.name, gun.unlock));
        Assert.Equal(128, gun.iconBtn!.Width);
        Assert.Null(gun.gamePlay);
        // The JSON has no soundEffect key at all, while gamePlay is an explicit null; both read as
        // null and neither counts as an error.
        Assert.Null(gun.soundEffect);
        // A referenced file that is missing only leaves that picture out.
        Assert.Null(gun.imageBG);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Loader/none.png"));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingFileGivesNullAndAnError()
    {
        AssertRejected(DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
        AssertRejected(DatabaseLoader.LoadModeSoundData("Database/ModeSoundData.json"));
        AssertRejected(DatabaseLoader.LoadBackgroundDatabase("Database/BackgroundDatabase.json"));
    }

    /// <summary>
    /// The cases fail at different depths: no text, text that is not JSON, a JSON null, an array
    /// where an object is needed, and a string where the id must be a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ \"fartingData\": [ { \"id\": \"one\" } ] }")]
    public void AMalformedFileGivesNullAndAnError(string json)
    {
        Write("SoundDatabase.json", json);

        AssertRejected(DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
    }

    [Fact]
    public void AnUnknownKeyRejectsTheFile()
    {
        // The misnamed list leaves asmrData absent as well; the next test covers absence without
        // an unknown key.
        Write("SoundDatabase.json", "{" + EmptyLists.Replace("\"asmrData\": []", "\"asmr\": []") + "}");

        AssertRejected(DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
    }

    [Fact]
    public void AnAbsentListIsNamedInTheError()
    {
        // The leading comma is removed together with the member, so the text stays valid JSON and
        // only the missing list can cause the rejection.
        Write("SoundDatabase.json", "{" + EmptyLists.Replace(", \"asmrData\": []", "") + "}");

        AssertRejected(DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
        Assert.Contains(EngineLog.Lines, l => l.Text.Contains("asmrData"));
    }

    /// <summary>
    /// One bad entry rejects the whole database, not just that sound. Keys are category times 20
    /// plus id, so GUN (6) with id 20 would give 140, the key of id 0 in category 7; ids must
    /// therefore stay within 0 to 19 and be unique in their list. Picture paths must be relative
    /// and may not climb out of the content folder.
    /// </summary>
    [Theory]
    [InlineData("""[ { "id": 1, "type": "MEME" } ]""")] // in the wrong list
    [InlineData("""[ { "id": 20, "type": "GUN" } ]""")] // key would collide with the next category
    [InlineData("""[ { "id": -1, "type": "GUN" } ]""")]
    [InlineData("""[ { "id": 3, "type": "GUN" }, { "id": 3, "type": "GUN" } ]""")]
    [InlineData("""[ null ]""")]
    [InlineData("""[ { "id": 1, "type": "GUN", "iconBtn": "../secret.png" } ]""")]
    [InlineData("""[ { "id": 1, "type": "GUN", "iconBtn": "/etc/secret.png" } ]""")]
    [InlineData("""[ { "id": 1, "type": "GUN", "soundEfect": "a.wav" } ]""")] // misspelt key
    [InlineData("""[ { "id": 1, "type": "LASER" } ]""")]
    public void InconsistentSoundsRejectTheFile(string gunList)
    {
        WriteSounds(gunList);

        AssertRejected(DatabaseLoader.LoadSoundDatabase("Database/SoundDatabase.json"));
    }

    [Fact]
    public void ReadsCategoryTilesInOrder()
    {
        Write("ModeSoundData.json", """
            { "modeSounds": [ { "id": 0, "soundType": "GUN", "name": "Gun" }, { "id": 1, "soundType": "FARTING" } ] }
            """);

        var data = Assert.IsType<ModeSoundData>(DatabaseLoader.LoadModeSoundData("Database/ModeSoundData.json"));

        // Tiles keep the file's order. The second has no name and reads as an empty string,
        // whereas a missing visual stays null.
        Assert.Equal([SoundType.GUN, SoundType.FARTING], data.modeSounds.Select(t => t.soundType));
        Assert.Equal(["Gun", ""], data.modeSounds.Select(t => t.name));
        Assert.Null(data.modeSounds[0].visual);
    }

    /// <summary>
    /// A tile needs a non-negative id and a real sound category: ADS is refused, and so is a number
    /// that names no category. The list itself must also be present under its own key.
    /// </summary>
    [Theory]
    [InlineData("""{ "modeSounds": [ { "id": -1, "soundType": "GUN" } ] }""")] // the ad tiles' id
    [InlineData("""{ "modeSounds": [ { "id": 2, "soundType": "ADS" } ] }""")]
    [InlineData("""{ "modeSounds": [ { "id": 2, "soundType": 77 } ] }""")]
    [InlineData("""{ "tiles": [] }""")]
    [InlineData("""{ }""")]
    public void BadCategoryTilesRejectTheFile(string json)
    {
        Write("ModeSoundData.json", json);

        AssertRejected(DatabaseLoader.LoadModeSoundData("Database/ModeSoundData.json"));
    }

    [Fact]
    public void ReadsBackgrounds()
    {
        Write("BackgroundDatabase.json", """
            { "data": [ { "id": 0, "isUnlock": true }, { "id": 5, "isUnlock": false } ] }
            """);

        var data = Assert.IsType<BackgroundDatabase>(DatabaseLoader.LoadBackgroundDatabase("Database/BackgroundDatabase.json"));

        Assert.Equal([(0, true), (5, false)], data.data.Select(b => (b.id, b.isUnlock)));
    }

    /// <summary>
    /// The drive-letter path must be refused on every platform, although .NET treats it as rooted
    /// only on Windows. A null list counts as a bad file, not as an empty one.
    /// </summary>
    [Theory]
    [InlineData("""{ "data": [ { "id": 1 }, { "id": 1 } ] }""")]
    [InlineData("""{ "data": [ { "id": 1, "sprite": "C:/x.png" } ] }""")]
    [InlineData("""{ "data": null }""")]
    public void BadBackgroundsRejectTheFile(string json)
    {
        Write("BackgroundDatabase.json", json);

        AssertRejected(DatabaseLoader.LoadBackgroundDatabase("Database/BackgroundDatabase.json"));
    }

    [Fact]
    public void RegisteredPathsGiveNullForMissingFilesWithoutThrowing()
    {
        // Registration succeeds with no files present; failure shows only when an asset is loaded.
        // The registered names carry no .json extension.
        ContentDatabases.Register();

        Assert.Null(Resources.Load<SoundDatabase>("Database/SoundDatabase"));
        Assert.Null(Resources.Load<ModeSoundData>("Database/ModeSoundData"));
        Assert.Null(Resources.Load<BackgroundDatabase>("Database/BackgroundDatabase"));
        // Exactly one error for each of the three loads.
        Assert.Equal(3, EngineLog.Lines.Count(l => l.Level == LogLevel.Error));
    }

    private static string FindRealContent()
    {
        // Climbs from the test's output folder until it meets the solution file, whose sibling
        // folder holds the content. Running outside the source tree reaches the root and throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content");
    }
}
