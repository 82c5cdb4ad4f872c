namespace KORVEL;

/// <summary>A process-wide table of named functions that supply values to events and messages.</summary>
public abstract class ProviderRegistry<T>(bool logsMissing = true) where T : ProviderRegistry<T>, new()
{
    public readonly System.Collections.Generic.OrderedDictionary<string, Func<object?>?> CustomDelegates = [];

    public static T Instance { get; } = new();

    public void SetDelegate(string name, Func<object?>? provider) => CustomDelegates[name] = provider;

    public void RemoveDelegate(string name) => CustomDelegates.Remove(name);

    public void ClearDelegates() => CustomDelegates.Clear();

    public Func<object?>? GetDelegate(string name)
    {
        if (!CustomDelegates.TryGetValue(name, out var provider) && logsMissing)
            Log.Info($"{typeof(T).Name} not found: {name}, 需要新增一个实现");
        return provider;
    }

    /// <summary>Stores every provider's present value under its name.</summary>
    internal void Fill(IDictionary<string, object?> values)
    {
        foreach (var (name, provider) in CustomDelegates)
            if (provider is not null) values[name] = provider();
    }
}

/// <summary>Supplies the extra properties of every event.</summary>
public sealed class BrasslogEventParamCustomDelegate : ProviderRegistry<BrasslogEventParamCustomDelegate>;

/// <summary>Supplies the "$props" of the install and hot-update events.</summary>
public sealed class BrasslogEventPropsCustomDelegate : ProviderRegistry<BrasslogEventPropsCustomDelegate>;

/// <summary>Supplies further members of a message's envelope.</summary>
public sealed class BrasslogMessageCustomDelegate : ProviderRegistry<BrasslogMessageCustomDelegate>;

/// <summary>Its "$uid" provider replaces the device's id in messages.</summary>
public sealed class BrassnoteMessageUserPropertyDelegate() : ProviderRegistry<BrassnoteMessageUserPropertyDelegate>(false);
