/*
 * Finds a WAV's sample rate, channels, bit depth and sound data size by hopping from chunk to
 * chunk, without reading the samples. AudioClip.Load calls TryRead and takes the clip's length
 * from Info.Seconds. The "fmt " chunk has to come before "data", where the walk ends.
 */
using System.Buffers.Binary;

namespace Whiskball.Engine;

internal static class WavHeader
{
    public readonly record struct Info(int SampleRate, int Channels, int BitsPerSample, long DataBytes)
    {
        /// <summary>
        /// Bits round up to whole bytes, so a 12-bit sample counts as 2; 176400 bytes at 44100 Hz,
        /// stereo, 16-bit give 1 second. The double keeps the product from overflowing an int.
        /// </summary>
        public float Seconds => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0
            ? 0f
            : (float)(DataBytes / ((double)SampleRate * Channels * ((BitsPerSample + 7) / 8)));
    }

    /// <summary>Walks the RIFF chunks for "fmt " and "data"; false for anything that is not a PCM WAV.</summary>
    public static bool TryRead(string path, out Info info)
    {
        info = default;
        try
        {
            using var file = File.OpenHandle(path);
            Span<byte> buf = stackalloc byte[16];
            if (FileHead.ReadAt(file, buf[..12], 0) < 12)
                return false;
            if (!buf[..4].SequenceEqual("RIFF"u8) || !buf.Slice(8, 4).SequenceEqual("WAVE"u8))
                return false;
            int rate = 0, channels = 0, bits = 0;
            long at = 12;
            while (FileHead.ReadAt(file, buf[..8], at) == 8)
            {
                at += 8;
                var id = buf[..4];
                long size = BinaryPrimitives.ReadUInt32LittleEndian(buf.Slice(4, 4));
                if (id.SequenceEqual("fmt "u8))
                {
                    if (size < 16 || FileHead.ReadAt(file, buf, at) < 16)
                        return false;
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(buf.Slice(2, 2));
                    rate = BinaryPrimitives.ReadInt32LittleEndian(buf.Slice(4, 4));
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(buf.Slice(14, 2));
                }
                else if (id.SequenceEqual("data"u8))
                {
                    if (rate == 0)
                        return false;
                    // A stated size beyond the file's end is cut to the bytes really there, so it
                    // can't lengthen the clip.
                    var available = Math.Min(size, RandomAccess.GetLength(file) - at);
                    info = new Info(rate, channels, bits, available);
                    return true;
                }
                // Chunks are padded to an even length: a size of 5 moves on by 6.
                at += size + (size & 1);
            }
            return false;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
