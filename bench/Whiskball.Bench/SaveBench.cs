using System.Diagnostics;
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>What a save costs the caller's thread (the snapshot and the hand-off) and what a load costs.</summary>
public static class SaveBench
{
    private const int Rounds = 2000;

    private sealed class CatalogueLike
    {
        public List<int> gunIdUnlocked = [.. Enumerable.Range(0, 40)];
        public Dictionary<int, bool> gunUsed = Enumerable.Range(0, 60).ToDictionary(i => i, _ => true);
        public List<int> pointMaxs = [0, 0, 0];
    }

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskball-bench-" + Guid.NewGuid().ToString("N"));
        var previous = Environment.GetEnvironmentVariable(EnginePaths.DataDirVariable);
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, folder);
        EnginePaths.Reset();
        try
        {
            var record = new CatalogueLike();
            var saves = Measure(i =>
            {
                record.pointMaxs[0] = i;
                SaveGameStore.SaveInBackground("bench.data", record);
            });
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));
            var loads = Measure(_ => SaveGameStore.Load<CatalogueLike>("bench.data"));
            Console.WriteLine($"save (caller thread): median {saves:F1} us; load: median {loads:F1} us");
        }
        finally
        {
            SaveGameStore.Flush(TimeSpan.FromSeconds(30));
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, previous);
            EnginePaths.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Measure(Action<int> step)
    {
        for (var i = 0; i < 100; i++)
            step(i);
        var micros = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step(i);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros);
        return micros[Rounds / 2];
    }
}
