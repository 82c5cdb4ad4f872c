/*
 * Wraps child rectangles into rows or columns and fits the own rectangle around them.
 * RebuildLayout runs the public steps in the one order that works: collect the children, take the
 * fixed length from the own size, break the children into lines, measure the content, resize, then
 * place lines and children. The steps share _contentRect and the pooled _axes, whose lines are
 * enabled only from CalculateAxesSize to the end of CalculateAxesPosition. OnStart lays out once;
 * after later changes to children or settings, RebuildLayout has to be called again.
 */
namespace KORVEL.Ui;

/// <summary>
/// Lays out the child rectangles in lines that wrap: rows within a fixed width, or columns within a fixed height. It sizes
/// its own rectangle to the content and aligns the children in their lines and the lines in the content.
/// </summary>
public sealed class WrapLayout : Component
{
    public enum Constraint
    {
        FixedWidth,
        FixedHeight,
    }

    /// <summary>Margins in pixels, inside the own rectangle.</summary>
    public (int left, int right, int top, int bottom) padding;

    /// <summary>Nine ways, row by row from the upper left.</summary>
    public int childAlignment;

    public Vec2 spacing;
    public Constraint constraint;
    public List<UiRect> ignoreList = [];

    [Transient] private UiRect? _rectTransform;
    [Transient] private readonly List<UiRect> _rectChildren = [];
    [Transient] private LayoutRect _contentRect;
    [Transient] private readonly List<Axis> _axes = [];

    /// <summary>
    /// Fetched on demand, so RebuildLayout also works when it is called before OnCreate.
    /// </summary>
    private UiRect Own => _rectTransform ??= UiRect.Of(Node);
    private bool Rows => constraint == Constraint.FixedWidth;
    /// <summary>
    /// With childAlignment from 0 to 8, the quotient is the row and the remainder the column: 5
    /// gives row 1 and column 2, the middle right.
    /// </summary>
    private int AlignRow => childAlignment / 3;
    private int AlignColumn => childAlignment % 3;
    private float SpacingAlong => Rows ? spacing.X : spacing.Y;

    protected override void OnCreate() => _rectTransform = UiRect.Of(Node);

    protected override void OnStart() => RebuildLayout();

    public void RebuildLayout()
    {
        _rectChildren.Clear();
        foreach (var child in Node.Children)
            if (child.Active && child.Get<UiRect>() is { } rect && rect.Exists() && !ignoreList.Contains(rect))
                _rectChildren.Add(rect);
        _contentRect = default;
        GetConstraintLength();
        CalculateAxesSize();
        CalculateContentRect();
        // The fixed side comes out unchanged: a width of 300 with paddings of 10 and 10 gives a
        // content of 280, and 300 again here. Only the other side follows the content.
        Own.Size = (_contentRect.Width + padding.left + padding.right, _contentRect.Height + padding.top + padding.bottom);
        CalculateAxesPosition();
    }

    /// <summary>
    /// Sets only the fixed side; the other stays zero until CalculateContentRect has the lines to
    /// sum.
    /// </summary>
    public void GetConstraintLength()
    {
        if (Rows)
            _contentRect.Width = Own.Width - (padding.left + padding.right);
        else
            _contentRect.Height = Own.Height - (padding.top + padding.bottom);
    }

