namespace Engine.Architecture;

/// <summary>A value that tells its listeners when it changes, from inside the setter.</summary>
[Shared]
public sealed class BindableProperty<T>(T initial = default!)
{
    private readonly HandlerList<T> _listeners = new();
    private T _value = initial;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            _listeners.Raise(value);
        }
    }

    /// <param name="listener">Called with each new value.</param>
    /// <param name="callNow">Whether it is also called at once, with the present value.</param>
    public IUnRegister Register(Action<T> listener, bool callNow = false)
    {
        if (callNow)
            listener(_value);
        return _listeners.Add(listener);
    }

    public void UnRegister(Action<T> listener) => _listeners.Remove(listener);

    public override string ToString() => _value?.ToString() ?? "";
}
