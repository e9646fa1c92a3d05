/*
 * Checks how the engine resolves its data folder from environment variables, tidies it at start,
 * and copes when it cannot be written. Tests change variables through one helper, which remembers
 * the old values and resets the engine's paths so that the next read resolves them again. Disposal
 * finishes background saves, restores the variables and then deletes the scratch folder.
 */
using System.Runtime.Versioning;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.Engine.Tests.Platform;

public sealed class EnginePathsTests : IDisposable
{
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "whiskball-paths-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds each changed variable's value from before the test; null means it was not set, and
    /// restoring null removes it again.
    /// </summary>
    private readonly Dictionary<string, string?> _saved = new();

    public EnginePathsTests()
    {
        Directory.CreateDirectory(_scratch);
        // Tests here count log lines, so lines left by earlier tests must go first.
        EngineLog.Clear();
    }

    public void Dispose()
    {
        // Background saves must end before the paths change and the folder is deleted under them.
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
        foreach (var (name, value) in _saved)
            Environment.SetEnvironmentVariable(name, value);
        EnginePaths.Reset();
        MakeWritable(_scratch);
        Directory.Delete(_scratch, recursive: true);
    }

    private void Set(string name, string? value)
    {
        // TryAdd keeps the first value seen, so setting a variable twice still restores the one
        // from before the test.
        _saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
        EnginePaths.Reset();
    }

    private static List<EngineLog.Line> Errors() => EngineLog.Lines.Where(l => l.Level == LogLevel.Error).ToList();

    /// <summary>
    /// A relative XDG_DATA_HOME is passed over just like a missing one, so both of those rows end
    /// under the home folder.
    /// </summary>
    [LinuxTheory]
    [InlineData("override", "xdg", "override")]
    [InlineData(null, "xdg", "xdg/Whiskball")]
    [InlineData(null, "relative/xdg", "home/.local/share/Whiskball")]
    [InlineData(null, null, "home/.local/share/Whiskball")]
    public void The_data_folder_is_the_override_else_the_local_application_data_folder(string? overridden, string? xdg, string expected)
    {
        // Names become absolute paths in the scratch folder, except the "relative" one, which must
        // reach the engine as it is.
        string? Under(string? name) => name is null ? null : name.StartsWith("relative", StringComparison.Ordinal) ? name : Path.Combine(_scratch, name);
        Set("HOME", Under("home"));
        Set("XDG_DATA_HOME", Under(xdg));
        Set(EnginePaths.DataDirVariable, Under(overridden));

        Assert.Equal(Path.Combine(_scratch, expected), EnginePaths.PersistentDataPath);
        Assert.True(Directory.Exists(EnginePaths.PersistentDataPath));
        Assert.True(EnginePaths.CanWritePersistentData);
    }

    [Fact]
    public void Temporary_files_and_folders_of_an_earlier_run_are_removed_at_start_and_nothing_else()
    {
        var data = Path.Combine(_scratch, "data");
        // A folder with a file inside the name pattern's reach: its name ends in .tmp and it is
        // not empty, so removal has to be recursive.
        Directory.CreateDirectory(Path.Combine(data, "setting.data.tmp", "inside"));
        Directory.CreateDirectory(Path.Combine(data, "cache"));
        File.WriteAllBytes(Path.Combine(data, "bg.data.0f3a9c2e7b.tmp"), [1]);
        File.WriteAllBytes(Path.Combine(data, "bg.data"), [2]);
        // Here .tmp stands in the middle of the name, so the file must survive.
        File.WriteAllBytes(Path.Combine(data, "bg.data.tmp.keep"), [3]);

        Set(EnginePaths.DataDirVariable, data);
        // Reading the path is what triggers the clean-up after the reset.
        _ = EnginePaths.PersistentDataPath;

        Assert.Equal(["bg.data", "bg.data.tmp.keep", "cache"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order());
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(data, "bg.data")));
    }

    [Fact]
    public void A_data_folder_path_that_is_a_file_is_said_once_and_the_game_runs_without_saving()
    {
        var file = Path.Combine(_scratch, "not-a-folder");
        File.WriteAllBytes(file, [7, 7]);
        Set(EnginePaths.DataDirVariable, file);

        Assert.Equal(file, EnginePaths.PersistentDataPath);
        Assert.False(EnginePaths.CanWritePersistentData);
        // The further path read, the lookup and the save each meet the bad folder again, yet the
        // log must hold a single error.
        _ = EnginePaths.TemporaryCachePath;
        Assert.False(SaveGameStore.Exists("setting.data"));
        SaveGameStore.SaveInBackground("setting.data", new SettingsShaped());
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));

        var error = Assert.Single(Errors());
        Assert.Contains(file, error.Text);
        Assert.Contains("runs without saving", error.Text);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
        // The file in the folder's place keeps its own bytes.
        Assert.Equal([7, 7], File.ReadAllBytes(file));
    }

    /// <summary>
    /// Root ignores permission bits, so as root the folder would still be writable and the test
    /// would prove nothing.
    /// </summary>
    [NotAsRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_still_gives_its_records_and_saves_nothing()
    {
        var data = Path.Combine(_scratch, "read-only");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "savegame.data"), RecordForm.Encode(new PlayerShaped { countGame = 9 }));
        // Read and execute let files be listed and opened, while creating or replacing one needs
        // the missing write bit.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Set(EnginePaths.DataDirVariable, data);

        Assert.False(EnginePaths.CanWritePersistentData);
        Assert.Equal(9, SaveGameStore.Load<PlayerShaped>("savegame.data")!.countGame);
        SaveGameStore.SaveInBackground("savegame.data", new PlayerShaped());
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)));
        Assert.Single(Errors());
    }

    /// <summary>
    /// Deleting a folder's entries needs write permission on it, so the read-only test's folder
    /// would otherwise block the clean-up.
    /// </summary>
    private static void MakeWritable(string root)
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
