/*
 * Checks that ShrunkPicture gives the same pixels as Raylib's whole decode followed by
 * PictureScale.Halve, and that it returns null for files it cannot read. LoadRows is the
 * row-by-row reader, which takes only some kinds of PNG; Load also handles a grey one. Expected
 * pixels come from Whole. Besides shipped pictures, the input is built in memory by Png, which
 * writes filters, chunks and checksums itself so that a test can spoil one exact part, and is then
 * saved in a temporary folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Raylib_cs;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;

namespace Whiskball.Desktop.Tests.Rendering;

public class ShrunkPictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and the fixed file
    /// names below cannot collide.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-shrunk-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Content(string relative) => Path.Combine(ContentLookup.Find(AppContext.BaseDirectory).Folder!, relative);

    /// <summary>What the pictures looked like loaded whole by Raylib and halved in place.</summary>
    private static unsafe byte[] Whole(string path, int halvings, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Data != null, $"Raylib could not read {path}");
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // A view of Raylib's own memory, valid only until UnloadImage; the result is therefore
        // copied out before the image is released.
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        width = image.Width;
        height = image.Height;
        for (var i = 0; i < halvings; i++)
        {
            // Halved in place: the smaller picture ends up at the front of the same buffer, so
            // each pass reads only the first width * height * 4 bytes.
            PictureScale.Halve(pixels, width, height, pixels);
            width /= 2;
            height /= 2;
        }
        var copy = pixels[..(width * height * 4)].ToArray();
        Raylib.UnloadImage(image);
        return copy;
    }

    /// <summary>
    /// Takes over the image: it is unloaded here, so the caller must read its size and format first
    /// and call this only once. The length assumes four bytes a pixel.
    /// </summary>
    private static unsafe byte[] Pixels(Image image)
    {
        var copy = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return copy;
    }

    [Theory]
    // A background at its size, for the picker's thumbnails and at half; a character layer; a tile for a small icon.
    [InlineData("Sprites/Backgrounds/background_0.png", 1f, 0)]
    [InlineData("Sprites/Backgrounds/background_3.png", 0.25f, 2)]
    [InlineData("Sprites/Backgrounds/background_5.png", 0.5f, 1)]
    [InlineData("Sprites/Character/head.png", 0.5f, 1)]
    [InlineData("Sprites/Categories/GUN_tile.png", 0.1f, 3)]
    [InlineData("Sprites/UI/panel.png", 0.3f, 1)]
    public void A_shipped_picture_read_row_by_row_is_the_whole_decode_halved(string picture, float scale, int halvings)
    {
        var path = Content(picture);
        // The expected halvings follow from the scale: at 0.1 there are three, since 1/8 is still
        // at least 0.1 and 1/16 is not; at 0.3 there is one.
        var expected = Whole(path, halvings, out var width, out var height);

        var image = ShrunkPicture.LoadRows(path, scale);

        Assert.True(image.HasValue, "not read row by row");
        Assert.Equal((width, height), (image.Value.Width, image.Value.Height));
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Value.Format);
        Assert.True(expected.AsSpan().SequenceEqual(Pixels(image.Value)), "the pixels differ");
    }

    [Fact]
    public void Every_row_filter_and_data_split_over_chunks_after_another_chunk_read_as_Raylib_reads_them()
    {
        var path = Path.Combine(_dir, "filters.png");
        // Twelve rows run through the five filters more than twice, so each filter also meets a
        // row above it.
        File.WriteAllBytes(path, Png(20, 12, RandomPixels(20, 12)));
        var expected = Whole(path, 1, out _, out _);

        var image = ShrunkPicture.LoadRows(path, 0.5f);

        Assert.True(image.HasValue, "not read row by row");
        Assert.Equal(expected, Pixels(image.Value));
    }

    public static TheoryData<string> OtherKinds => new() { "grey", "interlaced", "sixteen bits" };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Another_kind_of_png_is_left_to_Raylib(string kind)
    {
        var path = Path.Combine(_dir, "other.png");
        var png = Png(8, 6, RandomPixels(8, 6));
        // Fixed offsets work because IHDR comes first: 8 signature bytes and 8 of length and type
        // put its data at 16. Bit depth is then at 24, colour type at 25 and interlacing at 28.
        switch (kind)
        {
            case "grey":
                png[25] = 0;
                break;
            case "interlaced":
                png[28] = 1;
                break;
            default:
                png[24] = 16;
                break;
        }
        File.WriteAllBytes(path, png);

        Assert.Null(ShrunkPicture.LoadRows(path, 1f));
    }

    [Fact]
    public void A_grey_picture_is_decoded_whole_and_halved()
    {
        var path = Path.Combine(_dir, "grey.png");
        var grey = Raylib.GenImageGradientLinear(16, 8, 0, Raylib_cs.Color.Black, Raylib_cs.Color.White);
        // One channel makes Raylib export a grey PNG, a kind LoadRows declines, so Load has to get
        // its result from the whole decode.
        Raylib.ImageFormat(ref grey, PixelFormat.UncompressedGrayscale);
        Assert.True(Raylib.ExportImage(grey, path));
        Raylib.UnloadImage(grey);
        var expected = Whole(path, 1, out var width, out var height);

        var image = ShrunkPicture.Load(path, 0.5f);

        Assert.True(image.HasValue);
        Assert.Equal((width, height), (image.Value.Width, image.Value.Height));
        Assert.Equal(expected, Pixels(image.Value));
    }

    public static TheoryData<string> Damaged => new() { "cut in the data", "cut in the header", "unknown filter", "not deflate", "no data", "not a png" };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_reads_as_nothing(string damage)
    {
        var path = Path.Combine(_dir, "damaged.png");
        var png = Png(20, 12, RandomPixels(20, 12));
        // Found in the intact file, before the switch replaces png with a damaged one.
        var data = DataStart(png);
        // Each case stops the reader at a different stage. Cutting at 20 leaves the width but not
        // the height; 7 is beyond PNG's filter types 0 to 4; the four 0xFF bytes replace the start
        // of the compressed stream; the last case lacks even the signature.
        png = damage switch
        {
            "cut in the data" => png[..(data + 40)],
            "cut in the header" => png[..20],
            "unknown filter" => WithData(20, 12, raw => raw[0] = 7),
            "not deflate" => Overwrite(png, data, [0xFF, 0xFF, 0xFF, 0xFF]),
            "no data" => png[..DataChunk(png)],
            _ => "GIF89a, or anything else"u8.ToArray(),
        };
        File.WriteAllBytes(path, png);

        Assert.Null(ShrunkPicture.LoadRows(path, 1f));
        Assert.Null(ShrunkPicture.Load(path, 1f));
    }

    private static byte[] RandomPixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // The fixed seed gives the same pixels on each run and for each call of the same size;
        // noise also compresses badly, which keeps the data long enough to cut.
        new Random(11).NextBytes(rgba);
        return rgba;
    }

    private static byte[] Overwrite(byte[] png, int at, byte[] bytes)
    {
        bytes.CopyTo(png, at);
        return png;
    }

    /// <summary>
    /// The change is made before compression, so the stream and checksums stay valid and only the
    /// filtered rows are wrong.
    /// </summary>
    private static byte[] WithData(int width, int height, Action<byte[]> change) => Png(width, height, RandomPixels(width, height), change);

    /// <summary>
    /// An 8-bit RGBA PNG whose rows take the five filters in turn, with a text chunk before the pixels and the
    /// compressed pixels split over three IDAT chunks; <paramref name="change"/> may spoil the filtered rows.
    /// </summary>
    private static byte[] Png(int width, int height, byte[] rgba, Action<byte[]>? change = null)
    {
        var stride = width * 4;
        // Each row is led by its filter byte: 20 x 12 pixels need 12 * (80 + 1) = 972 bytes.
        var raw = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            var filter = (byte)(y % 5);
            raw[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                // Neighbours outside the picture count as 0, as PNG prescribes for the first row
                // and first pixel. They are taken from the unfiltered pixels, which is what a
                // decoder has rebuilt by then.
                int at = y * stride + i, left = i >= 4 ? rgba[at - 4] : 0, up = y > 0 ? rgba[at - stride] : 0;
                var upLeft = i >= 4 && y > 0 ? rgba[at - stride - 4] : 0;
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps modulo 256: 3 less a prediction of 250 is stored as 9, and
                // adding 250 back in a byte gives 3.
                raw[y * (stride + 1) + 1 + i] = (byte)(rgba[at] - predicted);
            }
        }
        change?.Invoke(raw);
        var packed = new MemoryStream();
        // Disposing the compressor writes the end of the stream, so it must close before the
        // packed bytes are taken.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(raw);
        var deflated = packed.ToArray();

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Depth 8 and colour type 6 mean 8-bit RGBA. The last three header bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "tEXt", "Comment\0made for a test"u8.ToArray());
        var third = deflated.Length / 3;
        Chunk(png, "IDAT", deflated[..third]);
        Chunk(png, "IDAT", deflated[third..(2 * third)]);
        // The last chunk takes the remainder: 1000 bytes split into 333, 333 and 334.
        Chunk(png, "IDAT", deflated[(2 * third)..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// PNG's Paeth predictor: whichever of left, up and upper left is nearest to left + up - upper
    /// left. Ties go to left, then up, and that order must match the decoder's. For 10, 20 and 10
    /// the estimate is 20, so up is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers type and data but not the
        // length.
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, bit by bit with the lowest bit first: the register starts as all
    /// ones and is inverted at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>Where the first IDAT chunk begins.</summary>
    private static int DataChunk(byte[] png)
    {
        // Chunks start after the 8-byte signature. Each step skips the data plus 12 bytes of
        // length, type and checksum. Without an IDAT chunk the slice runs past the end and throws.
        var at = 8;
        while (!png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            at += 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
        return at;
    }

    /// <summary>
    /// Skips the chunk's length and type, 4 bytes each.
    /// </summary>
    private static int DataStart(byte[] png) => DataChunk(png) + 8;
}
