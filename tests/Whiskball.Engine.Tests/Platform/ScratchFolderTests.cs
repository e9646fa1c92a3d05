namespace Whiskball.Engine.Tests.Platform;

/// <summary>The test run keeps the game's files in its scratch folder, whatever a test did to the variable.</summary>
public sealed class ScratchFolderTests
{
    [LinuxTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Every_data_folder_a_test_can_resolve_is_in_the_runs_scratch_folder_and_not_the_users(string? variable)
    {
        _ = new HeadlessHost();
        var before = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        try
        {
            // Null leaves the variable as the run set it; the others stand for a test that cleared it.
            if (variable is not null)
                Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, variable);
            EnginePaths.Reset();

            var folder = EnginePaths.PersistentDataPath;
            Assert.StartsWith(ScratchFolder.Root + Path.DirectorySeparatorChar, folder);
            Assert.NotEqual(ScratchFolder.UsersOwn, folder);
            Assert.True(EnginePaths.CanWritePersistentData);
        }
        finally
        {
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, before);
            EnginePaths.Reset();
        }
    }
}
