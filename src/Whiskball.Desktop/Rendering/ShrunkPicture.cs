using System.Buffers.Binary;
using System.IO.Compression;
using Raylib_cs;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// A picture file loaded as RGBA and halved as <see cref="PictureScale.Halvings"/> says for the scale it is
/// drawn at. An 8-bit RGBA PNG that is not interlaced (every picture the game ships) is read row by row: each
/// row is unfiltered as it is inflated and the rows are halved in pairs on their way down, so a background
/// loaded at a quarter of its size never sits whole in memory, where Raylib's decoder holds it twice over for
/// a moment. Other files are decoded whole by Raylib, then halved; the pixels are the same either way.
/// </summary>
public static class ShrunkPicture
{
    // Larger ones are left to Raylib, which refuses what it cannot hold.
    private const int MaxSide = 1 << 14;
    private const int Channels = 4;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The picture in Raylib's memory (unload it as any image); null when it cannot be read.</summary>
    public static Image? Load(string path, float scale) => LoadRows(path, scale) ?? LoadWhole(path, scale);

    /// <summary>Read row by row; null when the file is not such a PNG or is damaged.</summary>
    internal static Image? LoadRows(string path, float scale)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            if (ReadHeader(file) is not var (width, height))
                return null;
            return Decode(file, width, height, PictureScale.Halvings(width, height, scale));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static unsafe Image? LoadWhole(string path, float scale)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var halvings = PictureScale.Halvings(image.Width, image.Height, scale);
        for (var i = 0; i < halvings; i++)
        {
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * Channels);
            PictureScale.Halve(pixels, image.Width, image.Height, pixels);
            image.Width /= 2;
            image.Height /= 2;
        }
        return image;
    }

    /// <summary>The size from the header, when it is the one kind read here; the file is left at the next chunk.</summary>
    private static (int Width, int Height)? ReadHeader(Stream file)
    {
        // The signature, then the header chunk: its length, its type, 13 bytes of data and the checksum.
        Span<byte> head = stackalloc byte[33];
        file.ReadExactly(head);
        if (!head[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadUInt32BigEndian(head[8..]) != 13 || !head[12..16].SequenceEqual("IHDR"u8))
            return null;
        var width = BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        // 8 bits a channel, RGBA, deflate, the one filter method, not interlaced.
        if (head[24] != 8 || head[25] != 6 || head[26] != 0 || head[27] != 0 || head[28] != 0)
            return null;
        if (width is 0 or > MaxSide || height is 0 or > MaxSide)
            return null;
        return ((int)width, (int)height);
    }

    private static unsafe Image? Decode(Stream file, int width, int height, int halvings)
    {
        int shrunkWidth = width >> halvings, shrunkHeight = height >> halvings;
        var size = shrunkWidth * shrunkHeight * Channels;
        var data = (byte*)Raylib.MemAlloc((uint)size);
        if (data == null)
            return null;
        try
        {
            Inflate(file, width, height, halvings, new Span<byte>(data, size));
        }
        catch
        {
            Raylib.MemFree(data);
            throw;
        }
        return new Image { Data = data, Width = shrunkWidth, Height = shrunkHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static void Inflate(Stream file, int width, int height, int halvings, Span<byte> shrunk)
    {
        using var pixels = new ZLibStream(new PngImageData(file), CompressionMode.Decompress);
        var stride = width * Channels;
        // Each row comes after a byte naming its filter; the row above is what the filters refer to.
        var row = new byte[stride + 1];
        var above = new byte[stride + 1];
        var halves = new Halves(width, halvings, shrunk);
        for (var y = 0; y < height; y++)
        {
            pixels.ReadExactly(row);
            Unfilter(row[0], row.AsSpan(1), above.AsSpan(1));
            halves.Add(row.AsSpan(1));
            (row, above) = (above, row);
        }
    }

    /// <summary>Undoes a row's filter in place; <paramref name="above"/> is the row before, unfiltered (zeros for the first).</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = Channels; i < row.Length; i++)
                    row[i] += row[i - Channels];
                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case 3:
                for (var i = 0; i < Channels; i++)
                    row[i] += (byte)(above[i] >> 1);
                for (var i = Channels; i < row.Length; i++)
                    row[i] += (byte)((row[i - Channels] + above[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < Channels; i++)
                    row[i] += above[i];
                for (var i = Channels; i < row.Length; i++)
                    row[i] += Paeth(row[i - Channels], above[i], above[i - Channels]);
                break;
            default:
                throw new InvalidDataException($"Unknown PNG row filter {filter}.");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        int p = left + up - upLeft, toLeft = Math.Abs(p - left), toUp = Math.Abs(p - up), toUpLeft = Math.Abs(p - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
            return left;
        return toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>
    /// The rows on their way down: a row waits at its level for the next one, and the pair goes one level
    /// down as their half; rows reaching the last level are the shrunk picture's.
    /// </summary>
    private ref struct Halves
    {
        private readonly byte[][] _waiting;
        private readonly bool[] _hasWaiting;
        private readonly byte[][] _half;
        private readonly Span<byte> _shrunk;
        private int _rows;

        public Halves(int width, int halvings, Span<byte> shrunk)
        {
            _waiting = new byte[halvings][];
            _half = new byte[halvings][];
            _hasWaiting = new bool[halvings];
            for (var level = 0; level < halvings; level++)
            {
                _waiting[level] = new byte[(width >> level) * Channels];
                _half[level] = new byte[(width >> (level + 1)) * Channels];
            }
            _shrunk = shrunk;
            _rows = 0;
        }

        public void Add(ReadOnlySpan<byte> row)
        {
            for (var level = 0; level < _waiting.Length; level++)
            {
                if (!_hasWaiting[level])
                {
                    row.CopyTo(_waiting[level]);
                    _hasWaiting[level] = true;
                    return;
                }
                _hasWaiting[level] = false;
                PictureScale.HalveRows(_waiting[level], row, _half[level]);
                row = _half[level];
            }
            row.CopyTo(_shrunk.Slice(_rows++ * row.Length, row.Length));
        }
    }
}
