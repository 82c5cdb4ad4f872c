namespace ZRLibraryEngineSound;

/// <summary>The id by which events, lists and blocks refer to a container.</summary>
public sealed class UniqueIDBox(string uniqueID)
{
    private readonly string _uniqueID = uniqueID;

    public string UniqueID => _uniqueID;

    public static UniqueIDBox Create() => new(IDHelper.NewGuid());

    public UniqueIDBox Copy() => new(_uniqueID);
}
