using System.Buffers;

namespace Whiskball.Engine.UI;

/// <summary>
/// A multicast callback: actions run in the order they were added. Actions added or removed while it runs
/// take effect from the next run; an action that throws is logged and the others still run.
/// </summary>
public abstract class UICallbacks<TAction>
    where TAction : Delegate
{
    private readonly List<TAction> _actions = new();

    private protected UICallbacks()
    {
    }

    public int Count => _actions.Count;

    public void Add(TAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Removes the last-added occurrence of <paramref name="action"/>.</summary>
    public bool Remove(TAction action)
    {
        var i = _actions.LastIndexOf(action);
        if (i < 0)
            return false;
        _actions.RemoveAt(i);
        return true;
    }

    public void Clear() => _actions.Clear();

    /// <summary>Calls each action of a snapshot through <paramref name="call"/> (a static lambda, so no allocation).</summary>
    private protected void InvokeEach<TArg>(TArg arg, Action<TAction, TArg> call)
    {
        var count = _actions.Count;
        if (count == 0)
            return;
        var snapshot = ArrayPool<TAction>.Shared.Rent(count);
        _actions.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    call(snapshot[i], arg);
                }
                catch (Exception e)
                {
                    EngineLog.Error($"UI callback failed: {e}");
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<TAction>.Shared.Return(snapshot);
        }
    }
}

/// <summary>A multicast callback without arguments; see <see cref="UICallbacks{TAction}"/>.</summary>
public sealed class UIEvent : UICallbacks<Action>
{
    public void Invoke() => InvokeEach(0, static (action, _) => action());
}

/// <summary>A multicast callback with one argument; see <see cref="UICallbacks{TAction}"/>.</summary>
public sealed class UIEvent<T> : UICallbacks<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (action, v) => action(v));
}
