namespace Whiskball.Engine;

/// <summary>The Java classes the host provides, by fully qualified name.</summary>
public static class JavaClasses
{
    private static readonly Dictionary<string, IJavaClassImplementation> Installed = new(StringComparer.Ordinal);

    /// <summary>Installs (or replaces) the implementation of <paramref name="className"/>.</summary>
    public static void Install(string className, IJavaClassImplementation implementation)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(implementation);
        Installed[className] = implementation;
    }

    public static bool IsInstalled(string className) => Installed.ContainsKey(className);

    internal static bool TryGet(string className, out IJavaClassImplementation implementation) =>
        Installed.TryGetValue(className, out implementation!);

    internal static void Reset() => Installed.Clear();
}
