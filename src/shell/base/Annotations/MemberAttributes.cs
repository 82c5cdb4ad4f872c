using System.Reflection.Emit;

namespace KORVEL;

/// <summary>When a method's button may be pressed.</summary>
public enum ButtonExecuteType
{
    Both,
    Editor,
    Runtime,
}

/// <summary>Offers a method as a button of an inspecting tool.</summary>
public sealed class ButtonAttribute(ButtonExecuteType executeType = ButtonExecuteType.Both) : Attribute
{
    public readonly ButtonExecuteType executeType = executeType;
}

/// <summary>Sends edits of a field through a property.</summary>
public sealed class LinkPropertyAttribute(string propertyName) : Attribute
{
    public readonly string propertyName = propertyName;
}

/// <summary>The place of a member among the others.</summary>
public sealed class OrderAttribute(int order) : Attribute
{
    public readonly int order = order;
}

/// <summary>An annotation on a parameter of a button's method.</summary>
public abstract class ParameterAttribute(int order) : Attribute
{
    public readonly int order = order;
}

/// <summary>Shows a parameter under another name.</summary>
public sealed class ParameterNameAttribute(string displayName, int order = 0) : ParameterAttribute(order)
{
    public readonly string displayName = displayName;

    /// <summary>The same name as an annotation for a member that is generated at run time.</summary>
    public CustomAttributeBuilder GetCustomAttributeBuilder() =>
        new(typeof(DisplayNameAttribute).GetConstructor([typeof(string), typeof(int)])!, [displayName, order]);
}

/// <summary>Asks for the plain inspector, ignoring every other annotation.</summary>
public sealed class EngineNativeInspectorAttribute : Attribute;
