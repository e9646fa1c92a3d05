using System.Buffers;

namespace Whiskball.Engine.UI;

/// <summary>
/// A multicast callback: actions run in the order they were added. Actions added or removed while it runs
/// take effect from the next run; an action that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;

    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Removes the last-added occurrence of <paramref name="action"/>.</summary>
    public bool Remove(Action action)
    {
        var i = _actions.LastIndexOf(action);
        if (i < 0)
            return false;
        _actions.RemoveAt(i);
        return true;
    }

    public void Clear() => _actions.Clear();

    public void Invoke()
    {
        var count = _actions.Count;
        if (count == 0)
            return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _actions.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i]();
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
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}

/// <summary>A multicast callback with one argument; same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _actions = new();

    public int Count => _actions.Count;

    public void Add(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    public bool Remove(Action<T> action)
    {
        var i = _actions.LastIndexOf(action);
        if (i < 0)
            return false;
        _actions.RemoveAt(i);
        return true;
    }

    public void Clear() => _actions.Clear();

    public void Invoke(T value)
    {
        var count = _actions.Count;
        if (count == 0)
            return;
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        _actions.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i](value);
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
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
