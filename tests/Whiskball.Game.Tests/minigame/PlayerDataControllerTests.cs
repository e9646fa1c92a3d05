/*
 * Checks how the player's record is loaded, repaired, announced and saved, down to the exact bytes
 * of its file. Most tests put a file in place, run the controller through the loader and compare
 * its values, its log lines and the file afterwards. Stored builds the bytes that a save is
 * expected to leave, and FileAtLoading captures the file at the moment of the announcement, which
 * shows the order of announcing and saving. A second run of the loader on the same controller is a
 * reload, where the record already held takes the place of the defaults if the file is of no use.
 */
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Minigame;

public sealed class PlayerDataControllerTests : IDisposable
{
    private static readonly string Id = GameConstants.SAVE_GAME_FILE_PATH;
    /// <summary>
    /// The lines of a first launch, in order. When a file exists the first one is not logged, so
    /// those tests expect LoadLines[1..].
    /// </summary>
    private static readonly string[] LoadLines = ["LoadLocalData -1", "ProcessAfterLoadLocalData", "LoadLocalData 3"];
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The form the controller writes: the count first, then the list. Tests that store another
    /// order or length expect this form back.
    /// </summary>
    private static byte[] Stored(int count, params int[] best) => Record(Int("countGame", count), IntList("pointMaxs", best));

    private static List<string> ServiceLines() => RecordTestBed.ServiceLines(LoadLines).Select(l => l.Text).ToList();

    /// <summary>The record file's bytes at each <see cref="LoadingEvents"/> (null: no file yet).</summary>
    private List<byte[]?> FileAtLoading()
    {
        // Filled by the callback during the load, so the list must be handed over before the
        // loader runs and read after it.
        var files = new List<byte[]?>();
        _bed.OnLoading = _ => files.Add(_bed.FileBytes(Id));
        return files;
    }

    [Fact]
    public void First_launch_creates_the_record_announces_it_once_and_saves_after_announcing()
    {
        var controller = new PlayerDataController();
        var fileAtLoading = FileAtLoading();

        var frames = _bed.RunLoader(controller);

        Assert.Equal(1, frames);
        Assert.Equal(0, controller.CountGame);
        Assert.Equal([0, 0, 0], Enumerable.Range(0, 3).Select(controller.GetBestPoint));
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
        // One announcement, with no file on disk yet: the save comes after it.
        Assert.Equal([null], fileAtLoading);
        Assert.Equal(Stored(0, 0, 0, 0), _bed.FileBytes(Id));
        Assert.Equal(LoadLines, ServiceLines());
    }

    [Fact]
    public void A_stored_record_is_loaded_and_written_back_in_the_current_form()
    {
        // The list stands before the count here, the reverse of the written form, so the rewrite
        // can be told from an untouched file.
        var stored = Record(IntList("pointMaxs", 12, 3, 40), Int("countGame", 7));
        _bed.WriteFile(Id, stored);
        var controller = new PlayerDataController();
        var fileAtLoading = FileAtLoading();

        _bed.RunLoader(controller);

        Assert.Equal(7, controller.CountGame);
        Assert.Equal([12, 3, 40], Enumerable.Range(0, 3).Select(controller.GetBestPoint));
        // At the announcement the file still holds the old bytes, while the next check finds it
        // rewritten.
        Assert.Equal([stored], fileAtLoading);
        Assert.Equal(Stored(7, 12, 3, 40), _bed.FileBytes(Id));
        Assert.Equal(LoadLines[1..], ServiceLines());
    }

    /// <summary>
    /// Each case fails to load in its own way: cut off, laid out for another record, given an
    /// impossible count, or without any bytes.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "ends early", Stored(3, 5, 6, 7)[..30] },
        { "the sound catalogue's layout", Record(IntList("gunIdUnlocked", 124), EmptyMap("gunUsed"), IntList("pointMaxs", 0, 0, 0)) },
        { "the settings record", Record(Bool("isShowRatePopup", false), Bool("isSoundOn", true)) },
        { "negative list count", Record(Int("countGame", 1), [.. Hex("09 70 6F 69 6E 74 4D 61 78 73 01 FF FF FF FF")]) },
        { "empty file", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void An_unreadable_file_on_the_first_load_gives_the_defaults_and_is_rewritten(string what, byte[] damaged)
    {
        _ = what;
        _bed.WriteFile(Id, damaged);
        // Worked out while the damaged file is in place, before the controller replaces it. The
        // log is cleared next, so that only the controller's own error is counted.
        var expectedError = RecordTestBed.LoadError<PlayerData>(Id);
        EngineLog.Clear();
        var controller = new PlayerDataController();

        _bed.RunLoader(controller);

        Assert.Equal([expectedError, .. LoadLines[1..]], ServiceLines());
        Assert.Equal([expectedError], RecordTestBed.ErrorLines());
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
        Assert.Equal(Stored(0, 0, 0, 0), _bed.FileBytes(Id));
        // The damaged bytes are kept in a separate copy before the defaults overwrite the file.
        Assert.Equal([damaged], _bed.KeptAside(Id));
    }

    [Fact]
    public void An_unreadable_file_on_a_reload_keeps_the_record_held_and_saves_it()
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);
        controller.CountGame = 2;
        controller.UpdateNewMaxPoint(1, 30);
        // Replaces the good file behind the controller's back, so the count of 2 and the best of
        // 30 now exist only in memory.
        _bed.WriteFile(Id, Hex("01 02 00"));

        _bed.RunLoader(controller);

