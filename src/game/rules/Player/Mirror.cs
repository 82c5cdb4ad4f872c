namespace Game.Rules;

/// <summary>Makes bindable values that write their changes back to where they came from.</summary>
internal static class Mirror
{
    public static BindableProperty<T> Of<T>(T value, Action<T> writeBack)
    {
        var property = new BindableProperty<T>(value);
        property.Register(writeBack);
        return property;
    }
}
