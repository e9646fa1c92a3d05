using System.Diagnostics;

namespace Whiskball.Bench;

/// <summary>Times a step many times and reports the median cost (and, for frames, the managed bytes allocated per frame).</summary>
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
        return new Figures(Median(samples), (double)allocated / frames);
    }

    /// <summary>The median cost in microseconds of one call of <paramref name="step"/>, which gets the round's number.</summary>
    public static double MedianCall(Action<int> step, int warmup = 100, int rounds = 2000)
    {
        for (var i = 0; i < warmup; i++)
            step(i);
        var samples = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step(i);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return Median(samples);
    }

    /// <summary>Sorts the samples in place.</summary>
    public static double Median(double[] samples)
    {
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    public static void Print(string what, Figures f, string? note = null) =>
        Console.WriteLine($"{what,-44} median {f.MedianMicroseconds,8:F2} us/frame   {f.BytesPerFrame,8:F1} bytes/frame"
                          + (note is null ? "" : "   " + note));
}
