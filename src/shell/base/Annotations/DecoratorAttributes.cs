namespace KORVEL;

/// <summary>On which side of its member a decoration stands.</summary>
public enum EOrientation
{
    Up,
    Down,
}

/// <summary>The icon of a help box.</summary>
public enum HelpBoxKind
{
    None,
    Info,
    Warning,
    Error,
}

/// <summary>Something that an inspecting tool draws beside a member.</summary>
public abstract class ZRDecoratorAttribute(int order) : Attribute
{
    public readonly int order = order;
    public EOrientation orientation;
}

/// <summary>A heading.</summary>
public sealed class TitleAttribute(string text, int order = 0) : ZRDecoratorAttribute(order)
{
    public readonly string text = text;
}

/// <summary>A box of advice, shown always or on a condition.</summary>
public sealed class HelpBoxAttribute(string text, HelpBoxKind type, string conditionMember, object? conditionValue, int order = 0)
    : ZRDecoratorAttribute(order), IConditionAttribute
{
    public readonly string text = text;
    public readonly HelpBoxKind type = type;

    public HelpBoxAttribute(string text, int order = 0) : this(text, HelpBoxKind.None, order) { }

    public HelpBoxAttribute(string text, HelpBoxKind type, int order = 0) : this(text, type, "", null, order) { }

    public string conditionMember { get; } = conditionMember;
    public object? conditionValue { get; } = conditionValue;
}
