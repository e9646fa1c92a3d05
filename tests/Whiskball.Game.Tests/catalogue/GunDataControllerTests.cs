/*
 * Pins down how GunDataController loads, answers from and saves the record of unlocked and used
 * sounds. RecordTestBed supplies the files, the loading announcements and the log; most tests put
 * bytes in place, run the loader through Loaded, act by a direct unlock or a published use, and
 * compare the saved file byte for byte with one built by Stored. Sounds appear in the record as
 * single keys, category times 20 plus id, so 124 is GUN 4, 21 is AIRHORN 1 and 62 is MEME 2. An
 * unlock works before the loader has run, but a use does not count until it has.
 */
using R3;
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Catalogue.CatalogueRecordBytes;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Catalogue;

public sealed class GunDataControllerTests : IDisposable
{
    private static readonly string Id = GunDataController.GUN_DATA_FILE_PATH;
    /// <summary>
    /// In the order a first start logs them. The first line appears only when there is no file, so
    /// tests that begin with one expect LoadLines[1..]; "LoadLocalData 2" is also missing when the
    /// record has no used map.
    /// </summary>
    private static readonly string[] LoadLines = ["LoadLocalData -1", "ProcessAfterLoadLocalData", "LoadLocalData 2", "LoadLocalData 3"];
    private readonly RecordTestBed _bed = new();
    /// <summary>
    /// MessageBroker.Default is shared by the process, so this must be disposed or the handler
    /// would stay attached after the test.
    /// </summary>
    private readonly IDisposable _unlockSubscription;
    private int _unlockEvents;

    public GunDataControllerTests()
    {
        ContentDatabases.Register();
        _unlockSubscription = MessageBroker.Default.Receive<UnlockGunEvent>().Subscribe(_ => _unlockEvents++);
    }

    public void Dispose()
    {
        _unlockSubscription.Dispose();
        _bed.Dispose();
    }

    private static IMessageHub Hub => ServiceLocator.Instance.Resolve<IMessageHub>();

    private static SoundDatabase Catalogue => Resources.Load<SoundDatabase>(GameConstants.SOUND_DATABASE_FILE_PATH)!;

    /// <summary>
    /// Gives the exact bytes expected on disk, so the order of the fields and of the entries in
    /// them matters. Omitted points mean an empty list, which is written differently from a null
    /// one.
    /// </summary>
    private static byte[] Stored(int[]? unlocked, (int, bool)[] used, int[]? points = null) =>
        Record(IntList("gunIdUnlocked", unlocked), IntBoolMap("gunUsed", used), IntList("pointMaxs", points ?? []));

    /// <summary>
    /// What a first start saves: both lists and the map present but empty. Sounds that are free in
    /// the catalogue are not copied into the record.
    /// </summary>
    private static readonly byte[] Fresh = Stored([], []);

    private static List<string> ServiceLines() => RecordTestBed.ServiceLines(LoadLines).Select(l => l.Text).ToList();

    /// <summary>
    /// Builds a controller and runs its loader to the end. Calling it again in one test acts as a
    /// restart, because the new controller knows only what the file holds.
    /// </summary>
    private GunDataController Loaded(bool unlockAll = false)
    {
        var controller = new GunDataController(unlockAll);
        _bed.RunLoader(controller);
        return controller;
    }

    private static UseGunEvent Use(SoundType type, int id) => new(sender: null) { GunType = type, gunId = id };

    [Fact]
    public void A_first_start_unlocks_the_free_sounds_only_and_saves_a_fresh_record_after_announcing()
    {
        // Starts as an empty array, not null, so the later null check proves both that the
        // callback ran and that no file existed at that moment.
        byte[]? fileAtLoading = [];
        _bed.OnLoading = _ => fileAtLoading = _bed.FileBytes(Id);

        var controller = Loaded();

        var all = Catalogue.GetAllSoundData();
        // Makes sure the catalogue holds at least one locked sound; otherwise the next check would
        // pass even if everything were unlocked.
        Assert.Contains(all, s => !s.unlock);
        Assert.All(all, s => Assert.Equal(s.unlock, controller.IsGunUnlocked(s.type, s.id)));
        Assert.Equal(LoadLines, ServiceLines());
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
        Assert.Null(fileAtLoading);
        Assert.Equal(Fresh, _bed.FileBytes(Id));
        Assert.Null(_bed.FileBytes(GameConstants.SAVE_GAME_FILE_PATH));
    }

