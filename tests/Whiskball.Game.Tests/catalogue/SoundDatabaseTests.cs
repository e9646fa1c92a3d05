/*
 * Covers SoundDatabase without any shipped content: how GetAllSoundData joins the category lists,
 * and how CreateDatabase fills them with numbered placeholders. Tests either set a few lists by
 * hand or call CreateDatabase, then mostly read the result back through GetAllSoundData. That
 * makes the join order and the placeholder numbering depend on each other in several checks.
 */
using Whiskball.Game.Catalogue;

namespace Whiskball.Game.Tests.Catalogue;

public class SoundDatabaseTests
{
    [Fact]
    public void AllSoundsOfAnEmptyCatalogueIsEmpty()
    {
        // Lists that were never filled must not make the join throw or return null; Assert.Empty
        // fails on null.
        Assert.Empty(new SoundDatabase().GetAllSoundData());
    }

    [Fact]
    public void AllSoundsJoinTheCategoriesInCategoryOrder()
    {
        var fart1 = new SoundConfig { id = 1, type = SoundType.FARTING };
        var fart2 = new SoundConfig { id = 2, type = SoundType.FARTING };
        var asmr = new SoundConfig { id = 1, type = SoundType.ASMR };
        var gun = new SoundConfig { id = 4, type = SoundType.GUN };
        // The lists are set in the reverse of category order (14, 6, 0), so the expected order can
        // only come from the join itself. Categories that are not set add nothing.
        var db = new SoundDatabase
        {
            asmrData = [asmr],
            gunData = [gun],
            fartingData = [fart1, fart2],
        };

        Assert.Equal([fart1, fart2, gun, asmr], db.GetAllSoundData());
    }

    [Fact]
    public void AllSoundsIsANewListHoldingTheCatalogueRecords()
    {
        var fart = new SoundConfig { id = 1, type = SoundType.FARTING };
        var db = new SoundDatabase { fartingData = [fart] };

        var all = db.GetAllSoundData();
        // Clearing the result would empty the catalogue if GetAllSoundData handed out one of its
        // own lists.
        all.Clear();

        // The list is new but its records are shared, so a change made to a returned record also
        // shows in the catalogue.
        Assert.Same(fart, Assert.Single(db.GetAllSoundData()));
        Assert.Single(db.fartingData);
    }

    [Fact]
    public void CreateDatabaseMakes117FreePlaceholders()
    {
        var db = new SoundDatabase();
        db.CreateDatabase();

        var all = db.GetAllSoundData();

        // The total is the sum of the per-category counts in the theory below; changing one count
        // means changing this number too, and the one the shipped catalogue is held to.
        Assert.Equal(117, all.Count);
        Assert.All(all, s => Assert.True(s.unlock));
        Assert.All(all, s => Assert.Null(s.soundEffect));
        Assert.All(all, s => Assert.Null(s.iconBtn));
        // First and last names show that the join runs from FARTING to ASMR.
        Assert.Equal("Farting Sound 1", all[0].name);
        Assert.Equal("Asmr Sound 10", all[^1].name);
        Assert.Equal(all.Count, all.Select(s => SoundKey.Of(s.type, s.id)).Distinct().Count());
    }

    /// <summary>
    /// The largest count is 15, so ids numbered from one stay under the key limit of twenty.
    /// </summary>
    [Theory]
    [InlineData(SoundType.FARTING, 7, "Farting Sound ")]
    [InlineData(SoundType.AIRHORN, 5, "Air Horn Sound ")]
    [InlineData(SoundType.HORROR, 10, "Horror Sound ")]
    [InlineData(SoundType.MEME, 15, "Meme Sound ")]
    [InlineData(SoundType.TASER, 10, "Taser Sound ")]
    [InlineData(SoundType.ANIMAL, 10, "Animal Sound ")]
    [InlineData(SoundType.GUN, 10, "Gun Sound ")]
    [InlineData(SoundType.SIREN, 10, "Siren Sound ")]
    [InlineData(SoundType.CARHORN, 5, "Car Horn Sound ")]
    [InlineData(SoundType.HAIRCUT, 5, "Hair Cut Sound ")]
    [InlineData(SoundType.DOORBELL, 5, "Door Bell Sound ")]
    [InlineData(SoundType.NOTIFICATION, 5, "Notification Sound ")]
    [InlineData(SoundType.EXPLOSION, 5, "Explosion Sound ")]
    [InlineData(SoundType.BREAKING, 5, "Breaking Sound ")]
    [InlineData(SoundType.ASMR, 10, "Asmr Sound ")]
    public void CreateDatabaseNumbersEachCategoryFromOne(SoundType type, int count, string prefix)
    {
        var db = new SoundDatabase();
        db.CreateDatabase();

        var sounds = db.GetAllSoundData().Where(s => s.type == type).ToList();

        // Comparing with the range 1 to count checks number, order and gaps together; FARTING must
        // give exactly 1 to 7.
        Assert.Equal(Enumerable.Range(1, count), sounds.Select(s => s.id));
        // Names are the prefix plus the id, so the prefix has to keep its trailing space.
        Assert.Equal(sounds.Select(s => prefix + s.id), sounds.Select(s => s.name));
    }

    [Fact]
    public void CreateDatabaseReplacesWhatTheListsHeld()
    {
        var old = new SoundConfig { id = 9, type = SoundType.GUN, unlock = false };
        // Kept in a variable so the test can look at the old list after the database has let go of
        // it.
        var oldList = new List<SoundConfig> { old };
        var db = new SoundDatabase { gunData = oldList };

        db.CreateDatabase();

        Assert.DoesNotContain(old, db.gunData);
        // CreateDatabase assigns a new list and leaves the old one alone, so code still holding
        // the old list keeps its single record.
        Assert.NotSame(oldList, db.gunData);
        Assert.Single(oldList);
    }

    [Fact]
    public void CreateDatabasePutsEachSoundInItsOwnCategoryList()
    {
        var db = new SoundDatabase();
        db.CreateDatabase();

        Assert.All(db.gunData, s => Assert.Equal(SoundType.GUN, s.type));
        Assert.All(db.asmrData, s => Assert.Equal(SoundType.ASMR, s.type));
        Assert.Equal(15, db.memeData.Count);
    }
}
