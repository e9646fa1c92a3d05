/*
 * Points the data folder variable at a unique temp path while the bench runs, then restores the
 * old value even if it throws.
 */
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>Runs a bench over a fresh persistent data folder, removed afterwards with the previous setting restored.</summary>
public static class BenchDataFolder
{
    public static void Run(Action bench)
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskball-bench-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, folder);
        EnginePaths.Reset();
        try
        {
            bench();
        }
        finally
        {
            // Runs before the restore and the delete, while the variable still names the temp
            // folder.
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, previous);
            EnginePaths.Reset();
            // Nothing here creates the folder, and deleting a missing one would throw.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
