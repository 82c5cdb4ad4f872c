namespace KORVEL;

/// <summary>Gathers the members that share a path into one group of an inspecting tool.</summary>
public abstract class ZRGroupAttribute(string path, bool boxStyle, bool collapsible, bool isFoldoutByDefault) : Attribute
{
    public readonly string name = path.Split('/')[^1];
    public readonly string path = path.FormatPath();
    public readonly bool boxStyle = boxStyle;
    public readonly bool collapsible = collapsible;
    public readonly bool isFoldoutByDefault = isFoldoutByDefault;
}

/// <summary>A group laid out as a row.</summary>
public sealed class HorizontalGroupAttribute(string path, bool boxStyle, bool collapsible, bool isFoldoutByDefault)
    : ZRGroupAttribute(path, boxStyle, collapsible, isFoldoutByDefault)
{
    public HorizontalGroupAttribute(bool boxStyle, bool collapsible, bool isFoldoutByDefault)
        : this("HorizontalGroup_EmptyName", boxStyle, collapsible, isFoldoutByDefault) { }
}

/// <summary>A group laid out as a column.</summary>
public sealed class VerticalGroupAttribute(string path, bool boxStyle, bool collapsible, bool isFoldoutByDefault)
    : ZRGroupAttribute(path, boxStyle, collapsible, isFoldoutByDefault)
{
    public VerticalGroupAttribute(bool boxStyle, bool collapsible, bool isFoldoutByDefault)
        : this("VerticalGroup_EmptyName", boxStyle, collapsible, isFoldoutByDefault) { }
}