    [Fact]
    public void The_test_build_unlocks_every_sound_of_the_catalogue()
    {
        var controller = Loaded(unlockAll: true);

        Assert.All(Catalogue.GetAllSoundData(), s => Assert.True(controller.IsGunUnlocked(s.type, s.id)));
    }

    [Fact]
    public void A_stored_record_is_merged_before_the_announcement_and_written_back()
    {
        var stored = Stored([124, 21], [(61, true)], [5, 6]);
        _bed.WriteFile(Id, stored);
        var atLoading = new List<(bool Unlocked, int Tiles)>();
        // The callback reads this variable when it fires, so it must be assigned before the loader
        // runs. That is why the test does not use Loaded, which would return only after the
        // announcement.
        GunDataController controller = null!;
        _bed.OnLoading = _ => atLoading.Add((controller.IsGunUnlocked(SoundType.GUN, 4), controller.GetModeSound().Count));

        controller = new GunDataController();
        _bed.RunLoader(controller);

        // One entry means one announcement, and by then both the stored unlock and the category
        // tiles are already available.
        Assert.Equal([(true, Resources.Load<ModeSoundData>(GameConstants.SOUNDMODE_DATA_FILE_PATH)!.modeSounds.Count)], atLoading);
        Assert.True(controller.IsGunUnlocked(SoundType.AIRHORN, 1));
        Assert.True(controller.IsGunUsed(SoundType.MEME, 1));
        Assert.Equal(LoadLines[1..], ServiceLines());
        Assert.Equal(stored, _bed.FileBytes(Id));
    }

