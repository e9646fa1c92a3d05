/*
 * Turns a call addressed by names into a reflected method call. Send checks the names and posts
 * the work, Deliver then looks up the object and walks its components, and FindMethod picks the
 * method to run on each. Lookups are cached by component type and method name. A message without a
 * receiver, or whose method throws, ends in the log and not at the sender.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Whiskball.Engine;

/// <summary>
/// Messages from native code to a scene object: a method, by name, taking one string, on each component of
/// the active object with that name. Sent from any thread; delivered on the main thread in the next frame.
/// </summary>
public static class NativeMessages
{
    /// <summary>
    /// DeclaredOnly restricts a lookup to one class, so FindMethod climbs the base types itself and
    /// also reaches their private methods.
    /// </summary>
    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records a miss, so a type without the method is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Send(string objectName, string methodName, string? argument)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        MainThread.Post(() => Deliver(objectName, methodName, argument));
    }

    internal static void Deliver(string objectName, string methodName, string? argument)
    {
        var target = Scenes.FindObject(objectName);
        if (target is null)
        {
            EngineLog.Warning($"Native message {methodName}: no active object named '{objectName}'.");
            return;
        }
        var delivered = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            var method = Methods.GetOrAdd((component.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
            if (method is null)
                continue;
            // Set before the call, so a method that throws still counts as found and only its
            // error is logged.
            delivered = true;
            try
            {
                method.Invoke(component, [argument]);
            }
            catch (TargetInvocationException e)
            {
                EngineLog.Error($"Native message {methodName} to '{objectName}' failed: {e.InnerException ?? e}");
            }
        }
        if (!delivered)
            EngineLog.Warning($"Native message {methodName}: '{objectName}' has no method {methodName}(string).");
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // The most derived match wins, and stopping at Component keeps its own methods out of
        // reach of messages.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(InstanceMethods))
                if (m.Name == name && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(string))
                    return m;
        return null;
    }
}
