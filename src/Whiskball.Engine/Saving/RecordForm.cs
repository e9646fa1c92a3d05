namespace Whiskball.Engine;

/// <summary>
/// A whole record file: one value, the presence flag 0x01 and the record object. No header, version or
/// checksum, so the requested type alone decides how the bytes are read.
/// </summary>
internal static class RecordForm
{
    public static byte[] Encode(object record)
    {
        var writer = new RecordEncoder();
        RecordCodecFor(record.GetType()).WriteValue(writer, record, 0);
        return writer.ToArray();
    }

    /// <summary>The record, or null when the file holds an absent value.</summary>
    public static object? Decode(byte[] data, Type recordType) =>
        RecordCodecFor(recordType).ReadValue(new RecordDecoder(data), 0);

    private static ValueCodec RecordCodecFor(Type type) =>
        ValueCodec.For(type) as RecordCodec
        ?? throw new NotSupportedException($"{type} is not a record class; only record objects are saved whole.");
}
