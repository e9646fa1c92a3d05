using System.Collections.Concurrent;

namespace Whiskball.Engine;

/// <summary>
/// Writes and reads one kind of value of the record form: a presence flag, then the payload of the declared
/// type. The form has no type tags, so the declared type alone picks the codec.
/// </summary>
internal abstract class ValueCodec
{
    /// <summary>Deeper nesting only comes from a type that contains itself; it is refused, not followed.</summary>
    public const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<Type, ValueCodec> Cache = new();

    protected ValueCodec(Type type) => Type = type;

    public Type Type { get; }

    /// <summary>What an absent value reads as: no object, or the zero value of a scalar.</summary>
    protected virtual object? Absent => null;

    public static ValueCodec For(Type type) => Cache.GetOrAdd(type, Create);

    public void WriteValue(RecordEncoder writer, object? value, int depth)
    {
        if (value is null)
        {
            writer.WriteByte(0);
            return;
        }
        // A subclass would lose what its declared type does not have, and read back as the declared type.
        if (value.GetType() != Type)
            throw new NotSupportedException($"A {value.GetType()} cannot be saved where a {Type} is declared.");
        if (depth > MaxDepth)
            throw new InvalidOperationException($"The record is nested more than {MaxDepth} deep or refers to itself.");
        writer.WriteByte(1);
        WritePayload(writer, value, depth);
    }

    public object? ReadValue(RecordDecoder reader, int depth)
    {
        if (!reader.ReadPresence())
            return Absent;
        if (depth > MaxDepth)
            throw RecordDecoder.Fail($"values nested more than {MaxDepth} deep");
        return ReadPayload(reader, depth);
    }

    protected abstract void WritePayload(RecordEncoder writer, object value, int depth);

    protected abstract object ReadPayload(RecordDecoder reader, int depth);

    private static ValueCodec Create(Type type)
    {
        if (type == typeof(bool))
            return new BoolCodec();
        if (type == typeof(int))
            return new Int32Codec();
        if (type == typeof(long))
            return new Int64Codec();
        if (type == typeof(float))
            return new SingleCodec();
        if (type == typeof(string))
            return new StringCodec();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListCodec(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return new MapCodec(type);
        if (RecordCodec.CanHold(type))
            return new RecordCodec(type);
        throw new NotSupportedException(
            $"{type} cannot be saved: a saved member is a bool, int, long, float, string, List<T>, " +
            "Dictionary<K, V> or a record class.");
    }

    private sealed class BoolCodec() : ValueCodec(typeof(bool))
    {
        protected override object? Absent => false;
        protected override void WritePayload(RecordEncoder writer, object value, int depth) => writer.WriteBool((bool)value);
        protected override object ReadPayload(RecordDecoder reader, int depth) => reader.ReadBool();
    }

    private sealed class Int32Codec() : ValueCodec(typeof(int))
    {
        protected override object? Absent => 0;
        protected override void WritePayload(RecordEncoder writer, object value, int depth) => writer.WriteInt32((int)value);
        protected override object ReadPayload(RecordDecoder reader, int depth) => reader.ReadInt32();
    }

    private sealed class Int64Codec() : ValueCodec(typeof(long))
    {
        protected override object? Absent => 0L;
        protected override void WritePayload(RecordEncoder writer, object value, int depth) => writer.WriteInt64((long)value);
        protected override object ReadPayload(RecordDecoder reader, int depth) => reader.ReadInt64();
    }

    private sealed class SingleCodec() : ValueCodec(typeof(float))
    {
        protected override object? Absent => 0f;
        protected override void WritePayload(RecordEncoder writer, object value, int depth) => writer.WriteSingle((float)value);
        protected override object ReadPayload(RecordDecoder reader, int depth) => reader.ReadSingle();
    }

    private sealed class StringCodec() : ValueCodec(typeof(string))
    {
        protected override void WritePayload(RecordEncoder writer, object value, int depth) => writer.WriteString((string)value);
        protected override object ReadPayload(RecordDecoder reader, int depth) => reader.ReadString();
    }
}
