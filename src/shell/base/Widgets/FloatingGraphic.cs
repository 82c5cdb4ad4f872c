/*
 * Moves a widget with the pointer and, at start and after each drag, runs a coroutine that puts it
 * on one edge of its parent and reports which.
 */
using System.Collections;
using Engine.Input;

namespace KORVEL;

/// <summary>A widget, anchored to its parent's middle, that can be dragged and jumps to the nearest edge when let go.</summary>
public sealed class FloatingGraphic : Component, IHandlesPotentialDrag, IHandlesDrag, IHandlesDragEnd
{
    public Action<UiRect>? OnAdhereLeft, OnAdhereRight, OnAdhereUp, OnAdhereDown;
    public Action<PointerEvent>? OnPotentialDrag;

    /// <summary>Added to the left, top, right and bottom edges.</summary>
    public Vec4 offset;

    private UiRect Rect => UiRect.Of(Node);

    void IHandlesPotentialDrag.OnPotentialDrag(PointerEvent pointer) => OnPotentialDrag?.Invoke(pointer);

    /// <summary>
    /// Pointer movement is divided by the scaler's factor to get layout units: at factor 2, 10
    /// pixels move the widget by 5. Without a scaler the factor is 1.
    /// </summary>
    public void OnDrag(PointerEvent pointer) =>
        Rect.AnchoredPosition += pointer.Delta / (Node.GetAbove<UiScaler>()?.FactorFor(Display.Size) ?? 1);

    public void OnDragEnd(PointerEvent pointer) => Run(SnapToEdge());

    protected override void OnStart() => Run(SnapToEdge());

    private IEnumerator SnapToEdge()
    {
        if (Node.Parent?.Get<UiRect>() is not { } parent)
            yield break;
        var (at, half) = (Rect.AnchoredPosition, parent.Size / 2);
        var (x, onSide) = at.X <= 0 ? (offset.X - half.X, OnAdhereLeft) : (offset.Z + half.X, OnAdhereRight);
        var (y, onEnd) = at.Y <= 0 ? (offset.W - half.Y, OnAdhereDown) : (offset.Y + half.Y, OnAdhereUp);
        // In an 800 by 600 parent with no offset, a widget at (300, 100) is 100 from the right and
        // 200 from the top, so it goes right. Ties go to the side.
        var toSide = MathF.Abs(x - at.X) <= MathF.Abs(y - at.Y);

        yield return null;
        Rect.AnchoredPosition = toSide ? at with { X = x } : at with { Y = y };
        (toSide ? onSide : onEnd)?.Invoke(Rect);
    }
}