        Assert.Single(RecordTestBed.ErrorLines());
        Assert.Equal(2, controller.CountGame);
        Assert.Equal(Stored(2, 0, 30, 0), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_file_holding_no_record_keeps_the_record_held_or_starts_fresh()
    {
        // This content reads as no record at all, not as damage, which is why no error is logged
        // below.
        _bed.WriteFile(Id, Hex("00"));
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);
        Assert.Equal(Stored(0, 0, 0, 0), _bed.FileBytes(Id));

        controller.CountGame = 4;
        _bed.WriteFile(Id, Hex("00"));
        _bed.RunLoader(controller);

        Assert.Empty(RecordTestBed.ErrorLines());
        // With a record in memory the empty result is ignored: the count of 4 stays and is written
        // back.
        Assert.Equal(Stored(4, 0, 0, 0), _bed.FileBytes(Id));
    }

    /// <summary>
    /// The stored list and what it must become. Short lists are filled with zeros up to three
    /// modes; a longer one keeps its extra entries.
    /// </summary>
    public static TheoryData<string, int[]?, int[]> ShortLists => new()
    {
        { "no list", null, [0, 0, 0] },
        { "empty list", [], [0, 0, 0] },
        { "one mode", [9], [9, 0, 0] },
        { "two modes", [9, 8], [9, 8, 0] },
        { "more modes than the screen has", [9, 8, 7, 6], [9, 8, 7, 6] },
    };

    [Theory]
    [MemberData(nameof(ShortLists))]
    public void A_missing_or_short_score_list_gets_a_zero_for_every_mode(string what, int[]? stored, int[] expected)
    {
        _ = what;
        _bed.WriteFile(Id, Record(Int("countGame", 5), IntList("pointMaxs", stored)));
        var controller = new PlayerDataController();

        _bed.RunLoader(controller);

        Assert.Equal(expected[..3], Enumerable.Range(0, 3).Select(controller.GetBestPoint));
        controller.UpdateNewMaxPoint(2, 1);
        // Only mode 2 is raised, and only if 1 beats it: [9, 8] becomes [9, 8, 0] and then [9, 8,
        // 1], while [9, 8, 7, 6] stays as it is because 7 is higher.
        Assert.Equal(Stored(5, [.. expected[..2], Math.Max(1, expected[2]), .. expected[3..]]), _bed.FileBytes(Id));
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(13, 13)]
    [InlineData(11, 12)]
    [InlineData(-5, 12)]
    public void A_new_best_only_ever_raises_the_mode_and_always_saves(int newPoint, int expected)
    {
        _bed.WriteFile(Id, Stored(1, 12, 4, 0));
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);
        // With the file gone, finding it again proves that the update saved, even for 11 or -5,
        // which leave the best at 12.
        _bed.DeleteFile(Id);

        controller.UpdateNewMaxPoint(0, newPoint);

        Assert.Equal(expected, controller.GetBestPoint(0));
        Assert.Equal(Stored(1, expected, 4, 0), _bed.FileBytes(Id));
    }

    [Fact]
    public void Each_play_raises_the_game_count_and_saves()
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);

        // The increment reads the property and sets it again, and each set saves the record.
        for (var i = 0; i < 3; i++)
            controller.CountGame++;

        Assert.Equal(3, controller.CountGame);
        Assert.Equal(Stored(3, 0, 0, 0), _bed.FileBytes(Id));
        // A new controller holds nothing in memory, so its 3 can come only from the file.
        var next = new PlayerDataController();
        _bed.RunLoader(next);
        Assert.Equal(3, next.CountGame);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_mode_index_outside_the_list_is_refused(int index)
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);

        // Both the read and the update throw, and the refused 50 must not reach the file.
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.GetBestPoint(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.UpdateNewMaxPoint(index, 50));
        Assert.Equal(Stored(0, 0, 0, 0), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_read_before_the_loader_loads_the_stored_record_first()
    {
        _bed.WriteFile(Id, Stored(6, 1, 2, 3));
        var controller = new PlayerDataController();

        // No loader has run: the first read loads the file itself, and the second finds the record
        // held, so there is a single announcement.
        Assert.Equal(2, controller.GetBestPoint(1));
        Assert.Equal(6, controller.CountGame);
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
    }

    [Fact]
    public void A_change_saved_just_before_a_reload_is_not_lost()
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);

        controller.CountGame = 9;
        controller.UpdateNewMaxPoint(2, 77);
        // The reload reads the file again, so it must see the two saves issued just before it and
        // not an older state.
        _bed.RunLoader(controller);

        Assert.Equal(9, controller.CountGame);
        Assert.Equal(77, controller.GetBestPoint(2));
    }

    [Fact]
    public void Many_saves_issued_at_once_leave_the_last_state_on_disk()
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);

        for (var i = 1; i <= 1000; i++)
        {
            controller.CountGame = i;
            controller.UpdateNewMaxPoint(i % 3, i);
        }

        // Mode i % 3 gets i, so the last values are 999 for mode 0, 1000 for mode 1 and 998 for
        // mode 2. An older save landing last would leave smaller numbers.
        Assert.Equal(Stored(1000, 999, 1000, 998), _bed.FileBytes(Id));
    }

    [Fact]
    public void Destroy_saves_the_record()
    {
        var controller = new PlayerDataController();
        _bed.RunLoader(controller);
        // Removes the file from the first load, so that the bytes found below must come from
        // Destroy.
        _bed.DeleteFile(Id);

        controller.Destroy();

        Assert.Equal(Stored(0, 0, 0, 0), _bed.FileBytes(Id));
    }
}
