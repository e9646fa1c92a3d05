using System.Diagnostics;
using System.Globalization;

namespace Whiskball.Bench;

/// <summary>
/// A child process run to its end while its resident memory is read from /proc: the peak the kernel kept
/// (VmHWM) and VmRSS at the moments asked for, in MiB.
/// </summary>
public sealed class ResidentMemory
{
    private readonly Process _process;
    private readonly double[] _at;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    private ResidentMemory(Process process, double[] atSeconds)
    {
        _process = process;
        _at = atSeconds;
        Samples = new double[atSeconds.Length];
    }

    public double PeakMiB { get; private set; }

    /// <summary>VmRSS at each moment asked for; NaN when the process had ended by then.</summary>
    public double[] Samples { get; }

    /// <summary>Starts <c>dotnet DLL ARGS</c> with its own data folder and samples it until it exits.</summary>
    public static ResidentMemory Run(string dll, IReadOnlyList<string> args, double[] atSeconds)
    {
        var data = Directory.CreateTempSubdirectory("whiskball-bench-memory-").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["WHISKBALL_DATA_DIR"] = data;
        try
        {
            using var process = Process.Start(start)!;
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var run = new ResidentMemory(process, atSeconds);
            run.Watch();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{dll} ended with {process.ExitCode}");
            return run;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private void Watch()
    {
        Array.Fill(Samples, double.NaN);
        var next = 0;
        while (!_process.WaitForExit(100))
        {
            if (Read("VmHWM") is { } peak)
                PeakMiB = peak;
            while (next < _at.Length && _clock.Elapsed.TotalSeconds >= _at[next])
                Samples[next++] = Read("VmRSS") ?? double.NaN;
        }
    }

    private double? Read(string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
                if (line.StartsWith(field + ":", StringComparison.Ordinal))
                    return double.Parse(line.AsSpan(field.Length + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
        }
        return null;
    }
}
