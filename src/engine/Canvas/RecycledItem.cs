namespace Engine.Canvas;

/// <summary>A view of a <see cref="RecyclingList"/>, which shows one entry after another.</summary>
public class RecycledItem : UiComponent
{
    /// <summary>The entry it shows, or showed last.</summary>
    public int Index { get; internal set; }

    /// <summary>Its entry has left the view.</summary>
    public virtual void OnRecycled() { }
}
