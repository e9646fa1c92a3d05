/*
 * Runs the game with --strict-content, once on copies that each lack one file and once with
 * everything in place. The first test expects the special exit code and the name of the missing
 * file; the second shows that the switch leaves complete content alone. CopyOfTheGameWithout
 * builds the damaged copy in the test's temporary folder, so the real build output is not touched.
 */
namespace Whiskball.Desktop.Tests;

/// <summary>With --strict-content the game quits with its own exit code at the first picture or sound it cannot have.</summary>
public sealed class StrictContentTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-strict-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// One picture and one sound, as each kind is reported in its own words. The 600 frames are
    /// only an upper limit: a run that misses nothing would end there with exit code 0.
    /// </summary>
    [WindowTheory]
    [InlineData("Sprites/MiniGame/play_field.png", "Sprite not found: Sprites/MiniGame/play_field.png")]
    [InlineData("Audio/MiniGame/hit.wav", "Audio clip not found: Audio/MiniGame/hit.wav")]
    public void A_copy_missing_a_file_its_first_scene_needs_quits_with_the_missing_content_code(string missing, string line)
    {
        var game = CopyOfTheGameWithout(missing);

        var run = DesktopRun.Run(game, Path.Combine(_dir, "data"), static _ => { }, "--frames", "600", "--strict-content");

        Assert.True(run.ExitCode == DesktopOptions.MissingContentExitCode, $"exit {run.ExitCode}: {run.Output}{run.Errors}");
        // Looks for the line anywhere in the errors, so other messages may stand beside it.
        Assert.Contains($"Whiskball: quit at the first content not found (--strict-content): {line}", run.Errors);
    }

    [WindowTheory]
    [InlineData("Whiskball", "30")]
    [InlineData("PrankSound", "420")]
    public void A_game_with_all_its_content_runs_its_frames_and_exits_0(string scene, string frames)
    {
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--scene", scene, "--frames", frames, "--strict-content");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Errors}");
    }

    // The build output with its content, outside the repository, less one file.
    private string CopyOfTheGameWithout(string missing)
    {
        var build = Path.GetDirectoryName(DesktopRun.GameDll)!;
        var copy = Path.Combine(_dir, "app");
        foreach (var file in Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(build, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // File.Delete does not complain about a file that is not there, so a misspelt name would
        // leave the copy complete and show up as a wrong exit code.
        File.Delete(Path.Combine(copy, "content", missing));
        return Path.Combine(copy, "Whiskball.Desktop.dll");
    }
}
