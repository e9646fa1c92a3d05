using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// Schedules the reminders that bring the player back, counted from the day of the first launch: one-off
/// reminders on days 1, 3, 5 and 7 and a daily run on days 8 to 39, all at 21:00 local time. Everything
/// happens on construction, once per launch, on the main thread.
/// </summary>
public sealed class AndroidNotificationHelper
{
    public const string LocalFilePath = "notification.dat";

    private const string DebugTag = "AndroidNotificationHelper";
    private const string DayChannelPrefix = "channel_day_";
    private const string DailyChannel = "daily_channel";
    private const string TestChannel = "test_noti";
    private const string TitleTermPrefix = "noti_title_";
    private const string MessageTermPrefix = "noti_message_";
    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";
    private const int FireHour = 21;
    private const int FirstWeek = 7;
    private const int DailyCount = 32;
    private const int DailyFirstDay = 8;
    private const int DailyFirstTitle = 4;
    private const int TitleCount = 10;

    // One-off reminders: (day, title index).
    private static readonly (int Day, int Title)[] OneOffReminders = [(1, 0), (3, 1), (5, 2), (7, 3)];

    // Every load ends with one save; a record that gives none is replaced by a fresh one, which makes
    // this launch count as the first.
    private static readonly RecordRules Rules = new()
    {
        FullErrorText = false,
        SavesWhenMissing = 1,
        SavesWhenRead = 1,
        SavesWhenReplaced = 1,
    };

    private readonly RecordHolder<NotificationLocalData> _record;

    /// <summary>Loads the record and, on the first launch, schedules every reminder.</summary>
    public AndroidNotificationHelper()
    {
        _record = new RecordHolder<NotificationLocalData>(LocalFilePath, Rules, found =>
        {
            if (found == RecordLoad.Read)
                _record!.Record!.lastTimePlay = LocalNotifications.Now.Ticks;
        });
        _record.Load();
        CheckNotifications();
    }

    /// <summary>Schedules one notification 20 seconds from now on its own channel; records nothing.</summary>
    public void TestNotification()
    {
        GetOrCreateChannel(TestChannel);
        var (title, text) = GetTexts(0);
        LocalNotifications.Schedule(new LocalNotification
        {
            Title = title,
            Text = text,
            FireTime = LocalNotifications.Now.AddSeconds(20),
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            Number = 1,
            ShowInForeground = false,
        }, TestChannel);
    }

    private void SaveData() => _record.Save();

    private void CheckNotifications()
    {
        var days = WholeDaysSinceFirstPlay();
        if (days >= FirstWeek)
        {
            DLog.Log(DebugTag + FirstWeek + " or more days since the first launch: nothing to schedule");
            return;
        }
        // Equal times only in a record made on this launch.
        if (_record.Data.firstTimePlay != _record.Data.lastTimePlay)
            return;

        // A fresh record knows no earlier ids, yet a lost or unreadable one may have scheduled reminders
        // already: drop them, so none comes twice.
        LocalNotifications.CancelAllScheduled();
        foreach (var (day, title) in OneOffReminders)
            ScheduleOneOff(day, title);
        ScheduleDailyRun();
    }

    private void ScheduleOneOff(int day, int titleIndex)
    {
        DLog.Log(DebugTag + "ScheduleNextNotification For day " + day);
        DLog.Log(DebugTag + "Get channel ...");
        var channelId = DayChannelPrefix + day;
        GetOrCreateChannel(channelId);
        DLog.Log(DebugTag + "Channel: " + channelId);
        var (title, text) = GetTexts(titleIndex);
        var fireTime = FireTime(day);
        DLog.Log(DebugTag + "Create new notification!");
        var id = Send(channelId, title, text, fireTime);
        _record.Data.notificationIds ??= new();
        _record.Data.notificationIds[day] = new NotificationData { id = id, fireTimeInTicks = fireTime.Ticks };
        SaveData();
    }

