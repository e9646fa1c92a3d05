/*
 * Tests how the background catalogue service loads its record, answers queries and reacts to
 * unlock and select messages. Most tests write a record file if needed, run the loader through the
 * test bed, publish on the shared message broker, and compare the saved bytes with those built by
 * Stored. The constructor subscribes to the service's outgoing messages and keeps the unlocked ids
 * and a refresh count. The service subscribes in its loader, so messages published before that are
 * lost to it.
 */
using R3;
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Catalogue;

public sealed class BackgroundDataControllerTests : IDisposable
{
    private static readonly string Id = GameConstants.BACKGROUND_FILE_PATH;
    /// <summary>
    /// The 8 is the size of the shipped catalogue; a catalogue of three logs "complete3". The
    /// middle line appears only when there is no stored record, as the test with a stored record
    /// shows.
    /// </summary>
    private static readonly string[] LoadLines = ["Load Bg complete8", "LoadLocalData", "ProcessAfterLoadLocalData"];
    private readonly RecordTestBed _bed = new();
    private readonly CompositeDisposable _subscriptions = new();
    private readonly List<int> _unlocked = new();
    private int _refreshes;

    public BackgroundDataControllerTests()
    {
        // The catalogue must be registered before a loader runs; without it the service logs an
        // error and has no backgrounds.
        ContentDatabases.Register();
        MessageBroker.Default.Receive<OnBackgroundUnlocked>().Subscribe(e => _unlocked.Add(e.bgId)).AddTo(_subscriptions);
        MessageBroker.Default.Receive<RefreshBackground>().Subscribe(_ => _refreshes++).AddTo(_subscriptions);
    }

