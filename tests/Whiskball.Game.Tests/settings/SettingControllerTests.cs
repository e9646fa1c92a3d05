/*
 * Drives SettingController through its loader, its properties and the toggle messages, and
 * compares the record file byte for byte with one built by Stored. Every test has its own
 * RecordTestBed, which destroys the root's settings service, so toggle messages reach just the
 * controllers the test makes. A typical test prepares the file, makes a controller, runs its
 * loader, then checks memory, file, analytics events and loading announcements. The open counter
 * links these: a load raises it by one in memory, and a start from the defaults gives 1 and sends
 * the first open event.
 */
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Settings;

public sealed class SettingControllerTests : IDisposable
{
    private static readonly string Id = GameConstants.SETTING_FILE_PATH;
    private const string FirstOpen = "first_loading_complete";
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The parameters put the switches and the counter first so that the optional flags can be left
    /// out, but the members are written in file order, starting with isShowRatePopup. The results
    /// are compared as bytes, so names and order here must match what the store writes.
    /// </summary>
    private static byte[] Stored(bool sound, bool flash, bool vibrate, int count, bool rate = false, bool tut = false,
        bool shake = false) =>
        Record(Bool("isShowRatePopup", rate), Bool("isSoundOn", sound), Bool("isFlashOn", flash),
            Bool("isVibrateOn", vibrate), Int("openCount", count), Bool("isPlayTut", tut), Bool("isShowShakeTut", shake));

    private static SettingData? OnDisk() => SaveGameStore.Load<SettingData>(Id);

    /// <summary>Whether the file holds a record at each <see cref="LoadingEvents"/>, to place the saves around it.</summary>
    private List<bool> FileStateAtLoading()
    {
        var states = new List<bool>();
        // FileBytes waits for the saves issued so far, so false means that no save came before the
        // announcement, not that one was still under way. A missing file, or one with other bytes
        // than the defaults with count 1, also gives false. Set this up before the loader runs and
        // read the list afterwards.
        _bed.OnLoading = _ => states.Add(_bed.FileBytes(Id) is { } bytes && bytes.SequenceEqual(Stored(true, true, true, 1)));
        return states;
    }

    [Fact]
    public void First_start_creates_the_defaults_sends_the_first_open_event_once_and_saves_after_announcing()
    {
        var controller = new SettingController();
        var savedAtLoading = FileStateAtLoading();

        var frames = _bed.RunLoader(controller);

        // The routine is still running once the scheduler has it and ends within the first Step,
        // so RunLoader counts 1.
        Assert.Equal(1, frames);
        Assert.Equal((true, true, true, 1), (controller.IsSoundOn, controller.IsFlashOn, controller.IsVibrateOn, controller.OpenCount));
        Assert.False(controller.IsShowRatingPopup || controller.IsPlayTut || controller.IsShowShakeTut);
        Assert.Equal([FirstOpen], _bed.Events);
        Assert.Equal([LoadingKey.SettingData], _bed.Loading);
        Assert.Equal([false], savedAtLoading);
        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
        // ServiceLines lets error lines through as well, so this equality also shows that no error
        // was logged.
        Assert.Equal(
            ["LoadLocalData", "FirstOpenEvent ===========>>>>>>>>>>>>>>"],
            RecordTestBed.ServiceLines("LoadLocalData", "FirstOpenEvent ===========>>>>>>>>>>>>>>").Select(l => l.Text));
    }

