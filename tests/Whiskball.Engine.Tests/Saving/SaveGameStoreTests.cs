/*
 * Exercises SaveGameStore against real files in a data folder: what a save puts on disk, what a
 * load makes of damaged or odd files, and which identifiers are refused. A save encodes the record
 * in the call and leaves the writing to the background, so tests call Flush before they look at
 * the disk themselves. Beside a saved record lies a .sgpmeta JSON file with an Encrypted entry.
 * Warnings and errors are checked through the static EngineLog.
 */
using System.Runtime.Versioning;
using System.Text;
using static Whiskball.Engine.Tests.Saving.Bytes;

namespace Whiskball.Engine.Tests.Saving;

public sealed class SaveGameStoreTests : IDisposable
{
    /// <summary>
    /// Three bytes of UTF-8 byte order mark and 21 of JSON make the 24 that the first test checks.
    /// </summary>
    private static readonly byte[] PlainMeta = [0xEF, 0xBB, 0xBF, .. Encoding.ASCII.GetBytes("{\"Encrypted\":\"False\"}")];

    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Waits for the background writes and fails the test after ten seconds. True means the work
    /// has ended, not that it succeeded: a failed write shows up in the log, as the blocked.data
    /// test relies on.
    /// </summary>
    private static void Flush() => Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

