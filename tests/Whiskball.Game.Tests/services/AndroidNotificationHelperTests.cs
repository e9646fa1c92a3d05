/*
 * Checks which reminders AndroidNotificationHelper schedules when it is constructed, and what it
 * saves about them. Constructing the helper stands for one launch of the game: a first launch
 * schedules 36 reminders and writes a record, while a later one finds that record and only updates
 * the last play time. NotificationTestBed supplies the clock and the record file, and its static
 * members, such as Held, Waiting and OnDisk, show the scheduled reminders and the saved data.
 * NotificationRecordBytes builds record files byte by byte for the stored, damaged and odd cases.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Services;
using static Whiskball.Game.Tests.Services.NotificationRecordBytes;
using static Whiskball.Game.Tests.Services.NotificationTestBed;

namespace Whiskball.Game.Tests.Services;

public sealed class AndroidNotificationHelperTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the bed to start at another time; Dispose then
    /// releases the current one.
    /// </summary>
    private NotificationTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static DateTime At21(int month, int day) => new(2024, month, day, 21, 0, 0);

    [Fact]
    public void First_launch_schedules_four_one_off_reminders_then_32_daily_ones_at_21_local()
    {
        var helper = new AndroidNotificationHelper();

        Assert.NotNull(helper);
        Assert.Equal(36, Held.Count);
        // Days 1, 3, 5 and 7 count from 11 March, while the texts count 0 to 3 without gaps. Day 5
        // is therefore 16 March with T2.
        Assert.Equal(
            [
                ("channel_day_1", "T0", "M0", At21(3, 12)),
                ("channel_day_3", "T1", "M1", At21(3, 14)),
                ("channel_day_5", "T2", "M2", At21(3, 16)),
                ("channel_day_7", "T3", "M3", At21(3, 18)),
            ],
            Held.Take(4).Select(n => (n.ChannelId, n.Title, n.Text, n.FireTime)));

        var daily = Held.Skip(4).ToList();
        Assert.All(daily, n => Assert.Equal("daily_channel", n.ChannelId));
        // Days 8 to 39 after 11 March; title index (day - 4) mod 10.
        Assert.Equal(Enumerable.Range(8, 32).Select(d => FirstLaunch.Date.AddDays(d).AddHours(21)), daily.Select(n => n.FireTime));
        // The ten texts repeat: day 8 gives (8 - 4) % 10 = 4, day 14 starts again at 0, and day 39
        // ends on 35 % 10 = 5.
        Assert.Equal(Enumerable.Range(8, 32).Select(d => $"T{(d - 4) % 10}"), daily.Select(n => n.Title));
        Assert.Equal(Enumerable.Range(8, 32).Select(d => $"M{(d - 4) % 10}"), daily.Select(n => n.Text));
        Assert.Equal((At21(3, 19), "T4", At21(4, 19), "T5"), (daily[0].FireTime, daily[0].Title, daily[^1].FireTime, daily[^1].Title));

        // The whole notification is compared, so a change to any shared setting shows up here;
        // only title, text and fire time are taken from the notification itself.
        Assert.All(Held, n => Assert.Equal(
            new LocalNotification
            {
                Title = n.Title, Text = n.Text, FireTime = n.FireTime, SmallIcon = "icon_0", LargeIcon = "icon_1",
                Number = 1, AutoCancel = true, ShowInForeground = false,
            },
            n.Notification));
        // Ids must differ, since the saved record refers to each reminder by its id.
        Assert.Equal(Held.Count, Held.Select(n => n.Id).Distinct().Count());
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void First_launch_registers_each_channel_once_with_the_reminder_settings()
    {
        _ = new AndroidNotificationHelper();

        // All 32 daily reminders share one channel, which must be registered once and not once per
        // reminder.
        Assert.Equal(["channel_day_1", "channel_day_3", "channel_day_5", "channel_day_7", "daily_channel"],
            LocalNotifications.Channels.Select(c => c.Id));
        Assert.All(LocalNotifications.Channels, c => Assert.Equal(
            new NotificationChannel
            {
                Id = c.Id, Name = c.Id, Description = "Generic notifications", Importance = NotificationImportance.High,
                CanBypassDnd = true, CanShowBadge = true, EnableLights = true, EnableVibration = true,
                VibrationPattern = null, LockScreenVisibility = LockScreenVisibility.Public,
            },
            c));
    }

    [Fact]
    public void First_launch_keeps_every_id_and_fire_time_in_the_saved_record()
    {
        _ = new AndroidNotificationHelper();

        var saved = OnDisk()!;
        var now = FirstLaunch.Ticks;
        // The first and last play times are equal on a first launch, and the notification index
        // stays 0.
        Assert.Equal((now, now, 0), (saved.firstTimePlay, saved.lastTimePlay, saved.notificationIndex));
        // The one-off reminders are keyed by day, and 2 * i + 1 turns positions 0 to 3 into the
        // days 1, 3, 5 and 7.
        Assert.Equal(
            Held.Take(4).Select((n, i) => (Day: 2 * i + 1, n.Id, n.FireTime.Ticks)),
            saved.notificationIds.OrderBy(e => e.Key).Select(e => (Day: e.Key, e.Value.id, e.Value.fireTimeInTicks)));
        // Daily reminders are saved as a plain list without a day key, so their order has to match
        // the order of scheduling.
        Assert.Equal(Held.Skip(4).Select(n => (n.Id, n.FireTime.Ticks)), saved.dailyNotifications.Select(d => (d.id, d.fireTimeInTicks)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 59, 59)]
    [InlineData(21, 0, 0)]
    [InlineData(22, 0, 0)]
    [InlineData(23, 59, 59)]
    public void A_first_launch_at_any_hour_puts_day_one_at_21_on_the_next_calendar_day(int hour, int minute, int second)
    {
        // The bed from the field initializer is released first, so that two are not in use
        // together.
        _bed.Dispose();
        var launch = new DateTime(2024, 3, 11, hour, minute, second);
        _bed = new NotificationTestBed(launch);

        _ = new AndroidNotificationHelper();

        // The hour of the launch has no influence, even when 21:00 is still ahead that day: a
        // launch at 20:59:59 also gets its first reminder on 12 March.
        Assert.Equal(At21(3, 12), Held[0].FireTime);
        Assert.Equal(At21(4, 19), Held[^1].FireTime);
        // From 22:00 to 21:00 on the next day is 23 hours, so day 1 means the next calendar day
        // and not 24 hours later.
        if (hour == 22)
            Assert.Equal(TimeSpan.FromHours(23), Held[0].FireTime - launch);
    }

    [Fact]
    public void The_calendar_date_is_the_local_one_of_the_clock_zone()
    {
        // 04:00 on 11 March at UTC+5 is 23:00 on 10 March in UTC.
        Assert.Equal(new DateTime(2024, 3, 10, 23, 0, 0), _bed.Clock.UtcNow.UtcDateTime);

        _ = new AndroidNotificationHelper();

        // Counting from the UTC date, 10 March, would put this reminder on 11 March.
        Assert.Equal(At21(3, 12), Held[0].FireTime);
    }

    [Fact]
    public void The_texts_are_taken_in_the_language_current_when_they_are_scheduled()
    {
        Assert.True(Localization.SetLanguage("Spanish"));

        _ = new AndroidNotificationHelper();
        // Switching back afterwards shows that the texts were fixed when scheduled and do not
        // follow later language changes.
        Localization.SetLanguage("English");

        Assert.Equal(("Título 0", "Mensaje 0"), (Held[0].Title, Held[0].Text));
        Assert.Equal(("Título 4", "Mensaje 4"), (Held[4].Title, Held[4].Text));
    }

    /// <summary>
    /// The last case, 6 days and 23 hours, lies one hour short of the limit of seven days.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(6, 23)]
    public void A_later_launch_in_the_first_week_only_moves_the_last_play_time(int days, int hours)
    {
        _ = new AndroidNotificationHelper();
        // A copy of the list, so that the second launch can be compared with the state before it.
        var before = Held.ToList();
        var first = OnDisk()!;
        _bed.Clock.Advance(new TimeSpan(days, hours, 0, 0));
        // Removes the lines of the first launch, so the empty HelperLines below speaks for the
        // second launch alone.
        EngineLog.Clear();

        _ = new AndroidNotificationHelper();

        Assert.Equal(before, Held);
        var saved = OnDisk()!;
        Assert.Equal(FirstLaunch.Ticks, saved.firstTimePlay);
        Assert.Equal(LocalNotifications.Now.Ticks, saved.lastTimePlay);
        Assert.Equal(
            first.notificationIds.Select(e => (e.Key, e.Value.id, e.Value.fireTimeInTicks)),
            saved.notificationIds.Select(e => (e.Key, e.Value.id, e.Value.fireTimeInTicks)));
        Assert.Equal(first.dailyNotifications.Select(d => (d.id, d.fireTimeInTicks)), saved.dailyNotifications.Select(d => (d.id, d.fireTimeInTicks)));
        Assert.Empty(HelperLines());
    }

    [Fact]
    public void A_launch_a_week_or_more_after_the_first_schedules_nothing_and_says_so()
    {
        _ = new AndroidNotificationHelper();
        var before = Held.ToList();
        // Exactly seven days already counts as a week, so the limit itself belongs to the "nothing
        // to schedule" side.
        _bed.Clock.Advance(TimeSpan.FromDays(7));
        EngineLog.Clear();

        _ = new AndroidNotificationHelper();

        // The reminders scheduled on the first launch are left as they were.
        Assert.Equal(before, Held);
        Assert.Equal(LocalNotifications.Now.Ticks, OnDisk()!.lastTimePlay);
        Assert.Equal(["7 or more days since the first launch: nothing to schedule"], HelperLines());
    }

    [Fact]
    public void A_stored_record_is_read_member_by_member_and_written_back_with_only_the_last_play_time_changed()
    {
        // Two days back puts this launch within the first week. The stored last play time, first +
        // 5, differs from the clock, so the update is visible in the bytes.
        var first = FirstLaunch.AddDays(-2).Ticks;
        (int, byte[])[] oneOff = [(1, Notification(11, At21(3, 10).Ticks)), (3, Notification(12, At21(3, 12).Ticks))];
        byte[][] daily = [Notification(40, At21(3, 17).Ticks), Notification(41, At21(3, 18).Ticks)];
        _bed.WriteFile(LocalData(first, oneOff, daily, last: first + 5, index: 0));

        _ = new AndroidNotificationHelper();

        // Comparing bytes shows that ids, fire times and layout survive reading and writing; only
        // the last play time has moved to the present.
        Assert.Equal(LocalData(first, oneOff, daily, last: FirstLaunch.Ticks, index: 0), _bed.FileBytes());
        // The ids in the record are trusted as they stand: the reminders it names are not
        // scheduled again, although the notification system holds none.
        Assert.Empty(Held);
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void A_fresh_record_is_saved_in_the_five_member_layout()
    {
        _ = new AndroidNotificationHelper();

        var saved = OnDisk()!;
        // The ids come from the saved record because the test cannot know them beforehand; the
        // layout around them is built independently.
        var expected = LocalData(
            FirstLaunch.Ticks,
            saved.notificationIds.Select(e => (e.Key, Notification(e.Value.id, e.Value.fireTimeInTicks))).ToArray(),
            saved.dailyNotifications.Select(d => Notification(d.id, d.fireTimeInTicks)).ToArray(),
            FirstLaunch.Ticks);
        Assert.Equal(expected, _bed.FileBytes());
        Assert.Equal([1, 3, 5, 7], saved.notificationIds.Keys);
    }

    /// <summary>
    /// Besides broken bytes, a well-formed record is refused when it has an unknown member or a
    /// member of the wrong type.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "cut short", [0x01, 0x05, 0x00] },
        { "empty", [] },
        { "a member the record lacks", Record(Long("firstTimePlay", 1), Int("playCount", 3)) },
        { "a member of another type", Record(Int("firstTimePlay", 1)) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void An_unreadable_record_is_logged_and_replaced_by_a_first_launch(string damage, byte[] bytes)
    {
        Assert.NotNull(damage);
        _bed.WriteFile(bytes);
        // The expected error is obtained by a load of the same file; the log is cleared next so
        // that only the helper's own report is counted.
        var error = LoadError();
        EngineLog.Clear();

        _ = new AndroidNotificationHelper();

        Assert.StartsWith("EEEEEEEE :", error);
        // The damage is reported once, and the launch then goes on as a first one with all 36
        // reminders.
        Assert.Equal([error], ErrorLines());
        Assert.Equal(36, Waiting().Count);
        var saved = OnDisk()!;
        Assert.Equal((FirstLaunch.Ticks, FirstLaunch.Ticks), (saved.firstTimePlay, saved.lastTimePlay));
        Assert.Equal(32, saved.dailyNotifications.Count);
        // The unreadable bytes are kept aside before the new record takes their place, so nothing
        // is lost by the replacement.
        Assert.Equal([bytes], _bed.KeptAside());
    }

    /// <summary>
    /// Such a file leads to the full first-launch schedule like a damaged one, but without an error
    /// in the log.
    /// </summary>
    [Fact]
    public void A_file_holding_no_record_counts_as_missing_without_an_error()
    {
        _bed.WriteFile([0x00]);

        _ = new AndroidNotificationHelper();

        Assert.Empty(ErrorLines());
        Assert.Equal(36, Waiting().Count);
        Assert.Equal(FirstLaunch.Ticks, OnDisk()!.firstTimePlay);
    }

    /// <summary>
    /// A missing member is accepted, unlike an unknown one. The two extreme first play times make
    /// sure that working out the elapsed time does not fail at either end of the long range.
    /// </summary>
    public static TheoryData<string, byte[]> OddRecords => new()
    {
        { "only the two times", Record(Long("firstTimePlay", FirstLaunch.AddDays(-1).Ticks), Long("lastTimePlay", 1)) },
        { "no members", Record() },
        { "first play at the earliest tick", Record(Long("firstTimePlay", long.MinValue), Long("lastTimePlay", 0)) },
        { "first play at the latest tick", Record(Long("firstTimePlay", long.MaxValue), Long("lastTimePlay", 0)) },
    };

    [Theory]
    [MemberData(nameof(OddRecords))]
    public void A_readable_record_with_missing_or_odd_members_is_a_later_launch(string kind, byte[] bytes)
    {
        Assert.NotNull(kind);
        _bed.WriteFile(bytes);

        _ = new AndroidNotificationHelper();

        // That a record could be read is enough to rule out a first launch, even if it has no
        // members; nothing is scheduled.
        Assert.Empty(Held);
        Assert.Empty(ErrorLines());
        // The clock has not moved since the bed was built, so the present is still FirstLaunch.
        Assert.Equal(FirstLaunch.Ticks, OnDisk()!.lastTimePlay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rescheduling_from_a_fresh_record_leaves_no_reminder_doubled(bool damaged)
    {
        _ = new AndroidNotificationHelper();
        var earlier = Held.Select(n => n.Id).ToList();
        // Moves from 04:00 on 11 March to 07:00 on 13 March, so the day 1 reminder of 12 March has
        // fired and the other 35 are still waiting.
        _bed.Clock.Advance(new TimeSpan(2, 3, 0, 0));
        if (damaged)
            _bed.WriteFile([0x01, 0x05]);
        else
            _bed.DeleteFile();

        _ = new AndroidNotificationHelper();

        var waiting = Waiting();
        // The 35 old reminders must be cancelled although the record naming them is gone or
        // unreadable; otherwise 71 would be waiting.
        Assert.Equal(36, waiting.Count);
        Assert.DoesNotContain(waiting, n => earlier.Contains(n.Id));
        var saved = OnDisk()!;
        // Both sides are sorted by id, which checks that record and waiting reminders match one to
        // one, whatever their order.
        Assert.Equal(
            saved.notificationIds.Values.Concat(saved.dailyNotifications).Select(d => d.id).Order(),
            waiting.Select(n => n.Id).Order());
        // The day-1 reminder already shown stays in the shade.
        Assert.Equal([earlier[0]], Held.Where(n => LocalNotifications.StatusOf(n.Id) == NotificationStatus.Delivered).Select(n => n.Id));
        // The new plan counts from the second launch: one day after 13 March, at 21:00.
        Assert.Equal(new DateTime(2024, 3, 14, 21, 0, 0), waiting[0].FireTime);
    }

    [Fact]
    public void The_lines_of_one_reminder_and_of_the_daily_check_are_written_in_order()
    {
        _ = new AndroidNotificationHelper();

        var lines = HelperLines();
        Assert.Equal(
            [
                "ScheduleNextNotification For day 1", "Get channel ...", "Create Notification Channel: channel_day_1",
                "Channel: channel_day_1", "startTitleIndex: 0", "Create new notification!", "Title: T0", "Text: M0",
                "FireTime: " + At21(3, 12),
            ],
            lines.Take(9));
        // Day 8 is the first to use daily_channel, so the line that creates the channel appears
        // within its block.
        Assert.Equal(
            ["ScheduleNextNotification For day 8", "Create Notification Channel: daily_channel", "startTitleIndex: 4", "Title: T4", "Text: M4",
                "FireTime: " + At21(3, 19)],
            lines.SkipWhile(l => l != "ScheduleNextNotification For day 8").Take(6));
        var firstDaily = Held[4];
        var checks = lines.SkipWhile(l => !l.StartsWith("Found Notifi", StringComparison.Ordinal)).ToList();
        // Each of the 32 daily reminders is checked with two lines, its status and its distance
        // from the fire time: 32 * 2 = 64.
        Assert.Equal(64, checks.Count);
        // The distance is written in ticks, measured from the launch to the reminder's fire time.
        Assert.Equal(
            [$"Found Notifi id:{firstDaily.Id} with status:Scheduled ", "Diff from fire time: " + (firstDaily.FireTime - FirstLaunch).Ticks],
            checks.Take(2));
        // On a first launch there are no earlier reminders to remove, so no line may speak of
        // cancelling.
        Assert.DoesNotContain(lines, l => l.Contains("Cancel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_test_notification_fires_in_20_seconds_on_its_own_channel_and_records_nothing()
    {
        var helper = new AndroidNotificationHelper();
        // Taken after the first launch has saved its record, so any write by TestNotification
        // would show as a difference.
        var file = _bed.FileBytes();

        helper.TestNotification();

        // The test reminder comes after the 36 of the first launch, which makes it the last of 37.
        var test = Held[^1];
        Assert.Equal(37, Held.Count);
        Assert.Equal(("test_noti", "T0", "M0", FirstLaunch.AddSeconds(20)), (test.ChannelId, test.Title, test.Text, test.FireTime));
        Assert.Equal(("icon_0", "icon_1", 1, false), (test.Notification.SmallIcon, test.Notification.LargeIcon, test.Notification.Number,
            test.Notification.ShowInForeground));
        // The record stays as it was, so later launches know nothing of the test reminder.
        Assert.Equal(file, _bed.FileBytes());
    }
}
