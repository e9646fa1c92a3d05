/*
 * Points the data folder variable at a new folder for one test and back at the run's own
 * afterwards, resetting the engine's paths after each change.
 */
namespace Whiskball.Engine.Tests.Saving;

/// <summary>A fresh persistent data folder for one test, removed afterwards.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Root = ScratchFolder.NewFolder("save");
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, Root);
        EnginePaths.Reset();
        Assert.Equal(Root, EnginePaths.PersistentDataPath);
        // Cleared after the path is first resolved, so the test's log starts empty.
        EngineLog.Clear();
    }

    public string Root { get; }

    public string PathOf(string identifier) => Path.Combine(Root, identifier);

    public void Dispose()
    {
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, ScratchFolder.Data);
        EnginePaths.Reset();
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
