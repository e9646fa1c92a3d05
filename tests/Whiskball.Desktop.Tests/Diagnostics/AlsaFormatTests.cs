/*
 * Tests the filling of C format texts from raw argument values, first alone and then through the
 * sound library itself. The theory goes through a helper that looks pointers up in a table, so no
 * native memory is read. The last test installs AlsaLog, makes the library fail to open a device
 * and looks for its report in EngineLog. That log is shared by the process, which is why the class
 * belongs to the EngineState collection.
 */
using System.Runtime.InteropServices;
using Whiskball.Desktop.Diagnostics;
using Whiskball.Engine;

namespace Whiskball.Desktop.Tests.Diagnostics;

[Collection(EngineState.Name)]
public sealed class AlsaFormatTests
{
    // Pointer arguments stand for these texts by their number.
    private static readonly Dictionary<nint, string> Texts = new() { [101] = "default", [102] = "hw:0,0" };

    /// <summary>
    /// A pointer missing from the table, such as 0, gives null, which Fill writes as "(null)".
    /// </summary>
    private static string Fill(string format, params nint[] args) => AlsaFormat.Fill(format, args, p => Texts.GetValueOrDefault(p));

    /// <summary>
    /// In the row of widths, "default" is longer than 5 and stays whole, the sign of -4 counts
    /// towards the three places of "-04", and 8 in octal is 10.
    /// </summary>
    [Theory]
    [InlineData("Unknown PCM %s", new long[] { 101 }, "Unknown PCM default")]
    [InlineData("%s: card %d, device %i", new long[] { 102, 3, -2 }, "hw:0,0: card 3, device -2")]
    [InlineData("no text %s", new long[] { 0 }, "no text (null)")]
    // A C int is the argument's low 32 bits; a length letter takes all 64.
    [InlineData("%d %u %x", new long[] { 0x1_FFFF_FFFF, 0x1_FFFF_FFFF, 0x1_0000_00FF }, "-1 4294967295 ff")]
    [InlineData("%ld %lu %zu", new long[] { -5, 0x1_0000_0000, 7 }, "-5 4294967296 7")]
    [InlineData("[%5s|%-4d|%03d|%.3s|%X|%c|%o]", new long[] { 101, 7, -4, 102, 255, 'A', 8 }, "[default|7   |-04|hw:|FF|A|10]")]
    [InlineData("100%% sure %p", new long[] { 0x1f }, "100% sure 0x1f")]
    // What cannot be filled keeps the rest of the text as it is and reads no further argument.
    [InlineData("rate %d, %f Hz, %s", new long[] { 4, 101 }, "rate 4, %f Hz, %s")]
    [InlineData("width %*d", new long[] { 3, 4 }, "width %*d")]
    [InlineData("two %s %s", new long[] { 101 }, "two default %s")]
    [InlineData("cut %", new long[] { }, "cut %")]
    [InlineData("plain", new long[] { }, "plain")]
    public void Fills_the_conversions_from_the_arguments(string format, long[] args, string expected) =>
        Assert.Equal(expected, Fill(format, args.Select(a => (nint)a).ToArray()));

    [AlsaFact]
    public void A_report_from_the_sound_library_arrives_with_its_values_filled_in()
    {
        // Lines left by earlier tests would otherwise count in the two searches below.
        EngineLog.Clear();
        AlsaLog.Install();

        // Opening has to fail, because the failure is what makes the library send its report; no
        // handle needs closing afterwards.
        Assert.NotEqual(0, OpenPcm(out _, "whiskball_no_such_pcm", 0, 0));

        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Debug && l.Text.Contains("Unknown PCM whiskball_no_such_pcm"));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Text.Contains("%s"));
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_open")]
    private static extern int OpenPcm(out nint pcm, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);
}
