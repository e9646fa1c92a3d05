using Whiskball.Content.Scenes;

namespace Whiskball.Bench;

/// <summary>
/// Resident memory of the game's process beside the bare loop's (each run in a window of its own, under
/// Xvfb): the peak over 1200 frames on the mini game's start screen and over a walk of the prank-sound
/// front end (a category, a sound, back twice, the background picker), and a soak of random presses and
/// backs that reads it at its start, middle and end.
/// </summary>
public static class MemoryBench
{
    private const int PeakFrames = 1200;

    // The walk of the window tests: the loading bar hands over about six seconds in.
    private static readonly string[] Walk =
    [
        "--tap", "135,230@420", "--tap", "90,190@500", "--tap", "50,55@580", "--tap", "55,55@660", "--tap", "470,55@740",
    ];

    public static void Peaks(string gameDll)
    {
        var bare = ResidentMemory.Run(BenchDll, ["bare-loop", PeakFrames.ToString()], []).PeakMiB;
        var start = ResidentMemory.Run(gameDll, ["--frames", PeakFrames.ToString()], []).PeakMiB;
        var walk = ResidentMemory.Run(gameDll, ["--scene", PrankSoundScene.Name, "--editor-bridge", "--frames", PeakFrames.ToString(), .. Walk], [])
            .PeakMiB;
        Console.WriteLine($"peak resident memory, {PeakFrames} frames: bare loop {bare:F1} MiB");
        Console.WriteLine($"  mini game start screen        {start,6:F1} MiB = {start / bare:F2} x");
        Console.WriteLine($"  prank-sound walk and picker   {walk,6:F1} MiB = {walk / bare:F2} x");
    }

    /// <summary>
    /// The bare loop and both scenes for <paramref name="minutes"/>, side by side; the scenes get a random press
    /// about every half second and now and then the back key, from a fixed seed.
    /// </summary>
    public static void Soak(string gameDll, double minutes)
    {
        var frames = (int)(minutes * 60 * 60);
        var seconds = minutes * 60;
        // Start: once the front end's loading bar has handed over.
        double[] at = [Math.Min(10, seconds * 0.1), seconds / 2, Math.Max(seconds - 5, seconds * 0.9)];
        var runs = new[]
        {
            ("bare loop", Task.Run(() => ResidentMemory.Run(BenchDll, ["bare-loop", frames.ToString()], at))),
            ("mini game", Task.Run(() => ResidentMemory.Run(gameDll, [.. RandomInput(frames, 1), "--frames", frames.ToString()], at))),
            ("prank sound", Task.Run(() => ResidentMemory.Run(gameDll,
                ["--scene", PrankSoundScene.Name, "--editor-bridge", .. RandomInput(frames, 2), "--frames", frames.ToString()], at))),
        };
        Console.WriteLine($"soak, {minutes:0.#} min of random input, resident memory at {at[0]:F0} s / {at[1]:F0} s / {at[2]:F0} s:");
        foreach (var (name, task) in runs)
        {
            var r = task.Result;
            Console.WriteLine($"  {name,-12} {r.Samples[0],6:F1} / {r.Samples[1],6:F1} / {r.Samples[2],6:F1} MiB"
                              + $"  (end - start {r.Samples[2] - r.Samples[0]:+0.0;-0.0} MiB, peak {r.PeakMiB:F1} MiB)");
        }
    }

    private static IEnumerable<string> RandomInput(int frames, int seed)
    {
        var random = new Random(seed);
        for (var frame = 30 + random.Next(30); frame < frames; frame += 20 + random.Next(40))
        {
            if (random.Next(12) == 0)
            {
                yield return "--key";
                yield return $"Escape@{frame}";
                continue;
            }
            yield return "--tap";
            yield return $"{random.Next(540)},{random.Next(960)}@{frame}";
        }
    }

    private static string BenchDll => typeof(MemoryBench).Assembly.Location;
}
