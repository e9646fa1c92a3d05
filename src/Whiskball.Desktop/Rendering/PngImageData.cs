using System.Buffers.Binary;

namespace Whiskball.Desktop.Rendering;

/// <summary>
/// The compressed pixels of a PNG, read straight from the file: the data of its IDAT chunks one after the
/// other, up to the first chunk after them that is not one. Start it at a chunk; the chunks before the first
/// IDAT are stepped over. The checksums are not read, as Raylib's own decoder does not read them.
/// </summary>
public sealed class PngImageData(Stream file) : Stream
{
    private long _left;
    // An IDAT has been entered: its checksum comes before the next chunk, and a chunk of another kind ends the data.
    private bool _inData;
    private bool _ended;

    public override int Read(Span<byte> buffer)
    {
        if (buffer.IsEmpty)
            return 0;
        while (_left == 0)
            if (_ended || !NextChunk())
                return 0;
        var read = file.Read(buffer[..(int)Math.Min(buffer.Length, _left)]);
        if (read == 0)
            throw new EndOfStreamException("The PNG ends inside a chunk.");
        _left -= read;
        return read;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    private bool NextChunk()
    {
        Span<byte> header = stackalloc byte[8];
        if (_inData)
            file.ReadExactly(header[..4]);
        while (true)
        {
            file.ReadExactly(header);
            var length = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (header[4..].SequenceEqual("IDAT"u8))
            {
                _inData = true;
                _left = length;
                return true;
            }
            if (_inData)
            {
                _ended = true;
                return false;
            }
            file.Seek(length + 4L, SeekOrigin.Current);
        }
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
