/*
 * Pins the byte layout that RecordForm gives a record object, and how it reads such bytes back.
 * The layout tests build the expected bytes with Of, Hex and Name and compare them as hex text,
 * and several decode the result into a typed object again. A record is a 01 presence byte, a
 * little-endian field count, name and value pairs, then four zero bytes. The remaining tests feed
 * in bytes or types that must be tolerated or refused.
 */
using static Whiskball.Engine.Tests.Saving.Bytes;

namespace Whiskball.Engine.Tests.Saving;

public class RecordFormTests
{
    /// <summary>
    /// The 54 bytes are 5 for presence and count, 10 for each name (a length byte and nine
    /// letters), 5 for countGame, 5 for the list's presence and count, 15 for its three elements,
    /// and 4 closing zeros.
    /// </summary>
    private static readonly byte[] FreshPlayer = Of(
        Hex("01"), Hex("02 00 00 00"),
        Name("countGame"), Hex("01 00 00 00 00"),
        Name("pointMaxs"), Hex("01 03 00 00 00"), Hex("01 00 00 00 00"), Hex("01 00 00 00 00"), Hex("01 00 00 00 00"),
        Hex("00 00 00 00"));

    [Fact]
    public void Fresh_player_record_is_the_54_bytes_of_the_worked_example_and_reads_back()
    {
        var bytes = RecordForm.Encode(new PlayerShaped());

        Assert.Equal(54, bytes.Length);
        Assert.Equal(ToHex(FreshPlayer), ToHex(bytes));
        var back = Assert.IsType<PlayerShaped>(RecordForm.Decode(bytes, typeof(PlayerShaped)));
        Assert.Equal(0, back.countGame);
        Assert.Equal([0, 0, 0], back.pointMaxs);
    }

    /// <summary>
    /// An int takes four bytes whatever its value, so 5 and 12 replace zeros in place and no other
    /// byte moves.
    /// </summary>
    [Fact]
    public void Changed_values_change_only_the_value_bytes()
    {
        var bytes = RecordForm.Encode(new PlayerShaped { countGame = 5, pointMaxs = [12, 3, 0] });

        var expected = Of(
            Hex("01 02 00 00 00"),
            Name("countGame"), Hex("01 05 00 00 00"),
            Name("pointMaxs"), Hex("01 03 00 00 00"), Hex("01 0C 00 00 00"), Hex("01 03 00 00 00"), Hex("01 00 00 00 00"),
            Hex("00 00 00 00"));
        Assert.Equal(ToHex(expected), ToHex(bytes));
    }

    [Fact]
    public void Every_kind_of_member_has_its_exact_bytes_and_round_trips()
    {
        var record = new Mixed
        {
            number = -2,
            flag = true,
            name = "Hé",
            ticks = 0x0102030405060708,
            ratio = 1.5f,
            ids = [1],
            used = new() { [5] = true },
        };

        var bytes = RecordForm.Encode(record);

        // Worked values: -2 is FE FF FF FF in two's complement; "Hé" is three UTF-8 bytes, since é
        // takes two; 1.5f is 0x3FC00000 with the low byte first. The map reads as present, count
        // 1, an entry byte 01, then key 5 and value true, each behind its own 01.
        var expected = Of(
            Hex("01 07 00 00 00"),
            Name("number"), Hex("01 FE FF FF FF"),
            Name("flag"), Hex("01 01"),
            Name("name"), Hex("01 03 48 C3 A9"),
            Name("ticks"), Hex("01 08 07 06 05 04 03 02 01"),
            Name("ratio"), Hex("01 00 00 C0 3F"),
            Name("ids"), Hex("01 01 00 00 00 01 01 00 00 00"),
            Name("used"), Hex("01 01 00 00 00 01 01 05 00 00 00 01 01"),
            Hex("00 00 00 00"));
        Assert.Equal(ToHex(expected), ToHex(bytes));
        var back = Assert.IsType<Mixed>(RecordForm.Decode(bytes, typeof(Mixed)));
        Assert.Equal((-2, true, "Hé", 0x0102030405060708L, 1.5f), (back.number, back.flag, back.name, back.ticks, back.ratio));
        Assert.Equal([1], back.ids!);
        Assert.Equal(new Dictionary<int, bool> { [5] = true }, back.used);
    }

