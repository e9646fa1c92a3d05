using R3;

namespace Whiskball.Engine;

/// <summary>
/// The static type-keyed message broker: <see cref="Publish{T}"/> delivers synchronously to the current
/// subscribers of <see cref="Receive{T}"/>; a subscription is a disposable.
/// </summary>
public sealed class MessageBroker
{
    public static MessageBroker Default { get; private set; } = new();

    private readonly Dictionary<Type, object> _subjects = new();

    public void Publish<T>(T message)
    {
        if (_subjects.TryGetValue(typeof(T), out var subject))
            ((Subject<T>)subject).OnNext(message);
    }

    public Observable<T> Receive<T>()
    {
        if (!_subjects.TryGetValue(typeof(T), out var subject))
        {
            subject = new Subject<T>();
            _subjects[typeof(T)] = subject;
        }
        return ((Subject<T>)subject).AsObservable();
    }

    internal static void ResetAll() => Default = new MessageBroker();
}
