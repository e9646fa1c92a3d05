using System.Collections.Concurrent;

namespace Whiskball.Engine;

/// <summary>Work handed to the main thread from elsewhere; it runs inside the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static void Post(Action work) => Posted.Enqueue(work);

    internal static void RunPosted()
    {
        // Only what was posted before this pass began; work posted by it waits for the next frame.
        for (var n = Posted.Count; n > 0 && Posted.TryDequeue(out var work); n--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Posted work failed: {e}");
            }
        }
    }

    internal static void Reset() => Posted.Clear();
}
