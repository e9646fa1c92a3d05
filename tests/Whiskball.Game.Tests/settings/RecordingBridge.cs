using System.Reflection;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Settings;

/// <summary>A native bridge that only records the analytics events it is handed; every other call does nothing.</summary>
public class RecordingBridge : DispatchProxy
{
    public List<string> Events { get; } = new();

    /// <summary>Puts a fresh recording bridge into the root object, where the start-up step would put the real one.</summary>
    public static RecordingBridge Install()
    {
        var bridge = Create<IKesuBridge, RecordingBridge>();
        var field = typeof(GameSingleton).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Single(f => f.FieldType == typeof(IKesuBridge));
        field.SetValue(GameSingleton.Instance, bridge);
        return (RecordingBridge)(object)bridge;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name == nameof(IKesuBridge.LogEvent))
            Events.Add((string)args![0]!);
        var returns = targetMethod?.ReturnType;
        return returns is null || returns == typeof(void) || !returns.IsValueType ? null : Activator.CreateInstance(returns);
    }
}
