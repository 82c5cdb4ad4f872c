namespace KORVEL;

/// <summary>Tells an inspecting tool how to draw a member. Like all these annotations it is inert at run time.</summary>
public abstract class ZRPropertyAttribute(int order) : Attribute
{
    public readonly int order = order;
}

/// <summary>An annotation that applies only while another member holds a given value.</summary>
public interface IConditionAttribute
{
    string conditionMember { get; }
    object? conditionValue { get; }
}

/// <summary>Shows the member under another name.</summary>
public sealed class DisplayNameAttribute(string displayName, string? htmlColor, int order = 0) : ZRPropertyAttribute(order)
{
    public readonly string displayName = displayName;
    public readonly string? htmlColor = htmlColor;

    public DisplayNameAttribute(string displayName, int order = 0) : this(displayName, null, order) { }
}

/// <summary>Hides the member while the condition holds.</summary>
public sealed class HideIfAttribute(string conditionMember, object? conditionValue, int order = 0)
    : ZRPropertyAttribute(order), IConditionAttribute
{
    public string conditionMember { get; } = conditionMember;
    public object? conditionValue { get; } = conditionValue;
}

/// <summary>Shows the member only while the condition holds.</summary>
public sealed class ShowIfAttribute(string conditionMember, object? conditionValue, int order = 0)
    : ZRPropertyAttribute(order), IConditionAttribute
{
    public string conditionMember { get; } = conditionMember;
    public object? conditionValue { get; } = conditionValue;
}

/// <summary>Picks a folder.</summary>
public sealed class FolderObjectAttribute(int order = 0) : ZRPropertyAttribute(order);

/// <summary>Picks a layer.</summary>
public sealed class LayerAttribute(int order = 0) : ZRPropertyAttribute(order);

/// <summary>Picks a tag.</summary>
public sealed class TagAttribute(int order = 0) : ZRPropertyAttribute(order);

/// <summary>Shows the member but forbids editing it.</summary>
public sealed class ReadonlyAttribute(int order = 0) : ZRPropertyAttribute(order);

/// <summary>Picks a sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute;