    public void Dispose()
    {
        // MessageBroker.Default is shared by the whole process, so a subscription left open would
        // go on recording messages from later tests.
        _subscriptions.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The selected id comes first here but last in the record: Stored(5, 5, 2) means 5 is selected
    /// and 5 and 2 are unlocked, in that order.
    /// </summary>
    private static byte[] Stored(int selected, params int[] unlocked) =>
        Record(IntList("backgroundIdUnlocked", unlocked), Int("SelectedBackgroundId", selected));

    private static List<string> ServiceLines() => RecordTestBed.ServiceLines(LoadLines).Select(l => l.Text).ToList();

    private BackgroundDataController Loaded()
    {
        var controller = new BackgroundDataController();
        _bed.RunLoader(controller);
        return controller;
    }

    private static void Publish<T>(T message) => MessageBroker.Default.Publish(message);

    /// <summary>
    /// Must be called before the controller is loaded, because the catalogue is read by the loader.
    /// </summary>
    private static void UseCatalogue(params (int Id, bool Free)[] backgrounds) =>
        Resources.Register(GameConstants.BACKGROUND_DATABASE_FILE_PATH, () => new BackgroundDatabase
        {
            data = backgrounds.Select(b => new BackgroundConfig { id = b.Id, isUnlock = b.Free }).ToList(),
        });

    [Fact]
    public void A_fresh_install_selects_0_unlocks_only_the_free_backgrounds_and_saves_after_announcing()
    {
        // Starts as an empty array so that the null expected later proves two things: the loading
        // hook ran, and no file existed at that moment.
        byte[]? fileAtLoading = [];
        _bed.OnLoading = _ => fileAtLoading = _bed.FileBytes(Id);
        var controller = new BackgroundDataController();

        var frames = _bed.RunLoader(controller);

        Assert.Equal(1, frames);
        Assert.Equal(0, controller.CurrentBackground);
        // The range runs from -1 to 10, so it also covers ids on both sides of the catalogue,
        // which must count as locked.
        Assert.Equal([0, 1], Enumerable.Range(-1, 12).Where(controller.IsBackgroundUnlocked));
        Assert.Equal(8, controller.GetBackgroundConfigs().Count);
        Assert.Equal(LoadLines, ServiceLines());
        Assert.Equal([LoadingKey.BackgroundData], _bed.Loading);
        Assert.Null(fileAtLoading);
        // The free backgrounds 0 and 1 are not in the saved list: they are unlocked through the
        // catalogue, and the record holds only what was unlocked on top of it.
        Assert.Equal(Stored(0), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_stored_record_adds_its_unlocks_to_the_free_ones_and_keeps_its_selection()
    {
        _bed.WriteFile(Id, Stored(5, 5, 2));
        byte[]? fileAtLoading = null;
        _bed.OnLoading = _ => fileAtLoading = _bed.FileBytes(Id);

        var controller = Loaded();

        Assert.Equal(5, controller.CurrentBackground);
        Assert.Equal([0, 1, 2, 5], Enumerable.Range(0, 8).Where(controller.IsBackgroundUnlocked));
        Assert.Equal(Stored(5, 5, 2), fileAtLoading);
        // The expected lines are the first and the third, since finding a stored record skips the
        // middle one.
        Assert.Equal(LoadLines[0..1].Append(LoadLines[2]), ServiceLines());
        Assert.Equal(Stored(5, 5, 2), _bed.FileBytes(Id));
    }

    /// <summary>
    /// Three ways to be unreadable: a valid record cut after 20 bytes, a complete record with other
    /// fields, and a file with no bytes.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "ends early", Stored(3, 2, 4)[..20] },
        { "the sound catalogue's layout", Record(IntList("gunIdUnlocked", 124), EmptyMap("gunUsed"), IntList("pointMaxs")) },
        { "empty file", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void An_unreadable_file_gives_a_fresh_record_that_replaces_it(string what, byte[] damaged)
    {
        _ = what;
        _bed.WriteFile(Id, damaged);
        var expectedError = RecordTestBed.LoadError<BgLocalData>(Id);
        // Cleared after the expected message has been obtained, so the comparison sees only the
        // errors of the load under test.
        EngineLog.Clear();

        var controller = Loaded();

        Assert.Equal([expectedError], RecordTestBed.ErrorLines());
        Assert.Equal(0, controller.CurrentBackground);
        Assert.Equal([0, 1], Enumerable.Range(0, 8).Where(controller.IsBackgroundUnlocked));
        Assert.Equal([LoadingKey.BackgroundData], _bed.Loading);
        Assert.Equal(Stored(0), _bed.FileBytes(Id));
        // The damaged bytes must survive in a separate copy, as the fresh record has taken over
        // the original file.
        Assert.Equal([damaged], _bed.KeptAside(Id));
    }

    [Fact]
    public void A_record_without_its_unlock_list_keeps_its_selection_and_takes_new_unlocks()
    {
        // The list is missing altogether, not empty. The load must accept this without an error,
        // and the first unlock must still have a list to go into.
        _bed.WriteFile(Id, Record(Int("SelectedBackgroundId", 4)));
        var controller = Loaded();

        Publish(new UnlockBackground { bgId = 3 });

        Assert.Empty(RecordTestBed.ErrorLines());
        Assert.Equal(4, controller.CurrentBackground);
        Assert.Equal(Stored(4, 3), _bed.FileBytes(Id));
    }

    [Fact]
    public void Unlocking_a_locked_background_records_saves_and_announces_it_and_survives_a_restart()
    {
        var controller = Loaded();
        Publish(new UnlockBackground { bgId = 6 });

        // Unlocking 6 before 3 shows that the record keeps the order of unlocking and does not
        // sort.
        Publish(new UnlockBackground { bgId = 3 });

        Assert.True(controller.IsBackgroundUnlocked(3));
        Assert.Equal([6, 3], _unlocked);
        Assert.Equal(0, controller.CurrentBackground);
        Assert.Equal(0, _refreshes);
        Assert.Equal(Stored(0, 6, 3), _bed.FileBytes(Id));
        // The first controller is destroyed before a second is loaded; otherwise both would listen
        // on the shared broker and write the same file.
        controller.Destroy();
        Assert.True(Loaded().IsBackgroundUnlocked(3));
    }

    /// <summary>
    /// Ids 0 and 1 are free in the catalogue and 4 comes from the stored record, so both sources of
    /// an unlock are covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Unlocking_a_background_already_unlocked_neither_saves_nor_announces(int bgId)
    {
        _bed.WriteFile(Id, Stored(0, 4));
        Loaded();
        // With the file gone, any save would create it again, so its absence at the end proves
        // that nothing was written.
        _bed.DeleteFile(Id);

        Publish(new UnlockBackground { bgId = bgId });

        Assert.Empty(_unlocked);
        Assert.Null(_bed.FileBytes(Id));
    }

    /// <summary>
    /// Selection does no check of its own: 2 and 5 are locked and 99 is not in the catalogue, yet
    /// each is stored. A caller must therefore allow for a selected id whose config is null.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(99)]
    public void Selecting_another_id_saves_it_and_refreshes_even_when_locked_or_unknown(int bgId)
    {
        var controller = Loaded();

        Publish(new SelectBackground { BackgroundId = bgId });

        Assert.Equal(bgId, controller.CurrentBackground);
        Assert.Equal(1, _refreshes);
        Assert.Equal(Stored(bgId), _bed.FileBytes(Id));
        Assert.Null(controller.GetBackgroundConfig(99));
    }

    [Fact]
    public void Selecting_the_selected_id_neither_saves_nor_refreshes()
    {
        _bed.WriteFile(Id, Stored(1));
        Loaded();
        _bed.DeleteFile(Id);

        Publish(new SelectBackground { BackgroundId = 1 });

        Assert.Equal(0, _refreshes);
        Assert.Null(_bed.FileBytes(Id));
    }

    /// <summary>
    /// Assigning the property saves just as the message does but sends no RefreshBackground, so
    /// code that sets it directly has to update the display itself.
    /// </summary>
    [Fact]
    public void Setting_the_current_background_saves_without_a_message()
    {
        var controller = Loaded();

        controller.CurrentBackground = 7;

        Assert.Equal(0, _refreshes);
        Assert.Equal(Stored(7), _bed.FileBytes(Id));
    }

    [Fact]
    public void Before_the_loader_queries_answer_as_for_an_empty_catalogue_and_messages_are_not_received()
    {
        var controller = new BackgroundDataController();

        Publish(new SelectBackground { BackgroundId = 3 });
        Publish(new UnlockBackground { bgId = 3 });

        Assert.Equal(0, controller.CurrentBackground);
        Assert.False(controller.IsBackgroundUnlocked(0));
        Assert.Empty(controller.GetBackgroundConfigs());
        Assert.Null(controller.GetBackgroundConfig(0));
        // Reading before the load gives 0, but writing throws, as there is no record yet to hold
        // the value.
        Assert.Throws<InvalidOperationException>(() => controller.CurrentBackground = 2);
        Assert.Null(_bed.FileBytes(Id));
        Assert.Empty(_unlocked);
    }

    [Fact]
    public void The_lookup_gives_the_first_background_with_the_id()
    {
        // Id 4 appears twice, locked first and free second. The lookup returns the first entry,
        // yet 4 counts as unlocked because one entry with that id is free.
        UseCatalogue((4, false), (2, true), (4, true));

        var controller = Loaded();

        var found = controller.GetBackgroundConfig(4);
        Assert.Same(controller.GetBackgroundConfigs()[0], found);
        Assert.Null(controller.GetBackgroundConfig(3));
        Assert.Equal([2, 4], new[] { 0, 2, 4 }.Where(controller.IsBackgroundUnlocked));
        Assert.Contains("Load Bg complete3", EngineLog.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Without_its_catalogue_the_service_still_loads_the_record_and_announces_it()
    {
        // Removes the registered catalogue, so the one error expected below comes from the failed
        // catalogue load, and the unlock of 2 can come only from the record.
        Resources.Clear();
        _bed.WriteFile(Id, Stored(2, 2));

        var controller = Loaded();

        Assert.Single(RecordTestBed.ErrorLines());
        Assert.Empty(controller.GetBackgroundConfigs());
        Assert.Equal(2, controller.CurrentBackground);
        Assert.True(controller.IsBackgroundUnlocked(2));
        Assert.Equal([LoadingKey.BackgroundData], _bed.Loading);
    }

    [Fact]
    public void A_second_loader_run_leaves_each_message_handled_once()
    {
        var controller = new BackgroundDataController();
        _bed.RunLoader(controller);
        // The second run must not leave a second set of live subscriptions; one unlock and one
        // selection are then expected to give one announcement and one refresh.
        _bed.RunLoader(controller);

        Publish(new UnlockBackground { bgId = 3 });
        Publish(new SelectBackground { BackgroundId = 3 });

        Assert.Equal([3], _unlocked);
        Assert.Equal(1, _refreshes);
        Assert.Equal(Stored(3, 3), _bed.FileBytes(Id));
    }

    [Fact]
    public void Destroy_drops_the_subscriptions_and_does_not_save()
    {
        var controller = Loaded();
        // Deleted before Destroy, so a save made by Destroy itself or by a handler still listening
        // would bring the file back.
        _bed.DeleteFile(Id);

        controller.Destroy();
        Publish(new UnlockBackground { bgId = 3 });

        Assert.False(controller.IsBackgroundUnlocked(3));
        Assert.Null(_bed.FileBytes(Id));
    }

    [Fact]
    public void The_record_round_trips_through_the_store()
    {
        // The unsorted list 7, 3, 5 shows that order survives both writing and reading.
        var record = new BgLocalData { backgroundIdUnlocked = [7, 3, 5], SelectedBackgroundId = 3 };

        SaveGameStore.SaveInBackground(Id, record);

        Assert.Equal(Stored(3, 7, 3, 5), _bed.FileBytes(Id));
        var back = SaveGameStore.Load<BgLocalData>(Id)!;
        Assert.Equal([7, 3, 5], back.backgroundIdUnlocked);
        Assert.Equal(3, back.SelectedBackgroundId);
    }
}
