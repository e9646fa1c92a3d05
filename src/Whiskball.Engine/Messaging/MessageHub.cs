namespace Whiskball.Engine;

/// <summary>Every hub message says who sent it.</summary>
public interface IHubMessage
{
    object? Sender { get; }
}

public abstract class HubMessage(object? sender) : IHubMessage
{
    public object? Sender { get; } = sender;
}

/// <summary>A hub message that carries one value.</summary>
public class GenericHubMessage<TContent>(object? sender, TContent content) : HubMessage(sender)
{
    public TContent Content { get; } = content;
}

/// <summary>A subscription's receipt; give it back to <see cref="IMessageHub.Unsubscribe"/>.</summary>
public sealed class HubToken
{
    internal HubToken(Type messageType) => MessageType = messageType;

    public Type MessageType { get; }

    // Cleared on unsubscribe, so a publish already under way skips the handler from then on.
    internal volatile bool Subscribed = true;
}

public interface IMessageHub
{
    HubToken Subscribe<T>(Action<T> handler) where T : class, IHubMessage;

    void Unsubscribe(HubToken? token);

    /// <summary>Runs the handlers now, on the caller's thread, in the order they subscribed.</summary>
    void Publish<T>(T message) where T : class, IHubMessage;

    /// <summary>Runs the handlers on a worker thread; the caller does not wait. <paramref name="done"/> runs after them.</summary>
    void PublishAsync<T>(T message, Action? done = null) where T : class, IHubMessage;
}

/// <summary>
/// Subscriptions by message type with tokens. Safe to use from several threads: a publish works on a
/// snapshot of the handlers, and a failing handler is reported without stopping the others.
/// </summary>
public sealed class MessageHub : IMessageHub
{
    // Asynchronous publishes of every hub not yet finished: their handlers may still save, so whoever ends
    // the game or removes its data folder waits for them first.
    private static readonly object PendingGate = new();
    private static int _pending;

    private readonly object _gate = new();
    private readonly Dictionary<Type, List<(HubToken Token, Delegate Handler)>> _handlers = new();

    /// <summary>
    /// Waits until every asynchronous publish issued so far, on any hub, has run its handlers and completion;
    /// false when <paramref name="timeout"/> ran out first.
    /// </summary>
    public static bool WaitForAsyncPublishes(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (PendingGate)
        {
            while (_pending > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(PendingGate, left))
                    return _pending == 0;
            }
            return true;
        }
    }

    public HubToken Subscribe<T>(Action<T> handler) where T : class, IHubMessage
    {
        ArgumentNullException.ThrowIfNull(handler);
        var token = new HubToken(typeof(T));
        lock (_gate)
        {
            if (!_handlers.TryGetValue(typeof(T), out var list))
                _handlers[typeof(T)] = list = new();
            list.Add((token, handler));
        }
        return token;
    }

    public void Unsubscribe(HubToken? token)
    {
        if (token is null)
            return;
        token.Subscribed = false;
        lock (_gate)
        {
            if (_handlers.TryGetValue(token.MessageType, out var list))
                list.RemoveAll(e => e.Token == token);
        }
    }

    public void Publish<T>(T message) where T : class, IHubMessage
    {
        ArgumentNullException.ThrowIfNull(message);
        (HubToken, Delegate)[] snapshot;
        lock (_gate)
        {
            if (!_handlers.TryGetValue(typeof(T), out var list) || list.Count == 0)
                return;
            snapshot = list.ToArray();
        }
        foreach (var (token, handler) in snapshot)
        {
            if (!token.Subscribed)
                continue;
            try
            {
                ((Action<T>)handler)(message);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Handler of {typeof(T).Name} failed: {e}");
            }
        }
    }

    public void PublishAsync<T>(T message, Action? done = null) where T : class, IHubMessage
    {
        ArgumentNullException.ThrowIfNull(message);
        lock (PendingGate)
            _pending++;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                Publish(message);
                // An exception escaping a worker would end the process.
                try
                {
                    done?.Invoke();
                }
                catch (Exception e)
                {
                    EngineLog.Error($"Completion of {typeof(T).Name} failed: {e}");
                }
            }
            finally
            {
                lock (PendingGate)
                {
                    _pending--;
                    Monitor.PulseAll(PendingGate);
                }
            }
        });
    }
}
