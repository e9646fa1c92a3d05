using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Tests.Services;

/// <summary>
/// One test's phone: a headless engine, a fresh data folder, the logger on, a fixed clock in a UTC+5 zone and
/// reminder texts in two languages ("T3" / "Título 3" for "noti_title_3", "M3" / "Mensaje 3" for the texts).
/// </summary>
public sealed class NotificationTestBed : IDisposable
{
    public static readonly string Id = AndroidNotificationHelper.LocalFilePath;

    /// <summary>The first launch: 04:00 on 11 March 2024 local time, still 10 March in UTC.</summary>
    public static readonly DateTime FirstLaunch = new(2024, 3, 11, 4, 0, 0);

    private readonly DataFolder _data;

    public NotificationTestBed(DateTime? localNow = null)
    {
        _ = new HeadlessHost();
        _data = new DataFolder();
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        Clock = FixedClock.AtLocal(localNow ?? FirstLaunch, FixedClock.Zone(5));
        LocalNotifications.Clock = Clock;
        Localization.LoadTable(Translations());
        EngineLog.Clear();
    }

    public FixedClock Clock { get; }

    public static IReadOnlyList<ScheduledNotification> Held => LocalNotifications.Notifications;

    /// <summary>The notifications still waiting to fire.</summary>
    public static List<ScheduledNotification> Waiting() =>
        Held.Where(n => LocalNotifications.StatusOf(n.Id) == NotificationStatus.Scheduled).ToList();

    public static NotificationLocalData? OnDisk()
    {
        DataFolder.Flush();
        return SaveGameStore.Load<NotificationLocalData>(Id);
    }

    public byte[]? FileBytes() => _data.FileBytes(Id);

    public void WriteFile(byte[] bytes) => _data.WriteFile(Id, bytes);

    public List<byte[]> KeptAside() => _data.KeptAside(Id);

    public void DeleteFile() => _data.DeleteFile(Id);

    /// <summary>The text of the error a direct load of the file raises, as the helper logs it.</summary>
    public static string LoadError()
    {
        var e = Assert.ThrowsAny<Exception>(() => SaveGameStore.Load<NotificationLocalData>(Id));
        return "EEEEEEEE :" + e.Message;
    }

    public static List<string> HelperLines() =>
        EngineLog.Lines.Select(l => l.Text).Where(t => t.StartsWith("AndroidNotificationHelper", StringComparison.Ordinal))
            .Select(t => t["AndroidNotificationHelper".Length..]).ToList();

    public static List<string> ErrorLines() =>
        EngineLog.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    private static string Translations()
    {
        var lines = new List<string> { "key\tEnglish\tSpanish" };
        for (var i = 0; i < 10; i++)
        {
            lines.Add($"noti_title_{i}\tT{i}\tTítulo {i}");
            lines.Add($"noti_message_{i}\tM{i}\tMensaje {i}");
        }
        return string.Join('\n', lines);
    }

    public void Dispose() => _data.Dispose();
}
