using System.Runtime.CompilerServices;

namespace Whiskball.Engine.Tests;

/// <summary>
/// Points the game's data folder, and the platform's own data folder the game falls back to, at a scratch
/// folder before any test runs: no test reaches the user's files, not even one that makes no data folder of
/// its own or runs after one that cleared the variable. The scratch folder goes when the run ends.
/// </summary>
internal static class ScratchFolder
{
    /// <summary>Every folder the run's tests use for the game's files lies under it.</summary>
    public static readonly string Root = Path.Combine(Path.GetTempPath(), $"whiskball-run-{Environment.ProcessId}-{Guid.NewGuid():N}");

    /// <summary>The data folder of a test that makes none of its own.</summary>
    public static readonly string Data = Path.Combine(Root, "data");

    /// <summary>The data folder the game would have used outside the tests.</summary>
    public static string? UsersOwn { get; private set; }

    [ModuleInitializer]
    internal static void PointAtScratch()
    {
        UsersOwn = EnginePaths.ResolvePersistentDataPath();
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, Data);
        // On Linux the platform's local application data folder follows $XDG_DATA_HOME.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(Root, "local-share"));
        EnginePaths.Reset();
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Remove();
    }

    /// <summary>A fresh folder for one test's files, under the run's scratch folder.</summary>
    public static string NewFolder(string kind) => Path.Combine(Root, kind + "-" + Guid.NewGuid().ToString("N"));

    private static void Remove()
    {
        try
        {
            if (Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still open at exit leaves the folder to the system's cleaning of temporary files.
        }
    }
}
