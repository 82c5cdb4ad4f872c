/*
 * Keeps one bus for each key in a static table and passes its events to a private container, so
 * listeners on one bus do not hear another's.
 */
namespace Korvel;

/// <summary>A named channel of typed events, apart from any architecture.</summary>
public sealed class EventBus
{
    private static readonly Dictionary<string, EventBus> Buses = [];

    private readonly IArchitecture _events = new Container();

    private EventBus() { }

    /// <summary>
    /// Creates the bus on first use; entries are never removed, so subscriptions last until they
    /// are unregistered.
    /// </summary>
    public static EventBus GetOrCreate(string key) => Buses.TryGetValue(key, out var bus) ? bus : Buses[key] = new();

    public IUnRegister RegisterEvent<T>(Action<T> callback) => _events.RegisterEvent(callback);

    public void UnRegisterEvent<T>(Action<T> callback) => _events.UnRegisterEvent(callback);

    public void SendEvent<T>() where T : new() => _events.SendEvent<T>();

    public void SendEvent<T>(T value) => _events.SendEvent(value);
}
