/*
 * Stresses the timing of SaveGameStore: saves in quick succession, a reader that looks in between,
 * and calls from two threads. The rules under test are that SaveInBackground captures the record
 * before it returns, that the last save of an identifier wins, and that a reader meets a whole
 * file at any moment. Flush separates the saves from the final check, except where Load itself has
 * to see a pending save.
 */
namespace Whiskball.Engine.Tests.Saving;

public sealed class SaveOrderingTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Many_fast_saves_of_a_changing_record_end_with_the_last_state_and_never_a_torn_file()
    {
        var path = _folder.PathOf("gun.data");
        var record = new CatalogueShaped();
        var reads = 0;
        var torn = new List<string>();
        using var stop = new CancellationTokenSource();
        // Reads the file as another process (or the next launch) would, while the saves go on.
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(path);
                }
                catch (FileNotFoundException)
                {
                    // No file exists until the first write lands. Other read errors are not caught
                    // here and surface when the task is awaited.
                    continue;
                }
                try
                {
                    RecordForm.Decode(bytes, typeof(CatalogueShaped));
                    reads++;
                }
                catch (SaveFormatException e)
                {
                    torn.Add(e.Message);
                }
            }
        });

        for (var i = 0; i < 1500; i++)
        {
            // The same object changes while earlier saves may still be in progress, so writing
            // from the live record instead of a captured state would break or mix them.
            record.gunIdUnlocked.Add(i);
            record.gunUsed[i] = true;
            SaveGameStore.SaveInBackground("gun.data", record);
        }
        record.gunIdUnlocked.Clear();
        record.gunIdUnlocked.Add(-1);
        record.pointMaxs.Add(99);
        SaveGameStore.SaveInBackground("gun.data", record);
        record.pointMaxs.Add(100); // changed after the last save: must not reach the file
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(30)));
        stop.Cancel();
        // Awaiting the reader makes its counter and list final before they are checked, and
        // rethrows anything it did not catch.
        await reader;

        Assert.Empty(torn);
        // Without one successful read, the empty torn list would prove nothing.
        Assert.True(reads > 0);
        var stored = SaveGameStore.Load<CatalogueShaped>("gun.data")!;
        Assert.Equal([-1], stored.gunIdUnlocked);
        Assert.Equal(1500, stored.gunUsed.Count);
        Assert.Equal([99], stored.pointMaxs);
        Assert.Equal(["gun.data", "gun.data.sgpmeta"], Directory.GetFiles(_folder.Root).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// No Flush stands between the calls: Load has to take a pending save into account, or some
    /// round would return an earlier number.
    /// </summary>
    [Fact]
    public void Load_right_after_a_save_reads_what_was_saved()
    {
        for (var round = 0; round < 50; round++)
        {
            SaveGameStore.SaveInBackground("savegame.data", new PlayerShaped { countGame = round });

            Assert.Equal(round, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
        }
    }

    /// <summary>
    /// A newer save may replace a pending one of its own identifier but not of the other: i ends at
    /// 199, so the files hold 199 and -199.
    /// </summary>
    [Fact]
    public void Saves_of_different_identifiers_each_keep_their_own_last_state()
    {
        for (var i = 0; i < 200; i++)
        {
            SaveGameStore.SaveInBackground("setting.data", new SettingsShaped { openCount = i });
            SaveGameStore.SaveInBackground("savegame.data", new PlayerShaped { countGame = -i });
        }
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

        Assert.Equal(199, SaveGameStore.Load<SettingsShaped>("setting.data")!.openCount);
        Assert.Equal(-199, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
    }

    [Fact]
    public async Task Saves_issued_from_two_threads_never_leave_a_torn_file()
    {
        var workers = Enumerable.Range(0, 2).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < 300; i++)
                SaveGameStore.SaveInBackground("bg.data", new PlayerShaped { countGame = t, pointMaxs = [.. Enumerable.Range(0, i)] });
        })).ToArray();
        await Task.WhenAll(workers);
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

        var stored = SaveGameStore.Load<PlayerShaped>("bg.data")!;
        // Either thread may save last, so countGame stays unchecked; both finish with i = 299 and
        // hence 299 elements, which makes this count certain.
        Assert.Equal(299, stored.pointMaxs.Count);
    }
}
