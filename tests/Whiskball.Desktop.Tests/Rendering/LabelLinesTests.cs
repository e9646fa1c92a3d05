/*
 * Checks that LabelLines splits a label's text into encoded lines and keeps their widths until
 * text, size or font changes. The measure handed in records each call, so the tests tell a kept
 * width from a new one by counting.
 */
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop.Tests.Rendering;

[Collection(EngineState.Name)]
public class LabelLinesTests
{
    private readonly List<(string Line, float Size)> _measured = new();
    private readonly LineMeasure _measure;
    private readonly UILabel _label;

    public LabelLinesTests()
    {
        _ = new HeadlessHost();
        _measure = (line, size) =>
        {
            // The closing zero byte is left out of the record but counts in the width: "MODE:
            // EASY" gives 11 times the size, not 10.
            _measured.Add((System.Text.Encoding.UTF8.GetString(line, 0, line.Length - 1), size));
            return line.Length * size;
        };
        _label = UIObjects.Create("Label").SceneObject.AddComponent<UILabel>(l => l.Text = "MODE: EASY\nBEST: 12");
    }

    private float[] Widths(float size, uint font = 1) => LabelLines.Of(_label).Widths(size, font, _measure).ToArray();

    [Fact]
    public void Lines_are_null_terminated_utf8_and_measured_once_while_nothing_changes()
    {
        for (var frame = 0; frame < 60; frame++)
            Assert.Equal([11 * 30f, 9 * 30f], Widths(30f));

        var lines = LabelLines.Of(_label).Lines;
        Assert.Equal(2, lines.Length);
        Assert.Equal(0, lines[0][^1]);
        Assert.Equal([("MODE: EASY", 30f), ("BEST: 12", 30f)], _measured);
    }

    [Fact]
    public void A_change_of_text_size_or_font_measures_again()
    {
        Widths(30f);

        _label.Text = "MODE: HARD\nBEST: 12";
        Widths(30f);
        Widths(36f);
        Widths(36f, font: 2);
        Widths(36f, font: 2);

        // Four different requests of two lines each make 8; the repeated last one adds none. The
        // unchanged second line is measured again too.
        Assert.Equal(8, _measured.Count);
        Assert.Equal(("MODE: HARD", 36f), _measured[^2]);
    }

    [Fact]
    public void Accented_text_is_encoded_whole()
    {
        // These 10 characters take 13 bytes, so a length counted in characters would cut the end
        // off.
        _label.Text = "Réessayer…";

        var line = LabelLines.Of(_label).Lines[0];

        Assert.Equal("Réessayer…", System.Text.Encoding.UTF8.GetString(line, 0, line.Length - 1));
    }
}
