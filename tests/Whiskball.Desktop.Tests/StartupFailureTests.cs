/*
 * Starts the built game as a separate process in surroundings where it cannot run: no display, an
 * unreachable display, too old an OpenGL, or no content folder. Each test changes the child's
 * environment or files, passes --frames 3 so that a start that wrongly succeeds still ends, and
 * hands the result to AssertOneLineFailure.
 */
namespace Whiskball.Desktop.Tests;

/// <summary>A start that cannot go on says why in one line and exits 1, before any window and without a crash.</summary>
public sealed class StartupFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which Dispose deletes
    /// with the game's data in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-startup-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Standard output must be empty and standard error must hold a single line, so a stack trace
    /// fails the test too. The exit code is checked first because its message shows what the game
    /// printed.
    /// </summary>
    private static void AssertOneLineFailure(DesktopRun.Result run, string expected)
    {
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Output}{run.Errors}");
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Whiskball: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void Without_a_display_variable_the_game_says_so()
    {
        // Both variables go, so the result does not depend on the desktop session the tests run
        // in.
        var run = DesktopRun.Run(DesktopRun.GameDll, Path.Combine(_dir, "data"), static env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        }, "--frames", "3");

        AssertOneLineFailure(run, "DISPLAY is not set");
    }

    [Fact]
    public void A_display_that_cannot_be_reached_gives_the_window_systems_reason()
    {
        var run = DesktopRun.Run(DesktopRun.GameDll, Path.Combine(_dir, "data"), static env => env["DISPLAY"] = ":32000",
            "--frames", "3");

        AssertOneLineFailure(run, "no window could be opened (X11: Failed to open display :32000)");
    }

    [XvfbFact]
    public void A_display_without_opengl_3_3_gives_the_window_systems_reason()
    {
        // Xvfb draws with Mesa, which can be told to offer an older OpenGL.
        var run = DesktopRun.Run(DesktopRun.GameDll, Path.Combine(_dir, "data"), static env =>
        {
            // Uses the shared Xvfb even when the session has its own display, since the override
            // below works only on Mesa.
            env["DISPLAY"] = VirtualScreen.XvfbDisplay;
            env["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        }, "--frames", "3");

        AssertOneLineFailure(run, "no window could be opened (GLX: Failed to create context");
    }

    [Fact]
    public void A_copy_without_its_content_says_where_it_looked_before_it_needs_a_display()
    {
        // The build output without content/, outside the repository.
        var build = Path.GetDirectoryName(DesktopRun.GameDll)!;
        // The game also looks for content beside Whiskball.sln, so a copy inside the repository
        // could still find it.
        var copy = Path.Combine(_dir, "app");
        foreach (var file in Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(build, file);
            // The separator limits the match to the folder itself; a file whose name merely begins
            // with "content" is still copied.
            if (relative.StartsWith("content" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            var target = Path.Combine(copy, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // With the display missing as well, getting the content message proves that content is
        // checked first.
        var run = DesktopRun.Run(Path.Combine(copy, "Whiskball.Desktop.dll"), Path.Combine(_dir, "data"),
            static env => env.Remove("DISPLAY"), "--frames", "3");

        AssertOneLineFailure(run, $"were not found; looked in {Path.Combine(copy, "content")}, then a content folder beside Whiskball.sln");
    }
}
