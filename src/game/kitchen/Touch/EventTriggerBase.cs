using Engine.Input;

namespace Game.Kitchen;

/// <summary>What a script attaches to a touchable thing; it is given that thing's node.</summary>
public delegate void TouchHandler(Node node, PointerEvent pointer);

/// <summary>
/// The base of everything touchable. It takes every pointer event; each subclass decides which callbacks that raises.
/// </summary>
public abstract class EventTriggerBase : BehaviourController, IHandlesClick, IHandlesPress, IHandlesEnter, IHandlesExit,
    IHandlesRelease, IHandlesDrag, IHandlesDragBegin, IHandlesDragEnd, IHandlesPotentialDrag
{
    protected TouchHandler? _onDown;
    protected TouchHandler? _onUp;
    protected TouchHandler? _onClick;
    protected TouchHandler? _onBeginDrag;
    protected TouchHandler? _onDrag;
    protected TouchHandler? _onEndDrag;

    /// <summary>Replaces both callbacks.</summary>
    public void SetTouchEvent(TouchHandler? onDown, TouchHandler? onUp = null) => (_onDown, _onUp) = (onDown, onUp);

    /// <inheritdoc cref="SetTouchEvent(TouchHandler, TouchHandler)"/>
    public void SetTouchEvent(Action? onDown, Action? onUp = null) => SetTouchEvent(Adapt(onDown), Adapt(onUp));

    public void ClearTouch() => (_onDown, _onUp) = (null, null);

    /// <summary>Replaces all three callbacks.</summary>
    public void SetDragEvent(TouchHandler? onBeginDrag = null, TouchHandler? onDrag = null, TouchHandler? onEndDrag = null) =>
        (_onBeginDrag, _onDrag, _onEndDrag) = (onBeginDrag, onDrag, onEndDrag);

    /// <inheritdoc cref="SetDragEvent(TouchHandler, TouchHandler, TouchHandler)"/>
    public void SetDragEvent(Action? onBeginDrag = null, Action? onDrag = null, Action? onEndDrag = null) =>
        SetDragEvent(Adapt(onBeginDrag), Adapt(onDrag), Adapt(onEndDrag));

    public void ClearDragEvent() => (_onBeginDrag, _onDrag, _onEndDrag) = (null, null, null);

    public virtual void OnClick(PointerEvent pointer) { }
    public virtual void OnPress(PointerEvent pointer) { }
    public virtual void OnEnter(PointerEvent pointer) { }
    public virtual void OnExit(PointerEvent pointer) { }
    public virtual void OnRelease(PointerEvent pointer) { }
    public virtual void OnDrag(PointerEvent pointer) { }
    public virtual void OnDragBegin(PointerEvent pointer) { }
    public virtual void OnDragEnd(PointerEvent pointer) { }
    public virtual void OnPotentialDrag(PointerEvent pointer) { }

    protected static TouchHandler? Adapt(Action? action) => action is null ? null : (_, _) => action();
}
