using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>
/// The static methods of a Java class by name and parameter kinds, each with what answers it. A call that
/// matches no method is the Java error the real class would raise.
/// </summary>
internal sealed class NativeMethodTable(string className)
{
    private readonly record struct Overload(NativeArg[] Parameters, Func<object?[], object?> Handler);

    private readonly Dictionary<string, List<Overload>> _methods = new(StringComparer.Ordinal);

    /// <summary>A void method.</summary>
    public NativeMethodTable Call(string name, Action<object?[]> handler, params NativeArg[] parameters) =>
        Add(name, parameters, args =>
        {
            handler(args);
            return null;
        });

    public NativeMethodTable Call(string name, Action handler) => Call(name, _ => handler());

    /// <summary>A method that returns a bool, an int or a string.</summary>
    public NativeMethodTable Ask(string name, Func<object?[], object?> handler, params NativeArg[] parameters) =>
        Add(name, parameters, handler);

    public NativeMethodTable Ask(string name, Func<object?> handler) => Add(name, [], _ => handler());

    /// <exception cref="JavaException">No method of that name takes these arguments.</exception>
    public object? Invoke(string name, object?[] args)
    {
        if (_methods.TryGetValue(name, out var overloads))
            foreach (var overload in overloads)
                if (Accepts(overload.Parameters, args))
                    return overload.Handler(args);
        throw new JavaException($"java.lang.NoSuchMethodError: {className}.{name} with {args.Length} argument(s)");
    }

    private NativeMethodTable Add(string name, NativeArg[] parameters, Func<object?[], object?> handler)
    {
        if (!_methods.TryGetValue(name, out var overloads))
            _methods[name] = overloads = [];
        overloads.Add(new Overload(parameters, handler));
        return this;
    }

    private static bool Accepts(NativeArg[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length)
            return false;
        for (var i = 0; i < args.Length; i++)
        {
            var fits = parameters[i] switch
            {
                NativeArg.Int => args[i] is int,
                NativeArg.Bool => args[i] is bool,
                _ => args[i] is null or string,
            };
            if (!fits)
                return false;
        }
        return true;
    }
}
