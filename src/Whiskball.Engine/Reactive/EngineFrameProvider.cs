/*
 * Runs the reactive library's per-frame work items on the engine's frame count. Register queues an
 * item, and Step calls each queued item once, keeping it for as long as MoveNext returns true.
 * Items registered while Step runs are held in a second list and first run in the next step.
 */
using R3;

namespace Whiskball.Engine;

/// <summary>The reactive library's frame source: ticked once per engine frame, so frame operators follow the engine.</summary>
public sealed class EngineFrameProvider : FrameProvider
{
    public static EngineFrameProvider Instance { get; private set; } = new();

    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private bool _stepping;

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (_stepping)
            _added.Add(callback);
        else
            _items.Add(callback);
    }

    internal void Step()
    {
        _stepping = true;
        var frame = Time.FrameCount;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception e)
            {
                // An item that throws is dropped like a finished one, and the rest still run.
                EngineLog.Error($"Frame work failed: {e}");
                keep = false;
            }
            // Kept items slide down over dropped ones in order: if B of A, B, C ends, C moves to
            // index 1 and the one slot left at the end is cut off below.
            if (keep)
                _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _items.AddRange(_added);
        _added.Clear();
        _stepping = false;
    }

    internal static void ResetAll()
    {
        Instance = new EngineFrameProvider();
        // The library's default must change together with Instance, or new operators would
        // register with the old provider.
        ObservableSystem.DefaultFrameProvider = Instance;
    }
}
