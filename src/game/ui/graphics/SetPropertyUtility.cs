namespace KORVEL;

/// <summary>Stores a setting only when it changes, and says whether it did.</summary>
public static class SetPropertyUtility
{
    public static bool SetStruct<T>(ref T current, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(current, value)) return false;
        current = value;
        return true;
    }

    public static bool SetClass<T>(ref T? current, T? value) where T : class
    {
        if ((current is null && value is null) || (current is not null && current.Equals(value))) return false;
        current = value;
        return true;
    }
}
