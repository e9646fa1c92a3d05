using System.Diagnostics;

namespace Whiskball.Bench;

/// <summary>Times a frame step many times and reports the median cost and the managed bytes allocated per frame.</summary>
public static class FrameMeter
{
    public readonly record struct Figures(double MedianMicroseconds, double BytesPerFrame);

    public static Figures Measure(Action frame, int warmup = 300, int frames = 3000)
    {
        for (var i = 0; i < warmup; i++)
            frame();
        var samples = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return new Figures(samples[frames / 2], (double)allocated / frames);
    }

    public static void Print(string what, Figures f) =>
        Console.WriteLine($"{what,-44} median {f.MedianMicroseconds,8:F2} us/frame   {f.BytesPerFrame,8:F1} bytes/frame");
}
