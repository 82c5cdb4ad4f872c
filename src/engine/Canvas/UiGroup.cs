namespace Engine.Canvas;

/// <summary>Fades, disables or lets the pointer through everything on and below its node.</summary>
public sealed class UiGroup : Component, ITinted
{
    public float Alpha = 1;

    /// <summary>Whether buttons and other controls act. They still catch the pointer when they don't.</summary>
    public bool Interactable = true;

    public bool CatchesPointer = true;

    Color ITinted.Color { get => Color.White.WithAlpha(Alpha); set => Alpha = value.A; }

    bool ITinted.FadesChildren => true;
}
