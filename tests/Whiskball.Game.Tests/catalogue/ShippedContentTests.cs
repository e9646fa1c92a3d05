/*
 * Loads the three shipped catalogue databases once per test and checks their records against the
 * rules the game relies on: counts, ids, order, locks and attached files. xUnit builds a new
 * instance for each test case, so the constructor resets the engine's static state, registers the
 * databases and fills the fields before the test body runs. The last two theories bypass the
 * databases and load loose sounds and sprites by path.
 */
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Tests.Catalogue;

/// <summary>The catalogue files committed under content/ are complete and consistent.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly SoundDatabase _sounds;
    private readonly ModeSoundData _tiles;
    private readonly BackgroundDatabase _backgrounds;

    public ShippedContentTests()
    {
        // These three calls clear static state left by earlier tests. The log must be emptied
        // before the loads below, because LoadingLogsNoErrorOrWarning judges whatever lines they
        // add.
        EnginePaths.Reset();
        Resources.Clear();
        EngineLog.Clear();
        // Registration has to come before the loads, which ask for the databases by path.
        ContentDatabases.Register();
        // IsType also fails on null, so a missing database stops here and the fields can be used
        // without null checks.
        _sounds = Assert.IsType<SoundDatabase>(Resources.Load<SoundDatabase>("Database/SoundDatabase"));
        _tiles = Assert.IsType<ModeSoundData>(Resources.Load<ModeSoundData>("Database/ModeSoundData"));
        _backgrounds = Assert.IsType<BackgroundDatabase>(Resources.Load<BackgroundDatabase>("Database/BackgroundDatabase"));
    }

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// Enum.GetValues returns members in ascending value order, so this array doubles as the
    /// expected category order. ADS is left out because it has no sounds or tile of its own.
    /// </summary>
    private static readonly SoundType[] Categories = Enum.GetValues<SoundType>().Where(t => t != SoundType.ADS).ToArray();

    [Fact]
    public void LoadingLogsNoErrorOrWarning()
    {
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void EverySoundListIsPresentAndHoldsItsOwnCategory()
    {
        var all = _sounds.GetAllSoundData();

        Assert.Equal(117, all.Count);
        foreach (var type in Categories)
            Assert.Contains(all, s => s.type == type);
        // Joined in category order, so a sound outside its own list would show up out of order.
        Assert.Equal(all.OrderBy(s => (int)s.type).Select(s => s.type), all.Select(s => s.type));
    }

    [Fact]
    public void IdsAreUniqueAndBelowTwentyAndKeysUnique()
    {
        var all = _sounds.GetAllSoundData();

        // InRange includes both ends, so id 0 and IdLimit itself are rejected. An id at the limit
        // would run into the key range of the next category.
        Assert.All(all, s => Assert.InRange(s.id, 1, SoundKey.IdLimit - 1));
        Assert.Equal(all.Count, all.Select(s => SoundKey.Of(s.type, s.id)).Distinct().Count());
        Assert.Equal(all.Count, all.Select(s => s.name).Distinct().Count());
    }

    [Fact]
    public void EachCategoryHasFreeAndLockedSounds()
    {
        // GroupBy yields only categories that occur, so an empty category would pass unseen here;
        // the presence test above catches that case.
        foreach (var group in _sounds.GetAllSoundData().GroupBy(s => s.type))
        {
            Assert.Contains(group, s => s.unlock);
            Assert.Contains(group, s => !s.unlock);
        }
    }

    [Fact]
    public void EverySoundHasItsPicturesAndClip()
    {
        foreach (var s in _sounds.GetAllSoundData())
        {
            Assert.True(s.iconBtn is { HasFile: true }, $"{s.name}: icon");
            Assert.True(s.imageBG is { HasFile: true }, $"{s.name}: tile background");
            Assert.True(s.soundEffect is { HasFile: true }, $"{s.name}: clip");
            // Only these four categories must have a still picture. For the others the condition
            // below is true at once and gamePlay may be null.
            var isPictureCategory = s.type is SoundType.MEME or SoundType.TASER or SoundType.GUN or SoundType.EXPLOSION;
            Assert.True(!isPictureCategory || s.gamePlay is { HasFile: true }, $"{s.name}: still picture");
        }
    }

    [Fact]
    public void ClipsLastHalfASecondToFourSeconds()
    {
        foreach (var s in _sounds.GetAllSoundData())
        {
            Assert.InRange(s.soundEffect!.Length, 0.5f, 4f);
            Assert.Equal(1, s.soundEffect.Channels);
        }
    }

    [Fact]
    public void OneTilePerCategoryInCategoryOrder()
    {
        // Comparing whole sequences makes a missing, repeated or misplaced tile fail alike.
        Assert.Equal(Categories, _tiles.modeSounds.Select(t => t.soundType));
        Assert.DoesNotContain(_tiles.modeSounds, t => t.id == ModeSound.AdTileId);
        Assert.All(_tiles.modeSounds, t => Assert.True(t.visual is { HasFile: true } && t.bgSprite is { HasFile: true }, t.name));
    }

    [Fact]
    public void BackgroundsHaveUniqueIdsAndTheFirstTwoAreFree()
    {
        var data = _backgrounds.data;

        // Pins both the count and the order: exactly eight backgrounds, with ids 0 to 7 matching
        // their positions.
        Assert.Equal(Enumerable.Range(0, 8), data.Select(b => b.id));
        Assert.Equal([true, true, false, false, false, false, false, false], data.Select(b => b.isUnlock));
        Assert.All(data, b => Assert.True(b.sprite is { HasFile: true } && b.UISprite is { HasFile: true }, $"background {b.id}"));
        // UISprite must be strictly narrower than the full picture, so using the same image for
        // both fails.
        Assert.All(data, b => Assert.True(b.sprite!.Width > b.UISprite!.Width));
    }

    [Theory]
    [InlineData("Audio/MiniGame/hit.wav")]
    [InlineData("Audio/UI/click.wav")]
    public void GameSoundsArePresent(string path)
    {
        Assert.NotNull(AudioClip.Load(path));
    }

    [Theory]
    [InlineData("Sprites/MiniGame/mode_0.png")]
    [InlineData("Sprites/MiniGame/mode_1.png")]
    [InlineData("Sprites/MiniGame/mode_2.png")]
    [InlineData("Sprites/MiniGame/cat_racket.png")]
    [InlineData("Sprites/MiniGame/player_racket.png")]
    [InlineData("Sprites/MiniGame/ball.png")]
    [InlineData("Sprites/MiniGame/play_field.png")]
    [InlineData("Sprites/HouseAds/bubble_paws.png")]
    [InlineData("Sprites/HouseAds/rocket_pup.png")]
    [InlineData("Sprites/UI/lock_overlay.png")]
    [InlineData("Sprites/Character/head.png")]
    public void GamePicturesArePresent(string path)
    {
        Assert.NotNull(Sprite.Load(path));
    }
}
