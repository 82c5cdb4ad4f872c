namespace Engine.Input;

/// <summary>Decides which node hears what of a press, from its start to its end.</summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 10;

    private Node? _clickable;

    // Any handler may drop the press, so this is read again after each of them.
    private bool _isPressed;

    public PointerEvent Event { get; } = new();
    public Node? Selected { get; private set; }

    public void Press(Vec2 pixel)
    {
        (Event.Position, Event.PressPosition, Event.Delta, Event.UsesThreshold) = (pixel, pixel, Vec2.Zero, true);
        Hover(Pointer.HitTest(pixel));
        var hit = Event.Over;
        _isPressed = true;
        _clickable = PointerSignal.Click.Receiver(hit);
        Event.Pressed = PointerSignal.Press.Receiver(hit) ?? _clickable ?? PointerSignal.Release.Receiver(hit);
        Event.Dragged = PointerSignal.Drag.Receiver(hit);
        Select(PointerSignal.Select.Receiver(hit));
        PointerSignal.Press.Send(Event.Pressed, Event);
        PointerSignal.PotentialDrag.Send(Event.Dragged, Event);
    }

    public void Move(Vec2 pixel, Vec2 scroll)
    {
        (Event.Delta, Event.Position, Event.Scroll) = (pixel - Event.Position, pixel, scroll);
        var moved = Event.Delta != Vec2.Zero;
        if (moved || _isPressed || scroll != Vec2.Zero)
            Hover(Pointer.HitTest(pixel));
        if (scroll != Vec2.Zero)
            PointerSignal.Scroll.Send(PointerSignal.Scroll.Receiver(Event.Over), Event);
        if (!moved || Event.Dragged is null)
            return;
        if (!Event.IsDragging && (!Event.UsesThreshold || Vec2.Distance(pixel, Event.PressPosition) >= DragThreshold))
            BeginDrag();
        if (Event.IsDragging)
            PointerSignal.Drag.Send(Event.Dragged, Event);
    }

    public void Release()
    {
        PointerSignal.Release.Send(Event.Pressed, Event);
        if (_clickable is not null && _clickable == PointerSignal.Click.Receiver(Event.Over))
            PointerSignal.Click.Send(_clickable, Event);
        if (Event.IsDragging)
            PointerSignal.DragEnd.Send(Event.Dragged, Event);
        Drop();
    }

    /// <summary>
    /// Gives the rest of the press to <paramref name="node"/>, which hears it pressed where the pointer is now, and dragged
    /// if the drag has begun. The node that had it hears no more of it.
    /// </summary>
    public void HandOver(Node node)
    {
        if (!_isPressed)
            return;
        _clickable = null;
        Event.Pressed = PointerSignal.Press.Receiver(node);
        Event.Dragged = PointerSignal.Drag.Receiver(node);
        PointerSignal.Press.Send(Event.Pressed, Event);
        if (Event.IsDragging)
            PointerSignal.DragBegin.Send(Event.Dragged, Event);
    }

    public void Drop() =>
        (_isPressed, _clickable, Event.Pressed, Event.Dragged, Event.IsDragging) = (false, null, null, null, false);

    public void Select(Node? node)
    {
        if (node == Selected)
            return;
        var former = Selected;
        Selected = node;
        PointerSignal.Deselect.Send(former, Event);
        PointerSignal.Select.Send(node, Event);
    }

    private void BeginDrag()
    {
        (Event.IsDragging, _clickable) = (true, null);
        // A list that scrolls takes the press away from the button inside it.
        if (Event.Pressed != Event.Dragged)
        {
            PointerSignal.Release.Send(Event.Pressed, Event);
            Event.Pressed = null;
        }

        PointerSignal.DragBegin.Send(Event.Dragged, Event);
    }

    private void Hover(Node? over)
    {
        var former = Event.Over;
        Event.Over = over;
        for (var node = former; node is not null && over?.IsWithin(node) != true; node = node.Parent)
            PointerSignal.Exit.Send(node, Event);
        for (var node = over; node is not null && former?.IsWithin(node) != true; node = node.Parent)
            PointerSignal.Enter.Send(node, Event);
    }
}