    private void ScheduleDailyRun()
    {
        var elapsed = WholeDaysSinceFirstPlay();
        foreach (var scheduled in _record.Data.dailyNotifications ?? [])
            LocalNotifications.Cancel(scheduled.id);
        var daily = new List<NotificationData>(DailyCount);
        _record.Data.dailyNotifications = daily;

        for (var k = 0; k < DailyCount; k++)
        {
            var day = elapsed + DailyFirstDay + k;
            DLog.Log(DebugTag + "ScheduleNextNotification For day " + day);
            GetOrCreateChannel(DailyChannel);
            var (title, text) = GetTexts((int)((elapsed + DailyFirstTitle + k) % TitleCount));
            var fireTime = FireTime(day);
            var id = Send(DailyChannel, title, text, fireTime);
            daily.Add(new NotificationData { id = id, fireTimeInTicks = fireTime.Ticks });
        }

        foreach (var scheduled in daily)
            CancelIfTooClose(scheduled);
        SaveData();
    }

    private void CancelIfTooClose(NotificationData scheduled)
    {
        var status = LocalNotifications.StatusOf(scheduled.id);
        DLog.Log(DebugTag + string.Format("Found Notifi id:{0} with status:{1} ", scheduled.id, status));
        if (status != NotificationStatus.Scheduled)
            return;
        var diff = scheduled.fireTimeInTicks - LocalNotifications.Now.Ticks;
        DLog.Log(DebugTag + "Diff from fire time: " + diff);
        if (diff < 0)
        {
            DLog.Log(DebugTag + "Notification is out of time: Cancel notification");
            LocalNotifications.Cancel(scheduled.id);
        }
        else if (diff < TimeSpan.TicksPerDay)
        {
            DLog.Log(DebugTag + "Notification is less than a day away: Cancel notification");
            LocalNotifications.Cancel(scheduled.id);
        }
    }

    private static void GetOrCreateChannel(string channelId)
    {
        if (LocalNotifications.GetChannel(channelId) is not null)
            return;
        DLog.Log(DebugTag + "Create Notification Channel: " + channelId);
        LocalNotifications.RegisterChannel(new NotificationChannel
        {
            Id = channelId,
            Name = channelId,
            Description = "Generic notifications",
            Importance = NotificationImportance.High,
            CanBypassDnd = true,
            CanShowBadge = true,
            EnableLights = true,
            EnableVibration = true,
            VibrationPattern = null,
            LockScreenVisibility = LockScreenVisibility.Public,
        });
    }

    private static (string Title, string Text) GetTexts(int titleIndex)
    {
        var title = Localization.GetTranslation(TitleTermPrefix + titleIndex);
        var text = Localization.GetTranslation(MessageTermPrefix + titleIndex);
        DLog.Log(DebugTag + "startTitleIndex: " + titleIndex);
        return (title, text);
    }

    private static int Send(string channelId, string title, string text, DateTime fireTime)
    {
        var id = LocalNotifications.Schedule(new LocalNotification
        {
            Title = title,
            Text = text,
            FireTime = fireTime,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            Number = 1,
            AutoCancel = true,
            ShowInForeground = false,
        }, channelId);
        DLog.Log(DebugTag + "Title: " + title);
        DLog.Log(DebugTag + "Text: " + text);
        DLog.Log(DebugTag + "FireTime: " + fireTime);
        return id;
    }

    /// <summary>21:00 on the calendar date of the first launch, <paramref name="day"/> days on.</summary>
    private DateTime FireTime(long day) =>
        new DateTime(_record.Data.firstTimePlay).Date.AddHours(FireHour).AddDays(day);

    // Ticks from a damaged file may lie anywhere in the 64-bit range; the wide difference cannot overflow.
    private long WholeDaysSinceFirstPlay() =>
        (long)(((Int128)LocalNotifications.Now.Ticks - _record.Data.firstTimePlay) / TimeSpan.TicksPerDay);
}
