/*
 * Pins the stored form of PlayerData and the way it loads. Some tests save an object through
 * SaveGameStore and compare the bytes of the file; others write a hand-built Record with the test
 * bed and load it by Id. The test runner makes a new instance of the class, and so a new
 * RecordTestBed, for each test case and calls Dispose after it.
 */
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Minigame;

public sealed class PlayerDataFormTests : IDisposable
{
    private static readonly string Id = GameConstants.SAVE_GAME_FILE_PATH;
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private const string FreshHex =
        "01 02 00 00 00 09 63 6F 75 6E 74 47 61 6D 65 01 00 00 00 00 09 70 6F 69 6E 74 4D 61 78 73 " +
        "01 03 00 00 00 01 00 00 00 00 01 00 00 00 00 01 00 00 00 00 00 00 00 00";

    [Fact]
    public void A_fresh_record_is_the_54_bytes_of_the_worked_example()
    {
        SaveGameStore.SaveInBackground(Id, new PlayerData());

        var bytes = _bed.FileBytes(Id)!;

        Assert.Equal(54, bytes.Length);
        Assert.Equal(Hex(FreshHex), bytes);
        var loaded = SaveGameStore.Load<PlayerData>(Id)!;
        Assert.Equal(0, loaded.countGame);
        Assert.Equal([0, 0, 0], loaded.pointMaxs);
    }

    [Fact]
    public void Changed_values_change_only_the_value_bytes()
    {
        SaveGameStore.SaveInBackground(Id, new PlayerData { countGame = 5, pointMaxs = [12, 3, 0] });

        // Byte 16 takes countGame, byte 36 the first best score (12 is 0x0C) and byte 41 the
        // second, five bytes further on. The third score is 0 as in a fresh record, so nothing is
        // patched for it. A change to FreshHex that moves these positions breaks this test too.
        var expected = Hex(FreshHex);
        expected[16] = 0x05;
        expected[36] = 0x0C;
        expected[41] = 0x03;
        Assert.Equal(expected, _bed.FileBytes(Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_list_and_no_list_have_their_own_bytes_and_read_back_as_such(bool noList)
    {
        SaveGameStore.SaveInBackground(Id, new PlayerData { countGame = 1, pointMaxs = noList ? null! : [] });

        var bytes = _bed.FileBytes(Id)!;

        Assert.Equal(Record(Int("countGame", 1), IntList("pointMaxs", noList ? null : [])), bytes);
        // The tail is checked as literal bytes too, so that a mistake shared by IntList and the
        // store cannot hide: five zero bytes for no list, nine bytes starting with 01 for an empty
        // one.
        Assert.Equal(noList ? Hex("00 00 00 00 00") : Hex("01 00 00 00 00 00 00 00 00"), bytes[^(noList ? 5 : 9)..]);
        var loaded = SaveGameStore.Load<PlayerData>(Id)!;
        if (noList)
            Assert.Null(loaded.pointMaxs);
        else
            Assert.Empty(loaded.pointMaxs);
    }

    [Fact]
    public void Members_stored_in_another_order_load_by_name()
    {
        _bed.WriteFile(Id, Record(IntList("pointMaxs", 7, 8, 9), Int("countGame", 4)));

        var loaded = SaveGameStore.Load<PlayerData>(Id)!;

        Assert.Equal(4, loaded.countGame);
        Assert.Equal([7, 8, 9], loaded.pointMaxs);
    }

    [Fact]
    public void A_missing_member_reads_as_zero_or_no_list()
    {
        _bed.WriteFile(Id, Record(IntList("pointMaxs", 1, 2, 3)));
        Assert.Equal(0, SaveGameStore.Load<PlayerData>(Id)!.countGame);

        _bed.WriteFile(Id, Record(Int("countGame", 3)));
        Assert.Null(SaveGameStore.Load<PlayerData>(Id)!.pointMaxs);
    }

    [Fact]
    public void A_file_laid_out_as_the_sound_catalogue_record_fails_to_load_as_the_player_record()
    {
        _bed.WriteFile(Id, Record(IntList("gunIdUnlocked", 124), EmptyMap("gunUsed"), IntList("pointMaxs", 0, 0, 0)));

        // A missing countGame alone would load as 0, as the test above shows, so it is the two gun
        // members that make this load throw instead of returning default values.
        Assert.Throws<SaveFormatException>(() => SaveGameStore.Load<PlayerData>(Id));
    }

    [Fact]
    public void The_sound_catalogue_record_has_an_identifier_of_its_own()
    {
        string[] others = ["savegame.data", "setting.data", "bg.data", "notification.dat"];

        // A shared identifier would make one record overwrite the other.
        Assert.DoesNotContain(GunDataController.GUN_DATA_FILE_PATH, others);
        Assert.Equal("savegame.data", GameConstants.SAVE_GAME_FILE_PATH);
        // Records already written stay where the next start looks for them.
        Assert.Equal("gundata.data", GunDataController.GUN_DATA_FILE_PATH);
    }
}
