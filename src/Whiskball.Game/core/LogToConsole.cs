using Whiskball.Engine;
using Whiskball.Game.Core;

namespace velkora.DisableLogging;

/// <summary>The logger's back end: adds the colour tag and writes to the engine console.</summary>
internal static class LogToConsole
{
    private static Dictionary<Color, string>? m_hexColorDict;

    /// <summary>Colour texts of the engine's named colours, built on first read (grey equals gray: nine entries).</summary>
    internal static Dictionary<Color, string> HexColorDict
    {
        get
        {
            if (m_hexColorDict is null)
            {
                var table = new Dictionary<Color, string>();
                Color[] named =
                [
                    Color.Red, Color.Yellow, Color.Green, Color.Blue, Color.White,
                    Color.Black, Color.Gray, Color.Grey, Color.Cyan, Color.Magenta,
                ];
                foreach (var color in named)
                    table.TryAdd(color, LogHelper.ColorToHex(color));
                m_hexColorDict = table;
            }
            return m_hexColorDict;
        }
    }

    internal static void LogImpl(LogLevel logType, string message, Color color)
    {
        if (!color.IsApproximately(DLog.DEFAULT_COLOR))
        {
            // Other colours are formatted on each call and not kept, so the table stays at its nine entries.
            if (!HexColorDict.TryGetValue(color, out var hexColor) || string.IsNullOrEmpty(hexColor))
                hexColor = LogHelper.ColorToHex(color);
            message = LogHelper.AddColorTag(message, hexColor);
        }

        switch (logType)
        {
            case LogLevel.Warning:
                EngineLog.Warning(message);
                break;
            case LogLevel.Info:
                EngineLog.Info(message);
                break;
            default:
                EngineLog.Error(message);
                break;
        }
    }
}
