namespace Whiskball.Engine;

public enum LogLevel
{
    /// <summary>Detail for finding a fault (the libraries' own reports); a normal start does not show it.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine console. Lines are kept exactly as given (colour markup included) and handed to the
/// current sink; tests read <see cref="Lines"/>, the desktop host also prints them.
/// </summary>
public static class EngineLog
{
    public readonly record struct Line(LogLevel Level, string Text);

    private static readonly object Gate = new();
    private static readonly List<Line> Kept = new();
    private const int MaxKept = 4096;

    /// <summary>Receives every line as it is written; the desktop host points it at standard output.</summary>
    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        // Saves and the hub's asynchronous publish log from worker threads.
        lock (Gate)
        {
            if (Kept.Count == MaxKept)
                Kept.RemoveRange(0, MaxKept / 2);
            Kept.Add(new Line(level, text));
        }
        Sink?.Invoke(level, text);
    }

    /// <summary>A copy of the lines kept since the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<Line> Lines
    {
        get
        {
            lock (Gate)
                return Kept.ToArray();
        }
    }

    public static bool Contains(string text)
    {
        lock (Gate)
            return Kept.Exists(l => l.Text == text);
    }

    public static void Clear()
    {
        lock (Gate)
            Kept.Clear();
    }
}
