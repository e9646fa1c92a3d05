using System.Globalization;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>Carries the clock text of the timer mode's countdown.</summary>
public sealed class Utilities : Component
{
    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on; anything not above zero (NaN too) is "00:00".</summary>
    public static string FormatTime(float timeToDisplay)
    {
        if (!(timeToDisplay > 0f))
            return "00:00";
        var hours = MathF.Floor(timeToDisplay / 3600f);
        var rest = timeToDisplay - hours * 3600f;
        var minutes = MathF.Floor(rest / 60f);
        var seconds = MathF.Floor(rest % 60f);
        return hours < 1f
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }
}
