/*
 * Feeds broken record bytes to the decoder and requires the save format error, not some other
 * exception or a silent result. The tables hold hand-made damage to records and maps, built from
 * hex and length-prefixed names. A last test changes valid records at random and loads them
 * through the store, where a normal load is also accepted.
 */
using static Whiskball.Engine.Tests.Saving.Bytes;

namespace Whiskball.Engine.Tests.Saving;

public class DamagedRecordTests
{
    /// <summary>
    /// A record is a presence byte, a four-byte little-endian field count, the named fields, then a
    /// property count. In the value cut short, 01 says the value is present, and 05 00 is half of
    /// its four-byte integer. FE FF FF FF reads as -2. Name lengths carry seven bits per byte: FF
    /// FF FF FF 0F fills all 32 bits, which is -1 as an int, and the over-long one still continues
    /// after five bytes. Prefix 40 promises 64 bytes where two follow. The unknown member differs
    /// from countGame only by case.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty file", [] },
        { "cut inside the field count", Hex("01 02 00") },
        { "cut inside a value", Of(Hex("01 02 00 00 00"), Name("countGame"), Hex("01 05 00")) },
        { "no property count", Of(Hex("01 01 00 00 00"), Name("countGame"), Hex("01 05 00 00 00")) },
        { "negative field count", Hex("01 FF FF FF FF") },
        { "field count past the end", Hex("01 00 00 00 7F 00 00 00 00") },
        { "negative list count", Of(Hex("01 01 00 00 00"), Name("pointMaxs"), Hex("01 FE FF FF FF")) },
        { "huge list count", Of(Hex("01 01 00 00 00"), Name("pointMaxs"), Hex("01 FF FF FF 7F 01 00 00 00 00")) },
        { "list shorter than its count", Of(Hex("01 01 00 00 00"), Name("pointMaxs"), Hex("01 03 00 00 00 01 00 00 00 00 00 00 00 00")) },
        { "over-long length prefix", Hex("01 01 00 00 00 FF FF FF FF FF 01") },
        { "length prefix too large for a length", Hex("01 01 00 00 00 FF FF FF FF 0F") },
        { "name past the end", Hex("01 01 00 00 00 40 63 6F") },
        { "unknown member", Of(Hex("01 01 00 00 00"), Name("countgame"), Hex("01 05 00 00 00 00 00 00 00")) },
        { "unknown property", Of(Hex("01 00 00 00 00 01 00 00 00"), Name("Score"), Hex("01 05 00 00 00")) },
        { "bad presence flag", Hex("02 00 00 00 00 00 00 00 00") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_player_record_raises_the_format_error(string why, byte[] bytes)
    {
        // The text only labels the row in the test results; the discard counts as its use.
        _ = why;
        Assert.Throws<SaveFormatException>(() => RecordForm.Decode(bytes, typeof(PlayerShaped)));
    }

    /// <summary>
    /// An entry is a presence byte, then key and value, each with its own presence byte. Both
    /// entries of the first row have key 2, once with true and once with false.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedMaps => new()
    {
        { "duplicate key", MapOf(Hex("01 01 02 00 00 00 01 01"), Hex("01 01 02 00 00 00 01 00")) },
        { "absent entry", MapOf(Hex("00")) },
        { "negative count", Of(Hex("01 01 00 00 00"), Name("gunUsed"), Hex("01 FF FF FF FF 00 00 00 00")) },
    };

    [Theory]
    [MemberData(nameof(DamagedMaps))]
    public void Damaged_map_raises_the_format_error(string why, byte[] bytes)
    {
        _ = why;
        Assert.Throws<SaveFormatException>(() => RecordForm.Decode(bytes, typeof(CatalogueShaped)));
    }

    [Fact]
    public void Absent_string_key_raises_the_format_error()
    {
        // After the name: map present, one entry, entry present, then 00 for a missing key, the
        // value 5, and a property count of zero.
        var bytes = Of(Hex("01 01 00 00 00"), Name("scores"), Hex("01 01 00 00 00 01 00 01 05 00 00 00 00 00 00 00"));

        Assert.Throws<SaveFormatException>(() => RecordForm.Decode(bytes, typeof(WithMap)));
    }

    [Fact]
    public void Nesting_deeper_than_any_record_of_the_game_raises_the_format_error()
    {
        var link = Of(Hex("01 01 00 00 00"), Name("next"));
        // Each link is 10 bytes and opens a record whose only field is the next one, so 1000 of
        // them nest 1000 deep before the closing 00 marks the last as absent.
        var bytes = Of([.. Enumerable.Repeat(link, 1000).SelectMany(b => b), .. Hex("00")]);

        Assert.Throws<SaveFormatException>(() => RecordForm.Decode(bytes, typeof(Chain)));
    }

    [Fact]
    public void Mutated_record_files_only_ever_load_or_raise_the_format_error()
    {
        using var folder = new DataFolder();
        var originals = new (object Record, Type Type)[]
        {
            (new Mixed { number = 3, flag = true, name = "cat", ticks = 9, ratio = 0.5f, ids = [1, 2], used = new() { [1] = true, [2] = false } }, typeof(Mixed)),
            (new NotificationsShaped { notificationIds = new() { [1] = new() { id = 4 } }, dailyNotifications = [new() { id = 5 }] }, typeof(NotificationsShaped)),
            (new CatalogueShaped { gunIdUnlocked = [1, 2, 3], gunUsed = new() { [7] = true } }, typeof(CatalogueShaped)),
        };
        // The fixed seed gives the same sequence of edits on each run, so a failure can be
        // repeated.
        var random = new Random(2741);
        var path = folder.PathOf("fuzz.data");
        var loaded = 0;

        for (var round = 0; round < 3000; round++)
        {
            // The three records take turns, 1000 rounds each, and between them cover plain values,
            // lists, maps and nested records.
            var (record, type) = originals[round % originals.Length];
            var bytes = Mutate(RecordForm.Encode(record), random);
            File.WriteAllBytes(path, bytes);
            try
            {
                // Only the format error is caught below; another exception type from the load
                // fails the test.
                SaveGameStore.Load("fuzz.data", type);
                loaded++;
            }
            catch (SaveFormatException)
            {
            }
        }

        // Some mutations (a changed value byte) still decode; most do not.
        Assert.InRange(loaded, 1, 2999);
    }

    /// <summary>
    /// Wraps the entries as the only field of a record: map present, true entry count, entries,
    /// then a zero property count. The rest being well formed, only the entries can be at fault.
    /// </summary>
    private static byte[] MapOf(params byte[][] entries) =>
        Of(Hex("01 01 00 00 00"), Name("gunUsed"), Hex("01"), BitConverter.GetBytes(entries.Length), Of(entries), Hex("00 00 00 00"));

    private static byte[] Mutate(byte[] bytes, Random random)
    {
        var list = bytes.ToList();
        // Makes one to three edits, as the upper bound is exclusive, and stops early once a cut
        // has emptied the list and left no position to pick.
        for (var edits = random.Next(1, 4); edits > 0 && list.Count > 0; edits--)
        {
            var at = random.Next(list.Count);
            switch (random.Next(6))
            {
                case 0:
                    list[at] = (byte)random.Next(256);
                    break;
                case 1:
                    // Cuts the tail off as an interrupted write would; at position 0 the file
                    // becomes empty.
                    list.RemoveRange(at, list.Count - at);
                    break;
                case 2:
                    list.Insert(at, (byte)random.Next(256));
                    break;
                case 3:
                    list.RemoveRange(at, Math.Min(random.Next(1, 8), list.Count - at));
                    break;
                case 4:
                    // Repeats up to 15 bytes in place, which shifts all that follows.
                    list.InsertRange(at, list.GetRange(at, Math.Min(random.Next(1, 16), list.Count - at)));
                    break;
                default:
                    // Writes an extreme integer over four bytes, aimed at counts and lengths; near
                    // the end only the bytes that fit are written.
                    var extreme = new[] { -1, int.MaxValue, int.MinValue, 0x7F }[random.Next(4)];
                    var word = BitConverter.GetBytes(extreme);
                    for (var i = 0; i < 4 && at + i < list.Count; i++)
                        list[at + i] = word[i];
                    break;
            }
        }
        return [.. list];
    }
}
