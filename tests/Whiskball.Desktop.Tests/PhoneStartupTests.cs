/*
 * Runs the desktop game with command-line options and judges it by its exit code, its printed text
 * and what it leaves in a data folder under a temporary directory; xUnit builds a new instance for
 * each test, so each has its own directory, deleted in Dispose.
 */
namespace Whiskball.Desktop.Tests;

public class PhoneStartupTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-phone-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_start_up_link_runs_the_cold_start_over_the_native_stand_in()
    {
        var data = Path.Combine(_dir, "data");
        var run = DesktopRun.Run(data, "--frames", "3", "--link", "whiskball://referral/abc");

        // Checked first, so that a failed run reports its own errors rather than a missing line.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // Contains on an array needs a whole line to match, so trimming also drops a carriage
        // return.
        var lines = run.Output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("Application Cold start from deeplink", lines);
        Assert.Contains("DeepLinkHandle --> referral --> refCode: abc", lines);
        Assert.Contains("OndeepLinkActivated", lines);
        Assert.True(File.Exists(Path.Combine(data, "native-standin.json")));
    }

    [Fact]
    public void The_link_and_bridge_options_are_listed_and_a_missing_url_fails_clearly()
    {
        var help = DesktopRun.Run(Path.Combine(_dir, "data"), "--help");
        Assert.Contains("--link URL", help.Output);
        Assert.Contains("--editor-bridge", help.Output);

        var bad = DesktopRun.Run(Path.Combine(_dir, "data"), "--link");
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("--link needs a URL", bad.Errors);
    }
}
