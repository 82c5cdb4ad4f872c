namespace Engine.Drawing;

/// <summary>Marks a component that draws the renderers below its node itself, so that cameras pass them by.</summary>
internal interface IDrawsItsChildren;
