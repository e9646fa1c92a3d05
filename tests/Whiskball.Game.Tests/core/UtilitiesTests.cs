/*
 * Checks that seconds become clock text, both as a returned string and written into a UI label.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class UtilitiesTests
{
    /// <summary>
    /// Fractions are cut, not rounded, so 3599.99 stays 59:59. The hours part appears from 3600 on
    /// and does not wrap at a day: 360000 / 3600 gives 100. Negative and NaN input read as zero.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(125.5f, "02:05")]
    [InlineData(3665f, "01:01:05")]
    [InlineData(3599.99f, "59:59")]
    [InlineData(0.5f, "00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(360000f, "100:00:00")]
    public void FormatTime_writes_seconds_as_a_clock(float seconds, string expected) =>
        Assert.Equal(expected, Utilities.FormatTime(seconds));

    [Theory]
    [InlineData(125.5f, "02:05")]
    [InlineData(3665f, "01:01:05")]
    [InlineData(-1f, "00:00")]
    public void DisplayTime_writes_the_clock_into_the_label(float seconds, string expected)
    {
        _ = new HeadlessHost();
        // The label starts as "old", so a call that writes nothing fails the zero case too.
        var label = new SceneObject("Clock").AddComponent<UILabel>(l => l.Text = "old");

        Utilities.DisplayTime(label, seconds);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void DisplayTime_without_a_label_does_nothing() =>
        Assert.Null(Record.Exception(() => Utilities.DisplayTime(null, 5f)));
}
