namespace Engine.Input;

/// <summary>The pointer as a handler sees it. Positions are virtual pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    public Vec2 Position { get; set; }
    public Vec2 PressPosition { get; set; }

    /// <summary>The movement since the last step.</summary>
    public Vec2 Delta { get; set; }

    /// <summary>Wheel notches; y is positive away from the user.</summary>
    public Vec2 Scroll { get; set; }

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Over { get; set; }

    /// <summary>The node that took the press.</summary>
    public Node? Pressed { get; set; }

    /// <summary>The node that gets the drag events. A handler may pass the drag on by changing it.</summary>
    public Node? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Clear it in the potential-drag handler to have the drag begin with the first movement.</summary>
    public bool UsesThreshold { get; set; } = true;
}
