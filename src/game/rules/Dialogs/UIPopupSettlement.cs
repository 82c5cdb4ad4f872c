namespace Game.Rules;

/// <summary>Marks a node as a settlement panel. It has no behaviour.</summary>
public sealed class UIPopupSettlement : Component;
