using System.Diagnostics;
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>
/// Kills a process that saves one record without pause, at a random moment, again and again, and starts
/// over its data folder each time as the game would: the record must always load whole, and the next
/// start must leave no temporary file behind. Not part of the frame benches: it starts a process a round.
/// </summary>
public static class KillSaveBench
{
    public const string ChildCommand = "save-until-killed";
    private const string Identifier = "savegame.data";

    private sealed class Record
    {
        public int countGame;
        public List<int> pointMaxs = [.. Enumerable.Range(0, 4000)];
    }

    /// <summary>The parent: <paramref name="rounds"/> kills; false when any round found a torn record or a leftover.</summary>
    public static bool Run(int rounds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskball-kills-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, folder);
        var random = new Random(17);
        var (leftBehind, torn, notTidied, highest) = (0, 0, 0, 0);
        try
        {
            for (var round = 0; round < rounds; round++)
            {
                KillMidSave(folder, random.Next(1, 40));
                if (Directory.GetFileSystemEntries(folder, "*" + AtomicFile.TempSuffix).Length > 0)
                    leftBehind++;
                EnginePaths.Reset();
                _ = EnginePaths.PersistentDataPath;
                if (Directory.GetFileSystemEntries(folder, "*" + AtomicFile.TempSuffix).Length > 0)
                    notTidied++;
                try
                {
                    if (SaveGameStore.Load<Record>(Identifier) is { } record)
                        highest = Math.Max(highest, record.countGame);
                }
                catch (Exception e) when (e is SaveFormatException or IOException)
                {
                    torn++;
                }
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, previous);
            EnginePaths.Reset();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"kills mid-save: {rounds} rounds, {leftBehind} left temporaries behind, " +
            $"{notTidied} kept them past the next start, {torn} torn records; up to {highest} saves a round");
        return torn == 0 && notTidied == 0;
    }

    /// <summary>The child: saves the record again and again until it is killed.</summary>
    public static void SaveUntilKilled()
    {
        var record = new Record();
        Console.WriteLine("ready");
        for (var i = 1; ; i++)
        {
            record.countGame = i;
            SaveGameStore.SaveInBackground(Identifier, record);
            // Let the writer reach the disk between snapshots.
            Thread.Sleep(1);
        }
    }

    private static void KillMidSave(string folder, int afterMilliseconds)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as `dotnet Whiskball.Bench.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(KillSaveBench).Assembly.Location);
        start.ArgumentList.Add(ChildCommand);
        start.Environment[EnginePaths.DataDirVariable] = folder;
        using var child = Process.Start(start)!;
        child.StandardOutput.ReadLine();
        Thread.Sleep(afterMilliseconds);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }
}
