namespace Engine.Architecture;

/// <summary>
/// Handlers in the order of their registration. While it is raised, on any thread, handlers may come and go:
/// a new one waits for the next time, and a removed one is not called any more.
/// </summary>
internal sealed class HandlerList<T>
{
    private readonly Lock _gate = new();
    private Registration[] _registrations = [];

    public IUnRegister Add(Action<T> handler)
    {
        var registration = new Registration(this, handler);
        lock (_gate)
            _registrations = [.. _registrations, registration];
        return registration;
    }

    public void Remove(Action<T> handler) => Array.FindLast(_registrations, entry => entry.Handler == handler)?.UnRegister();

    public void Raise(T message)
    {
        foreach (var registration in _registrations)
            registration.Handler?.Invoke(message);
    }

    private sealed class Registration(HandlerList<T> list, Action<T> handler) : IUnRegister
    {
        public Action<T>? Handler { get; private set; } = handler;

        public void UnRegister()
        {
            Handler = null;
            lock (list._gate)
                list._registrations = Array.FindAll(list._registrations, entry => entry != this);
        }
    }
}
