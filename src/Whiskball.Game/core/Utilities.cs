using System.Globalization;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Core;

/// <summary>Carries the clock text of the timer mode's countdown.</summary>
public sealed class Utilities : Component
{
    /// <summary>Writes <see cref="FormatTime"/> of <paramref name="timeToDisplay"/> into the label, when there is one.</summary>
    public static void DisplayTime(UILabel? label, float timeToDisplay)
    {
        if (label is null)
            return;
        label.Text = FormatTime(timeToDisplay);
    }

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
