/*
 * Turns the pointer interfaces that the input system calls into events which pass on the node and
 * the pointer data, so that other code can listen without writing a component. Callers obtain the
 * listener through Get, subscribe, and may take it off again with Remove. Handlers run
 * synchronously in the order of subscription, and an event without subscribers does nothing.
 */
using Engine.Input;

namespace KORVEL;

/// <summary>Relays the pointer events of its node to plain callbacks.</summary>
public sealed class EventTriggerListener : Component, IHandlesClick, IHandlesPress, IHandlesRelease, IHandlesEnter, IHandlesExit,
    IHandlesPotentialDrag, IHandlesDragBegin, IHandlesDrag, IHandlesDragEnd
{
    /// <summary>Raised after <see cref="OnClick"/>.</summary>
    public Action? OnEngineClick;

    public event Action<Node, PointerEvent>? OnClick, OnDown, OnUp, OnEnter, OnExit;
    public event Action<Node, PointerEvent>? OnInitializePotentialDragging, OnBeginDragging, OnDragging, OnEndDragging;

    /// <summary>
    /// Repeated calls for one node share a listener, so subscriptions add up.
    /// </summary>
    public static EventTriggerListener Get(Node node) => node.GetOrAdd<EventTriggerListener>();

    /// <summary>
    /// Does nothing on a node without a listener.
    /// </summary>
    public static void Remove(Node node) => node.Get<EventTriggerListener>()?.Destroy();

    public static void Remove(Component graphic) => Remove(graphic.Node);

    /// <summary>Replaces whatever listened to these two events.</summary>
    public void SetCommonClick(Action<Node, PointerEvent>? onPointDown, Action<Node, PointerEvent>? onPointUp) =>
        (OnDown, OnUp) = (onPointDown, onPointUp);

    /// <summary>
    /// Implemented explicitly because the public event already has the name OnClick; OnEnter and
    /// OnExit share this constraint.
    /// </summary>
    void IHandlesClick.OnClick(PointerEvent pointer)
    {
        // An exception from a subscriber here keeps OnEngineClick from being raised.
        OnClick?.Invoke(Node, pointer);
        OnEngineClick?.Invoke();
    }

    void IHandlesPress.OnPress(PointerEvent pointer) => OnDown?.Invoke(Node, pointer);

    void IHandlesRelease.OnRelease(PointerEvent pointer) => OnUp?.Invoke(Node, pointer);

    void IHandlesEnter.OnEnter(PointerEvent pointer) => OnEnter?.Invoke(Node, pointer);

    void IHandlesExit.OnExit(PointerEvent pointer) => OnExit?.Invoke(Node, pointer);

    void IHandlesPotentialDrag.OnPotentialDrag(PointerEvent pointer) => OnInitializePotentialDragging?.Invoke(Node, pointer);

    void IHandlesDragBegin.OnDragBegin(PointerEvent pointer) => OnBeginDragging?.Invoke(Node, pointer);

    void IHandlesDrag.OnDrag(PointerEvent pointer) => OnDragging?.Invoke(Node, pointer);

    void IHandlesDragEnd.OnDragEnd(PointerEvent pointer) => OnEndDragging?.Invoke(Node, pointer);
}
