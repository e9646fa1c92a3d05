/*
 * Takes a PNG's pixel size from its first 24 bytes, which FileHead reads without a stream;
 * Sprite.Load turns a false result into a missing-content report.
 */
using System.Buffers.Binary;

namespace Whiskball.Engine;

internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads width and height from the IHDR chunk; false for a missing or malformed file.</summary>
    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width at 16 and height
            // at 20.
            Span<byte> head = stackalloc byte[24];
            using var file = File.OpenHandle(path);
            if (FileHead.ReadAt(file, head, 0) < head.Length)
                return false;
            if (!head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
                return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
            height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
            // A value with its top bit set reads as negative and is refused like zero.
            return width > 0 && height > 0;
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
