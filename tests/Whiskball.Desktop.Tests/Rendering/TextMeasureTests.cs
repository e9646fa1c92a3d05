/*
 * Checks how TextMeasure splits a text into lines, encodes them for the font and remembers their
 * sizes. The constructor hands it a fake font function that logs each line in _measured, so the
 * tests can tell a remembered answer from a new measurement.
 */
using System.Numerics;
using System.Text;
using Whiskball.Desktop.Rendering;

namespace Whiskball.Desktop.Tests.Rendering;

public class TextMeasureTests
{
    private readonly List<(string Line, float Size, float Spacing)> _measured = new();
    private readonly TextMeasure _text;

    public TextMeasureTests() => _text = new TextMeasure((line, size, spacing) =>
    {
        // Drops the terminating zero byte, so that it does not count towards the width.
        var text = Encoding.UTF8.GetString(line, 0, line.Length - 1);
        _measured.Add((text, size, spacing));
        return new Vector2(text.Length * size + spacing, size);
    });

    [Fact]
    public void Lines_are_null_terminated_utf8_and_measured_once_while_nothing_changes()
    {
        var label = "MODE: EASY\nBEST: 12";
        for (var frame = 0; frame < 60; frame++)
            Assert.Equal([10 * 30f, 8 * 30f], _text.Widths(label, 30f).ToArray());

        var lines = _text.Lines(label);
        Assert.Equal(2, lines.Length);
        Assert.Equal(0, lines[0][^1]);
        Assert.Equal([("MODE: EASY", 30f, 0f), ("BEST: 12", 30f, 0f)], _measured);
    }

    [Fact]
    public void A_new_text_size_or_spacing_is_measured_again()
    {
        _text.Widths("MODE: EASY\nBEST: 12", 30f);

        _text.Widths("MODE: HARD\nBEST: 12", 30f);
        _text.Widths("MODE: HARD\nBEST: 12", 36f);
        _text.Size("MODE: HARD\nBEST: 12", 36f, spacing: 1f);
        _text.Size("MODE: HARD\nBEST: 12", 36f, spacing: 1f);

        // Four of the five calls differ from the one before and measure two lines each, making 8;
        // the repeated last call adds none.
        Assert.Equal(8, _measured.Count);
        Assert.Equal(("MODE: HARD", 36f, 1f), _measured[^2]);
    }

    [Fact]
    public void A_text_built_again_with_the_same_characters_is_measured_again()
    {
        _text.Size("Skip in 1.0", 10f);

        // Concat builds a new string object at run time, so equal characters alone do not count as
        // the same text.
        _text.Size(string.Concat("Skip in ", "1.0"), 10f);

        Assert.Equal(2, _measured.Count);
    }

    [Fact]
    public void Fitting_takes_the_widest_line_and_lines_spaced_by_the_line_height_while_size_sums_the_font_heights()
    {
        Assert.Equal(new Vector2(10 * 20f, 2 * 20f * TextMeasure.LineHeight), _text.Fit("MODE: EASY\nBEST: 12", 20f));
        Assert.Equal(new Vector2(9 * 20f + 1f, 20f), _text.Size("Banner ad", 20f, spacing: 1f));
    }

    [Fact]
    public void Accented_text_is_encoded_whole()
    {
        // Accented letters and the ellipsis take several bytes in UTF-8, so a buffer sized by
        // characters would cut the end off.
        var line = _text.Lines("Réessayer…")[0];

        Assert.Equal("Réessayer…", Encoding.UTF8.GetString(line, 0, line.Length - 1));
    }
}