    [Fact]
    public void Nested_records_in_a_map_and_a_list_carry_their_own_counts()
    {
        // notificationIndex stays unset, yet the expected count is 5 and its zero is written:
        // default values are not left out.
        var record = new NotificationsShaped
        {
            firstTimePlay = 7,
            notificationIds = new() { [3] = new NotificationShaped { id = 9, fireTimeInTicks = 10 } },
            dailyNotifications = [new NotificationShaped { id = 1, fireTimeInTicks = 2 }],
            lastTimePlay = 8,
        };

        var bytes = RecordForm.Encode(record);

        // A nested record repeats the whole layout, down to its own four closing zeros. Callers
        // pass id and ticks with the low byte first.
        byte[] Entry(string id, string ticks) => Of(
            Hex("01 02 00 00 00"), Name("id"), Hex("01 " + id), Name("fireTimeInTicks"), Hex("01 " + ticks), Hex("00 00 00 00"));
        var expected = Of(
            Hex("01 05 00 00 00"),
            Name("firstTimePlay"), Hex("01 07 00 00 00 00 00 00 00"),
            Name("notificationIds"), Hex("01 01 00 00 00 01 01 03 00 00 00"), Entry("09 00 00 00", "0A 00 00 00 00 00 00 00"),
            Name("dailyNotifications"), Hex("01 01 00 00 00"), Entry("01 00 00 00", "02 00 00 00 00 00 00 00"),
            Name("lastTimePlay"), Hex("01 08 00 00 00 00 00 00 00"),
            Name("notificationIndex"), Hex("01 00 00 00 00"),
            Hex("00 00 00 00"));
        Assert.Equal(ToHex(expected), ToHex(bytes));
        var back = Assert.IsType<NotificationsShaped>(RecordForm.Decode(bytes, typeof(NotificationsShaped)));
        Assert.Equal((9, 10L), (back.notificationIds[3].id, back.notificationIds[3].fireTimeInTicks));
        Assert.Equal((1, 2L), (back.dailyNotifications[0].id, back.dailyNotifications[0].fireTimeInTicks));
    }

    /// <summary>
    /// Null and empty must stay apart in the file. After the name, an empty list is 01 and a zero
    /// count, while a null list is a single 00; the last four bytes of both are the record's
    /// closing zeros. Neither comes back as the three zeros of the PlayerShaped initialiser.
    /// </summary>
    [Fact]
    public void Empty_list_is_a_zero_count_and_a_missing_list_is_one_absent_byte()
    {
        var empty = RecordForm.Encode(new PlayerShaped { pointMaxs = [] });
        var missing = RecordForm.Encode(new PlayerShaped { pointMaxs = null! });

        Assert.EndsWith(ToHex(Of(Name("pointMaxs"), Hex("01 00 00 00 00 00 00 00 00"))), ToHex(empty));
        Assert.EndsWith(ToHex(Of(Name("pointMaxs"), Hex("00 00 00 00 00"))), ToHex(missing));
        Assert.Empty(((PlayerShaped)RecordForm.Decode(empty, typeof(PlayerShaped))!).pointMaxs);
        Assert.Null(((PlayerShaped)RecordForm.Decode(missing, typeof(PlayerShaped))!).pointMaxs);
    }

    /// <summary>
    /// The prefix holds seven bits a byte, low group first, with the top bit set while more follow:
    /// 128 is 80 01, 16384 is 80 80 01. Sixty-four é also give 80 01, because 128 UTF-8 bytes are
    /// counted and not 64 characters.
    /// </summary>
    [Theory]
    [InlineData("", 0, "00")]
    [InlineData("a", 127, "7F")]
    [InlineData("a", 128, "80 01")]
    [InlineData("é", 64, "80 01")]
    [InlineData("a", 16383, "FF 7F")]
    [InlineData("a", 16384, "80 80 01")]
    public void String_length_prefix_counts_utf8_bytes_in_7_bit_groups(string unit, int repeat, string prefix)
    {
        var text = string.Concat(Enumerable.Repeat(unit, repeat));

        var bytes = RecordForm.Encode(new Named { name = text });

        var head = Of(Hex("01 01 00 00 00"), Name("name"), Hex("01"), Hex(prefix));
        Assert.Equal(ToHex(head), ToHex(bytes[..head.Length]));
        Assert.Equal(head.Length + System.Text.Encoding.UTF8.GetByteCount(text) + 4, bytes.Length);
        Assert.Equal(text, ((Named)RecordForm.Decode(bytes, typeof(Named))!).name);
    }

