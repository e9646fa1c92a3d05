using R3;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.Bridge;

namespace Whiskball.Game.Tests.Settings;

/// <summary>
/// One test's world for the data services: a headless engine, a fresh data folder, the root over a
/// recording native library, the logger switched on, and the loading announcements as they arrive.
/// </summary>
internal sealed class RecordTestBed : IDisposable
{
    private readonly DataFolder _data;
    private readonly IDisposable _loadingSubscription;

    public RecordTestBed()
    {
        Host = new HeadlessHost();
        _data = new DataFolder();
        Java = RecordingJavaClass.Install();
        _ = GameSingleton.Instance;
        // The tests make their own settings service; the root's would answer the toggle messages too.
        ServiceLocator.Instance.Resolve<SettingController>().Destroy();
        // After the root's start-up step, which switches the logger off.
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        Java.Calls.Clear();
        _loadingSubscription = MessageBroker.Default.Receive<LoadingEvents>().Subscribe(e =>
        {
            Loading.Add(e.key);
            OnLoading?.Invoke(e.key);
        });
        EngineLog.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingJavaClass Java { get; }

    /// <summary>The names of the analytics events sent so far, in order.</summary>
    public List<string> Events =>
        Java.Calls.Where(c => c.Method == "LogEvent").Select(c => (string)c.Args[0]!).ToList();

    /// <summary>Keys of the <see cref="LoadingEvents"/> published so far, in order.</summary>
    public List<LoadingKey> Loading { get; } = new();

    /// <summary>Runs inside each <see cref="LoadingEvents"/> publication.</summary>
    public Action<LoadingKey>? OnLoading { get; set; }

    /// <summary>The record file's bytes once every save issued so far is written; null when there is none.</summary>
    public byte[]? FileBytes(string identifier) => _data.FileBytes(identifier);

    public void WriteFile(string identifier, byte[] bytes) => _data.WriteFile(identifier, bytes);

    public List<byte[]> KeptAside(string identifier) => _data.KeptAside(identifier);

    public void DeleteFile(string identifier) => _data.DeleteFile(identifier);

    /// <summary>Runs a loader routine on the main-thread scheduler to its end; returns the frames it took.</summary>
    public int RunLoader(IDataLoader loader)
    {
        var handle = RoutineScheduler.RunCoroutine(loader.Start());
        var frames = 0;
        while (RoutineScheduler.IsRunning(handle))
        {
            Assert.True(frames < 10, "the loader did not end");
            Host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The info and error lines written through the logger, without the store's own lines; error lines
    /// without their stack trace (see <see cref="ErrorLine"/>).
    /// </summary>
    public static List<EngineLog.Line> ServiceLines(params string[] texts) =>
        EngineLog.Lines.Where(l => texts.Contains(l.Text) || l.Text.StartsWith("EEEEEEEE :", StringComparison.Ordinal))
            .Select(l => l with { Text = WithoutStackTrace(l.Text) }).ToList();

    /// <summary>The error lines, without their stack trace.</summary>
    public static List<string> ErrorLines() =>
        EngineLog.Lines.Where(l => l.Level == LogLevel.Error).Select(l => WithoutStackTrace(l.Text)).ToList();

    /// <summary>
    /// The line a service logs for a failed load: the marker and the error's full text (its type, message and
    /// stack trace), here without the stack trace, which differs from one caller to the next.
    /// </summary>
    public static string ErrorLine(Exception e) => "EEEEEEEE :" + WithoutStackTrace(e.ToString());

    /// <summary>The line a service logs when it meets the file as it is now (see <see cref="ErrorLine"/>).</summary>
    public static string LoadError<T>(string identifier)
        where T : class
    {
        var e = Assert.ThrowsAny<Exception>(() => SaveGameStore.Load<T>(identifier));
        return ErrorLine(e);
    }

    private static string WithoutStackTrace(string text)
    {
        var at = text.IndexOf(Environment.NewLine + "   at ", StringComparison.Ordinal);
        return at < 0 ? text : text[..at];
    }

    public void Dispose()
    {
        _loadingSubscription.Dispose();
        _data.Dispose();
    }
}