    [Fact]
    public void A_later_start_raises_the_counter_in_memory_only_and_sends_no_first_open_event()
    {
        // Leaves a file with count 1; the clearing that follows keeps this start's event and
        // announcement out of the checks on the second.
        _bed.RunLoader(new SettingController());
        _bed.Java.Calls.Clear();
        _bed.Loading.Clear();

        var second = new SettingController();
        _bed.RunLoader(second);

        Assert.Equal(2, second.OpenCount);
        Assert.Empty(_bed.Events);
        Assert.Equal([LoadingKey.SettingData], _bed.Loading);
        // Memory says 2 while the file still says 1: the raised counter reaches the disk only with
        // a later save.
        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_stored_record_is_used_as_it_stands_and_not_saved_by_the_load()
    {
        var stored = Stored(sound: false, flash: true, vibrate: false, count: 4, rate: true, tut: true, shake: true);
        _bed.WriteFile(Id, stored);
        var controller = new SettingController();

        _bed.RunLoader(controller);

        // The stored count of 4 becomes 5 in memory, while the file checked below keeps its 4.
        Assert.Equal((false, true, false, 5), (controller.IsSoundOn, controller.IsFlashOn, controller.IsVibrateOn, controller.OpenCount));
        Assert.True(controller.IsShowRatingPopup && controller.IsPlayTut && controller.IsShowShakeTut);
        Assert.Equal(stored, _bed.FileBytes(Id));
        Assert.Empty(RecordTestBed.ErrorLines());
        // The stored sound switch is off, and the load by itself has to carry that over to the
        // effects.
        Assert.True(SoundEffects.Mute);
    }

    [Fact]
    public void A_file_holding_no_record_is_replaced_by_the_defaults_without_an_error()
    {
        // A lone 00 is a presence flag that says there is no record, so the load gives null
        // instead of failing.
        _bed.WriteFile(Id, Hex("00"));
        var controller = new SettingController();
        var savedAtLoading = FileStateAtLoading();

        _bed.RunLoader(controller);

        Assert.Equal(1, controller.OpenCount);
        Assert.Equal([FirstOpen], _bed.Events);
        Assert.Equal([false], savedAtLoading);
        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
        Assert.Empty(RecordTestBed.ErrorLines());
    }

    /// <summary>
    /// The 20 bytes of the first case stop inside the first member's name: one flag byte, four
    /// count bytes, one length byte and 14 of the 15 letters. The second case is well formed but
    /// carries another record's members. The third starts with 07, where a flag is 00 or 01, and
    /// the last has no flag at all.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "ends early", Stored(false, false, false, 3)[..20] },
        { "another record type", Record(Int("countGame", 2), IntList("pointMaxs", 1, 2, 3)) },
        { "bad presence flag", Hex("07 00 00 00 00") },
        { "empty file", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_and_replaced_by_the_defaults_counted_once(string what, byte[] damaged)
    {
        _ = what;
        _bed.WriteFile(Id, damaged);
        // Must be taken before the loader runs, since the loader replaces the damaged file and a
        // direct load would then succeed.
        var expectedError = RecordTestBed.LoadError<SettingData>(Id);
        // Drops whatever the direct load logged, so that the error lines below come from the
        // service alone.
        EngineLog.Clear();
        var controller = new SettingController();
        var savedAtLoading = FileStateAtLoading();

        _bed.RunLoader(controller);

        Assert.Equal([expectedError], RecordTestBed.ErrorLines());
        Assert.Equal((true, true, true, 1), (controller.IsSoundOn, controller.IsFlashOn, controller.IsVibrateOn, controller.OpenCount));
        Assert.Equal([FirstOpen], _bed.Events);
        Assert.Equal([false], savedAtLoading);
        // Written with the counter already raised, so the next start does not count as a first one.
        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
        Assert.Equal([damaged], _bed.KeptAside(Id));
        _bed.RunLoader(new SettingController());
        Assert.Equal([FirstOpen], _bed.Events);
    }

    [Fact]
    public void The_error_line_carries_the_full_text_of_the_error_with_its_stack_trace()
    {
        // A set presence flag followed by two of the four count bytes, so the load fails inside
        // the store.
        _bed.WriteFile(Id, Hex("01 02 00"));
        EngineLog.Clear();

        _bed.RunLoader(new SettingController());

        // Reads the raw line, because ErrorLines would cut off the stack trace this test is about.
        var line = Assert.Single(EngineLog.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.StartsWith("EEEEEEEE :" + typeof(SaveFormatException).FullName + ": ", line);
        Assert.Contains("at Whiskball.Engine.SaveGameStore.Load", line);
    }

    [Fact]
    public void Running_the_loader_again_rereads_the_file_and_counts_again()
    {
        var controller = new SettingController();
        _bed.RunLoader(controller);
        controller.IsPlayTut = true;

        _bed.RunLoader(controller);

        // The flag's save wrote the counter as 1; the second load raises that.
        Assert.Equal(2, controller.OpenCount);
        Assert.True(controller.IsPlayTut);
        Assert.Equal([LoadingKey.SettingData, LoadingKey.SettingData], _bed.Loading);
        Assert.Equal([FirstOpen], _bed.Events);
    }

    public static TheoryData<string> Toggles => new() { "sound", "flash", "vibrate" };

    /// <summary>
    /// A name other than sound or flash means vibrate, here and in both Switch methods, so a new
    /// toggle needs a case in all three.
    /// </summary>
    private static void Publish(string toggle, bool isOn)
    {
        switch (toggle)
        {
            case "sound":
                MessageBroker.Default.Publish(new ToggleSoundEvent(isOn));
                break;
            case "flash":
                MessageBroker.Default.Publish(new ToggleFlashEvent(isOn));
                break;
            default:
                MessageBroker.Default.Publish(new ToggleVibrateEvent(isOn));
                break;
        }
    }

    private static bool Switch(string toggle, SettingData data) =>
        toggle switch { "sound" => data.isSoundOn, "flash" => data.isFlashOn, _ => data.isVibrateOn };

    private static bool Switch(string toggle, SettingController c) =>
        toggle switch { "sound" => c.IsSoundOn, "flash" => c.IsFlashOn, _ => c.IsVibrateOn };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_message_sets_only_its_switch_and_saves(string toggle)
    {
        var controller = new SettingController();
        _bed.RunLoader(controller);

        Publish(toggle, false);

        Assert.False(Switch(toggle, controller));
        var onDisk = OnDisk()!;
        // All three switches start as true, so just the one named by the toggle may read false.
        foreach (var other in new[] { "sound", "flash", "vibrate" })
            Assert.Equal(other != toggle, Switch(other, onDisk));
        Assert.Equal(1, onDisk.openCount);
    }

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_message_that_repeats_the_stored_value_still_saves(string toggle)
    {
        _bed.RunLoader(new SettingController());
        // With the file gone, one found afterwards can only come from the save that the repeated
        // value causes.
        _bed.DeleteFile(Id);

        Publish(toggle, true);

        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("tut")]
    [InlineData("shake")]
    public void A_flag_setter_saves_even_when_the_value_is_unchanged(string flag)
    {
        var controller = new SettingController();
        _bed.RunLoader(controller);

        Action<bool> set = flag switch
        {
            "rate" => v => controller.IsShowRatingPopup = v,
            "tut" => v => controller.IsPlayTut = v,
            _ => v => controller.IsShowShakeTut = v,
        };
        set(true);
        Assert.Equal(Stored(true, true, true, 1, rate: flag == "rate", tut: flag == "tut", shake: flag == "shake"), _bed.FileBytes(Id));

        // The first call changed the flag from its default of false; the next one repeats true and
        // must still write the file anew.
        _bed.DeleteFile(Id);
        set(true);
        Assert.Equal(Stored(true, true, true, 1, rate: flag == "rate", tut: flag == "tut", shake: flag == "shake"), _bed.FileBytes(Id));
    }

    [Fact]
    public void A_property_read_before_the_loader_loads_the_stored_record_first()
    {
        _bed.WriteFile(Id, Stored(sound: false, flash: true, vibrate: true, count: 6));
        var controller = new SettingController();

        // This read triggers the load and the next one uses the record in memory, so the count
        // goes from 6 to 7, not 8, with one announcement.
        Assert.False(controller.IsSoundOn);
        Assert.Equal(7, controller.OpenCount);
        Assert.Equal([LoadingKey.SettingData], _bed.Loading);
    }

    [Fact]
    public void A_toggle_message_before_the_loader_is_applied_to_the_stored_record()
    {
        _bed.WriteFile(Id, Stored(sound: true, flash: false, vibrate: true, count: 2, tut: true));
        var controller = new SettingController();

        MessageBroker.Default.Publish(new ToggleVibrateEvent(false));

        // The load forced by the message raises 2 to 3, and the save that follows writes this
        // counter along with the new switch.
        Assert.Equal(Stored(sound: true, flash: false, vibrate: false, count: 3, tut: true), _bed.FileBytes(Id));
        Assert.False(controller.IsVibrateOn);
    }

    [Fact]
    public void Many_saves_issued_at_once_leave_the_last_state_on_disk()
    {
        var controller = new SettingController();
        _bed.RunLoader(controller);

        // The last pass has i = 499, with remainders 1, 1 and 4, so all three values end as false.
        // If an older save landed last, such as the one from i = 495 with the tutorial flag true,
        // the bytes would differ.
        for (var i = 0; i < 500; i++)
        {
            Publish("sound", i % 2 == 0);
            Publish("flash", i % 3 == 0);
            controller.IsPlayTut = i % 5 == 0;
        }
        Publish("vibrate", false);

        Assert.Equal(Stored(sound: false, flash: false, vibrate: false, count: 1, tut: false), _bed.FileBytes(Id));
    }

    [Fact]
    public void Destroy_saves_the_record_and_stops_listening()
    {
        var controller = new SettingController();
        _bed.RunLoader(controller);
        _bed.DeleteFile(Id);

        // Destroy has to bring the deleted file back, and the message sent after it may change
        // neither memory nor file.
        controller.Destroy();
        Publish("sound", false);

        Assert.True(controller.IsSoundOn);
        Assert.Equal(Stored(true, true, true, 1), _bed.FileBytes(Id));
    }
}
