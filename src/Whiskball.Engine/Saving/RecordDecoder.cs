using System.Buffers.Binary;
using System.Text;

namespace Whiskball.Engine;

/// <summary>
/// Bounds-checked reading of the record form. Every count and length is checked against the bytes that are
/// left, so a damaged file can neither run past its end nor make the reader allocate more than it holds.
/// </summary>
internal sealed class RecordDecoder
{
    private readonly byte[] _data;
    private int _position;

    public RecordDecoder(byte[] data) => _data = data;

    public int Remaining => _data.Length - _position;

    public byte ReadByte()
    {
        Need(1, "a byte");
        return _data[_position++];
    }

    /// <summary>The presence flag before every value: true when a value follows.</summary>
    public bool ReadPresence()
    {
        var at = _position;
        return ReadByte() switch
        {
            0 => false,
            1 => true,
            var other => throw Fail($"presence flag 0x{other:X2} at byte {at}"),
        };
    }

    public bool ReadBool() => ReadByte() != 0;

    public int ReadInt32()
    {
        Need(4, "a 32-bit integer");
        var value = BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_position));
        _position += 4;
        return value;
    }

    public long ReadInt64()
    {
        Need(8, "a 64-bit integer");
        var value = BinaryPrimitives.ReadInt64LittleEndian(_data.AsSpan(_position));
        _position += 8;
        return value;
    }

    public float ReadSingle()
    {
        Need(4, "a float");
        var value = BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_position));
        _position += 4;
        return value;
    }

    /// <summary>A 32-bit count of items that each take at least one byte.</summary>
    public int ReadCount(string what)
    {
        var at = _position;
        var count = ReadInt32();
        if (count < 0)
            throw Fail($"negative {what} count {count} at byte {at}");
        if (count > Remaining)
            throw Fail($"{what} count {count} at byte {at} is more than the {Remaining} bytes left");
        return count;
    }

    public string ReadString()
    {
        var at = _position;
        var length = ReadLengthPrefix(at);
        if (length > Remaining)
            throw Fail($"string of {length} bytes at byte {at} runs past the end of the record");
        var text = Encoding.UTF8.GetString(_data, _position, length);
        _position += length;
        return text;
    }

    public static SaveFormatException Fail(string problem) => new($"Saved record is damaged: {problem}.");

    private int ReadLengthPrefix(int at)
    {
        var length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = ReadByte();
            // The fifth group may only carry the top four bits of a 31-bit length.
            if (shift == 28 && part > 0x07)
                break;
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0)
                return length;
        }
        throw Fail($"over-long length prefix at byte {at}");
    }

    private void Need(int count, string what)
    {
        if (Remaining < count)
            throw Fail($"record ends at byte {_data.Length} where {what} was expected");
    }
}
