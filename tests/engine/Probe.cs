/*
 * Records what a component receives as text of the form node.event, so one list can show the order
 * of events across several nodes. The hook and pointer handlers go through Hear, which formats the
 * entry.
 */
using Engine.Input;

namespace Engine.Tests;

/// <summary>A component that writes every hook and pointer event it gets into a shared list.</summary>
internal sealed class Probe : Component, IHandlesPress, IHandlesRelease, IHandlesClick,
    IHandlesDragBegin, IHandlesDrag, IHandlesDragEnd
{
    [Transient] public List<string> Heard = [];
    public Action<string>? Then;
    public int Order;

    protected override int CreateOrder => Order;

    public void OnPress(PointerEvent pointer) => Hear("press");
    public void OnRelease(PointerEvent pointer) => Hear("release");
    public void OnClick(PointerEvent pointer) => Hear("click");
    public void OnDragBegin(PointerEvent pointer) => Hear("begin");
    public void OnDrag(PointerEvent pointer) => Hear($"drag{pointer.Delta.X}");
    public void OnDragEnd(PointerEvent pointer) => Hear("end");

    protected override void OnCreate() => Hear("create");
    protected override void OnEnable() => Hear("enable");
    protected override void OnStart() => Hear("start");
    protected override void OnDisable() => Hear("disable");
    protected override void OnDestroy() => Hear("destroy");

    private void Hear(string what)
    {
        Heard.Add($"{Node.Name}.{what}");
        // Then runs after the entry is stored, so a callback that throws leaves the event in the
        // list. It gets the bare event name, without the node.
        Then?.Invoke(what);
    }
}
