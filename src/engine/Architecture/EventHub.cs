/*
 * Maps each event type to one handler list, made on first use by either a sender or a listener.
 */
using System.Collections.Concurrent;

namespace Engine.Architecture;

/// <summary>The handlers of each type of event.</summary>
internal sealed class EventHub
{
    private readonly ConcurrentDictionary<Type, object> _lists = new();

    public HandlerList<T> Of<T>() => (HandlerList<T>)_lists.GetOrAdd(typeof(T), static _ => new HandlerList<T>());

    public void Clear() => _lists.Clear();
}
