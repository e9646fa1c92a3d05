namespace Whiskball.Engine;

/// <summary>
/// What a host installs under a Java class name: the class's static methods. Arguments are int, bool,
/// string or null; the result is null for a void method, else a bool, int or string (or null).
/// </summary>
public interface IJavaClassImplementation
{
    /// <exception cref="JavaException">No such method, or the method failed.</exception>
    object? CallStatic(string methodName, object?[] args);
}
