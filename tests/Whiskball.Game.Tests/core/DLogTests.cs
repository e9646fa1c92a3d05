/*
 * Checks what DLog writes to the engine log: the level, the text, the colour tag and whether a
 * switch suppresses the line. DLog's switches and EngineLog are static, so each test starts and
 * ends by turning the switches on and emptying the log. Tests then call DLog and compare the
 * recorded lines, usually as a whole list, so an extra line fails as surely as a missing one.
 */
using velkora.DisableLogging;
using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public sealed class DLogTests : IDisposable
{
    /// <summary>
    /// Resetting here guards against what earlier tests left behind; Dispose does the same for
    /// tests that follow, even when this one fails.
    /// </summary>
    public DLogTests() => ResetSwitches();

    public void Dispose() => ResetSwitches();

    private static void ResetSwitches()
    {
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        EngineLog.Clear();
    }

    /// <summary>
    /// Throws as soon as its text is requested, which turns an unwanted ToString call into a test
    /// failure.
    /// </summary>
    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("asked for text");
    }

    [Fact]
    public void Log_of_null_writes_Null()
    {
        DLog.Log(null);

        Assert.Equal([new EngineLog.Line(LogLevel.Info, "Null")], EngineLog.Lines);
    }

    [Fact]
    public void LogError_writes_at_error_level()
    {
        DLog.LogError(new InvalidOperationException("boom"));

        // The text is the exception's ToString. This one was never thrown, so there is no stack
        // trace after the type and message.
        Assert.Equal([new EngineLog.Line(LogLevel.Error, "System.InvalidOperationException: boom")], EngineLog.Lines);
    }

    /// <summary>
    /// Each channel is clamped, multiplied by 255 and rounded, with halves going to the even
    /// neighbour. Truncating or rounding halves up would break the rows with 76.5 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "#ff0000")]
    [InlineData(1f, 0f, 0f, 0.5f, "#ff0000")]                     // alpha never reaches the text
    [InlineData(0.5f, 0.5f, 0.5f, 1f, "#808080")]                 // 127.5 rounds to the even 128
    [InlineData(0.3f, 0.1f, 0.009803922f, 1f, "#4c1a02")]         // 76.5 -> 76, 25.5 -> 26, 2.5 -> 2
    [InlineData(0.0058823530562222f, 0f, 0f, 1f, "#020000")]      // 1.5 -> 2
    [InlineData(2f, -1f, float.NaN, 1f, "#ff0000")]               // channels clamp to 0..1
    [InlineData(0f, 0f, 0f, 1f, "#000000")]                       // opaque black is a colour, not the default
    [InlineData(0.2f, 0.4f, 0.6f, 0f, "#336699")]
    public void Coloured_line_is_tagged_with_the_rounded_hex(float r, float g, float b, float a, string hex)
    {
        DLog.Log("abc", new Color(r, g, b, a));

        Assert.Equal([new EngineLog.Line(LogLevel.Info, $"<color={hex}>abc</color>")], EngineLog.Lines);
    }

    [Theory]
    [MemberData(nameof(NamedColours))]
    public void Named_colours_give_their_table_text(Color color, string hex)
    {
        DLog.Log("abc", color);

        Assert.Equal($"<color={hex}>abc</color>", Assert.Single(EngineLog.Lines).Text);
    }

    /// <summary>
    /// Yellow is #ffeb04 here, not pure #ffff00, so the expected text cannot be guessed from the
    /// colour's name.
    /// </summary>
    public static TheoryData<Color, string> NamedColours => new()
    {
        { Color.Red, "#ff0000" },
        { Color.Yellow, "#ffeb04" },
        { Color.Green, "#00ff00" },
        { Color.Blue, "#0000ff" },
        { Color.White, "#ffffff" },
        { Color.Black, "#000000" },
        { Color.Gray, "#808080" },
        { Color.Grey, "#808080" },
        { Color.Cyan, "#00ffff" },
        { Color.Magenta, "#ff00ff" },
    };

    /// <summary>
    /// The rows above use ten names, but Gray and Grey share one text, which leaves nine.
    /// </summary>
    [Fact]
    public void The_named_colour_table_holds_nine_entries() => Assert.Equal(9, LogToConsole.HexColorDict.Count);

    /// <summary>
    /// The default is black with zero alpha, so alpha decides whether black is tagged: opaque black
    /// gets #000000 in the theory above, while these rows come out plain.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1e-6f)] // within the colour comparison's tolerance of the default
    public void The_default_colour_adds_no_tag(float r, float g, float b, float a)
    {
        DLog.Log("abc", DLog.DEFAULT_COLOR);
        DLog.Log("def", new Color(r, g, b, a));

        Assert.Equal(["abc", "def"], EngineLog.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The two mixed rows set the switches to opposite values, so a level that obeyed the other's
    /// switch would be caught.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void Each_switch_gates_its_own_level(bool info, bool error, bool logWritten, bool errorWritten)
    {
        DLog.enableLogInfo = info;
        DLog.enableLogError = error;

        DLog.Log("plain");
        DLog.Log("coloured", Color.Red);
        DLog.LogError("failed");

        var expected = new List<EngineLog.Line>();
        // Expected lines are added in the order of the calls above, because the final comparison
        // is ordered. The info switch covers both the plain and the coloured overload.
        if (logWritten)
        {
            expected.Add(new(LogLevel.Info, "plain"));
            expected.Add(new(LogLevel.Info, "<color=#ff0000>coloured</color>"));
        }
        if (errorWritten)
            expected.Add(new(LogLevel.Error, "failed"));
        Assert.Equal(expected, EngineLog.Lines);
    }

    [Fact]
    public void Switched_off_levels_never_ask_the_object_for_its_text()
    {
        // The switch has to be tested before the text is built. Formatting first and then dropping
        // the line would also leave the log empty, but would throw here.
        DLog.enableLogInfo = DLog.enableLogError = false;

        DLog.Log(new Unprintable());
        DLog.Log(new Unprintable(), Color.Green);
        DLog.LogError(new Unprintable());

        Assert.Empty(EngineLog.Lines);
    }
}
