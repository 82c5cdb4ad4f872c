using Engine.Input;

namespace Engine.Canvas;

/// <summary>What a scroller does at the ends of its content.</summary>
public enum ScrollEnds { Springy, Hard, Open }

/// <summary>
/// Moves a larger rectangle behind its own by drag and wheel. It glides on after a flick, also while the game is paused.
/// </summary>
public class Scroller : UiComponent, IHandlesPotentialDrag, IHandlesDragBegin, IHandlesDrag, IHandlesDragEnd, IHandlesScroll
{
    private const float RestSpeed = 2, WheelStep = 120, MostStretch = 0.35f;

    // Shares for one step.
    private const float SpringBack = 0.2f, BrakeBeyondEnd = 0.6f, SpeedSmoothing = 0.4f;

    [Transient] private Vec2 _grabbedAt, _contentAtGrab, _lastPosition;

    public UiRect Content = null!;
    public bool Horizontal = true, Vertical = true, Glides = true;
    public ScrollEnds Ends;

    /// <summary>The share of its speed that a glide keeps after a second.</summary>
    public float Glide = 0.135f;

    /// <summary>Pixels a second.</summary>
    [Transient] public Vec2 Velocity;

    /// <summary>Raised with <see cref="Progress"/> in each step in which the content moved.</summary>
    public event Action<Vec2>? Scrolled;

    [field: Transient]
    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right.</summary>
    public Vec2 Progress
    {
        get
        {
            var (range, at) = (Range, Content.AnchoredPosition);
            return (Mathx.Progress(range.Right, range.Left, at.X), Mathx.Progress(range.Top, range.Bottom, at.Y));
        }
        set
        {
            StopMoving();
            MoveContent(Range.Max - Range.Size * value);
        }
    }

    private Vec2 Axes => (Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content's anchored positions that leave no gap; content that is too small is held by its pivot.</summary>
    private Rect Range
    {
        get
        {
            var spare = Vec2.Max(Rect.Size - Content.Size, Vec2.Zero);
            var corner = Content.Node.LocalXY + Content.Area.Min - spare * Content.Pivot;
            var highest = Content.AnchoredPosition + Rect.Area.Min - corner;
            return Maths.Rect.Between(highest - Vec2.Max(Content.Size - Rect.Size, Vec2.Zero), highest);
        }
    }

    public void StopMoving() => Velocity = Vec2.Zero;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMoving();

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (Rect.FromScreen(pointer.Position) is { } at)
            (IsDragging, _grabbedAt, _contentAtGrab) = (true, at, Content.AnchoredPosition);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Rect.FromScreen(pointer.Position) is not { } at) return;
        var wanted = _contentAtGrab + at - _grabbedAt;
        var beyond = Beyond(wanted);
        Vec2 stretch = (Resist(beyond.X, Rect.Width), Resist(beyond.Y, Rect.Height));
        MoveContent(wanted - beyond + (Ends == ScrollEnds.Springy ? stretch : Vec2.Zero));

        static float Resist(float pull, float side) => pull / (2 + Math.Abs(pull) / Math.Max(1, side * MostStretch));
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Scroll : new Vec2(pointer.Scroll.Y - pointer.Scroll.X, 0);
        var wanted = Content.AnchoredPosition + notches * WheelStep;
        MoveContent(wanted - Beyond(wanted));
    }

    protected internal override void OnLateUpdate()
    {
        if (!Content.Exists()) return;

        // A press that the dispatcher drops never reports its end.
        IsDragging &= Pointer.Current.IsDragging;
        if (!IsDragging) Coast();
        else if (Glides)
            Velocity = Vec2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / Clock.UnscaledDelta, SpeedSmoothing);

        if (Content.AnchoredPosition == _lastPosition) return;
        _lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(Progress);
    }

    protected internal override void OnDisable() => (IsDragging, Velocity) = (false, Vec2.Zero);

    private void Coast()
    {
        Velocity = Velocity.Length < RestSpeed ? Vec2.Zero : Velocity * MathF.Pow(Glide, Clock.UnscaledDelta);
        var position = Content.AnchoredPosition + Velocity * Clock.UnscaledDelta;
        var beyond = Beyond(position);
        Velocity *= new Vec2(beyond.X == 0 ? 1 : BrakeBeyondEnd, beyond.Y == 0 ? 1 : BrakeBeyondEnd);
        if (Velocity != Vec2.Zero || beyond.Length > 0.01f)
            MoveContent(position - beyond * (Ends == ScrollEnds.Hard || beyond.Length < 0.5f ? 1 : SpringBack));
    }

    private Vec2 Beyond(Vec2 position) => Ends == ScrollEnds.Open ? Vec2.Zero : (position - Range.Clamp(position)) * Axes;

    private void MoveContent(Vec2 position) => Content.AnchoredPosition += (position - Content.AnchoredPosition) * Axes;
}
