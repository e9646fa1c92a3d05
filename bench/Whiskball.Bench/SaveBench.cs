/*
 * Times repeated background saves of one small record on the calling thread, then flushes the
 * store and times loads of the saved record, all within the bench's data folder.
 */
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>What a save costs the caller's thread (the snapshot and the hand-off) and what a load costs.</summary>
public static class SaveBench
{
    private sealed class CatalogueLike
    {
        public List<int> gunIdUnlocked = [.. Enumerable.Range(0, 40)];
        public Dictionary<int, bool> gunUsed = Enumerable.Range(0, 60).ToDictionary(i => i, _ => true);
        public List<int> pointMaxs = [0, 0, 0];
    }

    public static void Run() => BenchDataFolder.Run(static () =>
    {
        var record = new CatalogueLike();
        var saves = FrameMeter.MedianCall(i =>
        {
            record.pointMaxs[0] = i;
            SaveGameStore.SaveInBackground("bench.data", record);
        });
        // The loads read what the queued saves wrote, and flushing first also keeps pending writes
        // out of their timing.
        SaveGameStore.Flush(TimeSpan.FromSeconds(30));
        var loads = FrameMeter.MedianCall(_ => SaveGameStore.Load<CatalogueLike>("bench.data"));
        Console.WriteLine($"save (caller thread): median {saves:F1} us; load: median {loads:F1} us");
    });
}
