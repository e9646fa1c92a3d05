using velkora.DisableLogging;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// The game code's logging facade. Each level has a switch (on until the start-up step sets them);
/// a switched-off call costs one test and never asks the object for its text.
/// </summary>
public static class DLog
{
    /// <summary>Stands for no colour: a line logged with it gets no colour tag.</summary>
    public static readonly Color DEFAULT_COLOR = Color.Clear;

    public static bool enableLogError = true;
    public static bool enableLogInfo = true;
    public static bool enableLogWarning = true;

    // A fresh engine is a fresh run: every level logs until the start-up step says otherwise.
    static DLog() => EngineRuntime.Resetting += static () => enableLogError = enableLogInfo = enableLogWarning = true;

    public static readonly string STR_NULL = "Null";

    public static void Log(object? obj) => LogImpl(LogLevel.Info, obj, DEFAULT_COLOR);

    public static void Log(object? obj, Color color) => LogImpl(LogLevel.Info, obj, color);

    public static void LogError(object? obj) => LogImpl(LogLevel.Error, obj, DEFAULT_COLOR);

    private static bool CanLog(LogLevel logType) => logType switch
    {
        LogLevel.Info => enableLogInfo,
        LogLevel.Warning => enableLogWarning,
        LogLevel.Error => enableLogError,
        _ => true,
    };

    private static void LogImpl(LogLevel logType, object? obj, Color color)
    {
        if (!CanLog(logType))
            return;
        LogToConsole.LogImpl(logType, obj?.ToString() ?? STR_NULL, color);
    }
}
