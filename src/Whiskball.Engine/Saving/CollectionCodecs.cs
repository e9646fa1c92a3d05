/*
 * Turns lists and maps into a counted run of values and back, leaving each element, key and value
 * to the codec that ValueCodec.For gives for its generic argument. Writing reserves the count,
 * writes the items and then patches the count in. Reading must take the parts in that same order,
 * because the bytes carry no type tags to resynchronise on.
 */
using System.Collections;

namespace Whiskball.Engine;

/// <summary>A list: 32-bit element count, then each element as a value.</summary>
internal sealed class ListCodec(Type listType) : ValueCodec(listType)
{
    /// <summary>
    /// Looked up on first use, so building the codec of a type that contains itself does not
    /// recurse here.
    /// </summary>
    private readonly Lazy<ValueCodec> _element = new(() => For(listType.GetGenericArguments()[0]));

    protected override void WritePayload(RecordEncoder writer, object value, int depth)
    {
        // The count is the number actually written, so the bytes stay well-formed whatever the list does.
        var countAt = writer.ReserveInt32();
        var count = 0;
        foreach (var item in (IList)value)
        {
            _element.Value.WriteValue(writer, item, depth + 1);
            count++;
        }
        // The position is an offset, so it still holds if the buffer was reallocated meanwhile;
        // three items put 03 00 00 00 there.
        writer.PatchInt32(countAt, count);
    }

    protected override object ReadPayload(RecordDecoder reader, int depth)
    {
        // A negative count, or one above the bytes left, fails here before the list is made.
        var count = reader.ReadCount("list");
        var list = (IList)Activator.CreateInstance(Type)!;
        for (var i = 0; i < count; i++)
            list.Add(_element.Value.ReadValue(reader, depth + 1));
        return list;
    }
}

/// <summary>A map: 32-bit entry count, then per entry a presence flag 0x01, the key and the value.</summary>
internal sealed class MapCodec(Type mapType) : ValueCodec(mapType)
{
    private readonly Lazy<ValueCodec> _key = new(() => For(mapType.GetGenericArguments()[0]));
    private readonly Lazy<ValueCodec> _value = new(() => For(mapType.GetGenericArguments()[1]));

    protected override void WritePayload(RecordEncoder writer, object value, int depth)
    {
        var countAt = writer.ReserveInt32();
        var count = 0;
        var entries = ((IDictionary)value).GetEnumerator();
        while (entries.MoveNext())
        {
            writer.WriteByte(1);
            _key.Value.WriteValue(writer, entries.Key, depth + 1);
            _value.Value.WriteValue(writer, entries.Value, depth + 1);
            count++;
        }
        writer.PatchInt32(countAt, count);
    }

    protected override object ReadPayload(RecordDecoder reader, int depth)
    {
        var count = reader.ReadCount("map");
        var map = (IDictionary)Activator.CreateInstance(Type)!;
        for (var i = 0; i < count; i++)
        {
            if (!reader.ReadPresence())
                throw RecordDecoder.Fail("a map entry is marked absent");
            // Rejected here as a format error, since the map itself would throw a different
            // exception for a null key.
            var key = _key.Value.ReadValue(reader, depth + 1) ?? throw RecordDecoder.Fail("a map key is absent");
            var item = _value.Value.ReadValue(reader, depth + 1);
            // Checked before Add, whose own duplicate-key ArgumentException is not the
            // SaveFormatException that callers expect for damaged records.
            if (map.Contains(key))
                throw RecordDecoder.Fail($"map key {key} is stored twice");
            map.Add(key, item);
        }
        return map;
    }
}
