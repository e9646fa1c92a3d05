/*
 * Checks how the save store sets aside what it finds at a record's path or at its meta file's
 * path. Tests put files or folders there, call KeepAside or save in the background, and then
 * inspect the copies, whose names add ".unreadable-" and a suffix. Saves run in the background, so
 * a test flushes them before it reads their results. Each test has its own data folder and a
 * cleared log.
 */
using System.Text;

namespace Whiskball.Engine.Tests.Saving;

public sealed class KeepAsideTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The kept-aside copies of an identifier, oldest first, without their meta files.</summary>
    private string[] Kept(string identifier) =>
        Directory.GetFileSystemEntries(_folder.Root, identifier + ".unreadable-*").Where(p => !p.EndsWith(".sgpmeta"))
            .Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void The_record_is_moved_aside_whole_with_a_copy_of_its_meta_file()
    {
        byte[] record = [0x01, 0x02, 0x00, 0xFF];
        // Writing as UTF-8 adds a byte order mark in front of this one and reading takes one off,
        // so the text compares equal only if the copy kept both.
        var meta = "\uFEFF{\"Encrypted\":\"True\",\"Cloud\":\"x\"}";
        File.WriteAllBytes(_folder.PathOf("setting.data"), record);
        File.WriteAllText(_folder.PathOf("setting.data.sgpmeta"), meta, Encoding.UTF8);

        SaveGameStore.KeepAside("setting.data");

        var aside = Assert.Single(Kept("setting.data"));
        Assert.Equal(record, File.ReadAllBytes(aside));
        Assert.Equal(meta, File.ReadAllText(aside + ".sgpmeta", Encoding.UTF8));
        Assert.False(SaveGameStore.Exists("setting.data"));
        // The meta file is copied, not moved, so it stays beside the now empty record path.
        Assert.True(File.Exists(_folder.PathOf("setting.data.sgpmeta")));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(Path.GetFileName(aside)));
    }

    [Fact]
    public void Only_the_newest_three_copies_of_a_record_stay()
    {
        // Record and meta file get the round's number as their only byte, so the checks below can
        // tell which rounds stayed and that each copy has its own meta file.
        for (byte round = 1; round <= 5; round++)
        {
            File.WriteAllBytes(_folder.PathOf("bg.data"), [round]);
            File.WriteAllBytes(_folder.PathOf("bg.data.sgpmeta"), [round]);
            SaveGameStore.KeepAside("bg.data");
        }
        // A second record shows that the limit of three counts per record: its copy neither pushes
        // out another nor is pushed out.
        File.WriteAllBytes(_folder.PathOf("savegame.data"), [9]);
        SaveGameStore.KeepAside("savegame.data");

        // Copies are sorted by name, so the names must sort in the order they were made for 3, 4,
        // 5 to come out.
        Assert.Equal([[3], [4], [5]], Kept("bg.data").Select(File.ReadAllBytes));
        Assert.All(Kept("bg.data"), p => Assert.Equal(File.ReadAllBytes(p), File.ReadAllBytes(p + ".sgpmeta")));
        Assert.Equal(3, Directory.GetFiles(_folder.Root, "bg.data.unreadable-*.sgpmeta").Length);
        Assert.Single(Kept("savegame.data"));
    }

    [Fact]
    public void A_folder_at_the_records_path_is_moved_aside_and_the_next_save_succeeds()
    {
        // A folder with something in it cannot be overwritten by a file, so the save below works
        // only if the path was cleared.
        Directory.CreateDirectory(Path.Combine(_folder.PathOf("bg.data"), "inside"));

        SaveGameStore.KeepAside("bg.data");
        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = 4 });
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Kept("bg.data")), "inside")));
        Assert.Equal(4, SaveGameStore.Load<PlayerShaped>("bg.data")!.countGame);
    }

    [Fact]
    public void Nothing_at_the_path_keeps_nothing_aside()
    {
        SaveGameStore.KeepAside("bg.data");

        Assert.Empty(Directory.GetFileSystemEntries(_folder.Root));
        Assert.Empty(EngineLog.Lines);
    }

    [Fact]
    public void A_save_issued_before_is_written_before_the_record_is_moved_aside()
    {
        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = 6 });

        // There is no flush before this call on purpose: KeepAside has to wait for the pending
        // write itself, or it would find nothing to move.
        SaveGameStore.KeepAside("bg.data");

        Assert.Equal(RecordForm.Encode(new PlayerShaped { countGame = 6 }), File.ReadAllBytes(Assert.Single(Kept("bg.data"))));
        Assert.False(SaveGameStore.Exists("bg.data"));
    }

    [Fact]
    public void A_folder_at_the_meta_files_path_is_kept_aside_and_the_meta_is_written_afresh()
    {
        // EF BB BF is the UTF-8 byte order mark, which the store writes before the text.
        byte[] freshMeta = [0xEF, 0xBB, 0xBF, .. "{\"Encrypted\":\"False\"}"u8];
        Directory.CreateDirectory(Path.Combine(_folder.PathOf("bg.data.sgpmeta"), "inside"));

        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = 4 });
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
        // The second save meets a proper meta file, so it must add neither another copy nor
        // another warning.
        SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = 5 });
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

        Assert.Equal(5, SaveGameStore.Load<PlayerShaped>("bg.data")!.countGame);
        Assert.Equal(freshMeta, File.ReadAllBytes(_folder.PathOf("bg.data.sgpmeta")));
        var aside = Assert.Single(Kept("bg.data.sgpmeta"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        // The record itself was never in the way, and the search pattern for its copies does not
        // match those of its meta file.
        Assert.Empty(Kept("bg.data"));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(EngineLog.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("meta file") && l.Text.Contains(Path.GetFileName(aside)));
    }

    [Fact]
    public void Only_the_newest_three_meta_folders_of_a_record_stay()
    {
        for (var round = 1; round <= 5; round++)
        {
            // The inner folder's name marks the round, so the check at the end can tell which
            // copies were kept.
            Directory.CreateDirectory(Path.Combine(_folder.PathOf("bg.data.sgpmeta"), "round" + round));
            SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = round });
            Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
            // The save has just written a meta file here; it must go before the next round can
            // create a folder at the same path.
            File.Delete(_folder.PathOf("bg.data.sgpmeta"));
        }

        Assert.Equal(["round3", "round4", "round5"], Kept("bg.data.sgpmeta").Select(p => Path.GetFileName(Directory.GetDirectories(p).Single())));
    }
}
