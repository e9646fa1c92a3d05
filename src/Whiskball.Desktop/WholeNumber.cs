using System.Globalization;

namespace Whiskball.Desktop;

/// <summary>A number on the command line: digits only, so no sign, spaces or separators slip through.</summary>
internal static class WholeNumber
{
    public static bool TryParse(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
