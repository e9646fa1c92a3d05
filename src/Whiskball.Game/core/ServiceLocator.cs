namespace Whiskball.Game.Core;

/// <summary>
/// Process-wide registry of services keyed by the type they were registered under (never the object's
/// own class). Entries are only ever added or replaced; main thread only, so no lock.
/// </summary>
public sealed class ServiceLocator
{
    private static readonly Dictionary<Type, object> _serviceCache = new();
    private static readonly ServiceLocator _instance = new();

    // A fresh engine is a fresh run: the services of the last one are gone with its objects.
    static ServiceLocator() => Whiskball.Engine.EngineRuntime.Resetting += static () => _serviceCache.Clear();

    private ServiceLocator()
    {
    }

    public static ServiceLocator Instance => _instance;

    /// <summary>Stores <paramref name="service"/> under <typeparamref name="T"/>, replacing any earlier entry.</summary>
    public void Register<T>(T service) where T : class => _serviceCache[typeof(T)] = service;

    /// <exception cref="ArgumentException">Nothing is registered under <typeparamref name="T"/>.</exception>
    public T Resolve<T>() where T : class => (T)Lookup<T>();

    /// <summary>A fresh object of the registered service's own class, made with its parameterless constructor.</summary>
    /// <exception cref="ArgumentException">Nothing is registered under <typeparamref name="T"/>.</exception>
    public T CreateNewInstanceOfService<T>() where T : class
    {
        var service = Lookup<T>();
        if (service is null)
            throw new InvalidOperationException($"Type '{typeof(T).Name}' is registered without a service object.");
        return (T)Activator.CreateInstance(service.GetType())!;
    }

    private static object Lookup<T>()
    {
        if (!_serviceCache.TryGetValue(typeof(T), out var service))
            throw new ArgumentException($"Type '{typeof(T).Name}' has not been registered.");
        return service;
    }
}