    /// <summary>
    /// The bytes hold the fields in the reverse of their declared order, so a reader going by
    /// position would put a list into an int.
    /// </summary>
    [Fact]
    public void Fields_stored_in_another_order_are_matched_by_name()
    {
        var bytes = Of(
            Hex("01 02 00 00 00"),
            Name("pointMaxs"), Hex("01 01 00 00 00 01 04 00 00 00"),
            Name("countGame"), Hex("01 09 00 00 00"),
            Hex("00 00 00 00"));

        var back = (PlayerShaped)RecordForm.Decode(bytes, typeof(PlayerShaped))!;

        Assert.Equal(9, back.countGame);
        Assert.Equal([4], back.pointMaxs);
    }

    /// <summary>
    /// A field absent from the bytes loses its initialiser: isSoundOn starts as true in
    /// SettingsShaped but comes back false. A new field with a non-zero default will therefore load
    /// as zero from files saved before it existed.
    /// </summary>
    [Fact]
    public void Field_missing_from_the_file_reads_as_zero_not_as_the_constructor_default()
    {
        var bytes = Of(Hex("01 01 00 00 00"), Name("openCount"), Hex("01 03 00 00 00"), Hex("00 00 00 00"));

        var back = (SettingsShaped)RecordForm.Decode(bytes, typeof(SettingsShaped))!;

        Assert.Equal(3, back.openCount);
        Assert.False(back.isSoundOn);
        Assert.False(back.isFlashOn);
        Assert.False(back.isVibrateOn);
    }

    /// <summary>
    /// An unknown field name is an error, while a missing field is tolerated. pointMaxs exists in
    /// both classes, so it is gunIdUnlocked that gives the mismatch away.
    /// </summary>
    [Fact]
    public void A_record_of_one_class_fails_to_load_as_another()
    {
        var catalogue = RecordForm.Encode(new CatalogueShaped { gunIdUnlocked = [4] });

        var error = Assert.Throws<SaveFormatException>(() => RecordForm.Decode(catalogue, typeof(PlayerShaped)));
        Assert.Contains("gunIdUnlocked", error.Message);
    }

    [Fact]
    public void Absent_record_reads_as_null()
    {
        Assert.Null(RecordForm.Decode(Hex("00"), typeof(PlayerShaped)));
    }

    /// <summary>
    /// 7F is neither 00 nor 01, so a reader that compared with 1 would give false.
    /// </summary>
    [Fact]
    public void Any_non_zero_bool_byte_reads_as_true()
    {
        var bytes = Of(Hex("01 01 00 00 00"), Name("isSoundOn"), Hex("01 7F"), Hex("00 00 00 00"));

        Assert.True(((SettingsShaped)RecordForm.Decode(bytes, typeof(SettingsShaped))!).isSoundOn);
    }

    /// <summary>
    /// Two fields survive. hidden is private yet saved, so access plays no part, whereas the
    /// backing field of Auto is dropped although it holds 3.
    /// </summary>
    [Fact]
    public void Constants_statics_read_only_non_serialised_obsolete_and_property_backing_fields_are_not_saved()
    {
        var bytes = RecordForm.Encode(new SkippedMembers { kept = 1, Hidden = 2, Auto = 3 });

        var expected = Of(
            Hex("01 02 00 00 00"), Name("kept"), Hex("01 01 00 00 00"), Name("hidden"), Hex("01 02 00 00 00"), Hex("00 00 00 00"));
        Assert.Equal(ToHex(expected), ToHex(bytes));
    }

    [Fact]
    public void Base_class_fields_come_first()
    {
        var bytes = RecordForm.Encode(new DerivedRecord { first = 1, second = 2 });

        var expected = Of(
            Hex("01 02 00 00 00"), Name("first"), Hex("01 01 00 00 00"), Name("second"), Hex("01 02 00 00 00"), Hex("00 00 00 00"));
        Assert.Equal(ToHex(expected), ToHex(bytes));
    }

    [Fact]
    public void A_member_type_the_form_cannot_hold_is_refused_with_a_clear_error()
    {
        var error = Assert.Throws<NotSupportedException>(() => RecordForm.Encode(new WithDate()));
        Assert.Contains("DateTime", error.Message);
    }

    /// <summary>
    /// .NET code cannot catch a stack overflow, which ends the whole process, so the cycle has to
    /// surface as an ordinary exception.
    /// </summary>
    [Fact]
    public void A_record_that_contains_itself_is_refused_instead_of_overflowing_the_stack()
    {
        var loop = new Chain();
        loop.next = loop;

        Assert.Throws<InvalidOperationException>(() => RecordForm.Encode(loop));
    }
}
