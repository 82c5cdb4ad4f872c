namespace Game.Kitchen;

/// <summary>A play object was pressed.</summary>
public readonly record struct PointerDownEvent(InteractObject InteractObj);

/// <summary>A play object was let go, or taken from the finger.</summary>
public readonly record struct PointerUpEvent(InteractObject InteractObj);
