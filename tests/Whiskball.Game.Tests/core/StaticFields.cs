using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Whiskball.Content;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Core;

/// <summary>
/// The static fields of the engine, the game, its content and the native library's stand-in that can hold state, found by reflection, and a
/// description of each one's value that two runs can compare: what it holds, not which object it is.
/// </summary>
internal static class StaticFields
{
    public static readonly Assembly[] Assemblies =
        [typeof(EngineRuntime).Assembly, typeof(GameSingleton).Assembly, typeof(GameContent).Assembly, typeof(NativeLibraryStandIn).Assembly];

    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Each field by its readable name ("Type.Field", an auto-property by its own name).</summary>
    public static IReadOnlyDictionary<string, FieldInfo> Find()
    {
        var found = new SortedDictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var type in Types())
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.IsLiteral || (field.IsInitOnly && IsFixed(field.FieldType)))
                    continue;
                found[NameOf(type) + "." + MemberName(field)] = field;
            }
        }
        return found;
    }

    /// <summary>Runs every static constructor, so each has registered what it clears on a reset.</summary>
    public static void RunStaticConstructors()
    {
        foreach (var type in Types())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    public static Dictionary<string, string> Describe(IReadOnlyDictionary<string, FieldInfo> fields) =>
        fields.ToDictionary(f => f.Key, f => Describe(f.Value.GetValue(null), depth: 0));

    // Generic classes are seen through the closed forms the assemblies use (a singleton per game type).
    private static IEnumerable<Type> Types()
    {
        var all = Assemblies.SelectMany(a => a.GetTypes()).Where(t => !IsGenerated(t)).ToList();
        var closed = all.SelectMany(BaseTypes).Where(t => t.IsConstructedGenericType && Assemblies.Contains(t.Assembly)).Distinct();
        return all.Where(t => !t.ContainsGenericParameters).Concat(closed).Distinct();
    }

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            yield return t;
    }

    private static bool IsGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.Name.Contains('<') || t.IsDefined(typeof(CompilerGeneratedAttribute)))
                return true;
        return false;
    }

    // What a read-only field holds cannot change when it is a value, a text, a lock or a delegate.
    private static bool IsFixed(Type type) =>
        type.IsValueType || type == typeof(string) || type == typeof(object) || type == typeof(Type) ||
        typeof(Delegate).IsAssignableFrom(type);

    private static string NameOf(Type type) =>
        type.IsConstructedGenericType
            ? NameOf(type.GetGenericTypeDefinition()).Split('`')[0] + "<" + string.Join(",", type.GenericTypeArguments.Select(a => a.Name)) + ">"
            : type.FullName!.Replace('+', '.');

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string or Type or Enum:
                return value.ToString()!;
            case IFormattable f when value.GetType().IsPrimitive:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case Delegate d:
                return string.Join("+", d.GetInvocationList().Select(h => h.Method.DeclaringType?.Name + "." + h.Method.Name));
            case Array a:
                return $"[{a.Cast<object?>().Count(e => e is not null && !e.Equals(DefaultOf(a.GetType().GetElementType()!)))} set]";
            case IEnumerable e:
                return $"({e.Cast<object?>().Count()})";
        }
        var type = value.GetType();
        if (type.IsValueType || !Assemblies.Contains(type.Assembly) || depth >= 2)
            return type.IsValueType ? value.ToString()! : type.Name;
        var inside = Hierarchy(type).SelectMany(t => t.GetFields(Instance | BindingFlags.DeclaredOnly))
            .Select(f => MemberName(f) + "=" + Describe(f.GetValue(value), depth + 1));
        return type.Name + "{" + string.Join(", ", inside) + "}";
    }

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var t = type; t is not null && Assemblies.Contains(t.Assembly); t = t.BaseType)
            yield return t;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
