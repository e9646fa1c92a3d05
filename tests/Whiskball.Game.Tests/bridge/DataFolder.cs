/*
 * Points the data folder variable at a unique temporary path and resets EnginePaths, so that the
 * next lookup reads the variable again; Dispose undoes both before it deletes the folder.
 */
using Whiskball.Engine;

namespace Whiskball.Game.Tests.Bridge;

/// <summary>A fresh persistent data folder for one test, removed afterwards.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "whiskball-bridge-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, Root);
        EnginePaths.Reset();
    }

    public string Root { get; }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, null);
        EnginePaths.Reset();
        // The constructor does not create the folder, so there may be nothing to delete.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
