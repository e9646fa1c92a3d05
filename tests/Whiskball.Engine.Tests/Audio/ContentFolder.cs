using System.Buffers.Binary;
using System.Text;

namespace Whiskball.Engine.Tests.Audio;

/// <summary>A temporary content folder for one test, with tiny WAV files written on demand.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "whiskball-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        EnginePaths.SetStreamingAssetsPath(Root);
    }

    public string Root { get; }

    /// <summary>
    /// Writes a PCM WAV under a fresh name (the clip cache is keyed by path) and returns its relative path.
    /// <paramref name="declaredDataBytes"/> lets the header claim more data than the file holds.
    /// </summary>
    public string WriteWav(int sampleRate, int channels, int bitsPerSample, int dataBytes,
        bool chunkBeforeData = false, int? declaredDataBytes = null)
    {
        var relative = Path.Combine("Sounds", Guid.NewGuid().ToString("N") + ".wav");
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = new MemoryStream();
        void Ascii(string s) => stream.Write(Encoding.ASCII.GetBytes(s));
        void U32(uint v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, v);
            stream.Write(b);
        }
        void U16(ushort v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, v);
            stream.Write(b);
        }

        Ascii("RIFF");
        U32(0); // the RIFF size is not read
        Ascii("WAVE");
        Ascii("fmt ");
        U32(16);
        U16(1);
        U16((ushort)channels);
        U32((uint)sampleRate);
        U32((uint)(sampleRate * channels * bitsPerSample / 8));
        U16((ushort)(channels * bitsPerSample / 8));
        U16((ushort)bitsPerSample);
        if (chunkBeforeData)
        {
            // Odd-sized, so the reader must skip its pad byte too.
            Ascii("LIST");
            U32(5);
            Ascii("INFOx");
            stream.WriteByte(0);
        }
        Ascii("data");
        U32((uint)(declaredDataBytes ?? dataBytes));
        stream.Write(new byte[dataBytes]);
        File.WriteAllBytes(full, stream.ToArray());
        return relative;
    }

    /// <summary>A loaded clip of <paramref name="seconds"/>, at 1000 samples a second so the file stays tiny.</summary>
    public AudioClip Clip(float seconds, string name = "clip")
    {
        var clip = AudioClip.Load(WriteWav(1000, 1, 8, (int)MathF.Round(seconds * 1000)));
        Assert.NotNull(clip);
        clip.Name = name;
        return clip;
    }

    public void Dispose()
    {
        EnginePaths.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
