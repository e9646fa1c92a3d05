using System.Reflection;
using System.Runtime.CompilerServices;

namespace Whiskball.Engine;

/// <summary>
/// A record object: its saved fields as counted name-value pairs, then its saved properties the same way.
/// Records have no saved properties, so that count is always 0. Reading matches members by name, into an
/// instance made without its constructor, so a member the file lacks keeps its type's zero value.
/// </summary>
internal sealed class RecordCodec(Type recordType) : ValueCodec(recordType)
{
    // Found on first use, so a record type that contains itself does not recurse here.
    private readonly Lazy<Layout> _layout = new(() => new Layout(FindSavedFields(recordType)));

    private sealed record SavedField(FieldInfo Info, ValueCodec Codec);

    private sealed class Layout(SavedField[] fields)
    {
        public SavedField[] Fields { get; } = fields;
        public Dictionary<string, SavedField> ByName { get; } = fields.ToDictionary(f => f.Info.Name, StringComparer.Ordinal);
    }

    public static bool CanHold(Type type) =>
        type.IsClass && !type.IsAbstract && !type.IsArray && type != typeof(object)
        && !typeof(Delegate).IsAssignableFrom(type) && !type.ContainsGenericParameters;

    protected override void WritePayload(RecordEncoder writer, object value, int depth)
    {
        var fields = _layout.Value.Fields;
        writer.WriteInt32(fields.Length);
        foreach (var field in fields)
        {
            writer.WriteString(field.Info.Name);
            field.Codec.WriteValue(writer, field.Info.GetValue(value), depth + 1);
        }
        writer.WriteInt32(0);
    }

    protected override object ReadPayload(RecordDecoder reader, int depth)
    {
        var record = RuntimeHelpers.GetUninitializedObject(Type);
        ReadMembers(reader, record, "field", depth);
        ReadMembers(reader, record, "property", depth);
        return record;
    }

    private void ReadMembers(RecordDecoder reader, object record, string what, int depth)
    {
        var count = reader.ReadCount(what);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            // Without type tags the value behind an unknown name cannot be skipped.
            if (!_layout.Value.ByName.TryGetValue(name, out var field))
                throw new SaveFormatException($"\"{name}\" is not a saved member of {Type.Name}.");
            field.Info.SetValue(record, field.Codec.ReadValue(reader, depth + 1));
        }
    }

    /// <summary>
    /// Instance fields, public or not, base class first, in declaration order; not constants, read-only,
    /// obsolete or non-serialised fields, nor the hidden fields behind automatic properties.
    /// </summary>
    private static SavedField[] FindSavedFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        return chain
            .SelectMany(t => t.GetFields(declared).OrderBy(f => f.MetadataToken))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false)
                && !f.IsDefined(typeof(ObsoleteAttribute), false)
                && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .Select(f => new SavedField(f, For(f.FieldType)))
            .ToArray();
    }
}
