/*
 * Pins down the byte layout of a stored SettingData and how the store reads it back, without any
 * settings service involved. The saving tests write a record in the background and compare the
 * file with pieces built by RecordBytes, with FileBytes waiting for the write. The loading tests
 * go the other way: they put hand-built files in place and check the members that
 * SaveGameStore.Load returns. Together they guard players' existing files, since renaming or
 * reordering a member changes these bytes.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Settings;

public sealed class SettingDataFormTests : IDisposable
{
    private static readonly string Id = GameConstants.SETTING_FILE_PATH;
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static byte[] Stored(bool rate, bool sound, bool flash, bool vibrate, int count, bool tut, bool shake) =>
        Record(Bool("isShowRatePopup", rate), Bool("isSoundOn", sound), Bool("isFlashOn", flash),
            Bool("isVibrateOn", vibrate), Int("openCount", count), Bool("isPlayTut", tut), Bool("isShowShakeTut", shake));

    [Fact]
    public void A_fresh_record_is_written_with_its_defaults_in_declaration_order()
    {
        SaveGameStore.SaveInBackground(Id, new SettingData());

        var bytes = _bed.FileBytes(Id)!;

        // The offsets below follow from the layout: byte 0 is the record's flag, 1 to 4 hold the
        // member count 7, and 5 holds the name length 0F, which is 15. The name fills 6 to 20,
        // leaving 21 for the member's flag and 22 for its value.
        Assert.Equal(Stored(false, true, true, true, 0, false, false), bytes);
        // The first member, spelled out: its name's length, the name, the presence flag and false.
        Assert.Equal(Hex("01 07 00 00 00 0F"), bytes[..6]);
        Assert.Equal(Hex("01 00"), bytes[21..23]);
        // The file ends with the empty property count, four zero bytes.
        Assert.Equal(Hex("00 00 00 00"), bytes[^4..]);
    }

    [Fact]
    public void Changed_values_change_only_the_value_bytes()
    {
        // Each value differs from its default. The count 0x0102 is stored as 02 01 00 00, so a
        // wrong byte order would show.
        var record = new SettingData
        {
            isShowRatePopup = true, isSoundOn = false, isFlashOn = false, isVibrateOn = false,
            openCount = 0x0102, isPlayTut = true, isShowShakeTut = true,
        };

        SaveGameStore.SaveInBackground(Id, record);

        Assert.Equal(Stored(true, false, false, false, 0x0102, true, true), _bed.FileBytes(Id));
    }

    [Fact]
    public void Members_stored_in_another_order_load_by_name()
    {
        // The values are mixed on purpose: reading by position would put the wrong ones into the
        // members, or meet a count where a bool belongs.
        _bed.WriteFile(Id, Record(Bool("isShowShakeTut", true), Int("openCount", 9), Bool("isSoundOn", false),
            Bool("isPlayTut", true), Bool("isVibrateOn", true), Bool("isFlashOn", false), Bool("isShowRatePopup", true)));

        var loaded = SaveGameStore.Load<SettingData>(Id)!;

        Assert.Equal((true, false, false, true, 9, true, true),
            (loaded.isShowRatePopup, loaded.isSoundOn, loaded.isFlashOn, loaded.isVibrateOn, loaded.openCount,
                loaded.isPlayTut, loaded.isShowShakeTut));
    }

    [Theory]
    [InlineData("isShowRatePopup")]
    [InlineData("isSoundOn")]
    [InlineData("isFlashOn")]
    [InlineData("isVibrateOn")]
    [InlineData("openCount")]
    [InlineData("isPlayTut")]
    [InlineData("isShowShakeTut")]
    public void A_member_missing_from_the_file_reads_as_zero_not_as_its_default(string missing)
    {
        // Every value here is nonzero, so a zero after loading can only belong to the missing
        // member.
        var members = new[]
        {
            ("isShowRatePopup", Bool("isShowRatePopup", true)), ("isSoundOn", Bool("isSoundOn", true)),
            ("isFlashOn", Bool("isFlashOn", true)), ("isVibrateOn", Bool("isVibrateOn", true)),
            ("openCount", Int("openCount", 7)), ("isPlayTut", Bool("isPlayTut", true)),
            ("isShowShakeTut", Bool("isShowShakeTut", true)),
        };
        _bed.WriteFile(Id, Record(members.Where(m => m.Item1 != missing).Select(m => m.Item2).ToArray()));

        var loaded = SaveGameStore.Load<SettingData>(Id)!;

        var values = new Dictionary<string, object>
        {
            ["isShowRatePopup"] = loaded.isShowRatePopup, ["isSoundOn"] = loaded.isSoundOn,
            ["isFlashOn"] = loaded.isFlashOn, ["isVibrateOn"] = loaded.isVibrateOn, ["openCount"] = loaded.openCount,
            ["isPlayTut"] = loaded.isPlayTut, ["isShowShakeTut"] = loaded.isShowShakeTut,
        };
        // For isSoundOn, isFlashOn and isVibrateOn this matters most: a new SettingData has them
        // true, yet a file without them loads as false.
        foreach (var (name, value) in values)
            Assert.Equal(name == missing ? (name == "openCount" ? 0 : false) : (name == "openCount" ? 7 : true), value);
    }

    [Fact]
    public void A_file_of_another_record_type_fails_to_load_as_settings()
    {
        // The layout itself is sound, so the failure comes from the members and not from broken
        // bytes.
        _bed.WriteFile(Id, Record(Int("countGame", 0), IntList("pointMaxs", 0, 0, 0)));

        Assert.Throws<SaveFormatException>(() => SaveGameStore.Load<SettingData>(Id));
    }
}