    public void CalculateAxesSize()
    {
        var limit = Rows ? _contentRect.Width : _contentRect.Height;
        // The first line is opened even without children, so CalculateContentRect has one spacing
        // to take off and an empty layout gets a content length of zero, not a negative one.
        var line = LineAt(0);
        for (var i = 0; i < _rectChildren.Count;)
        {
            var child = _rectChildren[i];
            var last = i == _rectChildren.Count - 1;
            // With a limit of 100, a spacing of 10 and three children of 40, the line grows to 50
            // and then 100 with the spacing after each child. The third makes it 140, so 50 is
            // taken off, leaving 90, and that child starts the next line.
            line.Along += Along(child.Size);
            if (line.Along > limit)
            {
                if (line.children.Count > 0)
                {
                    // The child goes to a line of its own, and is measured again there.
                    line.Along -= SpacingAlong + Along(child.Size);
                    line = LineAt(line.index + 1);
                    continue;
                }

                // A child longer than the limit gets a line of its own, which then overruns the
                // limit; moving it on again would never end.
                line.children.Add(child);
                line.Across = Across(child.Size);
            }
            else
            {
                line.children.Add(child);
                line.Along += SpacingAlong;
                if (line.Along <= limit)
                {
                    if (last)
                        line.Along -= SpacingAlong;
                    line.Across = MathF.Max(line.Across, Across(child.Size));
                    i++;
                    continue;
                }

                // The child fits but the spacing after it does not, so the line is full: at a
                // limit of 100, 95 plus 10 is too much, and the length goes back to 95.
                line.Along -= SpacingAlong;
                line.Across = MathF.Max(line.Across, Across(child.Size));
            }

            // Leaving here avoids opening an empty line, which would add one more spacing to the
            // content.
            if (last)
                break;
            line = LineAt(line.index + 1);
            i++;
        }
    }

    public void CalculateContentRect()
    {
        var own = Own.Size;
        if (Rows)
        {
            // Each line brings one spacing and the surplus one is taken off: heights of 30 and 20
            // with a spacing of 5 give 35 + 25 - 5 = 55.
            _contentRect.Height = _axes.Where(axis => axis.enable).Sum(axis => axis.rect.Height + spacing.Y) - spacing.Y;
            _contentRect.Y = padding.top;
            _contentRect.X = AlignColumn switch
            {
                0 => padding.left,
                1 => (own.X - _contentRect.Width) * 0.5f + padding.left - padding.right,
                _ => own.X - _contentRect.Width - padding.right,
            };
        }
        else
        {
            _contentRect.Width = _axes.Where(axis => axis.enable).Sum(axis => axis.rect.Width + spacing.X) - spacing.X;
            _contentRect.X = padding.left;
            _contentRect.Y = AlignRow switch
            {
                0 => padding.top,
                1 => (own.Y - _contentRect.Height) * 0.5f + padding.top - padding.bottom,
                _ => own.Y - _contentRect.Height - padding.bottom,
            };
        }
    }

    public void CalculateAxesPosition()
    {
        Axis? previous = null;
        foreach (var axis in _axes)
        {
            if (!axis.enable)
                continue;
            var content = _contentRect;
            if (Rows)
            {
                // Each line is aligned by its own length: in a content at x 10 with width 280, a
                // line of 200 starts at 10, 50 or 90 for left, centre or right. Across, lines are
                // simply stacked, as the content is just as high as they are.
                axis.rect.X = AlignColumn switch
                {
                    0 => content.X,
                    1 => content.X + content.Width * 0.5f - axis.rect.Width * 0.5f,
                    _ => content.X + content.Width - axis.rect.Width,
                };
                axis.rect.Y = previous is null ? content.Y : previous.rect.Y + previous.rect.Height + spacing.Y;
            }
            else
            {
                axis.rect.Y = AlignRow switch
                {
                    0 => content.Y,
                    1 => content.Y + content.Height * 0.5f - axis.rect.Height * 0.5f,
                    _ => content.Y + content.Height - axis.rect.Height,
                };
                axis.rect.X = previous is null ? content.X : previous.rect.X + previous.rect.Width + spacing.X;
            }

            axis.SetChildrenAlongAxis(this, constraint, childAlignment, spacing.X, spacing.Y);
            previous = axis;
        }

        // The lines stay in the pool, switched off. The next layout enables only those it reaches,
        // so leftovers from a longer one are not counted.
        foreach (var axis in _axes)
            axis.Disable();
    }

    public void SetChildAlongAxis(UiRect? child, int axis, float position) =>
        SetChildAlongAxisWithScale(child, axis, position, 1);

