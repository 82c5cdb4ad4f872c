namespace Engine.Input;

/// <summary>Takes presses on its node, and on descendants that do not take them.</summary>
public interface IHandlesPress
{
    void OnPress(PointerEvent pointer);
}

/// <summary>Is told when its press ends, wherever the pointer is by then.</summary>
public interface IHandlesRelease
{
    void OnRelease(PointerEvent pointer);
}

/// <summary>Is told of a press and release on its node without a drag in between.</summary>
public interface IHandlesClick
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Is told when the pointer comes over its node or a descendant.</summary>
public interface IHandlesEnter
{
    void OnEnter(PointerEvent pointer);
}

/// <summary>Is told when the pointer has left its node and all descendants.</summary>
public interface IHandlesExit
{
    void OnExit(PointerEvent pointer);
}

/// <summary>Is told at a press that a drag of its node may follow.</summary>
public interface IHandlesPotentialDrag
{
    void OnPotentialDrag(PointerEvent pointer);
}

/// <summary>Is told when the pressed pointer has moved far enough to be a drag.</summary>
public interface IHandlesDragBegin
{
    void OnDragBegin(PointerEvent pointer);
}

/// <summary>Takes drags: one call for each step in which the pointer moved.</summary>
public interface IHandlesDrag
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Is told when its drag ends, after the release.</summary>
public interface IHandlesDragEnd
{
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Takes turns of the wheel.</summary>
public interface IHandlesScroll
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Becomes the selected node when pressed, until something else is.</summary>
public interface IHandlesSelect
{
    void OnSelect(PointerEvent pointer);

    void OnDeselect(PointerEvent pointer)
    {
    }
}