    /// <summary>
    /// Three ways to be unreadable: a record cut off after 25 bytes, a well-formed record of
    /// another kind, and no bytes at all.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "ends early", Stored([124], [(1, true)])[..25] },
        { "the player record", Record(Int("countGame", 3), IntList("pointMaxs", 1, 2, 3)) },
        { "empty file", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void An_unreadable_file_gives_a_fresh_record_that_replaces_it(string what, byte[] damaged)
    {
        _ = what;
        _bed.WriteFile(Id, damaged);
        var expectedError = RecordTestBed.LoadError<SaveGameData>(Id);
        // Drops everything logged so far, so the checks below see only what the controller's own
        // loader writes.
        EngineLog.Clear();

        var controller = Loaded();

        // The "LoadLocalData -1" line is absent: a damaged file is reported as an error and not
        // treated as a first start.
        Assert.Equal([expectedError, .. LoadLines[1..]], ServiceLines());
        Assert.Equal([expectedError], RecordTestBed.ErrorLines());
        Assert.False(controller.IsGunUsed(SoundType.FARTING, 1));
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
        Assert.Equal(Fresh, _bed.FileBytes(Id));
        // The damaged bytes are kept unchanged beside the fresh record, so replacing the file does
        // not destroy them.
        Assert.Equal([damaged], _bed.KeptAside(Id));
    }

    [Fact]
    public void The_player_record_under_its_own_file_is_neither_read_nor_written()
    {
        var player = Record(Int("countGame", 3), IntList("pointMaxs", 1, 2, 3));
        _bed.WriteFile(GameConstants.SAVE_GAME_FILE_PATH, player);

        var controller = Loaded();
        controller.OnUnlockNewGun(SoundType.GUN, 4);
        Hub.Publish(Use(SoundType.GUN, 4));

        Assert.Empty(RecordTestBed.ErrorLines());
        Assert.Equal(player, _bed.FileBytes(GameConstants.SAVE_GAME_FILE_PATH));
        // Both actions went to the sounds' own file: the unlock added 124 to the list and the use
        // added it to the map.
        Assert.Equal(Stored([124], [(124, true)]), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_record_without_a_used_map_gets_the_services_map_at_the_first_use()
    {
        // The record has no gunUsed field, so the query must cope without a map, and the first use
        // must attach one that is saved too.
        _bed.WriteFile(Id, Record(IntList("gunIdUnlocked", 124), IntList("pointMaxs")));

        var controller = Loaded();
        Assert.DoesNotContain("LoadLocalData 2", ServiceLines());
        Assert.False(controller.IsGunUsed(SoundType.GUN, 4));
        Hub.Publish(Use(SoundType.GUN, 4));

        Assert.True(controller.IsGunUsed(SoundType.GUN, 4));
        Assert.Equal(Stored([124], [(124, true)]), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_record_without_its_unlock_list_takes_new_unlocks()
    {
        _bed.WriteFile(Id, Record(IntBoolMap("gunUsed", (1, true))));

        var controller = Loaded();
        controller.OnUnlockNewGun(SoundType.GUN, 4);

        Assert.Empty(RecordTestBed.ErrorLines());
        Assert.True(controller.IsGunUnlocked(SoundType.GUN, 4));
        // The missing unlock list is created for the new key, but the missing pointMaxs stays null
        // and is saved as null, not as an empty list.
        Assert.Equal(Record(IntList("gunIdUnlocked", 124), IntBoolMap("gunUsed", (1, true)), IntList("pointMaxs", null)),
            _bed.FileBytes(Id));
    }

    /// <summary>
    /// Category numbers follow from the keys: GUN is 6, so 6 * 20 + 4 = 124, and ASMR is 14, so 14
    /// * 20 + 19 = 299. These keys are on players' disks, so renumbering a category would reassign
    /// stored unlocks.
    /// </summary>
    [Theory]
    [InlineData(SoundType.FARTING, 1, 1)]
    [InlineData(SoundType.AIRHORN, 0, 20)]
    [InlineData(SoundType.GUN, 4, 124)]
    [InlineData(SoundType.ASMR, 19, 299)]
    public void A_sound_is_keyed_by_its_category_times_20_plus_its_id(SoundType type, int id, int key)
    {
        _bed.WriteFile(Id, Stored([key], [(key, true)]));
        var controller = Loaded();

        Assert.True(controller.IsGunUnlocked(type, id));
        Assert.True(controller.IsGunUsed(type, id));
        Assert.False(controller.IsGunUsed(type, id + 1));
        // With the file gone, the bytes checked next can come only from the save the unlock makes.
        // The key is there twice because an unlock appends without looking for an existing entry.
        _bed.DeleteFile(Id);
        controller.OnUnlockNewGun(type, id);
        Assert.Equal(Stored([key, key], [(key, true)]), _bed.FileBytes(Id));
    }

    [Fact]
    public void An_unlock_is_recorded_saved_announced_and_survives_a_restart()
    {
        var controller = Loaded();
        Assert.False(controller.IsGunUnlocked(SoundType.GUN, 4));

        controller.OnUnlockNewGun(SoundType.GUN, 4);

        Assert.True(controller.IsGunUnlocked(SoundType.GUN, 4));
        Assert.Equal(1, _unlockEvents);
        Assert.Equal(Stored([124], []), _bed.FileBytes(Id));
        // The second controller has no memory of the unlock, so it must have come from the file.
        Assert.True(Loaded().IsGunUnlocked(SoundType.GUN, 4));
    }

    [Fact]
    public void Unlocking_twice_appends_the_key_twice_announces_twice_and_reads_back()
    {
        var controller = Loaded();

        controller.OnUnlockNewGun(SoundType.GUN, 4);
        controller.OnUnlockNewGun(SoundType.GUN, 4);

        Assert.Equal(2, _unlockEvents);
        Assert.Equal(Stored([124, 124], []), _bed.FileBytes(Id));
        Assert.True(Loaded().IsGunUnlocked(SoundType.GUN, 4));
        Assert.Empty(RecordTestBed.ErrorLines());
    }

    [Fact]
    public void An_unlock_before_the_loader_joins_the_stored_record()
    {
        _bed.WriteFile(Id, Stored([21], [(1, true)]));
        var controller = new GunDataController();

        // The unlock must read the stored record first and append to it, giving 21 then 124.
        // Saving a new record here would wipe the player's earlier unlocks and uses.
        controller.OnUnlockNewGun(SoundType.GUN, 4);
        Assert.Equal(Stored([21, 124], [(1, true)]), _bed.FileBytes(Id));
        _bed.RunLoader(controller);

        Assert.True(controller.IsGunUnlocked(SoundType.AIRHORN, 1));
        Assert.True(controller.IsGunUnlocked(SoundType.GUN, 4));
        Assert.True(controller.IsGunUsed(SoundType.FARTING, 1));
    }

    [Fact]
    public void A_use_is_recorded_saved_each_time_and_survives_a_restart()
    {
        var controller = Loaded();
        Assert.False(controller.IsGunUsed(SoundType.MEME, 2));

        Hub.Publish(Use(SoundType.MEME, 2));
        // Deleting the file between two identical uses shows that the second one saves again,
        // although the map already holds the key.
        _bed.DeleteFile(Id);
        Hub.Publish(Use(SoundType.MEME, 2));

        Assert.True(controller.IsGunUsed(SoundType.MEME, 2));
        Assert.Equal(Stored([], [(62, true)]), _bed.FileBytes(Id));
        Assert.True(Loaded().IsGunUsed(SoundType.MEME, 2));
    }

    [Fact]
    public void A_use_before_the_loader_leaves_nothing_behind()
    {
        var controller = new GunDataController();

        // Unlike an early unlock, an early use is neither saved nor held back for the loader, so
        // it is still unknown after loading.
        Hub.Publish(Use(SoundType.MEME, 2));
        Assert.False(controller.IsGunUsed(SoundType.MEME, 2));
        Assert.Null(_bed.FileBytes(Id));
        _bed.RunLoader(controller);

        Assert.False(controller.IsGunUsed(SoundType.MEME, 2));
        Assert.Equal(Fresh, _bed.FileBytes(Id));
    }

    /// <summary>
    /// Workers write the used map while the main thread reads it and saves snapshots of the same
    /// record. A missing lock could lose entries or make a snapshot fail while the map changes.
    /// </summary>
    [Fact]
    public void Uses_on_hub_workers_racing_main_thread_reads_and_unlocks_lose_nothing()
    {
        var controller = Loaded();
        var sounds = Enum.GetValues<SoundType>().Where(t => t != SoundType.ADS)
            .SelectMany(t => Enumerable.Range(1, SoundKey.IdLimit - 1).Select(id => (Type: t, Id: id))).ToArray();
        const int Rounds = 4;
        const int Unlocks = 40;
        // Not disposed: after a failed assertion the workers still signal it.
        var done = new CountdownEvent(sounds.Length * Rounds);

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (type, id) in sounds)
                Hub.PublishAsync(Use(type, id), () => done.Signal());
        }
        // Meanwhile the main thread reads the map and records unlocks, each of which snapshots the record.
        var seen = new HashSet<int>();
        var unlocked = 0;
        // The pass limit keeps a lost callback from looping forever; the timed wait below then
        // fails the test instead.
        for (var pass = 0; !done.IsSet && pass < 100_000; pass++)
        {
            // Once a key has been seen as used it must never read as unused again, even while
            // other keys are being added.
            foreach (var (type, id) in sounds)
            {
                var key = SoundKey.Of(type, id);
                if (controller.IsGunUsed(type, id))
                    seen.Add(key);
                else
                    Assert.DoesNotContain(key, seen);
            }
            // The ids run from 1 to 19 and start over: counter 18 gives 19 and counter 19 gives 1.
            // Repeats are fine because each unlock appends an entry.
            if (unlocked < Unlocks)
                controller.OnUnlockNewGun(SoundType.GUN, unlocked++ % 19 + 1);
        }
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        // The workers may finish before 40 passes are done, so the rest are made here to keep the
        // final count exact.
        while (unlocked < Unlocks)
            controller.OnUnlockNewGun(SoundType.GUN, unlocked++ % 19 + 1);

        Assert.All(sounds, s => Assert.True(controller.IsGunUsed(s.Type, s.Id)));
        Assert.Empty(RecordTestBed.ErrorLines());
        // Saves are written in the background, so they must reach the disk before the record is
        // read back.
        DataFolder.Flush();
        var stored = SaveGameStore.Load<SaveGameData>(Id)!;
        // Both sides are sorted because the order in which workers add keys varies from run to
        // run.
        Assert.Equal(sounds.Select(s => SoundKey.Of(s.Type, s.Id)).Order(), stored.gunUsed.Keys.Order());
        Assert.All(stored.gunUsed.Values, Assert.True);
        Assert.Equal(Unlocks, stored.gunIdUnlocked.Count);
    }

    [Fact]
    public void The_category_lists_and_tiles_are_the_assets_own()
    {
        var controller = Loaded();
        var catalogue = Catalogue;

        // The same list instance must come back, not a copy, so callers share the asset's data and
        // must not change it.
        Assert.Same(catalogue.fartingData, controller.GetSoundByType(SoundType.FARTING));
        Assert.Same(controller.GetSoundByType(SoundType.FARTING), controller.GetSoundByType(SoundType.FARTING));
        // Joining categories 0 to 14 in number order must reproduce the full catalogue, which also
        // fixes the order of GetAllSoundData.
        Assert.Equal(catalogue.GetAllSoundData(),
            Enumerable.Range(0, 15).SelectMany(i => controller.GetSoundByType(i)!));
        Assert.All(Enumerable.Range(0, 15), i => Assert.All(controller.GetSoundByType(i)!, s => Assert.Equal(i, (int)s.type)));
        Assert.Same(Resources.Load<ModeSoundData>(GameConstants.SOUNDMODE_DATA_FILE_PATH)!.modeSounds, controller.GetModeSound());
    }

    /// <summary>
    /// ASMR, at 14, is the last category, so 15 is just past the end. Both the int and the enum
    /// overload answer null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData((int)SoundType.ADS)]
    [InlineData(-1)]
    [InlineData(15)]
    public void A_number_outside_the_categories_gives_no_list(int category)
    {
        var controller = Loaded();

        Assert.Null(controller.GetSoundByType(category));
        Assert.Null(controller.GetSoundByType((SoundType)category));
    }

    [Fact]
    public void Before_the_loader_queries_answer_as_for_an_empty_catalogue()
    {
        var controller = new GunDataController();

        Assert.Null(controller.GetSoundByType(SoundType.FARTING));
        Assert.Empty(controller.GetModeSound());
        Assert.False(controller.IsGunUnlocked(SoundType.FARTING, 1));
        Assert.False(controller.IsGunUsed(SoundType.FARTING, 1));
        // Destroying a controller that never loaded must write nothing, or an empty record could
        // replace the player's stored one.
        controller.Destroy();
        Assert.Null(_bed.FileBytes(Id));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_its_assets_the_service_still_loads_the_record_and_announces_it()
    {
        // Undoes the registration made in the constructor, so neither asset can be found.
        Resources.Clear();
        _bed.WriteFile(Id, Stored([124], []));

        var controller = Loaded();

        Assert.Equal(2, RecordTestBed.ErrorLines().Count);
        Assert.Null(controller.GetSoundByType(SoundType.GUN));
        Assert.Empty(controller.GetModeSound());
        // The unlock comes from the record alone, so it holds even with no catalogue to look the
        // sound up in.
        Assert.True(controller.IsGunUnlocked(SoundType.GUN, 4));
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
    }

    [Fact]
    public void The_loader_ends_after_the_pause_and_the_record_is_read_once()
    {
        var controller = new GunDataController();
        var handle = RoutineScheduler.RunCoroutine(controller.Start());

        // Starting the coroutine runs it as far as its first pause: the catalogue can already be
        // queried, but the announcement waits until the pause is over.
        Assert.Empty(_bed.Loading);
        Assert.NotNull(controller.GetSoundByType(SoundType.GUN));
        _bed.Host.StepSeconds(0.2f);

        Assert.False(RoutineScheduler.IsRunning(handle));
        Assert.Equal([LoadingKey.GunData], _bed.Loading);
    }

    [Fact]
    public void Destroy_saves_the_record()
    {
        var controller = Loaded();
        // Nothing changes after this, so a file that reappears shows that Destroy saves even
        // without new data.
        _bed.DeleteFile(Id);

        controller.Destroy();

        Assert.Equal(Fresh, _bed.FileBytes(Id));
    }

    [Fact]
    public void The_record_round_trips_through_the_store()
    {
        // The gunUsed initializer adds to the map a new record already owns, while the two lists
        // are replaced. Key 62 goes in before 1 to show that entries are saved in insertion order,
        // not sorted.
        var record = new SaveGameData { gunIdUnlocked = [124, 21, 124], gunUsed = { [62] = true, [1] = true }, pointMaxs = [3] };

        SaveGameStore.SaveInBackground(Id, record);

        Assert.Equal(Stored([124, 21, 124], [(62, true), (1, true)], [3]), _bed.FileBytes(Id));
        var back = SaveGameStore.Load<SaveGameData>(Id)!;
        Assert.Equal(record.gunIdUnlocked, back.gunIdUnlocked);
        Assert.Equal(record.gunUsed, back.gunUsed);
        Assert.Equal(record.pointMaxs, back.pointMaxs);
    }
}