    private static void SetChildAlongAxisWithScale(UiRect? child, int axis, float position, float scale)
    {
        if (!child.Exists())
            return;
        // Read before the anchors change and written back after, since the size of a stretched
        // rectangle depends on its anchors.
        var size = child.Size;
        (child.AnchorMin, child.AnchorMax) = (Anchor.TopLeft, Anchor.TopLeft);
        child.Size = size;
        var anchored = child.AnchoredPosition;
        // Turns the distance of the near edge into a pivot position. At 50, a width of 40 with
        // pivot 0.5 gives x 70; at 30, a height of 20 gives y -40, negative because layout space
        // runs down and anchored positions run up.
        child.AnchoredPosition = axis == 0
            ? anchored with { X = position + size.X * child.Pivot.X * scale }
            : anchored with { Y = -position - size.Y * (1 - child.Pivot.Y) * scale };
    }

    private float Along(Vec2 size) => Rows ? size.X : size.Y;

    private float Across(Vec2 size) => Rows ? size.Y : size.X;

    /// <summary>
    /// Returns the line emptied and enabled, adding it to the pool if it is not there yet, so it
    /// must be called just once per line in a layout.
    /// </summary>
    private Axis LineAt(int index)
    {
        while (_axes.Count <= index)
            _axes.Add(new Axis { index = _axes.Count });
        var line = _axes[index];
        line.Enable(Rows);
        return line;
    }

    /// <summary>A rectangle in layout space, changed a side at a time.</summary>
    public struct LayoutRect
    {
        public float X, Y, Width, Height;

        public override readonly string ToString() => $"(x:{X:0.00}, y:{Y:0.00}, width:{Width:0.00}, height:{Height:0.00})";
    }

    /// <summary>One row or column of the layout, kept from one layout to the next.</summary>
    public sealed class Axis
    {
        public int index;
        public bool enable;

        /// <summary>In layout space: x to the right from the left edge, y down from the top edge.</summary>
        public LayoutRect rect;

        public List<UiRect> children = [];

        private bool _rows = true;

        /// <summary>
        /// The length in the direction in which the children follow one another; Across is the
        /// line's thickness. Both depend on the direction last given to Enable.
        /// </summary>
        internal float Along
        {
            get => _rows ? rect.Width : rect.Height;
            set
            {
                if (_rows) rect.Width = value;
                else rect.Height = value;
            }
        }

        internal float Across
        {
            get => _rows ? rect.Height : rect.Width;
            set
            {
                if (_rows) rect.Height = value;
                else rect.Width = value;
            }
        }

        public void Enable(bool rows = true)
        {
            (enable, rect, _rows) = (true, default, rows);
            children.Clear();
        }

        /// <summary>
        /// Leaves the rectangle and children in place; Enable clears them when the line is used
        /// again.
        /// </summary>
        public void Disable() => enable = false;

        public void SetChildrenAlongAxis(WrapLayout placer, Constraint constraint, int alignment, float spacingX, float spacingY)
        {
            var (row, column) = (alignment / 3, alignment % 3);
            // The near edge of the next child. The tuple assignments below hand out the old value
            // while they advance it: from 10, a child of 40 with a spacing of 5 is placed at 10
            // and the next at 55.
            var along = constraint == Constraint.FixedWidth ? rect.X : rect.Y;
            foreach (var child in children)
            {
                var size = child.Size;
                float x, y;
                if (constraint == Constraint.FixedWidth)
                {
                    // Aligns the child within the line's thickness: in a row 50 high, a child of
                    // 20 is moved down by 0, 15 or 30.
                    y = row switch
                    {
                        0 => rect.Y,
                        1 => rect.Y + rect.Height * 0.5f - size.Y * 0.5f,
                        _ => rect.Y + rect.Height - size.Y,
                    };
                    (x, along) = (along, along + size.X + spacingX);
                }
                else
                {
                    x = column switch
                    {
                        0 => rect.X,
                        1 => rect.X + rect.Width * 0.5f - size.X * 0.5f,
                        _ => rect.X + rect.Width - size.X,
                    };
                    (y, along) = (along, along + size.Y + spacingY);
                }

                placer.SetChildAlongAxis(child, 0, x);
                placer.SetChildAlongAxis(child, 1, y);
            }
        }

        public override string ToString() => $"i:{index} enable:{enable} rect:{rect}";
    }
}
