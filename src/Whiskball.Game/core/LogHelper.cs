using Whiskball.Engine;

namespace velkora.DisableLogging;

/// <summary>Formatting of the engine console's colour markup.</summary>
public static class LogHelper
{
    public static string AddColorTag(string s, string hexColor) => string.Format("<color={1}>{0}</color>", s, hexColor);

    /// <summary>"#rrggbb" in lower-case hex; alpha never reaches the text.</summary>
    public static string ColorToHex(Color32 c) => $"#{c.r:x2}{c.g:x2}{c.b:x2}";
}
