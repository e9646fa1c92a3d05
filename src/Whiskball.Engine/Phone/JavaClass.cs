namespace Whiskball.Engine;

/// <summary>
/// A handle of a Java class, for calling its static methods. Arguments may be int, bool, string or null;
/// results come back as bool, int or string.
/// </summary>
public sealed class JavaClass
{
    private readonly IJavaClassImplementation _implementation;

    private JavaClass(string name, IJavaClassImplementation implementation)
    {
        Name = name;
        _implementation = implementation;
    }

    public string Name { get; }

    /// <exception cref="JavaException">No class of that name is installed.</exception>
    public static JavaClass Find(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        if (!JavaClasses.TryGet(className, out var implementation))
            throw new JavaException($"java.lang.ClassNotFoundException: {className}");
        return new JavaClass(className, implementation);
    }

    /// <summary>Calls a void method (any result is dropped).</summary>
    public void CallStatic(string methodName, params object?[]? args) => Invoke(methodName, args);

    /// <summary>Calls a method that returns bool, int or string.</summary>
    /// <exception cref="JavaException">The result is not a <typeparamref name="T"/>.</exception>
    public T CallStatic<T>(string methodName, params object?[]? args)
    {
        if (typeof(T) != typeof(bool) && typeof(T) != typeof(int) && typeof(T) != typeof(string))
            throw new ArgumentException($"A Java result cannot be read as {typeof(T).Name}.");
        var result = Invoke(methodName, args);
        return result switch
        {
            T value => value,
            null when typeof(T) == typeof(string) => default!,
            _ => throw new JavaException(
                $"{Name}.{methodName} returned {result?.GetType().Name ?? "null"}, not {typeof(T).Name}."),
        };
    }

    private object? Invoke(string methodName, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        // A lone null literal arrives as the array itself: it stands for one null argument.
        args ??= [null];
        foreach (var arg in args)
            if (arg is not (null or int or bool or string))
                throw new ArgumentException($"{arg.GetType().Name} cannot be passed to Java; use int, bool or string.");
        return _implementation.CallStatic(methodName, args);
    }
}
