namespace Engine.Canvas;

/// <summary>Gives every child one cell of a grid, row by row from the top left.</summary>
public sealed class TileLayout : UiLayout
{
    public Vec2 Cell = (100, 100);
    public Vec2 Gap;

    /// <summary>0 takes as many as fit the width.</summary>
    public int Columns;

    private Vec2 Step => Cell + Gap;

    protected override Vec2 Measure(List<UiRect> children)
    {
        if (children.Count == 0) return Vec2.Zero;
        var columns = ColumnsFor(children.Count);
        return new Vec2(columns, (children.Count + columns - 1) / columns) * Step - Gap;
    }

    protected override void Arrange(List<UiRect> children, Rect area)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnsFor(children.Count));
            children[i].Size = Cell;
            Place(children[i], (area.Min.X + column * Step.X, area.Max.Y - Cell.Y - row * Step.Y));
        }
    }

    private int ColumnsFor(int count) =>
        Math.Clamp(Columns > 0 ? Columns : (int)((Rect.Width - Padding.Total.X + Gap.X) / Step.X), 1, count);
}
