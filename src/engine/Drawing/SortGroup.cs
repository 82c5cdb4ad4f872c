namespace Engine.Drawing;

/// <summary>
/// Draws everything on and below its node as one item: their orders count only among themselves, and masks among them
/// affect nothing outside.
/// </summary>
public sealed class SortGroup : Sortable;
