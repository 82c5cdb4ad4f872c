namespace KORVEL;

/// <summary>Marks a node whose sorting layer an inspecting tool should offer.</summary>
public sealed class SortingLayerExposed : Component;