    [Fact]
    public void Save_writes_the_record_form_and_the_24_byte_meta_file_beside_it()
    {
        SaveGameStore.SaveInBackground("savegame.data", new PlayerShaped());
        Flush();

        Assert.Equal(ToHex(RecordForm.Encode(new PlayerShaped())), ToHex(File.ReadAllBytes(_folder.PathOf("savegame.data"))));
        Assert.Equal(24, PlainMeta.Length);
        Assert.Equal(ToHex(PlainMeta), ToHex(File.ReadAllBytes(_folder.PathOf("savegame.data.sgpmeta"))));
        // Order() fixes the sequence, since Directory.GetFiles promises none. The exact list also
        // proves that no temporary file stays behind.
        Assert.Equal(["savegame.data", "savegame.data.sgpmeta"], Directory.GetFiles(_folder.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Saved_record_loads_back()
    {
        SaveGameStore.SaveInBackground("setting.data", new SettingsShaped { isSoundOn = false, openCount = 4 });
        Flush();

        var back = SaveGameStore.Load<SettingsShaped>("setting.data")!;

        Assert.Equal((false, true, 4), (back.isSoundOn, back.isFlashOn, back.openCount));
    }

    /// <summary>
    /// Encrypted is overwritten where it stands and Cloud stays ahead of it, so the old entry order
    /// is kept.
    /// </summary>
    [Fact]
    public void Save_keeps_the_other_entries_of_an_existing_meta_file()
    {
        File.WriteAllBytes(_folder.PathOf("bg.data.sgpmeta"), [0xEF, 0xBB, 0xBF, .. "{\"Cloud\":\"yes\",\"Encrypted\":\"True\"}"u8]);

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.Equal("\uFEFF{\"Cloud\":\"yes\",\"Encrypted\":\"False\"}",
            Encoding.UTF8.GetString(File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta"))));
    }

    /// <summary>
    /// Entries are parsed and written anew, not copied as text: é, + and &lt; come out as Unicode
    /// escapes, while an escaped A comes out as a plain A, and null stays null. A repeated A
    /// becomes one entry with the value 2, and Encrypted goes last when it was missing. These
    /// inputs count as valid, so no warning may be logged.
    /// </summary>
    [Theory]
    [InlineData("{\"Cloud\":\"\u00e9+<\",\"Note\":null}", "{\"Cloud\":\"\\u00E9\\u002B\\u003C\",\"Note\":null,\"Encrypted\":\"False\"}")]
    [InlineData("{\"A\":\"1\",\"A\":\"2\",\"Encrypted\":\"True\"}", "{\"A\":\"2\",\"Encrypted\":\"False\"}")]
    [InlineData(" { \"A\" : \"\\u0041\\n\" } ", "{\"A\":\"A\\n\",\"Encrypted\":\"False\"}")]
    [InlineData("{}", "{\"Encrypted\":\"False\"}")]
    public void Save_keeps_each_entry_of_a_meta_file_as_a_json_string_the_last_of_a_repeated_name_winning(string existing, string written)
    {
        File.WriteAllText(_folder.PathOf("bg.data.sgpmeta"), existing);

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.Equal("\uFEFF" + written, Encoding.UTF8.GetString(File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta"))));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Parsing is strict: a number or object as value, a trailing comma, a second value after the
    /// object, a comment, a cut-off end or another root type spoils the whole file. Even a
    /// well-formed A entry is then dropped, and the plain meta file is written with a warning.
    /// </summary>
    [Theory]
    [InlineData("{\"A\":1}")]
    [InlineData("{\"A\":{\"B\":\"c\"}}")]
    [InlineData("{\"A\":\"1\",}")]
    [InlineData("{\"A\":\"1\"} {}")]
    [InlineData("{\"A\":\"1\" /* note */}")]
    [InlineData("{\"A\":\"1\"")]
    [InlineData("[\"A\"]")]
    [InlineData("null")]
    [InlineData("")]
    public void Save_replaces_a_meta_file_that_is_not_one_object_of_strings(string existing)
    {
        File.WriteAllText(_folder.PathOf("bg.data.sgpmeta"), existing);

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.Equal(ToHex(PlainMeta), ToHex(File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta"))));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("bg.data"));
    }

    /// <summary>
    /// FF and FE never occur in valid UTF-8, so the text cannot be decoded although its Encrypted
    /// entry is intact. Load still reads the record as plain.
    /// </summary>
    [Fact]
    public void A_meta_file_that_is_not_utf8_neither_stops_the_record_loading_nor_its_next_save()
    {
        File.WriteAllBytes(_folder.PathOf("bg.data"), RecordForm.Encode(new PlayerShaped { countGame = 3 }));
        File.WriteAllBytes(_folder.PathOf("bg.data.sgpmeta"), [.. "{\"A\":\""u8, 0xFF, 0xFE, .. "\",\"Encrypted\":\"True\"}"u8]);

        Assert.Equal(3, SaveGameStore.Load<PlayerShaped>("bg.data")!.countGame);
        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.Equal(ToHex(PlainMeta), ToHex(File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta"))));
    }

    [Fact]
    public void Save_replaces_an_unreadable_meta_file_and_says_so()
    {
        File.WriteAllText(_folder.PathOf("bg.data.sgpmeta"), "not json");

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.Equal(ToHex(PlainMeta), ToHex(File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta"))));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("bg.data"));
    }

    /// <summary>
    /// The null case writes no meta file at all. In the others, broken JSON, an unknown value, a
    /// number, a wrong root or a bare byte order mark must not stop the load.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"Encrypted\":\"False\"}")]
    [InlineData("{\"Encrypted\":\"maybe\"}")]
    [InlineData("{\"Encrypted\":\"False\",\"Encrypted\":\"False\"}")]
    [InlineData("{\"Encrypted\":1}")]
    [InlineData("[\"Encrypted\"]")]
    [InlineData("null")]
    [InlineData("\uFEFF")]
    public void Record_loads_as_plain_without_a_meta_file_or_with_one_that_does_not_say_enciphered(string? meta)
    {
        File.WriteAllBytes(_folder.PathOf("savegame.data"), RecordForm.Encode(new PlayerShaped { countGame = 2 }));
        if (meta is not null)
            File.WriteAllText(_folder.PathOf("savegame.data.sgpmeta"), meta);

        Assert.Equal(2, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
    }

    /// <summary>
    /// The record is tried as plain even when the meta file says True, so a wrong mark costs a
    /// warning and not the saved data.
    /// </summary>
    [Fact]
    public void A_plain_record_whose_meta_file_says_enciphered_still_loads_with_a_warning()
    {
        File.WriteAllBytes(_folder.PathOf("savegame.data"), RecordForm.Encode(new PlayerShaped { countGame = 42 }));
        File.WriteAllBytes(_folder.PathOf("savegame.data.sgpmeta"), [0xEF, 0xBB, 0xBF, .. "{\"Encrypted\":\"True\"}"u8]);

        Assert.Equal(42, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("says enciphered"));
    }

    /// <summary>
    /// The plain attempt fails here: the first byte is 6B, neither the 00 of an absent record nor
    /// the 01 of a present one. The error must then mention the enciphered mark.
    /// </summary>
    [Fact]
    public void A_record_marked_enciphered_that_does_not_read_as_plain_raises_the_format_error()
    {
        File.WriteAllBytes(_folder.PathOf("savegame.data"), [0x6B, 0x3A, 0x91, 0x07, 0xEE]);
        File.WriteAllBytes(_folder.PathOf("savegame.data.sgpmeta"), [0xEF, 0xBB, 0xBF, .. "{\"Encrypted\":\"True\"}"u8]);

        var error = Assert.Throws<SaveFormatException>(() => SaveGameStore.Load<PlayerShaped>("savegame.data"));
        Assert.Contains("enciphered", error.Message);
    }

    /// <summary>
    /// Root can read a file whatever its mode, so the test would prove nothing there, and Windows
    /// has no Unix file modes.
    /// </summary>
    [NotAsRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_meta_file_the_store_may_not_read_neither_blocks_the_load_nor_the_save_of_its_record()
    {
        File.WriteAllBytes(_folder.PathOf("savegame.data"), RecordForm.Encode(new PlayerShaped { countGame = 42 }));
        File.WriteAllBytes(_folder.PathOf("savegame.data.sgpmeta"), PlainMeta);
        File.SetUnixFileMode(_folder.PathOf("savegame.data.sgpmeta"), UnixFileMode.None);

        Assert.Equal(42, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
        SaveGameStore.SaveInBackground("savegame.data", new PlayerShaped { countGame = 43 });
        Flush();

        Assert.Equal(43, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
        // This read succeeds because the save has left a readable file in place; with mode None
        // still set it would be denied.
        Assert.Equal(ToHex(PlainMeta), ToHex(File.ReadAllBytes(_folder.PathOf("savegame.data.sgpmeta"))));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so neither a subclass such as FileNotFoundException nor
    /// the UnauthorizedAccessException that .NET raises for reading a folder as a file will do.
    /// </summary>
    [Fact]
    public void Load_of_a_folder_at_the_records_path_raises_an_input_error()
    {
        Directory.CreateDirectory(_folder.PathOf("setting.data"));

        Assert.Throws<IOException>(() => SaveGameStore.Load<SettingsShaped>("setting.data"));
    }

    [Fact]
    public void Load_logs_the_three_check_lines_around_finding_and_decoding()
    {
        File.WriteAllBytes(_folder.PathOf("savegame.data"), RecordForm.Encode(new PlayerShaped()));
        EngineLog.Clear();

        SaveGameStore.Load<PlayerShaped>("savegame.data");

        Assert.Equal(["EEEE check 3", "EEEE check 4", "EEEE check 5"],
            EngineLog.Lines.Where(l => l.Text.StartsWith("EEEE")).Select(l => l.Text));
        Assert.All(EngineLog.Lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }

    [Fact]
    public void Load_of_a_missing_record_warns_and_returns_null()
    {
        Assert.False(SaveGameStore.Exists("setting.data"));

        Assert.Null(SaveGameStore.Load<SettingsShaped>("setting.data"));
        // Check 3 is logged even when no file is found; checks 4 and 5 need one.
        Assert.Equal(["EEEE check 3"], EngineLog.Lines.Where(l => l.Text.StartsWith("EEEE")).Select(l => l.Text));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("setting.data"));
    }

    /// <summary>
    /// Saving ties no record class to an identifier, so the mix-up comes to light on load. Empty
    /// lists still write their field names, which is how gunIdUnlocked gets noticed.
    /// </summary>
    [Fact]
    public void Player_record_file_holding_the_catalogue_record_fails_to_load()
    {
        SaveGameStore.SaveInBackground("savegame.data", new CatalogueShaped());
        Flush();

        var error = Assert.Throws<SaveFormatException>(() => SaveGameStore.Load<PlayerShaped>("savegame.data"));
        Assert.Contains("gunIdUnlocked", error.Message);
    }

    /// <summary>
    /// No Flush comes before Exists, so a save still on its way must already count.
    /// </summary>
    [Fact]
    public void Exists_is_true_for_a_saved_record_and_for_a_folder_at_the_path()
    {
        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Directory.CreateDirectory(_folder.PathOf("folder.data"));

        Assert.True(SaveGameStore.Exists("bg.data"));
        Assert.True(SaveGameStore.Exists("folder.data"));
        Assert.False(SaveGameStore.Exists("notification.dat"));
    }

    [Fact]
    public void Saving_a_null_record_warns_and_writes_nothing()
    {
        SaveGameStore.SaveInBackground<PlayerShaped>("savegame.data", null);
        Flush();

        Assert.Empty(Directory.GetFileSystemEntries(_folder.Root));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("savegame.data"));
    }

    /// <summary>
    /// Encoding happens before the call returns, so the caller gets the exception directly instead
    /// of a line in the log.
    /// </summary>
    [Fact]
    public void A_record_the_form_cannot_hold_is_refused_on_the_callers_thread()
    {
        Assert.Throws<NotSupportedException>(() => SaveGameStore.SaveInBackground("x.data", new WithDate()));
    }

    /// <summary>
    /// Both kinds of slash are refused on every system, and so are names ending in .sgpmeta or .tmp
    /// or carrying the .unreadable- stamp. Exists throws as well instead of answering false, and
    /// the empty folder at the end shows that the refusal comes before any write.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.data")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/record.data")]
    [InlineData("sub\\record.data")]
    [InlineData("nul\0.data")]
    [InlineData("setting.data.sgpmeta")]
    [InlineData("setting.data.tmp")]
    [InlineData("setting.data.unreadable-20270101T120000000Z")]
    public void Identifiers_that_leave_the_data_folder_or_hit_the_stores_own_files_are_refused(string identifier)
    {
        Assert.Equal("identifier", Assert.ThrowsAny<ArgumentException>(() => SaveGameStore.Exists(identifier)).ParamName);
        Assert.ThrowsAny<ArgumentException>(() => SaveGameStore.Load<PlayerShaped>(identifier));
        Assert.ThrowsAny<ArgumentException>(() => SaveGameStore.SaveInBackground(identifier, new PlayerShaped()));
        Flush();
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Root));
    }

    /// <summary>
    /// A folder at the target path makes the write fail. The single remaining name shows that
    /// neither a temporary file nor a meta file was left.
    /// </summary>
    [Fact]
    public void A_failed_write_is_logged_as_an_error_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(_folder.PathOf("blocked.data"));

        SaveGameStore.SaveInBackground("blocked.data", new PlayerShaped());
        Flush();

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Saving \"blocked.data\" failed"));
        Assert.Equal(["blocked.data"], Directory.GetFileSystemEntries(_folder.Root).Select(Path.GetFileName));
    }

    /// <summary>
    /// The folder cases hold an inner folder, so a delete that handles only empty folders would
    /// fail, and the save with it.
    /// </summary>
    [Theory]
    [InlineData("bg.data.tmp", true)]
    [InlineData("bg.data.tmp", false)]
    [InlineData("bg.data.sgpmeta.tmp", true)]
    public void A_stale_temporary_file_or_folder_does_not_block_a_save(string leftover, bool folder)
    {
        if (folder)
            Directory.CreateDirectory(Path.Combine(_folder.PathOf(leftover), "inside"));
        else
            File.WriteAllBytes(_folder.PathOf(leftover), [1, 2, 3]);

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = 3 });
        Flush();

        Assert.Equal(3, SaveGameStore.Load<PlayerShaped>("bg.data")!.countGame);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Save_recreates_a_data_folder_that_has_gone()
    {
        Directory.Delete(_folder.Root);

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped());
        Flush();

        Assert.True(File.Exists(_folder.PathOf("bg.data")));
    }
}
