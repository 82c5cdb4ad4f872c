/*
 * Turns each kind of pointer event into a call on a node's components, so that code which sends
 * events needs no knowledge of the handler interfaces. The static fields pair one handler
 * interface with the method to call on it, and the nested generic class does the work for them. A
 * sender first asks Receiver which node up the tree takes the event, then passes that node to
 * Send, which looks at that node alone and does not climb. No state is kept between calls.
 */
namespace Engine.Input;

/// <summary>One kind of pointer event, which can also be sent to a node by hand.</summary>
public abstract class PointerSignal
{
    public static readonly PointerSignal Press = new For<IHandlesPress>((handler, pointer) => handler.OnPress(pointer));
    public static readonly PointerSignal Release = new For<IHandlesRelease>((handler, pointer) => handler.OnRelease(pointer));
    public static readonly PointerSignal Click = new For<IHandlesClick>((handler, pointer) => handler.OnClick(pointer));
    public static readonly PointerSignal Enter = new For<IHandlesEnter>((handler, pointer) => handler.OnEnter(pointer));
    public static readonly PointerSignal Exit = new For<IHandlesExit>((handler, pointer) => handler.OnExit(pointer));
    public static readonly PointerSignal PotentialDrag =
        new For<IHandlesPotentialDrag>((handler, pointer) => handler.OnPotentialDrag(pointer));
    public static readonly PointerSignal DragBegin =
        new For<IHandlesDragBegin>((handler, pointer) => handler.OnDragBegin(pointer));
    public static readonly PointerSignal Drag = new For<IHandlesDrag>((handler, pointer) => handler.OnDrag(pointer));
    public static readonly PointerSignal DragEnd = new For<IHandlesDragEnd>((handler, pointer) => handler.OnDragEnd(pointer));
    public static readonly PointerSignal Scroll = new For<IHandlesScroll>((handler, pointer) => handler.OnScroll(pointer));
    public static readonly PointerSignal Select = new For<IHandlesSelect>((handler, pointer) => handler.OnSelect(pointer));
    /// <summary>
    /// Shares its interface with Select, so both find the same receiver.
    /// </summary>
    public static readonly PointerSignal Deselect = new For<IHandlesSelect>((handler, pointer) => handler.OnDeselect(pointer));

    /// <summary>Calls the handlers on the node's live components.</summary>
    public abstract void Send(Node? node, PointerEvent pointer);

    /// <summary>The node itself or its nearest ancestor that has a live handler.</summary>
    public abstract Node? Receiver(Node? node);

    private sealed class For<T>(Action<T, PointerEvent> call) : PointerSignal where T : class
    {
        public override void Send(Node? node, PointerEvent pointer)
        {
            // A null node makes the comparison false, so nothing is sent. The count is read again
            // on each turn because a handler may add or remove components.
            for (var i = 0; i < node?.Components.Count; i++)
            {
                // Caught for each component, so one failing handler is logged and the rest still
                // hear the event.
                try
                {
                    if (node.Components[i] is T handler and Component { IsLive: true })
                        call(handler, pointer);
                }
                catch (Exception error)
                {
                    Log.Exception(error, node.Path);
                }
            }
        }

        public override Node? Receiver(Node? node)
        {
            for (var i = 0; i < node?.Components.Count; i++)
            {
                if (node.Components[i] is { IsLive: true } and T)
                    return node;
            }

            // Climbs until a node qualifies; past the root the parent is null, and so is the
            // answer.
            return node is null ? null : Receiver(node.Parent);
        }
    }
}
