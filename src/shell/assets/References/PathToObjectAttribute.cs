namespace PathAttribute;

/// <summary>Marks a text field as holding a reference to an asset below a folder.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PathToObjectAttribute : Attribute
{
    public readonly string prefixStr;

    public PathToObjectAttribute() : this(Constants.PrefixPath)
    {
    }

    public PathToObjectAttribute(string prefix)
    {
        prefixStr = prefix;
        PathAttributeTools.VerifyPrefixStr(ref prefixStr);
    }
}
