using System.Diagnostics;

namespace Whiskball.Desktop.Tests;

/// <summary>
/// A PulseAudio server of the test's own, on its own socket in a folder of its own, whose only output is a
/// null sink. A game pointed at it plays into that sink, and <see cref="Record"/> takes down what the sink
/// plays from its monitor, so a test hears the game's real sound without a sound card.
/// </summary>
public sealed class PrivateSoundServer : IDisposable
{
    public const int SampleRate = 44100;
    private const string SinkName = "whiskball_out";

    private readonly string _dir;
    private readonly Process _server;
    private readonly StringWriter _serverLog = new();

    private PrivateSoundServer(string dir, Process server)
    {
        _dir = dir;
        _server = server;
    }

    /// <summary>The address a client takes in PULSE_SERVER.</summary>
    public string Address => "unix:" + Socket;

    private string Socket => Path.Combine(_dir, "native");

    /// <summary>Starts the server; an exception says why it could not.</summary>
    public static PrivateSoundServer Start()
    {
        var dir = Directory.CreateTempSubdirectory("whiskball-sound-").FullName;
        var start = Prepare("pulseaudio", dir);
        foreach (var a in new[]
                 {
                     "-n", "--daemonize=no", "--use-pid-file=no", "--exit-idle-time=-1", "--disable-shm=yes",
                     "--realtime=no", "--high-priority=no", "--log-target=stderr",
                     $"--load=module-null-sink sink_name={SinkName}",
                     $"--load=module-native-protocol-unix socket={Path.Combine(dir, "native")} auth-anonymous=1",
                 })
            start.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Directory.Delete(dir, recursive: true);
            throw new InvalidOperationException("the sound server could not start (is pulseaudio installed?): " + e.Message, e);
        }
        var sound = new PrivateSoundServer(dir, server);
        server.OutputDataReceived += (_, e) => sound.Note(e.Data);
        server.ErrorDataReceived += (_, e) => sound.Note(e.Data);
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!File.Exists(sound.Socket))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
            {
                var log = sound.Log;
                sound.Dispose();
                throw new InvalidOperationException("the sound server did not open its socket: " + log);
            }
            Thread.Sleep(50);
        }
        return sound;
    }

    public string Log
    {
        get
        {
            lock (_serverLog)
                return _serverLog.ToString();
        }
    }

    /// <summary>Records the sink's monitor (mono, 16-bit, <see cref="SampleRate"/> a second) while <paramref name="during"/> runs.</summary>
    public short[] Record(Action during)
    {
        var start = Prepare("parec", _dir);
        foreach (var a in new[]
                 {
                     "--server=" + Address, "--device=" + SinkName + ".monitor", "--raw", "--format=s16le",
                     "--channels=1", "--rate=" + SampleRate, "--latency-msec=20",
                 })
            start.ArgumentList.Add(a);
        using var recorder = Process.Start(start) ?? throw new InvalidOperationException("parec did not start");
        var errors = recorder.StandardError.ReadToEndAsync();
        var samples = new MemoryStream();
        var copy = recorder.StandardOutput.BaseStream.CopyToAsync(samples);
        try
        {
            during();
            // The last sound's tail reaches the monitor a little after the game has quit.
            Thread.Sleep(300);
        }
        finally
        {
            recorder.Kill();
            recorder.WaitForExit(5000);
        }
        copy.Wait(TimeSpan.FromSeconds(5));
        if (samples.Length == 0)
            throw new InvalidOperationException("the recorder heard nothing at all: " + errors.Result);
        var bytes = samples.ToArray();
        var result = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, result, 0, result.Length * 2);
        return result;
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
            // The server may still be removing its socket.
        }
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        lock (_serverLog)
            _serverLog.WriteLine(line);
    }

    /// <summary>A process of the sound system that keeps its state, runtime files and cookie in <paramref name="dir"/>.</summary>
    private static ProcessStartInfo Prepare(string program, string dir)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var name in new[] { "HOME", "XDG_RUNTIME_DIR", "XDG_CONFIG_HOME", "PULSE_RUNTIME_PATH", "PULSE_STATE_PATH" })
            start.Environment[name] = dir;
        start.Environment.Remove("PULSE_SERVER");
        return start;
    }
}
