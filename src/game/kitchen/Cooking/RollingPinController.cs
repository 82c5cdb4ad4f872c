namespace Game.Kitchen;

/// <summary>A rolling pin. It is dragged like anything else; what it flattens is up to the level.</summary>
public sealed class RollingPinController : InteractObject;
