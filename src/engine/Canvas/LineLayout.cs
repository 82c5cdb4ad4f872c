/*
 * Measures and places children in list order along one axis, while Alignment acts only across it.
 */
namespace Engine.Canvas;

/// <summary>Lines children up from left to right, or from top to bottom, at their own sizes.</summary>
public sealed class LineLayout : UiLayout
{
    public bool Vertical;
    public float Gap;

    protected override Vec2 Measure(List<UiRect> children)
    {
        // Gaps lie only between children: three of width 100 with a Gap of 10 need 320. The
        // Math.Max keeps an empty line from measuring minus one gap.
        float along = Gap * Math.Max(0, children.Count - 1), across = 0;
        foreach (var child in children)
        {
            along += Vertical ? child.Height : child.Width;
            across = Math.Max(across, Vertical ? child.Width : child.Height);
        }
        return Vertical ? (across, along) : (along, across);
    }

    protected override void Arrange(List<UiRect> children, Rect area)
    {
        var used = 0f;
        foreach (var child in children)
        {
            var aligned = area.Min + (area.Size - child.Size) * Alignment;
            // With y up, a column starts at the top and subtracts the child's own height to reach
            // its lower edge.
            Place(child, Vertical ? (aligned.X, area.Top - used - child.Height) : (area.Left + used, aligned.Y));
            used += Gap + (Vertical ? child.Height : child.Width);
        }
    }
}
